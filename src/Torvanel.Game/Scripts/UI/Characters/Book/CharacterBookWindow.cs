using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>One owned kenki in detail: as she is now, with the tabs that strengthen her, or one of her forms as a library entry.</summary>
public sealed partial class CharacterBookWindow : Component
{
    /// <summary>In place of an evolution index: her present form, in the look that she wears.</summary>
    public const int AsSheIs = -1;

    private const int HelpId = 6;

    private Mode mode;

    public enum Mode { Personal, Book }

    public enum Tab { Status, Improvement, SpecialImprovement, Evolution, Tuning }

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome scene_home => Home();

    public required HelpWindow help_window { get; init; }
    public required VoiceChangeWindow REF_VoiceChangeWindow { get; init; }
    public required CharacterBookWindow_Base[] modeBaseList { get; init; }

    /// <summary>The personal page, whose tabs hold the status and what strengthens her.</summary>
    public required CharacterBookWindow_Unit contents { get; init; }

    public required Label Title { get; init; }
    public required StatusHeader Header { get; init; }
    public required BookPortrait Portrait { get; init; }
    public required Node EpisodeNewMark { get; init; }
    public required Button VoiceChangeButton { get; init; }

    public UserDataParams_Player chara_ud => Page.udPlayer;

    /// <summary>The form whose statistics, skills and costs count.</summary>
    public MasterDataParams_Chara chara_mst_status => Page.mdCharaStatus;

    /// <summary>The form whose name, pictures and voices are used.</summary>
    public MasterDataParams_Chara chara_mst_visual => Page.mdCharaVisual;

    public IReadOnlyList<MasterDataParams_Chara> charaMasterList => Page.mdCharaList;

    private static AudioControlModule Audio => AudioControlModule.Instance;

    private CharacterBookWindow_Base Page => modeBaseList[(int)mode];

    public void Open_Personal(int playerId) => Open(Mode.Personal, playerId, AsSheIs);

    public void Open_Book(int playerId, int evo_idx) => Open(Mode.Book, playerId, evo_idx);

    /// <summary>Shows the window on one of its pages, as that page was left.</summary>
    public void ShowPage(Mode page)
    {
        mode = page;
        Title.Text = page == Mode.Book ? "建姫図鑑" : "建姫詳細";
        foreach (var (index, candidate) in modeBaseList.Index())
            candidate.SetVisible(index == (int)page);

        Node.Active = true;
    }

    /// <summary>One of <see cref="modeBaseList"/>.</summary>
    public void ShowPage(CharacterBookWindow_Base page) => ShowPage((Mode)Array.IndexOf(modeBaseList, page));

    public void Setup(int playerId, int evoIdx, bool opening)
    {
        SetupCharaDataRef(playerId, evoIdx);
        if (mode == Mode.Personal)
            SetContens(Tab.Status);

        SetupStatusHeader();
        ShowStand(KenkiStandImageType.NORMAL);
        LoadBasicVoice(opening);
        EpisodeNewMark.Active = PlayerCharaChecker.IsExistCharaNewEpisode(chara_ud.init_evo_char_id);
        EpisodeNewMark.Parent!.Active = !scene_home.IsChallengeEventMode();
        VoiceChangeButton.Interactable = MasterDataManager.mdr1011.CheckVoiceSetExist(chara_mst_visual.personId);
    }

    /// <summary>A reply replaces the kenki's row, so the window must look it up again.</summary>
    public void RefreshCharaDataRef() => SetupCharaDataRef(chara_ud.player_id, mode == Mode.Book ? chara_mst_visual.GetEvoIdx() : AsSheIs);

    public void SetupStatusHeader() => Header.Show(chara_ud, chara_mst_status, chara_mst_visual);

    public void LoadCharaImage() => Portrait.Load(chara_mst_visual);

    public void SetContens(Tab tab) => contents.SetMode((int)tab);

    public void ButtonEvent_Common_Back()
    {
        Audio.PlaySeSwitch();
        scene_home.ManageRequest_CharacterBookBack();
    }

    public void ButtonEvent_Common_GoToEpisode()
    {
        var origin =
            mode == Mode.Book ? EpisodeWindowA.WINDOW_TYPE.CHARACTER_FROM_ZUKAN : EpisodeWindowA.WINDOW_TYPE.CHARACTER_FROM_ICHIRAN;
        scene_home.CharacterBookEpisodeButton(origin, chara_ud);
    }

    public void ButtonEvent_Common_OpenVoiceChangeMenu()
    {
        Audio.PlaySeDecide();
        REF_VoiceChangeWindow.Open(chara_ud, RefreshCharaDataRef);
    }

    public void ButtonEvent_Personal_Help()
    {
        Audio.PlaySe("Sounds/se/se_004");
        help_window.Open(HelpId);
    }

    public void ButtonEvent_Book_ChangeStandImage(KenkiStandImageType type)
    {
        Audio.PlaySeSwitch();
        ShowStand(type);
    }

    public void ButtonEvent_Book_ChangeChibiImage(int pose)
    {
        Audio.PlaySeSwitch();
        Portrait.ShowChibi(pose);
        foreach (var library in modeBaseList.OfType<CharacterBookWindow_Lib>())
            library.MarkShown(null, pose);
    }

    private void ShowStand(KenkiStandImageType type)
    {
        Portrait.ShowStand(chara_mst_visual, type);
        foreach (var library in modeBaseList.OfType<CharacterBookWindow_Lib>())
            library.MarkShown(type, null);
    }

    public void ButtonEvent_Book_ChangeEvolution(int offset)
    {
        var count = charaMasterList.Count;
        if (count < 2)
            return;

        Audio.PlaySeSwitch();
        Setup(chara_ud.player_id, (offset + chara_mst_visual.GetEvoIdx() + count) % count, opening: false);
    }

    private void Open(Mode page, int playerId, int evoIdx)
    {
        ShowPage(page);
        Page.ContentsInit();
        Setup(playerId, evoIdx, opening: true);
    }

    private void SetupCharaDataRef(int playerId, int evoIdx)
    {
        Page.CalcRef(playerId, evoIdx);
        Page.ContentsUpdate();
    }
}
