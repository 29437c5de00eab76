/*
 * Lays out a frame with two faces on the same panel, one for jewels and one for an item, and gives
 * their labels and icon to FundFrame. The jewel face starts shown and the item face hidden, and
 * FundFrame switches between them.
 */
namespace Torvanel.Game;

internal static class FundFrameLayout
{
    /// <summary>280×112; it stretches to any width, and down to a height of 84.</summary>
    public static FundFrame Build()
    {
        var total = Kit.LightText(size: TypeSize.Title, align: Anchor.Right);
        var (paid, free) =
            (Kit.LightText(size: TypeSize.Small, align: Anchor.Right), Kit.LightText(size: TypeSize.Small, align: Anchor.Right));
        // The total leaves 36 free at the bottom for the two parts, which stand 12 up and are 24
        // high.
        var jewels = Node.Filling("Jewels",
            new Node("Total", Kit.Glyph("jewel").Pin(Anchor.Left, 0, 0, 48, 48), total.Fill(56, 0, 0, 0)).Fill(16, 8, 20, 36),
            Part("有償", paid, from: 0),
            Part("無償", free, from: 0.5f));

        var icon = Kit.Picture();
        var count = Kit.LightText(size: TypeSize.Title, align: Anchor.Right);
        // The icon ends at 18 + 68 = 86, so the count starts at 96, clear of it.
        var item = Node.Filling("Item", icon.Pin(Anchor.Left, 18, 0, 68, 68), count.Fill(96, 0, 20, 0)).Hidden();
        return Kit.DarkPanel(jewels, item).Named("FundFrame").Sized(280, 112).With(new FundFrame
        {
            JewelTypeFrame = jewels,
            JewelTypeNum_Total = total,
            JewelTypeNum_Paid = paid,
            JewelTypeNum_Free = free,
            ItemTypeFrame = item,
            ItemTypeIcon = icon,
            ItemTypeNum = count,
        });
    }

    /// <summary>
    /// Anchors a part to half the width, from 0 to 0.5 or from 0.5 to 1, so both stretch with the
    /// frame.
    /// </summary>
    private static Node Part(string caption, Label amount, float from) =>
        new Node(caption, Kit.Text(caption, TypeSize.Tiny, Anchor.Left, Palette.Cream).Fill(), amount.Fill(32, 0, 0, 0))
            .Anchored(new(from, 0), new(from + 0.5f, 0), Anchor.Bottom, new(0, 12), new(-20, 24));
}
