namespace Torvanel.Game;

public static partial class Kit
{
    private const float WindowMargin = 24;
    private const float HeaderHeight = 72;
    private const float FooterHeight = 60;

    /// <summary>Parchment. Like every panel, it stops the pointer.</summary>
    public static Image Panel(params IElement[] children) => Surface("Panel", Skins.Panel, children);

    public static Image DarkPanel(params IElement[] children) => Surface("DarkPanel", Skins.DarkPanel, children);

    public static Image Card(params IElement[] children) => Surface("Card", Skins.Card, children);

    public static Image Well(params IElement[] children) => Surface("Well", Skins.Well, children);

    public static Image Pill(params IElement[] children) => Surface("Pill", Skins.Pill, children);

    public static Image Divider() => new Image(Skins.Divider).Named("Divider").Sized(400, 10);

    /// <summary>Darkens and blocks the whole of its parent.</summary>
    public static Image Scrim(params IElement[] children) =>
        new Image { Color = Palette.Scrim, TakesHits = true }.Named("Scrim").Fill().Holding(children);

    /// <summary>Blocks the whole of its parent, unseen.</summary>
    public static Image Blocker() => new Image { Color = Color.Clear, TakesHits = true }.Named("Blocker").Fill();

    /// <summary>A picture that keeps its shape, and is blank until it gets a sprite.</summary>
    public static Image Picture(Sprite? sprite = null) => new(sprite) { KeepAspect = true, BlankWithoutSprite = true };

    /// <summary>One of the built-in symbols under "Ui/".</summary>
    public static Image Glyph(string name) => Glyph(GlyphSprite(name));

    public static Image Glyph(Sprite sprite) => Picture(sprite).Named("Glyph").Sized(36, 36);

    public static Sprite GlyphSprite(string name) => BuiltInAssets.Sprite($"Ui/{name}");

    /// <summary>A built-in picture over the whole of its parent.</summary>
    public static Image Backdrop(string path) => new Image(BuiltInAssets.Sprite(path)).Named("Backdrop").Fill();

    /// <summary>An icon on a framed square.</summary>
    public static Image Tile(IElement icon, Tone? tone = null) =>
        new Image((tone ?? Tone.Gold).Tile) { TakesHits = true }.Named("Tile").Sized(80, 80).Holding(icon.Fill(7));

    /// <summary>A panel with a title, a back button, a body and perhaps a row of buttons. It fills its parent unless placed.</summary>
    public static Image Window(string title, Action? onBack, IElement body, params IElement[] footer) =>
        Window(LightText(title, TypeSize.Heading), onBack is null ? null : BackButton(onBack), body, footer);

    public static Image Window(Label title, Button? back, IElement body, params IElement[] footer)
    {
        var window = Framed(body, HeaderHeight, footer).Named("Window").Fill(12).Holding(Ribbon(title).Pin(Anchor.Top, 0, 16, 380, 46));
        return back is null ? window : window.Holding(back.Pin(Anchor.TopLeft, WindowMargin, 16, 124, 48));
    }

    /// <summary>A centred panel with its title on the top edge and its buttons along the bottom. Put it in a <see cref="Modal"/>.</summary>
    public static Image Dialog(Label title, float width, float height, IElement body, params IElement[] buttons) =>
        Framed(body, top: 44, buttons).Named("Dialog").Centered(0, -8, width, height)
            .Holding(Ribbon(title).Pin(Anchor.Top, 0, -20, Math.Min(width - 96, 440), 50));

    public static Image Dialog(string title, float width, float height, IElement body, params IElement[] buttons) =>
        Dialog(LightText(title, TypeSize.Heading), width, height, body, buttons);

    /// <summary>A scrim on which <paramref name="panel"/> pops up each time it is shown.</summary>
    public static Image Modal(IElement panel) => Scrim(PopIn(panel)).Named("Modal");

    public static T PopIn<T>(T element) where T : IElement =>
        element.Also(new Flourish(new Clip("Pop", 0.18f).Scale(element, (0, 0.9f), (0.18f, 1, Ease.Back))));

    /// <summary>Makes the element swell and shrink, to ask for a tap.</summary>
    public static T Pulsing<T>(T element) where T : IElement =>
        element.Also(
            new Flourish(new Clip("Pulse", 1.2f, loop: true).Scale(element, (0, 1), (0.6f, 1.1f, Ease.InOut), (1.2f, 1, Ease.InOut))));

    /// <summary>A pill with a tapping hand and <paramref name="text"/>, swelling to ask for a tap that goes on.</summary>
    public static Image TapPrompt(string text) => TapPrompt(LightText(text, TypeSize.Heading));

    /// <summary>A tap prompt whose words the caller changes, as when the last tap closes rather than goes on.</summary>
    public static Image TapPrompt(Label text) =>
        Pulsing(Pill(Glyph("tap").Pin(Anchor.Left, 14, 0, 40, 40), text.Fill(56, 0, 16, 0)));

    public static T Spinning<T>(T element, float secondsATurn) where T : IElement =>
        element.Also(new Flourish(new Clip("Spin", secondsATurn, loop: true).Rotation(element, (0, 0), (secondsATurn, -360))));

    private static Image Surface(string name, Sprite skin, IElement[] children) =>
        new Image(skin) { TakesHits = true }.Named(name).Sized(skin.Size.X, skin.Size.Y).Holding(children);

    private static Image Framed(IElement body, float top, IElement[] footer)
    {
        var panel = Panel(body.Fill(WindowMargin, top, WindowMargin, footer.Length > 0 ? FooterHeight + 34 : WindowMargin));
        return footer.Length > 0 ? panel.Holding(Row(28, footer).Named("Footer").AlongBottom(FooterHeight, 22, WindowMargin)) : panel;
    }
}
