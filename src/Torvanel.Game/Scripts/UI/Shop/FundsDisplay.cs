/*
 * Rebuilds a row of currency pills on each call to Show, dropping the old ones first; currencies
 * beyond the third are ignored.
 */
namespace Torvanel.Game;

/// <summary>What the player holds of the currencies of a shop page: up to three, side by side.</summary>
public sealed class FundsDisplay : Component
{
    private const int MaxCurrencies = 3;
    private const float Gap = 4;

    public static FundsDisplay Build() => new Row(Gap) { Align = Anchor.Right }.Named("Funds").With(new FundsDisplay());

    public void Show(params (string? IconAddress, string Text)[] currencies)
    {
        Node.DestroyChildren();
        var count = Math.Min(currencies.Length, MaxCurrencies);
        foreach (var (address, text) in currencies.Take(count))
        {
            var icon = Kit.Picture().Pin(Anchor.Left, 2, 0, 32, 32);
            var amount = Kit.LightText(text, TypeSize.Body - 2, Anchor.Right).Fill(36, 0, 12, 1);
            // The pills share the row's width less the gaps: at a width of 300, three get (300 -
            // 8) / 3, about 97 each, and one gets all 300. With no currencies the loop never runs,
            // so nothing is divided by 0.
            Node.Add(Kit.Pill(icon, amount).Sized((Node.Width - Gap * (count - 1)) / count, 36));
            ShopCellLayout.Load(icon, address);
        }
    }
}
