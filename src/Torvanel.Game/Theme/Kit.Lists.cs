namespace Torvanel.Game;

public static partial class Kit
{
    public static Row Row(float spacing, params IEnumerable<IElement> children) => new Row(spacing).Holding(children);

    public static Column Column(float spacing, params IEnumerable<IElement> children) => new Column(spacing).Holding(children);

    /// <summary>A list whose rows, added to its content, take its width and keep their own height.</summary>
    public static ScrollView ScrollList(float spacing = 8) =>
        WithThumb(new Column(spacing) { Stretch = true, FitsContent = true, Padding = new Vector2(14, 10) });

    public static ScrollView ScrollGrid(float cellWidth, float cellHeight, float spacing = 10) =>
        WithThumb(new Grid(cellWidth, cellHeight, spacing) { FitsContent = true, Padding = new Vector2(14, 12) });

    /// <summary>Scrolls a <see cref="Paragraph"/> of any length.</summary>
    public static ScrollView ScrollText(Label paragraph)
    {
        var view = ScrollList();
        view.Content.Add(paragraph);
        return view;
    }

    /// <summary>Sinks a scroll view into a well, which is what gets placed.</summary>
    public static Image InWell(ScrollView view) => Well(view.Fill(2, 3, 2, 2));

    /// <summary>What a list says when it has no rows.</summary>
    public static Column EmptyNote(string glyph, string text) =>
        Column(10, Glyph(glyph).Sized(88, 88), Text(text, color: Palette.SoftInk).Sized(520, 32)).Named("EmptyNote");

    private static ScrollView WithThumb(Layout content)
    {
        var thumb = new Image(Skins.ScrollThumb) { Alpha = 0.7f }.Fill();
        var track = new Node("ScrollBar", thumb).Anchored(Anchor.BottomRight, Anchor.TopRight, Anchor.Right, new(-4, 0), new(6, -16));
        return new ScrollView(content.Named("Content")) { Thumb = thumb.Node }.Holding(track);
    }
}
