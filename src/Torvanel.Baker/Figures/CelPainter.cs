/*
 * Walks a tree of shapes and paints it on one canvas. Draw drops shapes that the current form has
 * not reached and repeats paired ones in a mirror; DrawOnce applies the transform, then follows a
 * reference, a clip, an outline or a group, which leads back to Draw. DrawOutline fills an
 * outline, paints its contents and shading clipped to it, and strokes it last. The canvas's matrix
 * and clip are the state that these steps share, so whatever changes them is undone by a restore
 * at the end of its scope.
 */
using SkiaSharp;

namespace Torvanel.Baker;

/// <summary>Paints parts in the cast's style: each shape gets a soft gradient, a cel shadow, a rim light and a tinted outline.</summary>
sealed class CelPainter(SKCanvas canvas, PartLibrary parts, Tints tints, int form, Build build)
{
    const float ShadowShare = 0.17f;
    const float DeepestShadow = 15;
    const float RimWidth = 4;

    public void Draw(string id) => Draw(parts[id]);

    public void DrawIfAny(string id)
    {
        if (parts.Find(id) is { } part)
            Draw(part);
    }

    /// <summary>Paints the shadow that one part throws on another's outline.</summary>
    public void CastShadow(string caster, string ground, SKColor colour, float drop)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = filter };
        // The clip comes before the move, so the ground stays put while only the caster slides
        // down. Only the ground's outline is used, so it must be a part that has one, and its own
        // transform does not count.
        canvas.ClipPath(parts[ground].Outline!, antialias: true);
        // SrcIn keeps the layer's coverage but swaps its colours for the shadow's. Drawing the
        // caster into a layer first makes overlapping pieces one even shade instead of darkening
        // twice.
        canvas.SaveLayer(paint);
        canvas.Translate(0, drop);
        Draw(caster);
    }

    void Draw(Shape shape)
    {
        // Forms count from 0, so "form2" needs form 1 or more. A shape skipped here takes its
        // children and its reference with it.
        if ((shape.Is("form2") && form < 1) || (shape.Is("form3") && form < 2))
            return;
        DrawOnce(shape, shape.Transform);
        // The mirror applies after the shape's own transform, about the parent's x = 0: a shape
        // moved to x = 25 gets a twin at x = -25.
        if (shape.Is("pair"))
            DrawOnce(shape, SKMatrix.CreateScale(-1, 1).PreConcat(shape.Transform));
    }

    void DrawOnce(Shape shape, SKMatrix transform)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(transform);
        if (shape.Is("long"))
            canvas.Scale(1, build.Drape);
        // A reference wins over a clip and a clip over an outline. Under "clip" the first child is
        // the outline and the others are painted inside it.
        if (shape.Reference is { } id)
            Draw(parts.Find(id) ?? throw shape.Fault($"There is no figure part '{id}'."));
        else if (shape.Is("clip"))
            DrawOutline(shape.Children[0], shape.Children.Skip(1));
        else if (shape.Outline is not null)
            DrawOutline(shape, []);
        else
            DrawAll(shape.Children);
    }

    void DrawAll(IEnumerable<Shape> shapes)
    {
        foreach (var shape in shapes)
            Draw(shape);
    }

    void DrawOutline(Shape shape, IEnumerable<Shape> inside)
    {
        var path = shape.Outline!;
        var fill = shape.Fill is null ? (SKColor?)null : Colour(shape, shape.Fill);
        var isCel = fill is not null && !shape.Is("flat") && !shape.Is("glow");
        if (fill is { } colour)
            FillShape(shape, colour, isCel);
        // The clip must end before the stroke, or the outer half of the line would be cut away.
        // Modelling follows the contents so that light and shadow fall across them too.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(path, antialias: true);
            DrawAll(inside);
            if (isCel && !shape.Is("plain"))
                Model(path);
        }
        if (shape.Stroke is { } stroke)
            StrokePath(path, Colour(shape, stroke), shape.StrokeWidth);
        else if (isCel)
            StrokePath(path, Tints.Line(fill!.Value), build.LineWidth);
    }

    void FillShape(Shape shape, SKColor colour, bool isCel)
    {
        var box = shape.Outline!.TightBounds;
        using var shader = shape.Is("glow") ? Glow(box, colour) : isCel ? Sheen(box, colour) : SKShader.CreateColor(colour);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(shape.Outline, paint);
    }

    static SKShader Sheen(SKRect box, SKColor colour) => SKShader.CreateLinearGradient(
        new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
        [Tints.Mix(colour, Tints.Light(colour), 0.6f), colour], SKShaderTileMode.Clamp);

    /// <summary>
    /// A unit circle stretched to the box: 80 by 40 gives radii of 40 and 20, solid for the first
    /// quarter and clear at the rim.
    /// </summary>
    static SKShader Glow(SKRect box, SKColor colour) => SKShader.CreateRadialGradient(
        SKPoint.Empty, 1, [colour, colour.WithAlpha(0)], [0.25f, 1], SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY));

    /// <summary>Light falls from the upper left of the picture, however the part is turned or mirrored.</summary>
    void Model(SKPath path)
    {
        var box = path.TightBounds;
        // A shorter side of 40 gives 7.8; from about 83 upwards the cap of 15 holds.
        var depth = Math.Min(Math.Min(box.Width, box.Height) * ShadowShare + 1, DeepestShadow);
        // The inverse matrix turns the picture's direction into the part's own, so a mirrored arm
        // is still lit from the same side.
        var toLight = SKPoint.Normalize(canvas.TotalMatrix.Invert().MapVector(-1, -0.75f));
        // A negative distance moves the cut-out away from the light and bares a strip on the lit
        // side; the positive one below bares the far side.
        Crescent(path, toLight, -Math.Min(RimWidth, depth), SKColors.White.WithAlpha(80));
        Crescent(path, toLight, depth, new SKColor(0x8a, 0x2c, 0x6a, 52));
    }

    void Crescent(SKPath path, SKPoint direction, float distance, SKColor colour)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(direction.X * distance, direction.Y * distance);
        // Relies on the caller having clipped to the same path: taking away a shifted copy leaves
        // only the crescent for the colour to fill.
        canvas.ClipPath(path, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(colour, SKBlendMode.SrcOver);
    }

    void StrokePath(SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, IsStroke = true, Color = colour, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Only the shape's own opacity counts, not its group's, and it replaces the alpha: 0.5 gives
    /// 127.
    /// </summary>
    SKColor Colour(Shape shape, string name) =>
        (tints.Find(name) ?? throw shape.Fault($"There is no colour '{name}'.")).WithAlpha((byte)(255 * shape.Opacity));
}
