using static Torvanel.Game.SceneHome;

namespace Torvanel.Game;

internal static class SceneHomeLayout
{
    // The tutorial's holes fix the side buttons, and keep the bottom bar this low.
    public const float SideMenuWidth = 124;
    public const float BottomBarHeight = 36;

    private const float SideButtonHeight = 56;
    private const float SideButtonPitch = 60;
    private const float TopSideButtonY = 560;

    /// <summary>Places a window in all the room that the side menu and the bottom bar leave: x 130 to 1130, y 40 to 634.</summary>
    public static T InWindowArea<T>(this T window) where T : IElement => window.Fill(SideMenuWidth + 6, 6, 6, BottomBarHeight + 4);

    public static IEnumerable<IElement> Build()
    {
        SceneHome home = null!;
        Button[] sideButtons =
        [
            SideButton(Place.Home, "ホーム", "home", () => home.Button01()),
            SideButton(Place.Expedition, "探索", "compass", () => home.Button02()),
            SideButton(Place.Tower, "建築", "tower", () => home.Button03(false)),
            SideButton(Place.Kenki, "建姫", "helmet", () => home.Button04()),
            SideButton(Place.Bath, "温泉", "bath", () => home.Button06()),
            SideButton(Place.Gacha, "ガチャ", "gacha", () => home.Button05()),
            SideButton(Place.Shop, "問屋", "shop", () => home.Button09()),
        ];
        var cover = Kit.Blocker().Named("SideMenuCover").At(0, 196, SideMenuWidth + 4, 444).Hidden();
        var top = HomeMenuLayout.Build(() => home, sideButtons[(int)Place.Bath], sideButtons[(int)Place.Shop]);
        var loginBonus = LoginBonusLayout.Build();
        home = new SceneHome
        {
            home_menu = top.Menu,
            openingProcManager = new HomeOpeningProcManager { procLoginBonus = loginBonus },
            side_menu_obj = Node.Filling("SideMenu", [.. sideButtons, cover]).With(new Group()),
            home_button = sideButtons[(int)Place.Home],
            tansaku_button = sideButtons[(int)Place.Expedition],
            matou_button = sideButtons[(int)Place.Tower],
            kenki_button = sideButtons[(int)Place.Kenki],
            bath_button = sideButtons[(int)Place.Bath],
            gacha_button = sideButtons[(int)Place.Gacha],
            shop_button = sideButtons[(int)Place.Shop],
            sideMenuCollisionCover = cover.Node,
            up_menu_obj = top.UpperMenu,
            menu_button_obj = Kit.Button("メニュー", () => home.Button12(), glyph: "menu").Pin(Anchor.TopRight, 10, 10, 156, 52).Node,
            right_bottom_menu_obj = top.RightMenu,
            bottom_info_obj = top.BottomBar,
            TowerLayer = Node.Filling("TowerLayer"),
            WindowLayer = Node.Filling("WindowLayer"),
            DialogLayer = Node.Filling("DialogLayer"),
            Help = HelpWindowLayout.Build(),
            Confirmation = ConfirmationDialogLayout.Build(),
        };

        AddFeatures(home);
        return
        [
            home.Named(SceneBase.RootName), home.openingProcManager, top.Menu, top.UpperMenu, top.RightMenu, home.TowerLayer,
            home.menu_button_obj, home.WindowLayer, home.side_menu_obj, top.BottomBar, top.Menu.material_dialog, home.DialogLayer,
            home.Confirmation, home.Help, loginBonus,
        ];
    }

    // Each feature builds its windows, adds them to the scene's layers and hands them to the scene.
    private static void AddFeatures(SceneHome home)
    {
        AddMenus(home);

        SearchWindowLayout.AddTo(home);

        ArchBgLayout.AddTo(home);
        home.arch_menu_obj = home.AddWindow(ArchMenuLayout.Build(home));
        home.character_list_window_c_obj = home.AddWindow(CrewPickerLayout.Build(home));
        home.home_menu.Refreshed += home.character_list_window_c_obj.Reset;

        BathLayout.AddTo(home);

        KenkiWindowLayout.AddTo(home);

        // Before the shop, whose purchase dialog opens over the voice chooser.
        CharacterBookLayout.AddTo(home);

        EpisodeWindowLayout.AddTo(home);

        ShopWindowLayout.AddTo(home);
    }

    private static void AddMenus(SceneHome home)
    {
        var top = home.home_menu;
        home.present_box_obj = home.AddWindow(PresentBoxLayout.Build(home.PresentBoxBackButton).InWindowArea());
        home.present_box_obj.Received += top.BottomViewSet;
        home.present_box_obj.CountChanged += top.present_mark_obj.SetValue;
        home.mission_window_obj = home.AddWindow(MissionMenuLayout.Build(home.MissionWindowBackButton).InWindowArea());
        home.mission_window_obj.AfterApiEvent += top.Event_AfterApiByMission;
        home.DialogLayer.Add(top.BeginnerMissionMenu).AfterApiEvent += top.Event_AfterApiByMission;

        var (menu, subWindows) = MenuWindowLayout.Build(home.Help);
        home.menu_window_obj = home.AddWindow(menu, home.DialogLayer);
        home.DialogLayer.Holding(subWindows);
        home.Profile = home.DialogLayer.Add(ProfileWindowLayout.Build(onReturn: home.OpenMenuWindow));
        menu.Chosen += home.MenuEntryChosen;
        menu.Closed += home.MenuClose;
    }

    private static Button SideButton(Place place, string caption, string glyph, Action onClick)
    {
        var button = Kit.Button(caption, onClick, glyph: glyph)
            .At(2, TopSideButtonY - SideButtonPitch * (int)place, SideMenuWidth - 2, SideButtonHeight);
        button.States = new StateSprites(Disabled: Tone.Main.Button);
        button.Caption!.OutlineColor = Palette.Ink;
        return button;
    }
}
