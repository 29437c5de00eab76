/*
 * Builds the tower view and hangs its parts in three places of the home screen: the scenery in the
 * home menu, the view with its controls in the tower layer, and the overlay in the dialog layer.
 * AddTo makes the nodes, hands them to the ArchBg that switches and moves them, then attaches
 * them. The home menu and its Backdrop must exist already, whereas the home scene and the shop
 * window are looked up when needed.
 */
namespace Torvanel.Game;

internal static class ArchBgLayout
{
    public static ArchBg AddTo(HomeFrame home)
    {
        // The buttons need the view and the view needs their nodes. Their handlers capture this
        // variable, not its present null, so it must be assigned before a button can be pressed.
        ArchBg view = null!;
        var (towerColumn, facilityColumn) = (new Node("TowerColumn").Also(new Group()), new Node("FacilityColumn"));
        var (scenery, ground) = TowerSceneryLayout.Build(towerColumn, facilityColumn);

        // The tutorial's guides fix the places of the build button and the column switch.
        var build = BigButton("新築", "hammer", Tone.Main, () => view.ArchButton()).At(142, 212, 142, 142);
        // Shares its place with toTower; SetColumn shows one of the two at a time.
        var toFacilities = Kit.Button("施設へ", () => view.FacilityButton(), Tone.Teal).At(140, 48, 90, 56);
        var toTower = Kit.Button("魔塔へ", () => view.BackButton(), Tone.Teal).At(140, 48, 90, 56);
        var patrol = Kit.Pulsing(BigButton("見回り", "flag", Tone.Alert, () => view.PatrolButton()).At(155, 372, 116, 116)).Hidden();
        var permit = Kit.Button("許可証", () => view.PurchaseButton(), Tone.Pink, "shop").At(140, 124, 140, 54);
        var help = Kit.IconButton("help", () => view.HelpButton()).Pin(Anchor.TopRight, 176, 10, 52, 52);
        // Four buttons of 46 and three gaps of 8 make the height of 208; a further button needs 54
        // more.
        var shortcuts = Kit.Column(
            8,
            Shortcut("最上階", () => view.MoveToTopFloorButton()),
            Shortcut("+10階", () => view.MovePlus10FloorButton()),
            Shortcut("-10階", () => view.MoveMinus10FloorButton()),
            Shortcut("土台", () => view.MoveToBottomFloorButton())).Named("Shortcuts").Pin(Anchor.TopRight, 10, 72, 104, 208);
        var panel = FloorPanelLayout.Build();
        var cover = new Image { Color = Color.Black.WithAlpha(0) }.Named("TowerFade").Fill();

        view = new ArchBg
        {
            Home = home.Scene,
            Help = home.Help,
            ShopDetail = () => home.home_menu.shop_detail_window_obj,
            Favourite = home.home_menu.chara_obj.Node,
            confirmation_dialog = home.Confirmation,
            Scenery = scenery,
            HomeBackdrop = home.home_menu.Node.Find("Backdrop")!,
            ui_obj = Node.Filling("TowerControls", build, toFacilities, toTower, patrol, permit, help, shortcuts, panel).Hidden(),
            Overlay = Node.Filling("TowerOverlay", cover),
            ground_obj = ground,
            TowerColumn = towerColumn,
            FacilityColumn = facilityColumn,
            info_obj = panel,
            Black = cover,
            arch_btn_obj = build.Node,
            patrol_btn_obj = patrol.Node,
            facility_btn_obj = toFacilities.Node,
            back_btn_obj = toTower.Node,
            PermitButton = permit.Node,
            Shortcuts = shortcuts.Node,
        };

        // The favourite kenki stays in front of the scenery.
        home.home_menu.Node.Add(scenery).MoveToFirst();
        home.TowerLayer.Add(view.Fill().Holding(view.ui_obj));
        view.Opening += home.home_menu.FavCharaImageSet;
        home.DialogLayer.Add(view.Overlay);
        return view;
    }

    private static Button Shortcut(string caption, Action onClick) => Kit.Button(caption, onClick).Sized(104, 46);

    /// <summary>
    /// The glyph's anchors are fractions of the button, so its box follows the size that the caller
    /// sets: half the width is 71 on a button of 142 and 58 on one of 116.
    /// </summary>
    private static Button BigButton(string caption, string glyph, Tone tone, Action onClick) => Kit.Pressable(
        new Image(tone.RoundButton).Holding(
            Kit.Glyph(glyph).Anchored(new(0.25f, 0.4f), new(0.75f, 0.88f), Anchor.Center, default, default),
            Kit.OutlinedText(caption, TypeSize.Heading, outline: tone.Shadow).AlongBottom(32, 18, 12)),
        onClick).Named(caption);
}
