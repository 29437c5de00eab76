/*
 * Builds the node trees of three kinds of shop cell and loads pictures into them. Offer,
 * StoredItem and Product each create their parts, arrange them in a card and attach a cell
 * component that refers to those parts. The texts and sprites of the goods are not set here, and
 * marks that suit only some goods start hidden. Load is separate from building: it puts a sprite
 * on a picture that is already in place, and FundsDisplay uses it too.
 */
namespace Torvanel.Game;

internal static class ShopCellLayout
{
    private const float PriceOutline = 2;
    private const float HeldOutline = 1.5f;

    public static OfferCell Offer()
    {
        var (picture, currency) = (Kit.Picture(), Kit.Picture());
        var name = Kit.Text(align: Anchor.Left).Named("Name");
        var held = Kit.Note(align: Anchor.Left).Also(new MultiOutline(Palette.Paper, HeldOutline));
        var price = Kit.LightText(size: TypeSize.Body + 2, align: Anchor.Right).Named("Price").Also(new MultiOutline(Palette.Ink, PriceOutline));
        var remaining = Kit.OutlinedText(size: TypeSize.Small);
        var remainingTag = Kit.Tag(remaining, Tone.Teal).Pin(Anchor.BottomLeft, 126, 14, 104, 28);
        var paidOnly = Kit.Tag("有償限定", Tone.Violet).Pin(Anchor.TopRight, 6, -24, 84, 24).Hidden();
        var notOwned = Kit.Tag("未所持", Tone.Grey).Pin(Anchor.Bottom, 0, 4, 80, 26).Hidden();
        var pricePlate = Kit.Pill(currency.Pin(Anchor.Left, 6, 0, 38, 38), price.Fill(46, 0, 18, 2), paidOnly)
            .Pin(Anchor.BottomRight, 12, 12, 170, 40);
        // Contents carries a Group and leaves out extra, its sibling in the card, so whatever is
        // applied to the Contents node does not reach what sits in ExtraSlot.
        var contents = Node.Filling("Contents",
            Kit.Tile(picture).Pin(Anchor.Left, 12, 0, 100, 100).Holding(notOwned),
            name.Pin(Anchor.TopLeft, 126, 12, 262, 32), held.Pin(Anchor.TopLeft, 126, 46, 190, 24),
            remainingTag, pricePlate).With(new Group());
        var extra = new Node("Extra").Pin(Anchor.TopRight, 8, 6, 44, 44);
        var button = Kit.Pressable(Kit.Card(contents, extra));
        return button.With(new OfferCell
        {
            Button = button,
            Contents = contents,
            Picture = picture,
            Name = name,
            Remaining = remaining,
            RemainingTag = remainingTag.Node,
            Currency = currency,
            Price = price,
            PaidOnlyMark = paidOnly.Node,
            Held = held,
            NotOwnedMark = notOwned.Node,
            ExtraSlot = extra,
        });
    }

    public static StoredItemCell StoredItem()
    {
        var (picture, name, count) = (Kit.Picture(), Kit.Text(size: TypeSize.Small), Kit.LightText(size: TypeSize.Body - 2));
        var button = Kit.Pressable(Kit.Card(
            Kit.Tile(picture).Pin(Anchor.Top, 0, 10, 96, 96), name.AlongTop(24, 108, 8),
            Kit.Pill(count.Fill(10, 0, 10, 1)).AlongBottom(28, 11, 14)));
        return button.With(new StoredItemCell { Button = button, Picture = picture, Name = name, Count = count });
    }

    public static ProductCell Product()
    {
        var (title, picture) = (Kit.Text(), Kit.Picture());
        var (first, second) = (Kit.Text(size: TypeSize.Small), Kit.Text(size: TypeSize.Small, color: Palette.Accent));
        var period = Kit.LightText(size: TypeSize.Tiny);
        // The label sits inside the plate, so setting Period shows nothing until PeriodPlate is
        // activated.
        var periodPlate = new Image(Skins.Smoke).AlongBottom(26, 120, 14).Holding(period.Fill(4, 0, 4, 0)).Hidden();
        var salePrice = Kit.OutlinedText(size: TypeSize.Heading - 2, outline: Tone.Main.Shadow);
        var left = Kit.OutlinedText(size: TypeSize.Tiny);
        var former = Kit.Text(size: TypeSize.Tiny).Holding(new Image { Color = Palette.Alert }.Centered(0, -1, 64, 2));
        // These three start hidden and go into SaleParts along with the SALE mark, so a label
        // added to this array reaches SaleParts without further wiring.
        IElement[] saleLabels =
        [
            former.Pin(Anchor.Left, 8, 2, 68, 24).Hidden(),
            salePrice.Fill(76, 0, 10, Skins.Lip).Hidden(),
            Kit.Tag(left, Tone.Teal).Pin(Anchor.BottomRight, -6, -10, 76, 22).Hidden(),
        ];
        // The button's own caption becomes RegularPrice, which relies on MainButton creating a
        // caption even though no text is given here.
        var buy = Kit.MainButton("").Named("Buy").AlongBottom(54, 12, 12).Holding(saleLabels);
        var information = Kit.IconButton("info").Pin(Anchor.TopRight, 8, 42, 42, 42);
        var mark = Kit.Pulsing(Kit.Tag("SALE", Tone.Alert).Centered(-66, 92, 68, 28).Rotated(12)).Hidden();
        var glow = new RawImage(Lights.Glow) { Color = Palette.Gold }.Pin(Anchor.Top, 0, 26, 200, 170);
        // Heights stack up from the lower edge: the button ends at 12 + 54 = 66, the second line
        // runs from 74 to 96, the first from 96 to 118, and the period plate begins at 120. Making
        // one taller means moving those above it.
        var card = Kit.Card(
            glow, picture.Pin(Anchor.Top, 0, 40, 180, 140), title.AlongTop(30, 10, 10), periodPlate,
            first.AlongBottom(22, 96, 10), second.AlongBottom(22, 74, 10), buy, information, mark);
        return card.With(new ProductCell
        {
            Background = card,
            Title = title,
            Picture = picture,
            FirstLine = first,
            SecondLine = second,
            Period = period,
            PeriodPlate = periodPlate.Node,
            BuyButton = buy,
            RegularPrice = buy.Caption!,
            SalePrice = salePrice,
            FormerPrice = former,
            SalesLeft = left,
            InformationButton = information,
            SaleParts = [mark.Node, .. saleLabels.Select(label => label.Node)],
        });
    }

    /// <summary><paramref name="arrived"/> runs once, also without an address, on a failed load or for a lost cell.</summary>
    public static void Load(Image picture, string? address, Action? arrived = null)
    {
        // Without an address the picture is left as it is and the callback runs before Load
        // returns, so the caller must have its own state ready first.
        if (address is null)
        {
            arrived?.Invoke();
            return;
        }

        var loader = AssetLoaderModule.Instance;
        // The sprite is looked up by the same address and slot that were requested, so the two
        // SCENE arguments must stay equal.
        loader.LoadRequest(address, _ =>
        {
            picture.Sprite = loader.GetSpriteAsset(address, AssetLoaderModule.Slot.SCENE);
            arrived?.Invoke();
        }, AssetLoaderModule.Slot.SCENE);
    }
}
