/*
 * Builds the store sheet, hidden, and hands its two labels to the StoreSheet component, which
 * fills them when it asks. Either button ends in Close with the player's choice.
 */
namespace Torvanel.Game;

internal static class StoreSheetLayout
{
    public static StoreSheet Build()
    {
        // Made ahead of the card, because the card and the component must hold the same labels.
        var (name, price) = (Kit.Text(size: TypeSize.Heading, align: Anchor.Left), Kit.Text(size: TypeSize.Title, align: Anchor.Right));
        var (cancel, buy) = (Kit.Button("やめる"), Kit.Button("購入", tone: Tone.Green));
        var order = Kit.Card(
            Kit.Glyph("jewel").Pin(Anchor.Left, 18, 0, 68, 68), name.Fill(100, 0, 200, 0), price.Pin(Anchor.Right, 24, 0, 170, 60));
        var notice = Kit.Text("これは体験用のストアです。\n実際のお金は請求されません。", color: Palette.Gold);
        var panel = Kit.DarkPanel(
            Kit.Row(10, Kit.Glyph("shop"), Kit.LightText("ローカルストア", TypeSize.Heading).Sized(180, 36)).AlongTop(40, 22),
            order.AlongTop(100, 76, 32),
            notice.AlongTop(64, 190),
            Kit.Row(32, cancel, buy).AlongBottom(60, 28)).Centered(0, 0, 680, 360);
        var sheet = Kit.Modal(panel).Named("StoreSheet").OnLayer(Layers.StoreSheet).Hidden()
            .With(new StoreSheet { ProductName = name, Price = price });
        // Attached last, since the handlers need the finished sheet.
        cancel.Clicked += () => sheet.Close(buy: false);
        buy.Clicked += () => sheet.Close(buy: true);
        return sheet;
    }
}
