namespace Torvanel.Game;

internal static class HelpWindowLayout
{
    /// <summary>As large as its parent; it must stay shown, since it watches for the press itself.</summary>
    public static HelpWindow Build()
    {
        var page = Kit.Picture().Named("HelpPage").AlongTop(340);
        var title = Kit.LightText(size: TypeSize.Heading);
        var text = Kit.Paragraph(align: Anchor.Center).Named("HelpText");
        text.FitsContent = false;
        // The prompt to tap sits in the sheet's corner under the lines, so that it points at the sheet and at no control behind it.
        var cue = Kit.LightText(size: TypeSize.Body).Named("HelpCue");
        var prompt = Kit.TapPrompt(cue).Pin(Anchor.BottomRight, -6, -16, 236, 34);
        var sheet = Kit.Dialog(title, 880, 540, new Node("Sheet", page, text.Fill(16, 344, 16, 30), prompt));
        var plane = Kit.Scrim(sheet).Named("Help").Hidden();
        return new HelpWindow { help_plane = plane.Node, PageImage = page, PageTitle = title, PageText = text, PageCue = cue }
            .Fill().Holding(plane);
    }
}
