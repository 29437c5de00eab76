namespace Torvanel.Engine;

internal interface IFitsContent
{
    void FitContent();
}

/// <summary>Places a node's shown children in sibling order, every frame before drawing.</summary>
public abstract class Layout : Component, IFitsContent
{
    // Outlines, shadows and badges reach a little past a cell.
    private const float CellOverflow = 48;

    /// <summary>Space kept free at the left and right (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>The node grows and shrinks with its children, as a scroll view's content must.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Places the children now, for code that must read their places before the frame ends.</summary>
    public abstract void Arrange();

    /// <summary>
    /// Whether the node's children are cells that may be left out whole, in drawing and in hits, where they lie well outside
    /// the clipping node above: nothing outside that shows, and a cell's drawing is taken to reach no further than one cell height past it.
    /// </summary>
    internal static bool HoldsClippedCells(Node node) => node.Layout is { Enabled: true } && node.Parent?.Mask is { Enabled: true };

    /// <summary>The cell's rectangle grown by as far as its drawing may reach.</summary>
    internal static Rect Reach(Rect cell) => cell.Inflated(cell.Height + CellOverflow);

    void IFitsContent.FitContent()
    {
        if (FitsContent && Enabled)
            Arrange();
    }

    private protected static bool Counts(Node child) => child is { Active: true, IsDoomed: false };

    /// <summary>Puts a child's top left corner at an offset right of and below the parent's.</summary>
    private protected static void Put(Node child, Vector2 corner, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.ExtraSize = size;
        child.Position = new Vector2(corner.X + size.X * child.Pivot.X, -corner.Y - size.Y * (1 - child.Pivot.Y));
    }

    private protected Vector2 Gather(Vector2 spare) => Padding + spare * new Vector2(Align.X, 1 - Align.Y);
}

/// <summary>Children side by side along one axis.</summary>
public abstract class LineLayout(int axis, float spacing) : Layout
{
    public float Spacing { get; } = spacing;

    /// <summary>Children take the full height of a row, or the full width of a column.</summary>
    public bool Stretch { get; set; }

    public override void Arrange()
    {
        var length = Math.Max(0, MeasureChildren() - Spacing);
        var room = Node.Size - 2 * Padding;
        if (FitsContent)
        {
            room[axis] = length;
            Node.Size = room + 2 * Padding;
        }

        var along = Gather(room - new Vector2(length))[axis];
        foreach (var child in Node.ChildList)
        {
            if (!Counts(child))
                continue;

            var size = child.Size;
            var corner = Gather(room - size);
            corner[axis] = along;
            Put(child, corner, size);
            along += size[axis] + Spacing;
        }
    }

    private float MeasureChildren()
    {
        var across = (Node.Size - 2 * Padding)[1 - axis];
        var length = 0f;
        foreach (var child in Node.ChildList)
        {
            if (!Counts(child))
                continue;

            if (Stretch)
                child.Size = child.Size.WithElement(1 - axis, across);

            child.Find<IFitsContent>()?.FitContent();
            length += child.Size[axis] + Spacing;
        }

        return length;
    }
}

/// <summary>Children from left to right.</summary>
public sealed class Row(float spacing = 0) : LineLayout(0, spacing);

/// <summary>Children from top to bottom.</summary>
public sealed class Column(float spacing = 0) : LineLayout(1, spacing);

/// <summary>Children in cells of one size, row after row.</summary>
public sealed class Grid(float cellWidth, float cellHeight, float spacing = 0) : Layout
{
    public Vector2 CellSize { get; set; } = new(cellWidth, cellHeight);

    public Vector2 Spacing { get; set; } = new(spacing);

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    public override void Arrange()
    {
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Node.Width - 2 * Padding.X + Spacing.X + 0.01f) / pitch.X));
        var count = 0;
        foreach (var child in Node.ChildList)
            count += Counts(child) ? 1 : 0;

        var extent = Vector2.Max(Vector2.Zero, new Vector2(columns, (count + columns - 1) / columns) * pitch - Spacing);
        if (FitsContent)
            Node.Height = extent.Y + 2 * Padding.Y;

        var origin = Gather(Node.Size - 2 * Padding - extent);
        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (Counts(child))
                Put(child, origin + new Vector2(index % columns, index++ / columns) * pitch, CellSize);
        }
    }
}
