/*
 * Builds the node tree of the build menu and connects its buttons. Build creates the fixed parts
 * once and passes them to ArchMenu, along with Card as a factory; ArchMenu then calls Card for
 * each kind whenever it fills a tab, and ArchMenuItem.Show puts the content in. Positions are
 * absolute, so the tabs, the cards and the well behind them have to be moved together.
 */
namespace Torvanel.Game;

// Laid out in screen units: the tutorial points at the tabs and the cards.
internal static class ArchMenuLayout
{
    private const int CardsARow = 4;

    /// <summary>
    /// In the order of ArchMenuType, because a tab's index is cast to it and also picks the button
    /// that ArchMenu disables.
    /// </summary>
    private static readonly string[] TabNames = ["生産", "備蓄", "補助", "施設"];

    public static ArchMenu Build(HomeFrame home)
    {
        var tabs = TabNames.Select((name, index) => OnTab(Kit.Tab(name), index)).ToArray();
        // Takes the place after the last real tab, x 570, and stays out of tabs, so it gets no
        // click handler.
        var closedTab = OnTab(new Image(Tone.Grey.Tab), tabs.Length).Holding(Kit.Glyph("lock").Centered(0, 0, 24, 24));
        var cards = Node.Filling("Cards");
        var previous = Kit.IconButton("arrow_up").At(1014, 300, 64, 64);
        var next = Kit.IconButton("arrow_down").At(1014, 176, 64, 64);
        var pageNumber = Kit.Text(size: TypeSize.Heading).Named("Page").At(996, 250, 100, 40);
        var pages = Node.Filling("Pages", previous, pageNumber, next);
        var back = Kit.BackButton().At(984, 62, 124, 48);

        var menu = Node.Filling(
            "BuildMenu",
            Kit.Panel().InWindowArea(),
            Kit.Well().At(160, 68, 814, 517),
            Kit.Ribbon("何を建てる？").At(700, 586, 274, 36),
            Kit.Glyph("tower").At(996, 440, 100, 100))
            .Holding(tabs).Holding(closedTab, cards, pages, back)
            .With(new ArchMenu
            {
                Home = home.Scene,
                content_obj = cards,
                arch_item_obj = Card,
                page_set_obj = pages,
                PageNumber = pageNumber,
                PreviousPage = previous,
                NextPage = next,
                tab = tabs,
            });

        back.Clicked += menu.BackButton;
        previous.Clicked += () => menu.TurnPage(-1);
        next.Clicked += () => menu.TurnPage(1);
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += () => menu.ChangeTab((ArchMenuType)index);

        return menu;
    }

    /// <summary>
    /// A step of 101 leaves 5 units between tabs 96 wide: index 2 sits at x 368.
    /// </summary>
    private static T OnTab<T>(T element, int index) where T : IElement => element.At(166 + 101 * index, 585, 96, 38);

    internal static ArchMenuItem Card(int place)
    {
        var name = Kit.Text().Named("Name").AlongTop(30, 6, 8);
        // A floor keeps within 116 units of its picture's middle, which puts it inside the tile's rim; the empty sky above its
        // roof may reach beyond the tile's top.
        var icon = new Node("Icon").Centered(0, 12, 168, 84);
        // The lines run from the top down, at y 70, 41 and 12.
        var materials = Enumerable.Range(0, 3)
            .Select(line => MaterialLine.Build(Palette.Ink, TypeSize.Small).At(14, 70 - 29 * line, 143, 28)).ToArray();
        var costs = Node.Filling("Costs", materials);

        // The reason takes the place of the costs, which do not matter while the kind cannot be built.
        var message = Kit.Paragraph(size: TypeSize.Small, align: Anchor.Center, color: Palette.Cream).Fill(8, 6, 8, 6);
        var notice = Node.Filling("Locked",
            new Image(Skins.Smoke).At(9, 102, 153, 94).Holding(Kit.Glyph("lock").Centered(0, 0, 52, 52)),
            Kit.DarkPanel(message).At(9, 10, 153, 86));
        // Place 5 is column 1 of row 1, so the card lands at x 383, y 87. Two rows hold eight
        // cards; place 8 would fall at y -161, so a longer list needs another page.
        var button = Kit.Pressable(new Image(Skins.Card))
            .At(184 + 199 * (place % CardsARow), 335 - 248 * (place / CardsARow), 171, 234)
            .Holding(new Image(Tone.Sky.Tile).At(9, 102, 153, 94).Holding(icon), name, costs, notice);

        return button.With(new ArchMenuItem
        {
            Button = button,
            Name = name,
            IconPlace = icon,
            Materials = materials,
            Costs = costs,
            LockNotice = notice,
            LockMessage = message,
        });
    }
}
