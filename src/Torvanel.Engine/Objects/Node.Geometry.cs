namespace Torvanel.Engine;

// Layout units, x to the right and y up. World space is the screen, with its origin at the bottom left.
public sealed partial class Node
{
    /// <summary>With <see cref="AnchorMax"/>, the part of the parent (0 to 1) that the node hangs on. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the node (0 to 1) that is placed, scaled and rotated about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size beyond the span of the anchors: simply the size, unless the node is stretched.</summary>
    public Vector2 ExtraSize { get; set; }

    /// <summary>A negative value mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? ExtraSize : SizeWithin(ParentSize);
        set => ExtraSize = value - (AnchorMax - AnchorMin) * ParentSize;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>
    /// The pivot's offset from the parent's pivot. Equal to <see cref="Position"/> for a centred node in a centred parent.
    /// </summary>
    public Vector2 LocalPosition
    {
        get => AnchorOffset(ParentSize) + Position;
        set => Position = value - AnchorOffset(ParentSize);
    }

    /// <summary>Where the pivot is on the screen.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The node's rectangle about its own pivot.</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The smallest upright rectangle on the screen that holds the node.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    internal Matrix3x2 WorldMatrix => LocalMatrix(ParentSize) * (Parent?.WorldMatrix ?? Matrix3x2.Identity);

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    /// <summary>A screen point as an offset from this node's pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal Vector2 SizeWithin(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + ExtraSize;

    internal Rect RectOf(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    internal Matrix3x2 LocalMatrix(Vector2 parentSize)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));

        matrix.Translation = AnchorOffset(parentSize) + Position;
        return matrix;
    }

    private Vector2 AnchorOffset(Vector2 parentSize) =>
        (AnchorMin + (AnchorMax - AnchorMin) * Pivot - (Parent?.Pivot ?? Vector2.Zero)) * parentSize;
}
