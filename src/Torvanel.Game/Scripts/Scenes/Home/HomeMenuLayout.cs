/*
 * Builds the home menu's widgets and ties them to a HomeMenu, which later fills them with data.
 * The menu itself holds the backdrop and the favourite's picture, while the upper menu, right menu
 * and bottom bar are returned as separate nodes that the scene can switch on their own. Widgets
 * are created first and then passed to both the node tree and the menu's properties, so the two
 * share instances. Click handlers reach the menu and the scene through captured references that
 * are resolved only on a click.
 */
namespace Torvanel.Game;

internal static class HomeMenuLayout
{
    // Wide enough that the badge on a corner leaves the longest caption, 初心者ミッション, clear.
    private const float RightButtonWidth = 260;
    private const float RightButtonHeight = 62;
    private const float RightButtonGap = 12;

    /// <summary>The menu layer, and the parts of it that the scene shows and hides.</summary>
    public static (HomeMenu Menu, Node UpperMenu, Node RightMenu, Node BottomBar) Build(
        Func<SceneHome> home, ShopDetailWindow shopDetail, Button bathButton, Button shopButton)
    {
        // Assigned near the end, because the menu requires the widgets whose handlers refer to it.
        // The lambdas read the variable when they run; using it directly before the assignment
        // would hit null.
        HomeMenu menu = null!;
        var chara = Kit.Picture().Named("Favourite").Pin(Anchor.Bottom, -170, 0, 474, 660);
        chara.TakesHits = true;
        // Passes the time since the previous tap, read before TapVoice sets it back to 0.
        chara.With(new PointerEvents()).Down += () => menu.TapVoice(menu.tap_time);
        // Rises by 18 in 0.14 s and is back at 0 after 0.32 s, so the picture ends each hop where
        // it began.
        var hop = new Clip("Hop", 0.32f).Y(chara, (0, 0), (0.14f, 18, Ease.Out), (0.32f, 0, Ease.In));

        var (rank, rankBar) = (Kit.Text(size: TypeSize.Body - 2, align: Anchor.Left, color: Palette.Cream), Kit.Gauge(Tone.Gold));
        var upperMenu = Kit.DarkPanel(
            Kit.Glyph("crown").Pin(Anchor.Left, 10, 0, 38, 38), rank.Fill(54, 5, 14, 24), rankBar.Fill(54, 31, 16, 9))
            .Named("UpperMenu").Pin(Anchor.TopRight, 176, 10, 280, 54);

        var name = Kit.LightText(size: TypeSize.Body + 2);
        var ether = Kit.IconButton("ether", () => menu.EtherButton(), Tone.Violet).Sized(58, 58);
        // Made ahead of the buttons because each badge is needed twice: as a child of its button
        // and as a property through which the menu updates it.
        var (presents, missions, newEpisode) =
            (ValueBaloon.Build(), ValueBaloon.Build(), Kit.Tag("NEW", Tone.Alert).Pin(Anchor.TopRight, -6, -10, 60, 26));
        var beginner = RightButton("初心者ミッション", "flag", Tone.Pink, () => menu.Event_PushBeginnerMissionButton())
            .Holding(MissionNoticeIcon.Build(MasterDataParams_Mission.TYPE1.BEGINNER));
        var missionButton = RightButton("ミッション", "mission", Tone.Teal, () => home().Button08()).Holding(missions);
        // The home top's own way into the shop, beside the side menu's.
        var shop = RightButton("問屋", "shop", Tone.Gold, () => home().Button09_2()).Named("HomeShop");
        var column = Kit.Column(RightButtonGap, shop, beginner, missionButton,
            RightButton("プレゼント箱", "present", Tone.Teal, () => home().Button07()).Holding(presents),
            RightButton("エピソード", "book", Tone.Teal, () => home().Button11()).Holding(newEpisode.Hidden()));
        column.Align = Anchor.Bottom;
        // The height is worked out for the five buttons in the column: 5 × 62 + 4 × 12 = 358.
        // Adding or removing one means changing both factors. The name ribbon and the ether button
        // are in this node too, so hiding the right menu hides them with it.
        var rightMenu = Node.Filling("RightMenu",
            column.Pin(Anchor.BottomRight, 16, 52, RightButtonWidth, 5 * RightButtonHeight + 4 * RightButtonGap),
            Kit.Row(10, Kit.IconButton("heart", () => home().FavoriteCharaButton(), Tone.Pink).Named("お気に入り").Sized(58, 58),
                Kit.Ribbon(name).Sized(280, 46), ether)
                .Pin(Anchor.Bottom, -170, 46, 420, 58));

        // One label for each material name, in that order. The position gives the item id
        // everywhere: the third label belongs to item 3, uses the glyph material_3 and calls
        // AddButton(3). Reordering the names would pair labels with the wrong stock.
        Label[] counts = [.. HomeMenu.MaterialNames.Select(_ => Count())];
        // Kept apart from the materials, since its "+" passes 0, which AddButton takes to mean the
        // jewel shop.
        var jewels = Count();
        var bottomBar = new Image(Skins.Band) { TakesHits = true }.Named("BottomBar")
            .AlongBottom(SceneHomeLayout.BottomBarHeight + 3, offset: -3).Holding(
            Kit.Row(6, [
                .. counts.Select((count, index) =>
                    Resource(HomeMenu.MaterialNames[index], $"material_{index + 1}", count, () => menu.AddButton(index + 1))),
                Resource("ジュエル", "jewel", jewels, () => menu.AddButton(0), captioned: false),
            ]).Fill());

        var (message, icon, containers) =
            (Kit.Text(size: TypeSize.Heading), ItemIconLayout.Build(84), Kit.Text(align: Anchor.Left, color: Palette.Accent));
        // The second argument picks the payment: 1 means containers, and the 4 counts as jewels
        // like any other value. OfferedMaterial is read on the click, so one dialog serves all
        // five materials.
        var offers = Kit.Row(20,
            Kit.MainButton("ジュエルで購入", () => menu.ShopDetailOpen(menu.OfferedMaterial, 4), "jewel").Sized(260, 60),
            Kit.Button("コンテナと交換", () => menu.ShopDetailOpen(menu.OfferedMaterial, 1), Tone.Teal, "present").Sized(260, 60));
        var held = Kit.Row(6, Kit.Note("資材コンテナの所持数", Anchor.Right).Sized(190, 26), containers.Sized(60, 26));
        // Not placed in any of the returned nodes; it is handed out through the menu's
        // material_dialog, hidden until AddButton shows it.
        var materialDialog = Kit.Modal(Kit.Dialog("資材の追加", 640, 420,
            Kit.Column(14, icon, message.Sized(560, 36), offers.Sized(560, 60), held.Sized(560, 26)),
            Kit.Button("閉じる", () => menu.CloseMaterialDialog())));

        // Two marks are attached here to buttons that the caller built: the bath mark and the sale
        // tag. Both start hidden, until BathRoomCheck and SetJewelSale decide on them.
        menu = new HomeMenu
        {
            scene_home = home,
            usr_rank_text = rank,
            usr_rank_slider = rankBar,
            item_num_text = counts,
            jewel_num_text = jewels,
            bath_mark_obj = bathButton.Node.Add(Kit.Badge().Named("BathMark").Hidden()).Node,
            present_mark_obj = presents,
            EpisodeNewMark = newEpisode.Node,
            JewelSaleMark = shopButton.Node.Add(Kit.Tag("SALE", Tone.Alert).Pin(Anchor.BottomRight, -4, -12, 60, 24).Hidden()).Node,
            MissionButton = missionButton.Node,
            MissionBaloon = missions,
            BeginnerMissionButton = beginner.Node,
            BeginnerMissionMenu = BeginnerMissionLayout.Build(beginner.Node),
            chara_obj = chara,
            CharaName = name,
            CharaHop = new ClipPlayer(hop),
            ether_btn = ether,
            material_dialog = materialDialog.Named("MaterialDialog").Hidden().Node,
            MaterialMessage = message,
            MaterialIcon = icon,
            material_container_num_obj = containers,
            shop_detail_window_obj = shopDetail,
        };

        return (menu.Fill().Holding(Kit.Backdrop("Ui/home_backdrop"), chara, menu.CharaHop), upperMenu.Node, rightMenu, bottomBar.Node);
    }

    /// <summary>
    /// Aligned right, so amounts of different lengths end at the same place before the "+".
    /// </summary>
    private static Label Count() => Kit.LightText(size: TypeSize.Body - 2, align: Anchor.Right).Named("Count");

    /// <summary>
    /// Takes its size from the constants that also size the column's box, so the buttons and the
    /// box change together.
    /// </summary>
    private static Button RightButton(string caption, string glyph, Tone tone, Action onClick) =>
        Kit.Button(caption, onClick, tone, glyph).Sized(RightButtonWidth, RightButtonHeight);

    /// <summary>The jewels go without a caption: their glyph says what they are, and their count needs the room.</summary>
    private static Node Resource(string name, string glyph, Label count, Action onAdd, bool captioned = true) => new Node($"Resource{name}",
        Kit.Glyph(glyph).Pin(Anchor.Left, 2, 0, 26, 26),
        Kit.Text(captioned ? name : "", TypeSize.Small, Anchor.Left, Palette.Cream).Pin(Anchor.Left, 31, 0, 56, 24),
        // Room for a six-figure amount ("100,400") between the caption and the "+".
        count.Fill(captioned ? 35 + TypeSize.Small * name.Length : 35, 0, 32, 0),
        Kit.Pressable(new Image(Tone.Green.Tag).Holding(Kit.Glyph("plus").Fill(5)), onAdd).Named("plus").Pin(Anchor.Right, 3, 0, 28, 28))
            .Sized(182, 33);
}
