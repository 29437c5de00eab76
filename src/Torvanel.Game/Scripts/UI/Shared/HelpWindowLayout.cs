namespace Torvanel.Game;

internal static class HelpWindowLayout
{
    /// <summary>As large as its parent; it must stay shown, since it watches for the press itself.</summary>
    public static HelpWindow Build()
    {
        var page = Kit.Picture().Named("HelpPage").AlongTop(340);
        var title = Kit.LightText(size: TypeSize.Heading);
        var text = Kit.Paragraph(align: Anchor.Center);
        text.FitsContent = false;
        // Beneath the lines, in the sheet's corner, a hint says what a tap does; it points at the sheet and at no control behind it.
        var hintText = Kit.Note("タップして次へ", Anchor.Right).Named("TapHint").Pin(Anchor.Right, 0, 0, 132, 24);
        var hint = Kit.Pulsing(new Node("Hint", Kit.Glyph("tap").Pin(Anchor.Right, 136, 0, 32, 32), hintText).Pin(Anchor.BottomRight, 0, 0, 170, 32));
        var sheet = Kit.Dialog(title, 880, 580, new Node("Sheet", page, text.Fill(16, 346, 16, 34), hint));
        var plane = Kit.Scrim(sheet).Named("Help").Hidden();
        return new HelpWindow { help_plane = plane.Node, PageImage = page, PageTitle = title, PageText = text, TapHint = hintText }
            .Fill().Holding(plane);
    }
}
