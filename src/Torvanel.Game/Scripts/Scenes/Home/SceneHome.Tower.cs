/*
 * Opens the tower view and the windows for building on it. Unlike the windows that SwitchTo
 * handles, the tower stays open until it is reset or left explicitly, and IsTowerOpen tells the
 * other routes whether that is needed. Construction runs from the build menu to the crew picker,
 * and ShowConstructionStart initialises the view again for the floor and its crew.
 */
namespace Torvanel.Game;

// The tower view.
public sealed partial class SceneHome
{
    /// <summary>
    /// Stands for the floor argument when the tower is opened without one in particular.
    /// </summary>
    private const int NoFloor = -999;

    public required ArchBg arch_bg_obj { get; init; }
    public required ArchMenu arch_menu_obj { get; init; }
    public required CharacterListWindowC character_list_window_c_obj { get; init; }

    public bool IsTowerOpen => arch_bg_obj.architect;

    /// <summary>Whether the menu, or a window that it opens, lies over the screen.</summary>
    public bool IsMenuShown => menu_window_obj.Node.Active || menu_window_obj.NewsWindow.Node.Active || Profile.Node.Active;

    public void Button03(bool start)
    {
        if (!BeginSideButton())
            return;

        Log.Info("建築");
        Audio.PlayBgm(GameConst.BgmId.home);
        // Must be read before MarkCurrent, which disables the tower button. A button that is still
        // enabled means that the player was elsewhere, and only then is the voice played.
        var comesFromElsewhere = SideButtons[(int)Place.Tower].Interactable;
        arch_bg_obj.Init(start, NoFloor, null, false, false);
        MarkCurrent(Place.Tower);
        Audio.PlaySeSwitch();
        if (comesFromElsewhere)
            playFavoriteKenkiVoice(GameConst.VoiceId.Home_SelectWorkMenu);
        RefreshTables("usr_arch_item");
    }

    public void ExtensionButton(int floor_no, int floor_id, int rank, ArchMenuType back_number, bool newbuild)
    {
        Log.Info("増築");
        SwitchTo(character_list_window_c_obj);
        // The picker receives the whole construction order at once, so the choice of crew can go
        // on from it without asking the build menu again.
        character_list_window_c_obj.Init(1, new Construction(floor_no, floor_id, rank, back_number, newbuild));
        Tutorial.SetEvent(TutorialControlModule.Event.Home_OpenBuildTeam);
    }

    /// <summary>The build menu, over the closed tower view.</summary>
    public void OpenBuildMenu(int floor_no, ArchMenuType menu_type)
    {
        MenuButtonOff();
        arch_menu_obj.Init(floor_no, menu_type);
    }

    /// <summary>The tower view, on the floor whose construction has just started, with its crew's skills.</summary>
    public void ShowConstructionStart(int floor_no, int[] chara_id, bool renovation, bool newbuild) =>
        arch_bg_obj.Init(true, floor_no, chara_id, renovation, newbuild);

    /// <summary>
    /// Button01 takes this route instead of ShowHomeTop while the tower is open.
    /// </summary>
    private void LeaveTowerForTop() => arch_bg_obj.BackToTop();

    /// <summary>
    /// Does nothing with the tower closed, so callers need not test for it.
    /// </summary>
    private void ResetTowerView()
    {
        if (IsTowerOpen)
            arch_bg_obj.ViewReset();
    }
}
