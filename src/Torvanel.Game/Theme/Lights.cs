using SkiaSharp;

namespace Torvanel.Game;

/// <summary>White light shapes for effects: tint them in an image, or scatter them as particles.</summary>
public static class Lights
{
    /// <summary>The rays of <see cref="Rays"/>, which looks the same turned by a fourteenth.</summary>
    public const int RayCount = 14;

    public static readonly Texture Glow = new("Glow", new Vector2(64), canvas => canvas.FillGlow(new SKPoint(32, 32), 32, Color.White));

    public static readonly Texture Spark = new("Spark", new Vector2(48), canvas =>
    {
        canvas.FillGlow(new SKPoint(24, 24), 20, Palette.Gold.WithAlpha(0.8f));
        using var star = Brush.Polygon(24, 0, 28, 20, 48, 24, 28, 28, 24, 48, 20, 28, 0, 24, 20, 20);
        canvas.FillShape(star, Color.White, Palette.Cream);
    });

    /// <summary>A sunburst, to turn slowly behind a prize.</summary>
    public static readonly Texture Rays = new("Rays", new Vector2(512), density: 1, paint: canvas =>
    {
        canvas.Translate(256, 256);
        using var ray = Brush.Polygon(0, 0, -26, -256, 26, -256);
        for (var i = 0; i < RayCount; i++)
        {
            canvas.RotateDegrees(360f / RayCount);
            canvas.FillShape(ray, Color.White.WithAlpha(0), Color.White);
        }
    });
}
