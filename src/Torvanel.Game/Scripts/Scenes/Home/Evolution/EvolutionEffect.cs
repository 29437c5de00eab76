/*
 * Loads both standing pictures, the cost item's icon and, unless voices are muted, a voice line,
 * then shows the evolution between fades through black. Setup requests the loads, AssetLoaded
 * counts them down, and the last one to finish starts StartEffect, which fills in the pictures and
 * runs the Present coroutine. Present waits for the clip, the voice and the player's tap in turn,
 * then calls back.
 */
using System.Collections;
using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

/// <summary>Presents an evolution that the server has confirmed, over the whole screen.</summary>
public sealed class EvolutionEffect : Component
{
    private const float FadeSpeed = 2;

    public required Node Layer_Effect { get; init; }
    public required Node Layer_Fade { get; init; }
    public required Node Layer_TapRequestMark { get; init; }
    public required EvolutionAnim EvoAnim { get; init; }
    public required Image FadeImage { get; init; }
    public required Image CharaImageBef { get; init; }
    public required Image CharaImageAft { get; init; }
    public required Image CostItemImage { get; init; }
    public required Label NewName { get; init; }

    // The loads still to come, and one more while the set-up runs.
    private int loadingAssetCount;
    private UserDataParams_Player udPlayer = null!;
    private MasterDataParams_Chara mdCharaBef = null!;
    private MasterDataParams_Chara mdCharaAft = null!;
    private string itemIconAddress = "";

    // 0 when voices are muted.
    private int voiceId;
    private SimpleDelegate? callbackFunction;

    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;

    /// <summary>The callback runs after the player's tap, while the screen is black.</summary>
    public void Setup(int playerId, SimpleDelegate? endCallback)
    {
        InitAll();
        Layer_Fade.Active = true;
        callbackFunction = endCallback;
        // Starts at 1 so that a load that completes at once cannot reach zero while others are
        // still to be requested. With a voice the count climbs to 5, and the AssetLoaded call that
        // ends Setup takes off the extra one.
        loadingAssetCount = 1;
        BusyAnimControlModule.AssetLoadingMarkDisplayMode = true;
        udPlayer = UserDataManager.GetPlayer().GetChara(playerId)!;
        // The player record already carries the new form in character_id, so the form before comes
        // from character_id_old. The cost is looked up by that old form too.
        mdCharaBef = MasterDataManager.mdr1021.GetChara(udPlayer.character_id_old)!;
        mdCharaAft = MasterDataManager.mdr1021.GetChara(udPlayer.character_id)!;
        itemIconAddress = MasterDataManager.mdr1011.GetItemData(MasterDataManager.mdr1023.GetEvoCost(mdCharaBef.id)!.required_item_id)!
            .GetIconAddr();
        StartAssetLoad(StandPicture(mdCharaBef));
        StartAssetLoad(StandPicture(mdCharaAft));
        StartAssetLoad(itemIconAddress);
        // The line follows the new form's evolution index. A 0 skips the load here and, passed on
        // by SetParam, the greeting as well.
        voiceId = UserDataManager.Config_MuteVoiceFlg ? 0 : GameConst.VoiceId.Home_Evolution(mdCharaAft.GetEvoIdx());
        if (voiceId > 0)
            StartAssetLoad(udPlayer.GetVoiceAddr(voiceId)!);

        AssetLoaded();
    }

    /// <summary>
    /// Present waits on this very flag, so clearing it is what lets the presentation go on. A tap
    /// before the mark is shown changes nothing.
    /// </summary>
    public void Event_TapScreen() => Layer_TapRequestMark.Active = false;

    protected override void OnCreated() => InitAll();

    private static string StandPicture(MasterDataParams_Chara form) => form.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL);

    private void InitAll()
    {
        Layer_Effect.Active = Layer_Fade.Active = Layer_TapRequestMark.Active = false;
        FadeImage.Alpha = 0;
    }

    private void StartAssetLoad(string address)
    {
        loadingAssetCount++;
        Loader.LoadRequestAddr(address, _ => AssetLoaded(), Slot.SCENE);
    }

    // A load that fails counts as done too.
    private void AssetLoaded()
    {
        if (--loadingAssetCount > 0)
            return;

        BusyAnimControlModule.AssetLoadingMarkDisplayMode = false;
        StartEffect();
    }

    private void StartEffect()
    {
        EvoAnim.SetParam(udPlayer, voiceId);
        NewName.Text = mdCharaAft.name;
        CharaImageBef.Sprite = Loader.GetSpriteAsset(StandPicture(mdCharaBef), Slot.SCENE);
        CharaImageAft.Sprite = Loader.GetSpriteAsset(StandPicture(mdCharaAft), Slot.SCENE);
        CostItemImage.Sprite = Loader.GetSpriteAsset(itemIconAddress, Slot.SCENE);
        StartRoutine(Present());
    }

    private IEnumerator Present()
    {
        // The effect layer is switched on only under full black, so the scene does not pop into
        // view.
        yield return Fade(toBlack: true);
        yield return null;

        Layer_Effect.Active = true;
        EvoAnim.PlayAnim();
        yield return Fade(toBlack: false);
        yield return Wait.Until(EvoAnim.IsEndAnim);
        yield return null;
        // The voice starts at 3.9 of the clip's 4.4 seconds and can outlast it, so the tap mark
        // waits for both.
        yield return Wait.While(() => AudioControlModule.Instance.CheckPlayingVoice(0));

        Layer_TapRequestMark.Active = true;
        yield return Wait.While(() => Layer_TapRequestMark.Active);
        yield return null;
        yield return Fade(toBlack: true);
        yield return null;

        callbackFunction?.Invoke();
        yield return null;

        EvoAnim.StopAnim();
        yield return Fade(toBlack: false);
        yield return null;
        InitAll();
    }

    private IEnumerator Fade(bool toBlack)
    {
        // At speed 2 a fade takes half a second of scaled time: frames of 0.125 s move it by 0.25,
        // so it needs four. The clamp makes the last step land exactly on 1 or 0.
        for (var progress = 0f; progress < 1;)
        {
            progress = Math.Min(1, progress + FadeSpeed * TimeKeeperModule.DeltaTimeWithTimeScale);
            FadeImage.Alpha = toBlack ? progress : 1 - progress;
            yield return null;
        }
    }
}
