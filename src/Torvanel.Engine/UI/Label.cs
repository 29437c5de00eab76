namespace Torvanel.Engine;

/// <summary>A text, which may hold the tags <c>b</c>, <c>size=N</c> and <c>color=…</c>.</summary>
public sealed class Label(string? text = "") : Graphic, IFitsContent
{
    private TextBlock? block;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = text ?? "";

    public float FontSize { get; set; } = 20;

    public bool Bold { get; set; }

    /// <summary>One of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Breaks lines at the node's width, by the Japanese rules.</summary>
    public bool Wrap { get; set; }

    /// <summary>Narrows a text that is wider than the node instead of letting it stick out.</summary>
    public bool Squeeze { get; set; }

    /// <summary>Turn off for what a player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>In a row or column, the node takes the text's height when it wraps, else its width.</summary>
    public bool FitsContent { get; set; }

    /// <summary>As a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.4f;

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>The lines as they are broken now.</summary>
    public IEnumerable<string> Lines => Block.Lines;

    /// <summary>The smallest font size that a letter of the text is set in, size tags included; 0 for no text.</summary>
    public float SmallestSize => RichText.Parse(Text, new TextStyle(FontSize, Bold, Color), ReadsTags)
        .Where(letter => !System.Text.Rune.IsWhiteSpace(new System.Text.Rune(letter.Character)))
        .Select(letter => letter.Style.Size).DefaultIfEmpty(0).Min();

    /// <summary>Known at once, also while hidden.</summary>
    public float PreferredWidth => Block.Size.X;

    public float PreferredHeight => Block.Size.Y;

    /// <summary>Where the text ends, from the node's pivot.</summary>
    internal Vector2 End =>
        Placed(Node.Rect) is var rect ? new(rect.X + Math.Min(Block.End.X, rect.Width), rect.Top - Block.End.Y) : default;

    internal override bool MayOverflow => !Squeeze;

    private TextBlock Block
    {
        get
        {
            var format = Format(Text, Wrap ? Node.Width : float.PositiveInfinity);
            return block?.Format == format ? block : block = new TextBlock(format);
        }
    }

    void IFitsContent.FitContent()
    {
        if (FitsContent)
            Node.Size = Wrap ? new Vector2(Node.Width, PreferredHeight) : new Vector2(PreferredWidth, Node.Height);
    }

    internal override void Draw(Renderer renderer, Rect rect)
    {
        if (Text.Length > 0)
        {
            var shown = Block;
            renderer.DrawPicture(this, shown, Placed(rect, shown), Color.White);
        }
    }

    internal override Look? LookOf(Rect rect)
    {
        if (Text.Length == 0)
            return new Look(null, default);

        var shown = Block;
        return new Look(shown, Placed(rect, shown));
    }

    private Rect Placed(Rect rect) => Placed(rect, Block);

    private Rect Placed(Rect rect, TextBlock shown)
    {
        var size = shown.Size;
        if (Squeeze && rect.Width > 0)
            size.X = Math.Min(size.X, rect.Width);

        var spare = (rect.Size - size) * Align;
        return new Rect(rect.X + spare.X, rect.Y + spare.Y, size.X, size.Y);
    }

    /// <summary>How wide another text would be set in this label's style, on one line.</summary>
    internal float WidthOf(string text) => new TextBlock(Format(text, float.PositiveInfinity)).Size.X;

    private TextFormat Format(string text, float wrapWidth) =>
        new(text, new TextStyle(FontSize, Bold, Color.WithAlpha(1)), ReadsTags, wrapWidth, LineHeight, Align.X, OutlineColor, OutlineWidth);
}
