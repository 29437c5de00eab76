namespace Torvanel.Game;

internal static class ItemIconLayout
{
    public static ItemIcon Build(float size = 80)
    {
        var icon = Kit.Picture();
        var count = Kit.OutlinedText(size: size < 72 ? TypeSize.Small : TypeSize.Body, align: Anchor.Right);
        var extraTitle = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Alert.Shadow);
        // On the tile, not astride its edge: the tag blinks, and half over the frame it read as if it lay behind it.
        var tag = Kit.Tag(extraTitle, Tone.Alert).AlongTop(22, offset: 3, sides: 3);
        var extraValue = Kit.OutlinedText(size: TypeSize.Small, align: Anchor.Left, color: Palette.Gold);
        var tile = Kit.Tile(icon).Named("ItemIcon").Sized(size, size)
            .Holding(count.AlongBottom(24, 2, 6), extraValue.AlongTop(22, 12, 5), tag);
        var cell = tile.With(new ItemIcon
        {
            icon = icon,
            value = count,
            extraTitleObjGroup = tag.With(new Group()),
            extraTitleText = extraTitle,
            extraValueText = extraValue,
        });

        Kit.Pressable(tile, cell.Event_Click);
        return cell;
    }
}
