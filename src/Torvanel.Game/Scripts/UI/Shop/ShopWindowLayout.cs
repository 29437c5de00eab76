/*
 * Assembles the shop window from Kit controls and connects it to its surroundings. AddTo and
 * JewelStore both go through Build, which creates the panel, tabs, list, law buttons and overlays
 * and leaves it to the caller to place the window and the overlays. AddTo puts them into the home
 * screen with a detail window and handlers that go through the home scene, while JewelStore wraps
 * them in a module that has neither. PlaceFrame is used later, when ShopWindow sets up a page and
 * knows which rows are showing.
 */
namespace Torvanel.Game;

internal static class ShopWindowLayout
{
    private const float TabHeight = 46;
    /// <summary>
    /// Also the height of each law button, so the strip PlaceFrame keeps free matches the row that
    /// fills it.
    /// </summary>
    private const float LawRowHeight = 40;

    /// <param name="preview">Where an offered kenki is shown.</param>
    public static (ShopWindow Window, ShopMenuWindow Menu) AddTo(HomeFrame home, CharacterPreviewMenu preview)
    {
        var detail = home.home_menu.shop_detail_window_obj;
        // Each handler asks for the scene when clicked, because the home scene is made after its
        // windows. They replace the plain page turn that Build would otherwise give the tabs.
        Action[] tabs =
        [
            () => home.Scene().ShopWindowTab01Button(), () => home.Scene().ShopWindowTab02Button(),
            () => home.Scene().ShopWindowTab03Button(), () => home.Scene().ShopWindowTab04Button(),
            () => home.Scene().ShopWindowTab05Button(), () => home.Scene().ShopWindowTab06Button(),
        ];
        // These run besides the cell's own click handler, and their index is the place in the
        // list, not an offer's id.
        Action[] buys =
        [
            () => home.Scene().ShopWindowBuy01Button(), () => home.Scene().ShopWindowBuy02Button(),
            () => home.Scene().ShopWindowBuy03Button(), () => home.Scene().ShopWindowBuy04Button(),
            () => home.Scene().ShopWindowBuy05Button(), () => home.Scene().ShopWindowBuy06Button(),
            () => home.Scene().ShopWindowBuy07Button(),
        ];
        var (window, overlays) = Build(Kit.BackButton(() => home.Scene().ShopWindowBackButton()), detail, tabs, buys);
        var added = (home.AddWindow(window.InWindowArea()), home.AddWindow(ShopMenuLayout.Build(window).InWindowArea()));
        home.DialogLayer.Holding([.. overlays, detail]);
        detail.Purchased += home.home_menu.BottomViewSet;
        window.PreviewRequested += id => preview.Open(id);
        window.JewelsBought += () => home.Scene().JewelsBought();
        return added;
    }

    /// <summary>The jewel store of the modules scene, for screens that have no home scene under them.</summary>
    public static JewelSellMenuModule JewelStore()
    {
        var close = Kit.Button("閉じる", glyph: "close");
        var (window, overlays) = Build(close, detail: null);
        // Wired here because Build needs the button before the window exists.
        close.Clicked += window.ButtonEvent_Close;
        // The store can be open with no home scene, and then the event has no effect.
        window.JewelsBought += () => SceneHome.Current?.JewelsBought();

        // The scrim lies inside the window and is wider than the screen, so both come and go together.
        window.Centered(0, 0, 1000, 594).Named("JewelStore").Hidden().Node.Add(Kit.Scrim().Fill(-100)).Node.MoveToFirst();
        return new JewelSellMenuModule { shopWindow = window }.Fill().OnLayer(Layers.JewelStore).Holding([window, .. overlays]);
    }

    /// <summary>
    /// Under tabs the margin is 44, 2 less than their height, so the frame overlaps the tab row
    /// slightly. ShopWindow calls this for each page because the rows shown differ.
    /// </summary>
    public static void PlaceFrame(Node frame, bool underTabs, bool aboveLawButtons) =>
        frame.Fill(0, underTabs ? TabHeight - 2 : 0, 0, aboveLawButtons ? LawRowHeight : 0);

    /// <returns>The window, and what lies over the whole screen on its behalf.</returns>
    /// <param name="tabHandlers">What each tab does; by default it only turns the window's page.</param>
    /// <param name="buyHandlers">What the buy buttons of the first listed offers do besides.</param>
    private static (ShopWindow Window, IElement[] Overlays) Build(
        Button back, ShopDetailWindow? detail, Action[]? tabHandlers = null, Action[]? buyHandlers = null)
    {
        var (title, funds) = (Kit.LightText(size: TypeSize.Heading), FundsDisplay.Build());
        var (law, age) = (LawWindowLayout.Build(), AgeCheckLayout.Build());
        // Built hidden and without captions; WindowSettings shows and names as many as the page
        // has.
        var tabs = Enumerable.Range(1, ShopPage.MaxTabs).Select(number => Kit.Tab("").Named($"Tab{number}").Hidden()).ToArray();
        // A starting size; SetContents sets the page's own cell size each time it fills the grid.
        var list = Kit.ScrollGrid(ShopPage.OfferCellSize.X, ShopPage.OfferCellSize.Y).Named("ShopList");
        var empty = Kit.EmptyNote("shop", "").Fill().Hidden();
        var frame = Kit.InWell(list).Holding(empty).Fill();
        // The jewel store's notice stands beside the second one; the other pages show the first alone.
        Button[] lawButtons =
        [
            LawButton("特定商取引法の表記", law.ButtonEvent_OpenTokusyouhou), LawButton("特定商取引法の表記", law.ButtonEvent_OpenTokusyouhou),
            LawButton("資金決済法の表記", law.ButtonEvent_OpenSikinkessaihou),
        ];
        var body = new Node("Body",
            new Row(4) { Align = Anchor.Left }.Holding(tabs).AlongTop(TabHeight, sides: 14),
            frame,
            new Row(10) { Align = Anchor.Right }.Holding(lawButtons).AlongBottom(LawRowHeight, -6));
        var panel = Kit.Window(title, back, body).Fill().Holding(funds.Pin(Anchor.TopRight, 24, 22, 276, 36));

        var (message, information) = (Kit.Paragraph(size: TypeSize.Body + 2, align: Anchor.Center), Kit.Paragraph());
        var (ok, informationBack) = (Kit.MainButton("OK"), Kit.Button("閉じる"));
        var black = Kit.Scrim().Named("PurchaseCover").Hidden();
        var subWindow = Kit.Modal(Kit.Dialog("ジュエル購入", 600, 280, message, ok)).Named("StoreMessage").Hidden();
        var informationPanel =
            Kit.Modal(Kit.Dialog("定期便のご案内", 800, 460, Kit.InWell(Kit.ScrollText(information)), informationBack)).Hidden();
        // The law buttons go in by index, so their order above must stay: left notice, right
        // notice, then the payment one.
        var window = new ShopWindow
        {
            Title = title,
            Tabs = tabs,
            List = list,
            Frame = frame.Node,
            PossessionFrame = funds,
            noitem_text_obj = empty.Node,
            NoItemText = empty.Node.FindAll<Label>().Single(),
            lawButton_TokusyouHou_L = lawButtons[0].Node,
            lawButton_TokusyouHou_R = lawButtons[1].Node,
            lawButton_SikinKessaiHou = lawButtons[2].Node,
            ShopDetailWindow = detail,
            REF_AgeCheckDialog = age,
            Black = black.Node,
            sub_window = subWindow.Node,
            SubWindowText = message,
            SubWindowOk = ok.Node,
            subscription_information_obj = informationPanel.Node,
            subscription_information_text = information,
            BuyButtonHandlers = buyHandlers ?? [],
        }.Holding(panel);

        // ElementAtOrDefault gives null where no handler was passed, and the tab then turns the
        // page itself. Tab numbers start at 1, so index 2 calls ButtonEvent_Tab(3).
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += tabHandlers?.ElementAtOrDefault(index) ?? (() => window.ButtonEvent_Tab(index + 1));

        ok.Clicked += window.SubWindowClose;
        informationBack.Clicked += window.SubscriptionInformationBackButton;
        return (window, [informationPanel, law, age, black, subWindow]);
    }

    private static Button LawButton(string caption, Action onClick)
    {
        var button = Kit.Button(caption, onClick).Sized(196, LawRowHeight);
        button.Caption!.FontSize = TypeSize.Small;
        return button;
    }
}
