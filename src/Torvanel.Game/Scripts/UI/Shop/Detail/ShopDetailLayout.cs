/*
 * Builds the purchase dialog and wires its controls to a ShopDetailWindow. Build makes two pages
 * under one scrim, the purchase page and a notice page, hands their parts to the window component,
 * and only then subscribes the handlers, because these call into the window. Nothing about an
 * offer is known here: ShopDetailWindow.Open fills in the texts, picks the page and the button
 * row, and makes the hidden dialog visible.
 */
namespace Torvanel.Game;

internal static class ShopDetailLayout
{
    /// <summary>
    /// The order matters twice: Build places the first two to the left of the slider and the last
    /// two to the right, and later pairs buttons with steps by position.
    /// </summary>
    private static readonly int[] Steps = [-10, -1, 1, 10];

    /// <summary>Hidden, and as large as its parent.</summary>
    public static ShopDetailWindow Build()
    {
        var (name, icon, held) = (Kit.Text(size: TypeSize.Heading, align: Anchor.Left), Kit.Picture(), Kit.LightText(size: TypeSize.Small));
        var description = Kit.Paragraph(size: TypeSize.Small + 1, color: Palette.SoftInk);
        var goods = Kit.Card(
            Kit.Tile(icon).Pin(Anchor.Left, 14, 0, 112, 112),
            name.Pin(Anchor.TopLeft, 144, 14, 380, 36),
            Kit.Pill(held.Named("Held").Fill(12, 0, 12, 0)).Pin(Anchor.TopRight, 14, 16, 160, 32),
            description.Pin(Anchor.TopLeft, 144, 58, 540, 60));

        var (slider, max) = (Kit.Slider(1, 1), Kit.Note().Named("Max"));
        // The format has one section for positive and one for negative numbers, so 10 reads "+10"
        // and -10 reads "-10".
        var steps = Array.ConvertAll(Steps, step => Kit.Button($"{step:+0;-0}").Sized(74, 50));
        var chooser = Kit.Row(8, steps[0], steps[1], slider.Sized(360, 44), steps[2], steps[3]);

        var (order, orderType, price, priceType) = (Figure("Quantity"), Caption("Goods"), Figure("Price"), Caption("Currency"));
        var sums = Kit.Row(14, Sum(priceType, price), Kit.Glyph("arrow_right").Sized(44, 44), Sum(orderType, order));
        var law = Kit.Note("ジュエルで購入した商品は、返品・交換できません。");

        // One cancel button for each of the three rows and one for the notice page; all four end
        // in CancelButton.
        Button[] cancels = [Kit.Button("キャンセル"), Kit.Button("キャンセル"), Kit.Button("キャンセル"), Kit.MainButton("OK")];
        var (buy, buyJewels) = (Kit.MainButton("購入する"), Kit.MainButton("ジュエル購入", glyph: "jewel").Sized(230, 60));
        var shortage = Kit.MainButton("不足しています");
        shortage.Interactable = false;
        // The rows fill the same space, and ButtonSet later shows just one. Their order must match
        // the sets[0] to sets[2] assignments to BuyButtons, JewelButtons and ShortageButtons
        // below.
        Row[] sets =
            [Kit.Row(40, cancels[0], buy).Fill(), Kit.Row(40, cancels[1], buyJewels).Fill(), Kit.Row(40, cancels[2], shortage).Fill()];

        var body = new Node(
            "Body", goods.AlongTop(140), max.AlongTop(24, 150), chooser.AlongTop(54, 170), sums.AlongTop(88, 234), law.AlongBottom(24));
        var page = Kit.Dialog("購入確認", 760, 492, body, new Node("Buttons", sets).Sized(600, 60));
        var message = Kit.Paragraph(size: TypeSize.Heading, align: Anchor.Center);
        var notice = Kit.Dialog("お知らせ", 600, 290, message, cancels[3]);
        var window = Kit.Scrim(Kit.PopIn(page), Kit.PopIn(notice).Hidden()).Named("ShopDetail").Hidden().With(new ShopDetailWindow
        {
            PurchasePage = page.Node,
            MessagePage = notice.Node,
            MessageText = message,
            NameText = name,
            Icon = icon,
            HeldText = held,
            DescriptionText = description,
            MaxText = max,
            OderSlider = slider,
            OrderText = order,
            PriceText = price,
            OrderTypeText = orderType,
            PriceTypeText = priceType,
            BuyButtons = sets[0].Node,
            JewelButtons = sets[1].Node,
            ShortageButtons = sets[2].Node,
            law_text_obj = law.Node,
        });

        // Each pass has its own step variable, so each handler keeps the step of its own button.
        foreach (var (button, step) in steps.Zip(Steps))
            button.Clicked += () => window.NumberButton(step);

        Array.ForEach(cancels, button => button.Clicked += window.CancelButton);
        slider.Changed += _ => window.SliderValueChange();
        buy.Clicked += window.Purchase;
        buyJewels.Clicked += window.JewelInductionButton;
        return window;
    }

    private static Label Figure(string name) => Kit.Text(size: TypeSize.Title, color: Palette.Gold).Named(name);

    private static Label Caption(string name) => Kit.Text(size: TypeSize.Small + 1, color: Palette.Cream).Named(name);

    /// <summary>
    /// The panel height is the sum of its parts: 10 + 26 for the caption, 42 + 10 for the figure,
    /// 88 in all.
    /// </summary>
    private static Image Sum(Label caption, Label figure) =>
        Kit.DarkPanel(caption.AlongTop(26, 10, 18), figure.AlongBottom(42, 10, 18)).Sized(300, 88);
}
