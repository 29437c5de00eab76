namespace Torvanel.Game;

internal static class HelpWindowLayout
{
    /// <summary>As large as its parent; it must stay shown, since it watches for the press itself.</summary>
    public static HelpWindow Build()
    {
        var page = Kit.Picture().Named("HelpPage").Fill(16);
        var plane = Kit.Scrim(page, Kit.Pulsing(Kit.Glyph("tap").Centered(500, -264, 64, 64))).Named("Help").Hidden();
        return new HelpWindow { help_plane = plane.Node, PageImage = page }.Fill().Holding(plane);
    }
}
