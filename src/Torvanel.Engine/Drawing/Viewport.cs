namespace Torvanel.Engine;

/// <summary>Where the screen lies on a surface: as large as fits, centred, with its aspect kept.</summary>
public readonly record struct Viewport(float Scale, float Left, float Top)
{
    public static Viewport Fit(float width, float height)
    {
        var scale = Math.Min(width / App.ScreenSize.X, height / App.ScreenSize.Y);
        return new Viewport(
            scale, MathF.Round((width - App.ScreenSize.X * scale) / 2), MathF.Round((height - App.ScreenSize.Y * scale) / 2));
    }

    internal Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Left, Top + App.ScreenSize.Y * Scale);

    /// <summary>A point of the surface (y down) in layout units (y up).</summary>
    public Vector2 ToScreen(Vector2 point) => new((point.X - Left) / Scale, App.ScreenSize.Y - (point.Y - Top) / Scale);

    public Vector2 ToSurface(Vector2 point) => Vector2.Transform(point, Matrix);
}
