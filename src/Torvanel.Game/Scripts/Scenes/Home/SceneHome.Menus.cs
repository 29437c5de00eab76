/*
 * Opens and closes the menu window, the present box and the missions, and passes a chosen menu
 * entry on to the profile, the items or the jewel sale. The present box and the missions replace
 * the other windows through SwitchTo and go back through ShowHomeTop, while the menu lies over
 * what is already there. The flag menu_open is shared with the shop routes, which use it to find
 * their way back to the menu.
 */
namespace Torvanel.Game;

// The menu window, the present box and the missions.
public sealed partial class SceneHome
{
    /// <summary>
    /// True from OpenMenuWindow until MenuClose. It is not the same as the window being visible:
    /// choosing the profile hides the window and leaves the flag set.
    /// </summary>
    private bool menu_open;

    public required MenuWindow menu_window_obj { get; init; }
    public required ProfileWindow Profile { get; init; }
    public required PresentBox present_box_obj { get; init; }
    public required MissionMenu mission_window_obj { get; init; }

    public void Button07()
    {
        Log.Info("プレゼント箱");
        SwitchTo(present_box_obj);
        present_box_obj.init();
        Audio.PlaySeSwitch();
    }

    /// <summary>The missions stay closed while taps on the kenki are unreported: their counts would be stale.</summary>
    public void Button08()
    {
        Audio.PlaySeSwitch();
        home_menu.SendTapMissionStat(() =>
        {
            // Runs once the taps are reported. A true answer keeps the missions closed and the
            // current windows untouched, which is why SwitchTo waits inside the callback.
            if (home_menu.CheckTapMission())
                return;

            SwitchTo(null);
            mission_window_obj.OpenMenu();
        });
    }

    public void Button12()
    {
        OpenMenuWindow();
        Audio.PlaySeSwitch();
    }

    public void OpenMenuWindow()
    {
        Log.Info("メニュー");
        menu_open = menu_window_obj.Node.Active = true;
        home_menu.CharaTapActivation(false);
    }

    public void MenuClose()
    {
        menu_open = false;
        home_menu.CharaTapActivation(true);
    }

    public void MenuEntryChosen(MenuWindow.Entry entry)
    {
        switch (entry)
        {
            case MenuWindow.Entry.Profile:
                (Profile.Node.Active, menu_window_obj.Node.Active) = (true, false);
                Profile.init();
                // Unlike the other menus, this voice asks for the status of 1 itself, not for any drunken state.
                if (UserDataManager.GetMainData().GetFavoriteKenki() is { } favourite)
                    Audio.PlaySceneVoice(favourite, GameConst.VoiceId.Home_SelectInfoMenu(favourite.status == 1), 0);
                break;
            case MenuWindow.Entry.Items:
                // Nothing here clears menu_open, so ShopWindowBackButton can reopen the menu when
                // the player leaves the items.
                Button10();
                break;
            case MenuWindow.Entry.Jewels:
                JewelSellMenuModule.Instance.Open(null, null);
                break;
        }
    }

    public void PresentBoxBackButton()
    {
        Log.Info("戻る");
        Audio.PlaySeDecide();
        ShowHomeTop();
        // ShowHomeTop ends with taps on the kenki switched off, so they are enabled after it.
        home_menu.CharaTapActivation(true);
    }

    public void MissionWindowBackButton()
    {
        Audio.PlaySeCancel();
        ShowHomeTop();
        home_menu.CharaTapActivation(true);
    }
}
