using System.Collections;
using static Torvanel.Game.AssetLoaderModule;

namespace Torvanel.Game;

/// <summary>Shows kenki that are on offer as they would be when hired. It reads none of the player's tables and sends nothing.</summary>
public sealed class CharacterPreviewMenu : Component
{
    public const float IconPitch = 104;

    private const float FadeSpeed = 5;
    private const float SlideSpeed = 1600;
    private const float SlideDistance = 320;

    private readonly List<UserDataParams_Player> charaDataList = [];
    private readonly List<(Button Button, Image Picture)> charaIconList = [];
    private readonly HashSet<(UserDataParams_Player Kenki, int VoiceId)> loadedVoiceList = [];
    private Routine? slideIn;

    /// <summary>The stand picture, which is at rest where its x is 0.</summary>
    public required Image Img_Character { get; init; }

    public required StatusHeader Header { get; init; }
    public required StatusSheet Sheet { get; init; }
    public required Node CharacterIconListAnchor { get; init; }
    public required Func<(Button Button, Image Picture)> NewIcon { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    public void Open(int charaId) => Open([charaId]);

    public void Open(IReadOnlyList<int> charaIdList)
    {
        Node.Active = true;
        charaDataList.Clear();
        charaDataList.AddRange(charaIdList.Select(id => MasterDataManager.Data.Newcomer(MasterDataManager.mdr1021.GetChara(id)!)));
        ShowIcons();
        Img_Character.Sprite = null;
        Img_Character.Alpha = 0;
        SetupChara(0);
    }

    public void Close() => Node.Active = false;

    public void Event_PushButton_CharaIcon(int charaIndex)
    {
        Audio.PlaySeSwitch();
        SetupChara(charaIndex);
    }

    public void Event_PushButton_Back()
    {
        Audio.PlaySeCancel();
        Close();
    }

    protected override void OnHidden()
    {
        if (!Module.isAppQuiting)
            ReleaseAllVoice();
    }

    private void ShowIcons()
    {
        while (charaIconList.Count < charaDataList.Count)
        {
            var index = charaIconList.Count;
            var icon = NewIcon();
            icon.Button.Clicked += () => Event_PushButton_CharaIcon(index);
            CharacterIconListAnchor.Add(icon.Button.Named($"Icon {index}"));
            charaIconList.Add(icon);
        }

        foreach (var (index, icon) in charaIconList.Index())
        {
            icon.Button.Node.Active = index < charaDataList.Count;
            icon.Button.Node.X = IconPitch * (index - (charaDataList.Count - 1) / 2f);
            if (index < charaDataList.Count)
                AssetLoaderModule.Instance.LoadAndSetSprite(charaDataList[index].GetImageAddr_Icon(), icon.Picture, objResize: false);
        }

        CharacterIconListAnchor.Scale = new Vector2(Math.Min(1, CharacterIconListAnchor.Width / (IconPitch * charaDataList.Count)));
    }

    private void SetupChara(int charaIndex)
    {
        var kenki = charaDataList[charaIndex];
        var form = kenki.GetMasterData()!;
        slideIn?.Stop();
        slideIn = StartRoutine(SlideIn(kenki));
        Header.Show(kenki, form, form);
        Sheet.Show(kenki, form);
        foreach (var (index, icon) in charaIconList.Index())
            icon.Button.Interactable = index != charaIndex;

        var voiceId = GameConst.VoiceId.Home_StatusIntroduction();
        loadedVoiceList.Add((kenki, voiceId));
        Audio.LoadAndPlaySceneVoice(kenki, voiceId, 0);
    }

    private void ReleaseAllVoice()
    {
        foreach (var (kenki, voiceId) in loadedVoiceList)
        {
            Audio.StopSceneVoice(kenki, voiceId, 0);
            AudioControlModule.ReleaseVoice(kenki, voiceId, Slot.SCENE);
        }

        loadedVoiceList.Clear();
    }

    private IEnumerator SlideIn(UserDataParams_Player kenki)
    {
        var loader = AssetLoaderModule.Instance;
        var address = kenki.GetImageAddr_Stand(GameConst.KenkiStandImageType.NORMAL);
        loader.LoadRequest(address, null, Slot.SCENE);
        while (Img_Character.Alpha > 0)
        {
            Glide(-FadeSpeed);
            yield return null;
        }

        Img_Character.Node.X = -SlideDistance;
        yield return Wait.Until(() => loader.CheckLoaded(address, Slot.SCENE));
        Img_Character.Sprite = loader.GetSpriteAsset(address, Slot.SCENE);
        while (Img_Character.Alpha < 1 || Img_Character.Node.X < 0)
        {
            Glide(FadeSpeed);
            yield return null;
        }
    }

    private void Glide(float alphaPerSecond)
    {
        var seconds = TimeKeeperModule.DeltaTimeWithTimeScale;
        Img_Character.Alpha = Math.Clamp(Img_Character.Alpha + alphaPerSecond * seconds, 0, 1);
        Img_Character.Node.X = Math.Min(0, Img_Character.Node.X + SlideSpeed * seconds);
    }
}
