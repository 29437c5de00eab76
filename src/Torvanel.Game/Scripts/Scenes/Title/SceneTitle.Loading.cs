/*
 * Takes the title from its loading picture to a usable menu. LoadAndShowMenu runs the steps
 * strictly in turn: maintenance check, agreements, catalog, master data, scene assets, and finally
 * the change of picture under the fade mask. MoveBar drives the shared progress bar during the
 * downloads, each of which has its own stretch of it.
 */
using static Torvanel.Game.UserDataManager;

namespace Torvanel.Game;

public sealed partial class SceneTitle
{
    private const string TITLE_BG_ADDR = "TitleBg/";
    private const string SceneAssetsLabel = "Label_Scenes";
    /// <summary>
    /// Seconds that an empty bar needs to fill at least, however quick the downloads are.
    /// </summary>
    private const float FastestFullBar = 1.5f;
    private const float FadeSpeed = 2;
    /// <summary>
    /// The catalog fills the bar to 0.1, the master data to 0.19, and the scene assets take the
    /// rest.
    /// </summary>
    private const float CatalogShare = 0.1f;
    private const float MasterShare = 0.09f;

    private IEnumerator LoadAndShowMenu()
    {
        yield return Wait.While(() => SceneControlModule.isSceneChanging);

        // A failed check never gets past here: its error dialog retries, restarts or quits.
        var isOpen = false;
        ApiGateway.CheckMaintenance(result => isOpen = result.isSuccess);
        yield return Wait.Until(() => isOpen);

        yield return Agreement.AskIfNew(AgreementType.Policy);
        yield return Agreement.AskIfNew(AgreementType.Privacy);

        var catalog = StartRoutine(AddressablesUtil.SimpleUpdateCatalog(null));
        yield return MoveBar(() => CatalogShare, until: () => catalog.IsDone);

        var masterDone = false;
        StartRoutine(MasterDataManager.CoroutineMethod_UpdateVersion(forceUpdate: false, _ => masterDone = true));
        yield return MoveBar(() => CatalogShare + MasterShare * MasterDataManager.UpdateVersionProgRate, until: () => masterDone);

        var loader = AssetLoaderModule.Instance;
        loader.LabelAssetsLoadStart(SceneAssetsLabel, cacheClear: false);
        // Half of the assets loaded puts the target at 0.595, midway between 0.19 and 1.
        yield return MoveBar(
            () => float.Lerp(CatalogShare + MasterShare, 1, loader.LabelAssetsLoadRate), until: () => loader.LabelAssetsLoadRate >= 1);
        // The downloads may finish ahead of the bar, so it is given time to reach the end.
        yield return MoveBar(() => 1, until: () => ProgressBar.Value >= 1);

        // The mask is opaque from here until the next fade, which hides the change of pictures.
        yield return Fade(to: 1);
        LoadingPicture.Active = false;
        Audio.PlayBgm(GameConst.BgmId.opening);
        Audio.PlayBootVoice(1);
        yield return RefreshTitleImage();
        yield return Fade(to: 0);
        MenuButtons.Interactable = true;
        ReturnToMainState();
    }

    /// <summary>
    /// The target is a ceiling, not a value to jump to: the bar moves by the frame's time and stops
    /// there until the work is done.
    /// </summary>
    private IEnumerator MoveBar(Func<float> target, Func<bool> until)
    {
        while (!until())
        {
            ProgressBar.Value = Math.Min(ProgressBar.Value + TimeKeeperModule.DeltaTime / FastestFullBar, target());
            yield return null;
        }
    }

    private IEnumerator Fade(float to)
    {
        // The exact comparison ends because the clamp yields the target itself once it is within
        // one step: 0.98 with a step of 0.03 becomes 1, not 1.01.
        while (FadeMask.Alpha != to)
        {
            var step = FadeSpeed * TimeKeeperModule.DeltaTime;
            FadeMask.Alpha = Math.Clamp(to, FadeMask.Alpha - step, FadeMask.Alpha + step);
            yield return null;
        }
    }

    private IEnumerator RefreshTitleImage()
    {
        // The name comes from the master data, so this has to follow its update. Without a name
        // the present image stays.
        if (MasterDataManager.mdr1001.GetSystemParams()?.title_img is not { Length: > 0 } name)
            yield break;

        const AssetLoaderModule.Slot slot = AssetLoaderModule.Slot.SCENE;
        var (loader, address) = (AssetLoaderModule.Instance, TITLE_BG_ADDR + name);
        loader.LoadRequest(address, null, slot);
        yield return Wait.Until(() => loader.CheckLoaded(address, slot));
        TitleImage.Sprite = loader.GetSpriteAsset(address, slot) ?? TitleImage.Sprite;
    }
}
