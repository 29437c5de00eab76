/*
 * Previews a list of characters in one window, with a row of icons to switch between them. Open
 * turns the ids into CharaData entries, lays out the icons and shows the first usable entry; a
 * click on an icon leads to the same SetupChara. That method restarts the SlideIn routine, fills
 * header and sheet, and plays a voice. Entry, icon and click handler share one index, so neither
 * list may be reordered. Loaded voices are noted per entry and released when the window is hidden.
 */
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

    // Entries and icons are made as longer lists come, and kept for the next opening.
    private readonly List<CharaData> charaDataList = [];
    private readonly List<(Button Button, Image Picture)> charaIconList = [];
    private bool flgOriginPosSet;
    private Vector2 charaImageOriginPos;
    private Routine? slideIn;

    /// <summary>The stand picture. Where it stands at the first opening is where it comes to rest.</summary>
    public required Image Img_Character { get; init; }

    public required StatusHeader Header { get; init; }
    public required StatusSheet Sheet { get; init; }
    public required Node CharacterIconListAnchor { get; init; }
    public required Func<(Button Button, Image Picture)> CharacterIconButton_OriginInstance { get; init; }

    private static AudioControlModule Audio => AudioControlModule.Instance;

    public void Open(int charaId) => Open([charaId]);

    /// <summary>Ids that the tables do not know are left out; with none known the window stays shut.</summary>
    public void Open(IReadOnlyList<int> charaIdList)
    {
        while (charaDataList.Count < charaIdList.Count)
            charaDataList.Add(new CharaData());

        // Goes over every kept entry, not just the new ids: past the end of the list the id reads
        // as 0, which disables entries left from a longer list.
        foreach (var (index, entry) in charaDataList.Index())
            entry.SetData(charaIdList.ElementAtOrDefault(index));

        if (charaDataList.FindIndex(entry => entry.flgEnable) is var first && first < 0)
            return;

        Node.Active = true;
        // Taken before SlideIn first moves the picture; a later reading could catch it in
        // mid-slide.
        if (!flgOriginPosSet)
            (charaImageOriginPos, flgOriginPosSet) = (Img_Character.Node.Position, true);

        ShowIcons();
        // With alpha at 0 SlideIn skips its fade-out, so no picture from the last opening is seen
        // leaving.
        Img_Character.Sprite = null;
        Img_Character.Alpha = 0;
        SetupChara(first);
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
        var shown = charaDataList.Where(entry => entry.flgEnable).ToList();
        while (charaIconList.Count < charaDataList.Count)
        {
            // A fresh local for each pass, so every click handler keeps its own index.
            var index = charaIconList.Count;
            var icon = CharacterIconButton_OriginInstance();
            icon.Button.Clicked += () => Event_PushButton_CharaIcon(index);
            CharacterIconListAnchor.Add(icon.Button.Named($"Icon {index}"));
            charaIconList.Add(icon);
        }

        foreach (var (index, icon) in charaIconList.Index())
        {
            var entry = charaDataList[index];
            icon.Button.Node.Active = entry.flgEnable;
            if (!entry.flgEnable)
                continue;

            // Centres the shown icons around 0: three stand at -104, 0 and 104, two at -52 and 52.
            // Only shown entries are counted, so a left-out id leaves no hole.
            icon.Button.Node.X = IconPitch * (shown.IndexOf(entry) - (shown.Count - 1) / 2f);
            AssetLoaderModule.Instance.LoadAndSetSprite(entry.playerData.GetImageAddr_Icon(), icon.Picture, objResize: false);
        }

        // Shrinks the strip when the icons need more than its width: a width of 520 holds five at
        // full size, and ten would be scaled to 0.5. Open has already returned if nothing is
        // shown, so the count is at least 1.
        CharacterIconListAnchor.Scale = new Vector2(Math.Min(1, CharacterIconListAnchor.Width / (IconPitch * shown.Count)));
    }

    private void SetupChara(int charaIndex)
    {
        var entry = charaDataList[charaIndex];
        var (kenki, form) = (entry.playerData, entry.masterData);
        // Two routines at once would pull the same picture's alpha and position in opposite
        // directions.
        slideIn?.Stop();
        slideIn = StartRoutine(SlideIn(kenki));
        Header.Show(kenki, form, form);
        Sheet.Show(kenki, form);
        foreach (var (index, icon) in charaIconList.Index())
            icon.Button.Interactable = index != charaIndex;

        LoadAndPlayVoice(entry);
    }

    private static void LoadAndPlayVoice(CharaData cd)
    {
        var voiceId = GameConst.VoiceId.Home_StatusIntroduction();
        if (!cd.loadedVoiceList.Contains(voiceId))
            cd.loadedVoiceList.Add(voiceId);

        Audio.LoadAndPlaySceneVoice(cd.playerData, voiceId, 0);
    }

    /// <summary>
    /// Has to run while playerData still describes the character whose voice was loaded, since
    /// SetData reuses that object. Clearing the list keeps a voice from being released twice.
    /// </summary>
    private void ReleaseAllVoice()
    {
        foreach (var entry in charaDataList)
        {
            foreach (var voiceId in entry.loadedVoiceList)
            {
                Audio.StopSceneVoice(entry.playerData, voiceId, 0);
                AudioControlModule.ReleaseVoice(entry.playerData, voiceId, Slot.SCENE);
            }

            entry.loadedVoiceList.Clear();
        }
    }

    /// <summary>
    /// Fades the old picture out, then brings the new one in from the left. The request goes out
    /// first, so loading can run during the fade. From full alpha the fade takes 1 / 5 = 0.2
    /// seconds, and the slide of 320 at 1600 a second takes the same 0.2, so the picture arrives as
    /// it becomes opaque.
    /// </summary>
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

        Img_Character.Node.X = charaImageOriginPos.X - SlideDistance;
        yield return Wait.Until(() => loader.CheckLoaded(address, Slot.SCENE));
        Img_Character.Sprite = loader.GetSpriteAsset(address, Slot.SCENE);
        while (Img_Character.Alpha < 1 || Img_Character.Node.X < charaImageOriginPos.X)
        {
            Glide(FadeSpeed);
            yield return null;
        }
    }

    private void Glide(float alphaPerSecond)
    {
        var seconds = TimeKeeperModule.DeltaTimeWithTimeScale;
        Img_Character.Alpha = Math.Clamp(Img_Character.Alpha + alphaPerSecond * seconds, 0, 1);
        // The cap stops the picture at its resting place however long the frame was, and holds a
        // settled picture there while it fades out.
        Img_Character.Node.X = Math.Min(charaImageOriginPos.X, Img_Character.Node.X + SlideSpeed * seconds);
    }

    /// <summary>One character of the list, as a row of her own at level 1.</summary>
    public sealed class CharaData
    {
        public bool flgEnable { get; set; }

        public UserDataParams_Player playerData { get; set; } = new();

        public MasterDataParams_Chara masterData { get; set; } = null!;

        public List<int> loadedVoiceList { get; set; } = [];

        /// <summary>Id 0, or one that the tables do not know, leaves the entry out.</summary>
        public void SetData(int charaId)
        {
            // The entry's existing playerData is passed in again at each opening. On failure
            // masterData keeps its old value, so flgEnable has to be checked before it is read.
            flgEnable = charaId != 0 && MasterDataManager.mdr1021.GetChara(charaId) is { } form
                && MasterDataManager.Data.Newcomer(form, playerData);
            if (flgEnable)
                masterData = MasterDataManager.mdr1021.GetChara(charaId)!;
        }
    }
}
