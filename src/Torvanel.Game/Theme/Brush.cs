/*
 * Extends the canvas with fills, strokes, shadows, glows and outlined letters. The rounded methods
 * build their path with Round; fills and strokes then pass it to FillShape or StrokeShape, which
 * also take free shapes such as those from Polygon. Each call creates its own paint and disposes
 * of it. A path from Polygon belongs to the caller, who must dispose of it.
 */
using SkiaSharp;

namespace Torvanel.Game;

/// <summary>The few strokes that all skins are painted with. Coordinates have y down.</summary>
internal static class Brush
{
    public const float OutlineWidth = 2.5f;

    extension(SKCanvas canvas)
    {
        public void FillRound(SKRect rect, float radius, Color color) => canvas.FillRound(rect, radius, color, color);

        public void FillRound(SKRect rect, float radius, Color top, Color bottom)
        {
            using var path = Round(rect, radius);
            canvas.FillShape(path, top, bottom);
        }

        public void StrokeRound(SKRect rect, float radius, Color color, float width = OutlineWidth)
        {
            // A stroke lies half on each side of its path, so the path moves in by half the width
            // to keep the outer edge on the rectangle. Width 2.5 and radius 10 give an inset of
            // 1.25 and a radius of 8.75.
            using var path = Round(rect.Inset(width / 2), radius - width / 2);
            canvas.StrokeShape(path, color, width);
        }

        public void ShadowRound(SKRect rect, float radius, float blur, float drop, float opacity)
        {
            using var soften = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var paint = new SKPaint { IsAntialias = true, Color = Palette.Night.WithAlpha(opacity), MaskFilter = soften };
            // The rectangle is a struct passed by value, so moving it leaves the caller's own in
            // place.
            rect.Offset(0, drop);
            using var path = Round(rect, radius);
            canvas.DrawPath(path, paint);
        }

        public void FillShape(SKPath path, Color top, Color bottom)
        {
            // The gradient runs over the shape's own height, so top and bottom colours land on its
            // edges wherever it lies.
            var bounds = path.Bounds;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), new SKColor[] { top, bottom }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(path, paint);
        }

        public void StrokeShape(SKPath path, Color color, float width = OutlineWidth)
        {
            using var paint = Pen(color, width);
            canvas.DrawPath(path, paint);
        }

        /// <summary>A disc that fades from its middle to nothing.</summary>
        public void FillGlow(SKPoint centre, float radius, Color color)
        {
            // Without positions the three colours are spread evenly: full at the centre, 35% of
            // the alpha at half the radius, none at the rim.
            using var shader = SKShader.CreateRadialGradient(
                centre, radius, new SKColor[] { color, color.WithAlpha(color.A * 0.35f), color.WithAlpha(0) }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawCircle(centre, radius, paint);
        }

        public void Letter(string text, SKPoint centre, float size, Color color, Color outline)
        {
            using var font = Fonts.Create(size);
            // Half of the outline falls inside the letters and is covered by the fill drawn
            // afterwards. At size 32 the pen is 8 wide and 4 stays visible around them.
            using var paint = Pen(outline, size / 4);
            // Text is placed by its baseline, which must lie below the centre: 19 lower at size
            // 50.
            var baseline = centre.Y + size * 0.38f;
            canvas.DrawText(text, centre.X, baseline, SKTextAlign.Center, font, paint);
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, color);
            canvas.DrawText(text, centre.X, baseline, SKTextAlign.Center, font, paint);
        }
    }

    /// <summary>
    /// The margin comes off every side, so 2 makes the rectangle 4 narrower and 4 lower.
    /// </summary>
    public static SKRect Inset(this SKRect rect, float margin) => SKRect.Inflate(rect, -margin, -margin);

    /// <summary>A closed shape through the points (x, y, x, y, ...).</summary>
    public static SKPath Polygon(params float[] points)
    {
        using var builder = new SKPathBuilder();
        // Coordinates must come in pairs; an odd count leaves a last chunk without y, and indexing
        // it throws.
        builder.AddPoly([.. points.Chunk(2).Select(point => new SKPoint(point[0], point[1]))]);
        return builder.Detach();
    }

    private static SKPath Round(SKRect rect, float radius)
    {
        // No corner may exceed half the shorter side: radius 15 on 40 by 20 becomes 10, which
        // gives fully round ends.
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }

    private static SKPaint Pen(Color color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };
}
