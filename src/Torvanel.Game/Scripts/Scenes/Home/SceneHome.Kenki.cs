/*
 * Moves the player between the kenki menu, the formation, the two list windows and the character
 * book. Each route shows its target and, where the target has several ways in, records the origin
 * in a field; the matching back method reads that field to choose what to show next. From the
 * menu, for example, the formation opens, hands a cell to the shared list window, and gets control
 * back when the list's back button calls Open again. A new way into the formation, the shared list
 * or the book must therefore set its field too, or back leads to wherever the last visit came
 * from.
 */
namespace Torvanel.Game;

// The kenki menu, lists and formation. They never open each other: the scene does, and remembers the way back.
public sealed partial class SceneHome
{
    /// <summary>
    /// Written by ShowKenkiList alone. It steers both the back and the decision button of the
    /// shared list, and it must survive a visit to the character book, which reopens the list with
    /// it.
    /// </summary>
    private ListPurpose character_list_window_a_back_no;

    // 1 while the formation is open for the expedition window, 0 for the kenki menu.
    private int character_formation_back_no;
    /// <summary>
    /// The window to reopen when the book closes. It returns to NONE afterwards, and with NONE the
    /// back route only hides the book.
    /// </summary>
    private ManageParam_CharacterBook_From manageParam_characterBook_from;

    // The expedition that the formation is being edited for; 0 from the kenki menu.
    private int expeditionId;

    public enum ManageParam_CharacterBook_From { NONE, characterListWindowA, characterListWindowB, characterFormationWindow }

    /// <summary>
    /// One list window serves all three purposes: the value decides which stored sort order is
    /// written, what a decision does and where back leads.
    /// </summary>
    private enum ListPurpose { Browse, TeamMember, Favourite }

    public required Node character_menu_window_obj { get; init; }
    public required CharacterFormationWindow characterFormationWindow { get; init; }
    public required CharacterListWindowA character_list_window_a_obj { get; init; }
    public required CharacterListWindowB characterListWindowB { get; init; }

    /// <summary>The kenki menu.</summary>
    public void Button04()
    {
        // The call also drops any pending return from the shop to another window, even when it
        // answers false and nothing opens.
        if (!BeginSideButton())
            return;

        Log.Info("建姫");
        Audio.PlayBgm(GameConst.BgmId.home);
        // SwitchTo leaves the tower view as it is, so an open one has to be reset separately.
        ResetTowerView();
        SwitchTo(character_menu_window_obj);
        MarkCurrent(Place.Kenki);
        Audio.PlaySeSwitch();
        playFavoriteKenkiVoice(GameConst.VoiceId.Home_SelectTeamMenu);
    }

    public void BackToCharacterMenuTop() => SwitchTo(character_menu_window_obj);

    public void CharacterMenuButton01()
    {
        Log.Info("建姫メニュー：編成");
        // Clears an id left by an earlier visit from the expedition window; otherwise
        // CharacterFormationOrganizationButton would pass it on to the picker.
        expeditionId = 0;
        LeaveKenkiMenu();
        // The formation counts its teams from 1, so this is the first team.
        characterFormationWindow.Open(1, search: false);
        character_formation_back_no = 0;
    }

    public void CharacterMenuButton02()
    {
        Log.Info("建姫メニュー：建姫一覧");
        LeaveKenkiMenu();
        // ShowKenkiList stores the purpose and activates the window before init runs. Browsing has
        // no team, cell or formation, hence the zeros and the null.
        ShowKenkiList(ListPurpose.Browse).init(0, 0, 0, null, favorite: false, 0);
    }

    public void CharacterMenuButton03()
    {
        LeaveKenkiMenu();
        characterListWindowB.OpenMenu(CharacterListWindowB.Mode.Book);
    }

    public void FavoriteCharaButton()
    {
        Log.Info("お気に入り");
        // The list's back route for this purpose is the home top, whose upper and right menus must
        // be hidden as well; hiding the kenki menu alone, as LeaveKenkiMenu does, would not be
        // enough.
        SwitchTo(null);
        ShowKenkiList(ListPurpose.Favourite).init(0, 0, 0, null, favorite: true, 0);
        Audio.PlaySeSwitch();
    }

    /// <summary>Opens the formation for the expedition window, whose teams count from 0.</summary>
    public void CharacterFormationButton(int unit_no, int _expeditionId)
    {
        Log.Info("探索：編成");
        expeditionId = _expeditionId;
        // Converts from the expedition's count to the formation's: unit 0 opens team 1.
        // CharacterFormationBackButton subtracts the 1 again.
        characterFormationWindow.Open(unit_no + 1, search: true);
        character_formation_back_no = 1;
    }

    public void CharacterFormationBackButton(int unit_id)
    {
        Log.Info("編成：戻る");
        // from_search makes these two assignments opposites, so one of the two origins is shown
        // and the other hidden.
        character_menu_window_obj.Active = !characterFormationWindow.from_search;
        battle_list_window_obj.Node.Active = characterFormationWindow.from_search;
        if (characterFormationWindow.from_search)
        {
            Log.Info("探索から");
            // Team 3 of the formation is index 2 in the expedition window.
            battle_list_window_obj.RefreshFormation(unit_id - 1);
        }

        characterFormationWindow.Node.Active = false;
        Audio.PlaySeSwitch();
    }

    /// <summary>Opens the picker for one of the formation's member cells.</summary>
    public void CharacterFormationOrganizationButton(int formation_index, int charactor_id)
    {
        var formation = characterFormationWindow;
        // The edits are saved before the window is hidden, because the way back goes through Open
        // with a team number and does not merely show the window again.
        formation.SaveTeamFormationData();
        formation.Node.Active = false;
        ShowKenkiList(ListPurpose.TeamMember).init(
            formation.currentTeamNumber, formation_index, charactor_id, formation.FormationArray, favorite: false, expeditionId);
    }

    public void CharacterListABackButton()
    {
        Log.Info("建姫一覧：戻る");
        var list = character_list_window_a_obj;
        list.Node.Active = false;
        switch (character_list_window_a_back_no)
        {
            case ListPurpose.TeamMember:
                UserDataManager.Option_MenuSortKenkiAtFormationBtl = (int)list.sortType;
                // Restores the origin that the formation was first opened with: 1 gives search
                // true, 0 gives false. Its own back button depends on that through from_search.
                characterFormationWindow.Open(list.now_unitID, search: character_formation_back_no != 0);
                break;
            case ListPurpose.Favourite:
                UserDataManager.Option_MenuSortKenkiAtFav = (int)list.sortType;
                ShowHomeTop();
                home_menu.Init(opVoicePlay: true);
                // Has to follow ShowHomeTop, which turns taps on the kenki off while it hides the
                // windows.
                home_menu.CharaTapActivation(true);
                break;
            default:
                UserDataManager.Option_MenuSortKenkiAtFav = (int)list.sortType;
                character_menu_window_obj.Active = true;
                break;
        }

        Audio.PlaySeSwitch();
    }

    public void CharacterListADecisionButton()
    {
        Log.Info(character_list_window_a_back_no switch
        {
            ListPurpose.TeamMember => "建姫編成：決定",
            ListPurpose.Favourite => "お気に入り：決定",
            _ => "建姫一覧：決定",
        });
        switch (character_list_window_a_back_no)
        {
            case ListPurpose.TeamMember:
                character_list_window_a_obj.DecisionButton();
                break;
            case ListPurpose.Favourite:
                character_list_window_a_obj.FavoriteCharaSet();
                break;
            default:
                // Browsing is the one purpose for which the sound is played here; the other two
                // branches only call the list window.
                Audio.PlaySeSwitch();
                character_list_window_a_obj.GoNurturing();
                break;
        }
    }

    public void CharacterListASortButton()
    {
        Log.Info("建姫一覧：ソート");
        Audio.PlaySeSwitch();
        character_list_window_a_obj.SortButtonAction();
    }

    public void ManageRequest_CharacterBookOpen_Personal(ManageParam_CharacterBook_From from, int playerId)
    {
        manageParam_characterBook_from = from;
        // Hides the asking window but keeps the side menu. The way back rests on the caller having
        // named itself correctly in the from argument.
        SwitchTo(null);
        characterBookWindow.Open_Personal(playerId);
    }

    public void ManageRequest_CharacterBookOpen_Book(ManageParam_CharacterBook_From from, int playerId, int evo_idx)
    {
        manageParam_characterBook_from = from;
        SwitchTo(null);
        characterBookWindow.Open_Book(playerId, evo_idx);
    }

    public void ManageRequest_CharacterBookBack()
    {
        characterBookWindow.Node.Active = false;
        switch (manageParam_characterBook_from)
        {
            case ManageParam_CharacterBook_From.characterFormationWindow:
                characterFormationWindow.ReOpen();
                break;
            case ManageParam_CharacterBook_From.characterListWindowB:
                characterListWindowB.ReOpen();
                break;
            case ManageParam_CharacterBook_From.characterListWindowA:
                // Passes the stored purpose back in, so that the back and decision buttons keep
                // their meaning. SetListView is called instead of init, so team, cell and
                // formation are not handed over again.
                ShowKenkiList(character_list_window_a_back_no).SetListView(null);
                break;
        }

        manageParam_characterBook_from = ManageParam_CharacterBook_From.NONE;
    }

    /// <summary>
    /// Hides just the menu. The side menu stays as it is, because the general hiding in SwitchTo is
    /// not run.
    /// </summary>
    private void LeaveKenkiMenu()
    {
        character_menu_window_obj.Active = false;
        Audio.PlaySeSwitch();
    }

    /// <summary>
    /// Callers must still call init or SetListView on the returned window; this only records the
    /// purpose and makes the window active.
    /// </summary>
    private CharacterListWindowA ShowKenkiList(ListPurpose purpose)
    {
        character_list_window_a_back_no = purpose;
        character_list_window_a_obj.Node.Active = true;
        return character_list_window_a_obj;
    }
}
