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
        // The lines keep clear of the corner in which the hint to tap sits.
        var sheet = Kit.Dialog(title, 880, 540, new Node("Sheet", page, text.Fill(130, 346, 130, 0)));
        // The hint sits in the sheet's corner, so that it points at the sheet and at no control behind it, and says what a tap does.
        var hintText = Kit.Note("タップして次へ").Named("TapHint").AlongBottom(22);
        var hint = Kit.Pulsing(new Node("Hint", Kit.Glyph("tap").Pin(Anchor.Top, 0, 0, 44, 44), hintText).Centered(352, -216, 132, 72));
        var plane = Kit.Scrim(sheet, hint).Named("Help").Hidden();
        return new HelpWindow { help_plane = plane.Node, PageImage = page, PageTitle = title, PageText = text, TapHint = hintText }
            .Fill().Holding(plane);
    }
}
