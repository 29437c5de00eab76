/*
 * Draws posters from a scene drawing, two colours and a cast of figures. Each public method
 * returns a Portrait with a size, a density and a callback that paints it. Main, Banner and
 * Wallpaper paint in the same order, as each layer covers the ones before: scene, rays, side
 * figures, leading figure, and a shade over the foot. They need at least one figure, while
 * Background uses the scene alone.
 */
using SkiaSharp;
using Svg.Skia;

namespace Torvanel.Baker;

/// <summary>
/// Paints a poster in several formats. The game writes the title on them. The leading figure holds her tool up above the heads,
/// and the two beside her stand far enough out that her hair keeps off their faces.
/// </summary>
sealed class PosterPainter(Poster poster, string sceneSvg, Portrait[] figures)
{
    const int RayCount = 14;

    static readonly SKColor Ink = new(0x3b, 0x2a, 0x35);
    static readonly SKColor Brass = new(0xf3, 0xd5, 0x8f);

    readonly SKColor light = SKColor.Parse(poster.Light);
    readonly SKColor dark = SKColor.Parse(poster.Dark);

    public Portrait Main() => new(584, 530, 1.25, canvas => Framed(canvas, SKRect.Create(6, 6, 572, 518), radius: 26, () =>
    {
        // At 0.83 a scene of 1136 by 640 becomes about 943 by 531, which still covers this 584 by
        // 530 canvas after the move 180 to the left.
        DrawScene(canvas, left: -180, scale: 0.83f);
        DrawRays(canvas, new SKPoint(292, 230), 480);
        DrawSeconds(canvas, middle: 292, spread: 212, top: 90, scale: 0.63f);
        DrawFigure(canvas, figures[0], middle: 292, top: -4, scale: 0.86f);
        DrawShade(canvas, SKRect.Create(0, 350, 584, 180));
    }));

    public Portrait Banner() => new(264, 116, 2, canvas => Framed(canvas, SKRect.Create(3, 3, 258, 110), radius: 14, () =>
    {
        DrawScene(canvas, left: 0, scale: 0.24f);
        DrawRays(canvas, new SKPoint(132, 60), 200);
        DrawSeconds(canvas, middle: 132, spread: 94, top: -6, scale: 0.27f);
        DrawFigure(canvas, figures[0], middle: 132, top: -30, scale: 0.36f);
        DrawShade(canvas, SKRect.Create(0, 62, 264, 54));
    }));

    /// <summary>
    /// The blur hides fine detail, so a density of 0.25 is enough: 1136 by 640 units come to 284 by
    /// 160 pixels.
    /// </summary>
    public Portrait Background() => new(1136, 640, 0.25, canvas =>
    {
        using var blur = SKImageFilter.CreateBlur(8, 8, SKShaderTileMode.Clamp);
        using var soft = new SKPaint { ImageFilter = blur };
        canvas.DrawColor(dark);
        // The filter works on the whole layer when Restore closes it, so the scene is blurred as
        // one picture.
        canvas.SaveLayer(soft);
        DrawScene(canvas, left: 0, scale: 1);
        canvas.Restore();
        canvas.DrawColor(dark.WithAlpha(130), SKBlendMode.SrcOver);
    });

    /// <summary>The figures keep clear of the side menu at the left and the buttons at the right.</summary>
    public Portrait Wallpaper() => new(1136, 640, 1.25, canvas =>
    {
        DrawScene(canvas, left: 0, scale: 1);
        DrawRays(canvas, new SKPoint(510, 290), 460);
        DrawSeconds(canvas, middle: 510, spread: 225, top: 110, scale: 0.68f);
        DrawFigure(canvas, figures[0], middle: 510, top: 56, scale: 0.86f);
        DrawShade(canvas, SKRect.Create(0, 450, 1136, 190));
    });

    static void Framed(SKCanvas canvas, SKRect rect, float radius, Action draw)
    {
        using var shape = new SKRoundRect(rect, radius);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        draw();
        // The clip must end before the edge is drawn, or it would cut off the outer half of the
        // stroke.
        canvas.Restore();
        // Half of this stroke lies outside the rectangle: 26 * 0.42 / 2 is about 5.5 for Main and
        // 14 * 0.42 / 2 about 2.9 for Banner, so their insets of 6 and 3 keep it on the canvas.
        // The narrower brass stroke on top leaves ink showing along both sides.
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, Color = Ink, StrokeWidth = radius * 0.42f };
        canvas.DrawRoundRect(shape, edge);
        (edge.Color, edge.StrokeWidth) = (Brass, radius * 0.22f);
        canvas.DrawRoundRect(shape, edge);
    }

    static void DrawFigure(SKCanvas canvas, Portrait figure, float middle, float top, float scale)
    {
        // With no offset the shadow is a glow on all sides. The layer opens before Scale is
        // called, so the blur is multiplied by the scale here.
        using var halo = SKImageFilter.CreateDropShadow(0, 0, 7 * scale, 7 * scale, SKColors.White);
        using var paint = new SKPaint { ImageFilter = halo };
        using var restore = new SKAutoCanvasRestore(canvas);
        // Drawing into a layer puts the halo around the figure's whole outline, not around each
        // shape in it.
        canvas.SaveLayer(paint);
        canvas.Translate(middle - figure.Width * scale / 2, top);
        canvas.Scale(scale);
        figure.Draw(canvas);
    }

    void DrawSeconds(SKCanvas canvas, float middle, float spread, float top, float scale)
    {
        // Zip sets the second figure to the left and the third to the right, at 292 - 212 = 80 and
        // 292 + 212 = 504 in Main. Further figures are left out, and a smaller cast leaves a side
        // empty.
        foreach (var (figure, side) in figures.Skip(1).Zip([-1, 1]))
            DrawFigure(canvas, figure, middle + side * spread, top, scale);
    }

    void DrawScene(SKCanvas canvas, float left, float scale)
    {
        using var svg = new SKSvg();
        canvas.DrawPicture(svg.FromSvg(sceneSvg), SKMatrix.CreateScaleTranslation(scale, scale, left, 0));
    }

    void DrawRays(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var fade = SKShader.CreateRadialGradient(centre, radius, [light, light.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        var circle = SKRect.Inflate(SKRect.Create(centre, SKSize.Empty), radius, radius);
        // Each ray fills half of its step: steps of 360 / 14, about 25.7 degrees, hold a wedge of
        // about 12.9 and an equal gap.
        for (var ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(circle, ray * 360f / RayCount, 180f / RayCount, useCenter: true, paint);
    }

    /// <summary>
    /// Fades from clear at the rectangle's top to the full dark colour at its bottom. The callers'
    /// rectangles end at the canvas's foot, as 350 + 180 = 530 does in Main.
    /// </summary>
    void DrawShade(SKCanvas canvas, SKRect rect)
    {
        using var fade = SKShader.CreateLinearGradient(
            rect.Location, new(rect.Left, rect.Bottom), [dark.WithAlpha(0), dark], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawRect(rect, paint);
    }
}
