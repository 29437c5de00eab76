/*
 * Builds the home scene's elements and connects them to the controller. Build makes the side
 * buttons and the home top, lets each feature add its windows to a shared frame, creates SceneHome
 * from the results and returns the top-level elements in order. Windows come before the scene that
 * owns them, so their handlers hold a closure over a variable that is filled late; calling it
 * while the windows are being built would give null. Events between features are subscribed here
 * or in AddMenus, once both sides exist.
 */
using static Torvanel.Game.SceneHome;

namespace Torvanel.Game;

internal static class SceneHomeLayout
{
    // The tutorial's holes fix the side buttons, and keep the bottom bar this low.
    public const float SideMenuWidth = 124;
    public const float BottomBarHeight = 36;

    private const float SideButtonHeight = 56;
    /// <summary>
    /// With buttons 56 high, this leaves a gap of 4 between neighbours.
    /// </summary>
    private const float SideButtonPitch = 60;
    /// <summary>
    /// Positions count from the bottom, so Home has the highest y and each later place lies one
    /// pitch lower.
    /// </summary>
    private const float TopSideButtonY = 560;

    /// <summary>Places a window in all the room that the side menu and the bottom bar leave: x 130 to 1130, y 40 to 634.</summary>
    public static T InWindowArea<T>(this T window) where T : IElement => window.Fill(SideMenuWidth + 6, 6, 6, BottomBarHeight + 4);

    /// <summary>
    /// The caller gets a flat list; windows added to the frame are not in it themselves but come
    /// along inside their layers.
    /// </summary>
    public static IEnumerable<IElement> Build()
    {
        // The windows are built first, and the scene from them; until then they reach it only through this closure.
        SceneHome home = null!;
        // The order must match Place: the scene takes these buttons back by child index, and
        // MarkCurrent compares that index with the place. Swapping two entries would mark the
        // wrong button.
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
        // Spans y 196 to 640 and so covers the buttons, which reach from 200 to 616. It stays
        // hidden until SwitchChallengeEventMode shows it to block them. In the side menu it is
        // placed after the seven buttons, which keeps their child indices at 0 to 6.
        var cover = Kit.Blocker().Named("SideMenuCover").At(0, 196, SideMenuWidth + 4, 444).Hidden();
        // Gets the scene as a function, not a value, because the variable is still null here.
        var top = HomeMenuLayout.Build(() => home, ShopDetailLayout.Build(), sideButtons[(int)Place.Bath], sideButtons[(int)Place.Shop]);
        var loginBonus = LoginBonusLayout.Build();
        // Carries the shared layers and dialogs to the feature layouts and gathers the windows
        // that SwitchTo will hide. The same instances are given to the scene below.
        var frame = new HomeFrame
        {
            Scene = () => home,
            home_menu = top.Menu,
            TowerLayer = Node.Filling("TowerLayer"),
            WindowLayer = Node.Filling("WindowLayer"),
            DialogLayer = Node.Filling("DialogLayer"),
            Help = HelpWindowLayout.Build(),
            Confirmation = ConfirmationDialogLayout.Build(),
        };

        // Each feature builds its windows into the frame's layers, in this order.
        var menus = AddMenus(frame);
        var expedition = SearchWindowLayout.AddTo(frame);
        var tower = ArchBgLayout.AddTo(frame);
        var buildMenu = frame.AddWindow(ArchMenuLayout.Build(frame));
        var crewPicker = frame.AddWindow(CrewPickerLayout.Build(frame));
        // Whenever the home menu reports a refresh, the crew picker is reset too.
        top.Menu.Refreshed += crewPicker.Reset;
        var bath = BathLayout.AddTo(frame);
        var kenki = KenkiWindowLayout.AddTo(frame);
        // Before the shop, whose purchase dialog opens over the voice chooser.
        var book = CharacterBookLayout.AddTo(frame);
        var episodes = EpisodeWindowLayout.AddTo(frame);
        // Takes the previewer made with the character book, which is a second reason for building
        // the book first.
        var shop = ShopWindowLayout.AddTo(frame, book.Preview);

        // From this assignment on, the closures handed out above return the real scene. The
        // required properties make a forgotten window a compile error.
        home = new SceneHome
        {
            home_menu = top.Menu,
            openingProcManager = new HomeOpeningProcManager
            {
                procLoginBonus = loginBonus,
                procNews = new HomeOpeningProc_News(),
                procNotifications = new HomeOpeningProc_Notifications { refSceneHome = () => home },
            },
            side_menu_obj = Node.Filling("SideMenu", [.. sideButtons, cover]).With(new Group()),
            sideMenuCollisionCover = cover.Node,
            up_menu_obj = top.UpperMenu,
            menu_button_obj = Kit.Button("メニュー", () => home.Button12(), glyph: "menu").Pin(Anchor.TopRight, 10, 10, 156, 52).Node,
            right_bottom_menu_obj = top.RightMenu,
            bottom_info_obj = top.BottomBar,
            TowerLayer = frame.TowerLayer,
            WindowLayer = frame.WindowLayer,
            DialogLayer = frame.DialogLayer,
            Help = frame.Help,
            Confirmation = frame.Confirmation,
            SwitchedWindows = frame.SwitchedWindows,
            menu_window_obj = menus.Menu,
            Profile = menus.Profile,
            present_box_obj = menus.Presents,
            mission_window_obj = menus.Missions,
            battle_list_window_obj = expedition,
            arch_bg_obj = tower,
            arch_menu_obj = buildMenu,
            character_list_window_c_obj = crewPicker,
            spa_window_obj = bath,
            character_menu_window_obj = kenki.Menu,
            character_list_window_a_obj = kenki.Picker,
            characterListWindowB = kenki.Collection,
            characterFormationWindow = kenki.Formation,
            characterBookWindow = book.Book,
            character_book_window_mode_a_obj = book.Book.modeBaseList[(int)CharacterBookWindow.Mode.Personal],
            character_book_window_mode_b_obj = book.Book.modeBaseList[(int)CharacterBookWindow.Mode.Book],
            voiceChangeWindow = book.Voices,
            characterPreviewerMenu = book.Preview,
            EpisodeNewMark = episodes.NewMark,
            episode_menu_window_obj = episodes.Menu,
            episode_windowA_obj = episodes.List,
            shop_window_obj = shop.Window,
            shop_menu_window_obj = shop.Menu,
        };
        // Takes the scene itself instead of the closure, so it cannot run before the assignment
        // above.
        KenkiWindowLayout.SaveFormationOnLeaving(home);

        // The order is the stacking, with later elements over earlier ones: the menu button lies
        // over the tower, windows over the menu button, the side menu over the windows, and the
        // dialogs, the help and the login bonus over those.
        return
        [
            home.Named(SceneBase.RootName), home.openingProcManager, top.Menu, top.UpperMenu, top.RightMenu, home.TowerLayer,
            home.menu_button_obj, home.WindowLayer, home.side_menu_obj, top.BottomBar, top.Menu.material_dialog, home.DialogLayer,
            home.Confirmation, home.Help, loginBonus,
        ];
    }

    /// <summary>
    /// Builds the windows, subscribes their events and returns them for the scene's properties.
    /// Handlers that need the scene call home.Scene() when they run, while those for the home menu
    /// bind to it directly because it already exists.
    /// </summary>
    private static (MenuWindow Menu, ProfileWindow Profile, PresentBox Presents, MissionMenu Missions) AddMenus(HomeFrame home)
    {
        var top = home.home_menu;
        var presents = home.AddWindow(PresentBoxLayout.Build(() => home.Scene().PresentBoxBackButton()).InWindowArea());
        // Receiving a present refreshes the bottom bar, and a changed count goes straight to the
        // mark on the home top.
        presents.Received += top.BottomViewSet;
        presents.CountChanged += top.present_mark_obj.SetValue;
        var missions = home.AddWindow(MissionMenuLayout.Build(() => home.Scene().MissionWindowBackButton()).InWindowArea());
        missions.AfterApiEvent += top.Event_AfterApiByMission;
        // The beginner missions sit in the dialog layer but report to the same handler as the
        // ordinary missions, so both update the home top alike.
        home.DialogLayer.Add(top.BeginnerMissionMenu).AfterApiEvent += top.Event_AfterApiByMission;

        var (menu, subWindows) = MenuWindowLayout.Build(home.Help);
        // Placed in the dialog layer, above the side menu, because the menu opens over the current
        // screen.
        home.AddWindow(menu, home.DialogLayer);
        home.DialogLayer.Holding(subWindows);
        // Returning from the profile uses OpenMenuWindow, which shows the menu again without the
        // sound that Button12 would add.
        var profile = home.DialogLayer.Add(ProfileWindowLayout.Build(onReturn: () => home.Scene().OpenMenuWindow()));
        menu.Chosen += entry => home.Scene().MenuEntryChosen(entry);
        // Lets the scene clear menu_open and enable taps on the kenki. Without it, the shop's back
        // button would still treat the menu as open.
        menu.Closed += () => home.Scene().MenuClose();
        return (menu, profile, presents, missions);
    }

    private static Button SideButton(Place place, string caption, string glyph, Action onClick)
    {
        // The place's number sets the height: Kenki, number 3, lands at 560 - 60 * 3 = 380, and
        // Shop, number 6, at 200.
        var button = Kit.Button(caption, onClick, glyph: glyph)
            .At(2, TopSideButtonY - SideButtonPitch * (int)place, SideMenuWidth - 2, SideButtonHeight);
        // MarkCurrent disables the button of the current place, so the disabled look is what the
        // player sees for the place they are in.
        button.States = new StateSprites(Disabled: Tone.Main.Button);
        button.Caption!.OutlineColor = Palette.Ink;
        return button;
    }
}
