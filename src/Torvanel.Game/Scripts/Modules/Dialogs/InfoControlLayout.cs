/*
 * Builds the two displays of InfoControlModule, a full-screen picture page and a window with a
 * button, and connects them to it. Both start from the same module, which holds them as children
 * and switches their roots on and off, so it must not sit inside either one. The whole full-screen
 * page is a button that leads to ButtonEvent_TapScreen, while the window moves on only through its
 * own button.
 */
namespace Torvanel.Game;

internal static class InfoControlLayout
{
    public static InfoControlModule Build()
    {
        var picture = Kit.Picture().Named("InfoPicture");
        var loading = Kit.Spinning(Kit.Glyph("gear").Sized(72, 72), secondsATurn: 2);
        var error = Kit.Column(12, Kit.Glyph("warning").Sized(96, 96), Kit.LightText("画像を読み込めませんでした").Sized(400, 30));
        var tapMark = Kit.Glyph("tap").Pin(Anchor.BottomRight, 24, 20, 72, 72);
        var fullScreen = Kit.Scrim(picture, loading, error, tapMark).Named("InfoPage").With(new Button { Tones = false });

        var title = Kit.Text(size: TypeSize.Heading + 2);
        var message = Kit.Paragraph();
        var scroll = Kit.ScrollText(message);
        // The text well starts at 52, which leaves 8 below the title strip of 44.
        var textPage = Node.Filling("InfoText", title.AlongTop(44), Kit.InWell(scroll).Fill(0, 52, 0, 0));
        var windowPicture = Kit.Picture().Named("InfoPicture").Fill();
        var next = Kit.MainButton("次へ");
        var heading = Kit.LightText("お知らせ", TypeSize.Heading);
        // The picture and the text page fill the same node, and ShowWindowPage activates the text
        // page only when there is no picture.
        var window = Kit.Modal(Kit.Dialog(heading, 880, 560, new Node("Page", windowPicture, textPage), next)).Named("InfoWindow");

        var module = new InfoControlModule
        {
            fullScreenModeRoot = fullScreen.Node,
            fullScreenModeImage = picture,
            fullScreenModeLoadingSymbol = loading.Node,
            fullScreenModeErrorSymbol = error.Node,
            fullScreenModeTapSymbol = tapMark,
            windowModeRoot = window.Node,
            windowModeImage = windowPicture,
            windowModeTextTypeRoot = textPage,
            windowModeTitle = title,
            windowModeMessage = message,
            windowModeScrollRect = scroll,
            windowModeHeading = heading,
            windowModeButtonCaption = next.Caption!,
        };

        fullScreen.Clicked += module.ButtonEvent_TapScreen;
        next.Clicked += module.ButtonEvent_TapButton;
        return module.Fill().OnLayer(Layers.InfoOverlay).Holding(fullScreen, window);
    }
}
