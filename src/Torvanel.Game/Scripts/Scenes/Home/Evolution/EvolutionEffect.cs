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

    private static AssetLoaderModule Loader => AssetLoaderModule.Instance;

    /// <summary>The callback runs after the player's tap, while the screen is black.</summary>
    public void Setup(int playerId, SimpleDelegate? endCallback)
    {
        InitAll();
        Layer_Fade.Active = true;
        StartRoutine(Present(UserDataManager.GetPlayer().GetChara(playerId)!, endCallback));
    }

    public void Event_TapScreen() => Layer_TapRequestMark.Active = false;

    protected override void OnCreated() => InitAll();

    private void InitAll()
    {
        Layer_Effect.Active = Layer_Fade.Active = Layer_TapRequestMark.Active = false;
        FadeImage.Alpha = 0;
    }

    private IEnumerator Present(UserDataParams_Player kenki, SimpleDelegate? endCallback)
    {
        yield return Load(kenki);
        yield return Fade(toBlack: true);
        yield return null;

        Layer_Effect.Active = true;
        EvoAnim.PlayAnim();
        yield return Fade(toBlack: false);
        yield return Wait.Until(EvoAnim.IsEndAnim);
        yield return null;
        yield return Wait.While(() => AudioControlModule.Instance.CheckPlayingVoice(0));

        Layer_TapRequestMark.Active = true;
        yield return Wait.While(() => Layer_TapRequestMark.Active);
        yield return null;
        yield return Fade(toBlack: true);
        yield return null;

        endCallback?.Invoke();
        yield return null;

        EvoAnim.StopAnim();
        yield return Fade(toBlack: false);
        yield return null;
        InitAll();
    }

    private IEnumerator Load(UserDataParams_Player kenki)
    {
        var before = MasterDataManager.mdr1021.GetChara(kenki.character_id_old)!;
        var after = kenki.GetMasterData()!;
        var item = MasterDataManager.mdr1011.GetItemData(MasterDataManager.mdr1023.GetEvoCost(before.id)!.required_item_id)!;
        var pictures = new Dictionary<Image, string>
        {
            [CharaImageBef] = before.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL),
            [CharaImageAft] = after.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL),
            [CostItemImage] = item.GetIconAddr(),
        };
        var voiceId = UserDataManager.Config_MuteVoiceFlg ? 0 : GameConst.VoiceId.Home_Evolution(after.GetEvoIdx());
        List<string> addresses = voiceId > 0 ? [.. pictures.Values, kenki.GetVoiceAddr(voiceId)!] : [.. pictures.Values];

        BusyAnimControlModule.AssetLoadingMarkDisplayMode = true;
        addresses.ForEach(address => Loader.LoadRequestAddr(address, null, Slot.SCENE));
        while (!addresses.TrueForAll(address => Loader.CheckLoaded(address, Slot.SCENE)))
            yield return null;

        BusyAnimControlModule.AssetLoadingMarkDisplayMode = false;
        EvoAnim.SetParam(kenki, voiceId);
        NewName.Text = after.name;
        foreach (var (image, address) in pictures)
            image.Sprite = Loader.GetSpriteAsset(address, Slot.SCENE);
    }

    private IEnumerator Fade(bool toBlack)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress = Math.Min(1, progress + FadeSpeed * TimeKeeperModule.DeltaTimeWithTimeScale);
            FadeImage.Alpha = toBlack ? progress : 1 - progress;
            yield return null;
        }
    }
}
