namespace Torvanel.Game;

internal static class LawWindowLayout
{
    /// <summary>Hidden, and as large as its parent. Without <paramref name="onOk"/> its OK button hides it.</summary>
    public static LawWindow Build(Action? onOk = null)
    {
        var (title, text) = (Kit.LightText(size: TypeSize.Heading), Kit.Paragraph(size: TypeSize.Body - 2));
        var scroll = Kit.ScrollText(text);
        var ok = Kit.MainButton("OK");
        var window = Kit.Modal(Kit.Dialog(title, 900, 560, Kit.InWell(scroll), ok)).Named("LawWindow").Hidden()
            .With(new LawWindow { mainTextScrollRect = scroll, titleText = title, mainText = text });
        ok.Clicked += onOk ?? window.ButtonEvent_Ok;
        return window;
    }
}
