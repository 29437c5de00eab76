namespace Torvanel.Game;

/// <summary>The pieces that screens are built of. Each comes with a sensible size and is placed with <see cref="Placement"/>.</summary>
public static partial class Kit
{
    /// <summary>One line of ink, for paper. Like all one-line texts it narrows rather than stick out of its node.</summary>
    public static Label Text(string text = "", float size = TypeSize.Body, Vector2? align = null, Color? color = null) =>
        new(text) { FontSize = size, Bold = true, Color = color ?? Palette.Ink, Align = align ?? Anchor.Center, Squeeze = true };

    /// <summary>A quiet caption, for paper.</summary>
    public static Label Note(string text = "", Vector2? align = null) => Text(text, TypeSize.Small, align, Palette.SoftInk);

    /// <summary>One white line, for navy.</summary>
    public static Label LightText(string text = "", float size = TypeSize.Body, Vector2? align = null) =>
        Text(text, size, align, Color.White);

    /// <summary>One outlined line that reads on any picture.</summary>
    public static Label OutlinedText(
        string text = "", float size = TypeSize.Body, Vector2? align = null, Color? color = null, Color? outline = null)
    {
        var label = Text(text, size, align, color ?? Color.White);
        label.OutlineColor = outline ?? Palette.Ink;
        label.OutlineWidth = 1 + size / 14;
        return label;
    }

    /// <summary>Wrapped text, from the top left unless told otherwise. In a column it takes the height that it needs.</summary>
    public static Label Paragraph(string text = "", float size = TypeSize.Body, Vector2? align = null, Color? color = null) => new(text)
    {
        FontSize = size, Color = color ?? Palette.Ink, Align = align ?? Anchor.TopLeft, Wrap = true, FitsContent = true, LineHeight = 1.5f,
    };

    /// <summary>A title on a banner.</summary>
    public static Image Ribbon(Label title) => new Image(Skins.Ribbon).Named("Ribbon").Sized(320, 48).Holding(title.Fill(28, 0, 28, 0));

    public static Image Ribbon(string title) => Ribbon(LightText(title, TypeSize.Heading));

    /// <summary>A word or a count on a capsule: "NEW", "期間限定".</summary>
    /// <summary>Part of a label's text in another colour, by the label's colour tag.</summary>
    public static string Tinted(string text, Color color) =>
        $"<color=#{Channel(color.R)}{Channel(color.G)}{Channel(color.B)}>{text}</color>";

    public static Image Tag(Label text, Tone tone) => new Image(tone.Tag).Named("Tag").Sized(72, 26).Holding(text.Fill(5, 0, 5, 0));

    public static Image Tag(string text, Tone tone) => Tag(OutlinedText(text, TypeSize.Tiny, outline: tone.Shadow), tone);

    /// <summary>A red mark that sits on its parent's top right corner.</summary>
    public static Image Badge(Label text) => Tag(text, Tone.Alert).Named("Badge").Pin(Anchor.TopRight, -4, -6, 32, 30);

    public static Image Badge(string text = "!") => Badge(LightText(text, TypeSize.Small));

    public static TextField Field(string placeholder, int maxLength = 0, bool masked = false, bool multiline = false)
    {
        var view = multiline ? Paragraph() : Text(size: TypeSize.Heading - 2, align: Anchor.Left);
        var hint = Text(placeholder, TypeSize.Body, multiline ? Anchor.TopLeft : Anchor.Left, Palette.SoftInk.WithAlpha(0.6f));
        var frame = new Image(Skins.Field) { TakesHits = true }.Named("Field").Sized(360, 54)
            .Holding(hint.Fill(16, 8, 16, 6), view.Fill(16, 8, 16, 6));
        return frame.With(new TextField(view)
        {
            Placeholder = hint, MaxLength = maxLength, Masked = masked, Multiline = multiline,
            Target = frame, States = new StateSprites(Selected: Skins.FocusedField), Tones = false,
        });
    }

    private static string Channel(float value) => $"{(int)MathF.Round(Math.Clamp(value, 0, 1) * 255):x2}";
}
