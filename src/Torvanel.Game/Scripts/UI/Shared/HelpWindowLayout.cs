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
        // Under the lines, a caption says what a tap does.
        var caption = Kit.Text(size: TypeSize.Tiny, color: Palette.SoftInk).Named("TapCaption");
        var sheet = Kit.Dialog(title, 880, 540, new Node("Sheet", page, text.Fill(16, 346, 16, 24), caption.AlongBottom(22)));
        // The hint to tap on sits in the sheet's corner, so that it points at the sheet and at no control behind it.
        var plane = Kit.Scrim(sheet, Kit.Pulsing(Kit.Glyph("tap").Centered(390, -222, 56, 56))).Named("Help").Hidden();
        return new HelpWindow { help_plane = plane.Node, PageImage = page, PageTitle = title, PageText = text, TapCaption = caption }
            .Fill().Holding(plane);
    }
}
