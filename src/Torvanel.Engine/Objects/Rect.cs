/*
 * Computes with upright rectangles whose y runs up, returning new values for hit tests, clipping
 * and screen bounds.
 */
namespace Torvanel.Engine;

/// <summary>An upright rectangle given by its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit { get; } = new(0, 0, 1, 1);

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// The right and top edges are outside, so a point on an edge shared by two neighbours lies in
    /// only one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Intersection(Rect other)
    {
        float x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        // Without overlap the size stops at zero: spans 0 to 10 and 20 to 25 give 10 - 20, raised
        // to 0.
        return new Rect(x, y, Math.Max(0, Math.Min(Right, other.Right) - x), Math.Max(0, Math.Min(Top, other.Top) - y));
    }

    internal Rect Transformed(in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Center, matrix);
        // Absolute values keep mirrored sizes positive. A 4 by 2 rectangle turned 90 degrees has
        // M11 = 0 and M21 = -1, so its width becomes 2.
        var width = Math.Abs(Width * matrix.M11) + Math.Abs(Height * matrix.M21);
        var height = Math.Abs(Width * matrix.M12) + Math.Abs(Height * matrix.M22);
        return new Rect(centre.X - width / 2, centre.Y - height / 2, width, height);
    }
}
