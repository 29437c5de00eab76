namespace Torvanel.Game;

// Switching windows: hide them all, then show the side menu and the one that is wanted.
public sealed partial class SceneHome
{
    private const float LockedSideMenuAlpha = 0.5f;

    /// <summary>The side buttons, from the top.</summary>
    public enum Place { Home, Expedition, Tower, Kenki, Bath, Gacha, Shop }

    /// <summary>Fires before all windows are hidden, for one that must save or close something first.</summary>
    public event Action? HidingWindows;

    // The side buttons, from the top; taken from the side menu when the scene starts.
    private Button home_button = null!;
    private Button tansaku_button = null!;
    private Button matou_button = null!;
    private Button kenki_button = null!;
    private Button bath_button = null!;
    private Button gacha_button = null!;
    private Button shop_button = null!;

    /// <summary>Its first seven children are the side buttons, in the order of <see cref="Place"/>.</summary>
    public required Group side_menu_obj { get; init; }
    public required Node sideMenuCollisionCover { get; init; }
    public required Node up_menu_obj { get; init; }
    public required Node menu_button_obj { get; init; }
    public required Node right_bottom_menu_obj { get; init; }
    public required Node bottom_info_obj { get; init; }

    /// <summary>Full-screen layers: behind the menus; between the home top and the side menu; above everything.</summary>
    public required Node TowerLayer { get; init; }

    public required Node WindowLayer { get; init; }
    public required Node DialogLayer { get; init; }

    /// <summary>The help pages and the item question, shared by all windows.</summary>
    public required HelpWindow Help { get; init; }

    public required ConfirmationDialog Confirmation { get; init; }

    /// <summary>The windows that <see cref="AllHideWindow"/> hides.</summary>
    public required IReadOnlyList<Node> SwitchedWindows { get; init; }

    /// <summary>The home top.</summary>
    public void Button01()
    {
        if (!BeginSideButton())
            return;

        Log.Info("TOP");
        Audio.PlayBgm(GameConst.BgmId.home);
        if (IsTowerOpen)
            LeaveTowerForTop();
        else
            ShowHomeTop();

        home_menu.CharaTapActivation(true);
        MarkCurrent(Place.Home);
        RefreshTables("usr_arch_item", "usr_mission");
    }

    public void MenuButtonOff() => menu_button_obj.Active = false;

    public void Transition()
    {
        SwitchTo(null);
        menu_button_obj.Active = true;
    }

    /// <summary>Locks the side menu while a challenge event runs; 0 unlocks it.</summary>
    public void SwitchChallengeEventMode(int expeditionId)
    {
        sideMenuCollisionCover.Active = expeditionId != 0;
        side_menu_obj.Alpha = expeditionId != 0 ? LockedSideMenuAlpha : 1;
    }

    public bool IsChallengeEventMode() => sideMenuCollisionCover.Active;

    private static void playFavoriteKenkiVoice(Func<bool, int> pick)
    {
        if (UserDataManager.GetMainData().GetFavoriteKenki() is { } favourite)
            Audio.PlaySceneVoice(favourite, pick(favourite.flgDrunk), 0);
    }

    /// <summary>False while the bath holds the side menu.</summary>
    private bool BeginSideButton()
    {
        ResetCurrentlyOtherMenuReturnParam();
        return !IsSideMenuLocked;
    }

    /// <summary>In the order of <see cref="Place"/>.</summary>
    private Button[] SideButtons => [home_button, tansaku_button, matou_button, kenki_button, bath_button, gacha_button, shop_button];

    private void SideButtonReferenceSet()
    {
        (home_button, tansaku_button, matou_button, kenki_button, bath_button, gacha_button, shop_button) =
            (Child(0), Child(1), Child(2), Child(3), Child(4), Child(5), Child(6));

        Button Child(int index) => side_menu_obj.Node[index].Get<Button>();
    }

    private void MarkCurrent(Place place)
    {
        foreach (var (index, button) in SideButtons.Index())
            button.Interactable = index != (int)place;
    }

    private void RefreshTables(params string[] tables) => ApiGateway.UsrData(tables, _ => home_menu.BottomViewSet());

    // The bottom bar, the tower view and the shop's detail window are left as they are.
    private void AllHideWindow()
    {
        home_menu.SendTapMissionStat(null);
        HidingWindows?.Invoke();
        side_menu_obj.Node.Active = up_menu_obj.Active = menu_button_obj.Active = right_bottom_menu_obj.Active = false;
        isExpeditionToSpa = false;
        foreach (var window in SwitchedWindows)
            window.Active = false;

        home_menu.CharaTapActivation(false);
    }

    private void SwitchTo(IElement? window)
    {
        AllHideWindow();
        side_menu_obj.Node.Active = true;
        window?.Node.Active = true;
    }

    private void ShowHomeTop()
    {
        SwitchTo(null);
        up_menu_obj.Active = menu_button_obj.Active = right_bottom_menu_obj.Active = true;
    }
}
