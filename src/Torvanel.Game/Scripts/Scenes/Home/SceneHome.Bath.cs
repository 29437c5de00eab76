/*
 * Opens the bath window and swaps the music and the surrounding menus as the bath room is entered
 * and left.
 */
namespace Torvanel.Game;

// The bath.
public sealed partial class SceneHome
{
    public required BathWindow spa_window_obj { get; init; }

    private bool IsSideMenuLocked => spa_window_obj.side_menu_lock;

    public void Button06()
    {
        ResetCurrentlyOtherMenuReturnParam();
        Log.Info("温泉");
        Audio.PlayBgm(GameConst.BgmId.home);
        ResetTowerView();

        // Hiding the windows closes the stage page and clears the flag.
        var fromStagePage = battle_list_window_obj.IsStageWindow;
        SwitchTo(spa_window_obj);
        isExpeditionToSpa = fromStagePage;

        spa_window_obj.Init();
        MarkCurrent(Place.Bath);
        Audio.PlaySeSwitch();
        playFavoriteKenkiVoice(GameConst.VoiceId.Home_SelectRestMenu);
        Tutorial.SetEvent(TutorialControlModule.Event.Home_OpenBathTop);
    }

    /// <summary>
    /// Hides the four menu parts around the window along with the change of music. BathBackButton
    /// brings back only the side menu and the bottom info; it leaves the other two as they are.
    /// </summary>
    public void BathRoom()
    {
        Audio.PlayBgm(GameConst.BgmId.bath);
        side_menu_obj.Node.Active = up_menu_obj.Active = right_bottom_menu_obj.Active = bottom_info_obj.Active = false;
    }

    public void BathBackButton()
    {
        Audio.PlayBgm(GameConst.BgmId.home);
        side_menu_obj.Node.Active = bottom_info_obj.Active = true;
    }
}
