using System.Runtime.InteropServices;
using Mirror = Torvanel.Engine.RasterCache.Mirror;

namespace Torvanel.Engine;

/// <summary>Walks the tree and lets each graphic draw itself. While one does, the renderer stands at that graphic's node.</summary>
internal sealed class Renderer : IDisposable
{
    // Outlines and shadows reach a little past a node, so culling leaves them room.
    private const float CullMargin = 48;
    private const float PressedScale = 0.97f;
    private const float SquashedArea = 384 * 384;

    // Below this many pixels, the library lays a picture over about as fast as the renderer finds where it may.
    private const int SmallestLaidOver = 64 * 64;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache rasters = new();
    private readonly ColorFilters filters = new();
    private readonly Turner turner = new();
    private readonly Occlusion occlusion = new();
    private readonly Changes changes = new();
    private readonly SKPaint paint = new();

    // The library does not tell a canvas's clip, so what is laid on its pixels takes it from what the renderer clipped: the frame's
    // redrawn region, and what solid pictures cut from the graphic being drawn.
    private readonly List<SKRectI> cuts = [];
    private readonly SKRegion turnClip = new();
    private readonly List<SKRectI> laidParts = [];
    private bool laidPartsKnown;
    private SKCanvas canvas = null!;
    private SKPixmap? canvasPixels;
    private SKRegion? redrawn;
    private SKSizeI canvasSize;

    // What the paint holds: each setting costs a call into the library, and most draws of a frame share one.
    private SKColor paintColor;
    private SKColorFilter? paintFilter;

    // Whether the canvas's matrix is still the one that leaves pixels as they are, which most copies of a frame want in turn.
    private bool matrixReset;
    private bool onGraphicsCard;
    private float windowScale;
    private Inherited at;
    private (Graphic? Graphic, int Order) drawing;

    public Renderer() => paintColor = paint.Color;

    /// <summary>Draws the frame, and gives the parts of the canvas that it drew: none when it looks as the frame before.</summary>
    /// <param name="targetPixels">The canvas's own pixels, when the caller has them, for what is quicker laid on them directly.</param>
    /// <param name="keptLastFrame">
    /// Whether the canvas still holds what was drawn on it last. Without a graphics card only what changed is drawn then.
    /// </param>
    public IReadOnlyList<SKRectI> Draw(SKCanvas target, SKPixmap? targetPixels, Viewport viewport, List<Node> roots, bool keptLastFrame = false)
    {
        if (target != canvas)
            (canvas, onGraphicsCard) = (target, target.Context is not null);

        (windowScale, matrixReset) = (viewport.Scale, false);
        changes.BeginFrame();
        List(viewport, roots);
        var size = target.DeviceClipBounds.Size;
        var changed = changes.Compare(size, keptLastFrame && !onGraphicsCard);
        if (changed is { IsEmpty: true })
            return [];

        canvasSize = size;
        canvasPixels = targetPixels is { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul or SKAlphaType.Opaque }
            && targetPixels.Width == size.Width && targetPixels.Height == size.Height && !onGraphicsCard ? targetPixels : null;
        redrawn = changed;

        if (changed is not null)
        {
            // What a frame leaves as it was, it leaves unpainted; the rasters that it shows stay kept as though it were painted.
            canvas.Save();
            canvas.ClipRegion(changed);
            occlusion.BeginFrame(enabled: false);
            DrawAll(viewport, changed);
            occlusion.EndFrame();
            Restore();
        }
        else
        {
            // A graphics card fills pixels for next to nothing, and clipping would cost it more than it saves.
            occlusion.BeginFrame(enabled: !onGraphicsCard);
            DrawAll(viewport, within: null);
            if (!occlusion.EndFrame())
            {
                occlusion.BeginFrame(enabled: false);
                DrawAll(viewport, within: null);
                occlusion.EndFrame();
            }
        }

        rasters.EndDraw();
        (canvasPixels, redrawn) = (null, null);
        return changes.PartsOf(changed);
    }

    internal long KeptTurnBytes => turner.KeptBytes;

    /// <summary>Ends a frame of the app, drawn or not: what pictures have gone from the screen no longer needs keeping.</summary>
    public void EndFrame() => turner.EndFrame();

    public void Dispose()
    {
        rasters.Dispose();
        changes.Dispose();
        filters.Dispose();
        turner.Dispose();
        turnClip.Dispose();
        paint.Dispose();
    }

    public void Fill(Graphic graphic, Rect rect)
    {
        Enter(rect);
        Prepare(graphic, Color.White);
        Tone(graphic.Color.WithAlpha(paintColor.Alpha / 255f), paintFilter);
        canvas.DrawRect(0, 0, rect.Width, rect.Height, paint);
        if (at.Matrix is { M12: 0, M21: 0 })
            Solid(rect.Transformed(at.Matrix));
    }

    /// <summary>Gives the canvas with (0, 0) at the rectangle's top left corner and y down, and the opacity to draw with.</summary>
    public (SKCanvas Canvas, float Alpha) Open(Graphic graphic, Rect rect)
    {
        Enter(rect);
        return (canvas, at.Alpha * Math.Min(graphic.Color.A, 1));
    }

    /// <summary>
    /// Draws a bitmap placed by <paramref name="within"/> in the rectangle, with (0, 0) at its top left corner and y down, as the
    /// canvas would draw it smoothed. Without a graphics card it is resampled here and copied upright, which costs far less.
    /// </summary>
    public void DrawTurned(SKImage image, Matrix3x2 within, Rect rect, float alpha)
    {
        var toCanvas = within * new Matrix3x2(1, 0, 0, -1, rect.X, rect.Top) * at.Matrix;
        Tone(Color.White.WithAlpha(alpha), null);
        matrixReset = false;
        if (onGraphicsCard)
        {
            canvas.SetMatrix(new SKMatrix(toCanvas.M11, toCanvas.M21, toCanvas.M31, toCanvas.M12, toCanvas.M22, toCanvas.M32, 0, 0, 1));
            canvas.DrawImage(image, 0, 0, Smooth, paint);
            return;
        }

        if (canvasPixels is null || !turner.Lay(canvasPixels, LaidParts(), image, toCanvas, paintColor.Alpha))
            turner.Draw(new Turner.Target(canvas, null, null, default), drawing.Graphic!, image, toCanvas, paint);
    }

    /// <summary>Where the graphic being drawn may lay pixels itself: the canvas's clip, worked out once for each graphic.</summary>
    private ReadOnlySpan<SKRectI> LaidParts()
    {
        if (!laidPartsKnown)
        {
            laidParts.Clear();
            if (TurnTarget().Clip is { } clip)
            {
                using var parts = clip.CreateRectIterator();
                while (parts.Next(out var part))
                    laidParts.Add(part);
            }

            laidPartsKnown = true;
        }

        return CollectionsMarshal.AsSpan(laidParts);
    }

    public void DrawPicture(Graphic graphic, IPicture picture, Rect rect, Color tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var filter = Prepare(graphic, tint);
        var sameTone = graphic.LastFilter == filter;
        graphic.LastFilter = filter;
        var matrix = at.Matrix;
        var scale = new Vector2(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
        var pose = (picture, rect.Size, scale);
        var steady = graphic.LastPose == pose;
        var firstDraw = graphic.LastPose.Picture is null;
        graphic.LastPose = pose;
        var upright = matrix is { M12: 0, M21: 0 };

        // A bitmap is only worth repainting for the processor while it keeps its size, or while a small one squashes upright: that
        // takes few sizes in whole pixels, each painted once and then copied. A band that opens would paint a large one every frame.
        var shown = rect.Size * scale / windowScale;
        var squashed = picture is TextureSprite && upright && !onGraphicsCard && shown.X * shown.Y <= SquashedArea;
        graphic.Unsettled = !sameTone || !(steady || squashed || firstDraw && picture is not TextureSprite);
        if (picture is TextureSprite bitmap && (onGraphicsCard || !(steady || squashed)))
        {
            graphic.LastRaster = null;
            Enter(rect);
            TexturePainter.Paint(canvas, bitmap.Texture, bitmap.Uv, SKRect.Create(rect.Width, rect.Height), paint);
            return;
        }

        // What is growing or shrinking is stretched from its unscaled painting, not repainted every frame.
        var paintScale = steady || firstDraw || squashed ? scale : new Vector2(windowScale);

        // Filtering costs the processor many times more than copying, so a tone that lasts is painted in.
        var paintedIn = sameTone && !onGraphicsCard ? filter : null;
        var copied = upright && paintScale == scale;
        var mirror = copied ? (matrix.M11 < 0 ? Mirror.X : Mirror.None) | (matrix.M22 > 0 ? Mirror.Y : Mirror.None) : Mirror.None;
        var raster = rasters.Get(picture, rect.Size, paintScale, paintedIn, mirror);
        graphic.LastRaster = raster;
        if (raster is null)
        {
            PaintDirectly(picture, rect);
            return;
        }

        if (paintedIn is not null)
            Tone(paintColor, null);

        if (copied)
            Copy(raster, rect, mirror);
        else if (!upright && !onGraphicsCard)
            Turn(raster, rect, graphic.Symmetry);
        else
            Stretch(raster, rect);
    }

    /// <summary>Lists the frame's draws, culling what lies out of view, in the order that they are drawn.</summary>
    private void List(Viewport viewport, List<Node> roots)
    {
        var screen = ScreenOn(viewport);
        foreach (var root in roots)
            Visit(root, App.ScreenSize, new Inherited(root.Parent!.WorldMatrix * viewport.Matrix, screen, 1, Shade.None));
    }

    /// <summary>Draws the frame's list; within a region, only what reaches into it.</summary>
    private void DrawAll(Viewport viewport, SKRegion? within)
    {
        ClearUncovered();
        BeginClip(ScreenOn(viewport));
        foreach (ref var listed in changes.Current)
        {
            switch (listed.Kind)
            {
                case Changes.ListedKind.BeginClip:
                    BeginClip(listed.State.Clip);
                    break;
                case Changes.ListedKind.EndClip:
                    Restore();
                    break;
                case Changes.ListedKind.Draw when within is not null && !within.Intersects(listed.Reach!.Value):
                    rasters.Keep(listed.Graphic!.LastRaster);
                    break;
                default:
                    at = listed.State;
                    DrawUncovered(listed.Graphic!, listed.Rect, listed.Graphic!.MayOverflow ? Changes.ReachOf(ref listed) : null);
                    break;
            }
        }

        Restore();
    }

    private static Rect ScreenOn(Viewport viewport) => new Rect(0, 0, App.ScreenSize.X, App.ScreenSize.Y).Transformed(viewport.Matrix);

    private void Visit(Node node, Vector2 parentSize, Inherited state, bool cell = false)
    {
        if (node.Group is { Enabled: true } group)
            state.Alpha *= Math.Clamp(group.Alpha, 0, 1);

        if (state.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var size = node.SizeWithin(parentSize);
        var rect = node.RectOf(size);
        state.Matrix = node.LocalMatrix(parentSize) * state.Matrix;
        if (node.Control?.Shade is { } shade and not Shade.None && state.Shade != Shade.Greyed)
        {
            state.Shade = shade;
            if (shade == Shade.Pressed && node.Control is Button)
                state.Matrix = Matrix3x2.CreateScale(PressedScale, rect.Center) * state.Matrix;
        }

        if (cell && !Layout.Reach(rect).Transformed(state.Matrix).Overlaps(state.Clip))
            return;

        if (node.Graphic is { Enabled: true, Color.A: > 0 } graphic
            && (graphic.MayOverflow || rect.Inflated(CullMargin).Transformed(state.Matrix).Overlaps(state.Clip)))
            changes.Add(graphic, rect, state);

        var clips = node.Mask is { Enabled: true };
        if (clips)
        {
            state.Clip = state.Clip.Intersection(rect.Transformed(state.Matrix));
            changes.BeginClip(state);
        }

        var cells = Layout.HoldsClippedCells(node);
        foreach (var child in node.ChildList)
        {
            if (child.Active)
                Visit(child, size, state, cells);
        }

        if (clips)
            changes.EndClip();
    }

    /// <summary>
    /// Draws the graphic but for what solid pictures drawn after it will cover. Even a graphic that is wholly covered is drawn, into
    /// an empty clip: its pictures are painted and kept as they would be, and do not all fall due on the frame that uncovers them.
    /// </summary>
    /// <param name="overflow">Where a graphic that may draw past its rectangle reaches.</param>
    private void DrawUncovered(Graphic graphic, Rect rect, SKRectI? overflow)
    {
        var covers = occlusion.Above(graphic, out var order);
        drawing = (graphic, order);
        cuts.Clear();
        laidPartsKnown = false;
        var clipped = false;
        if (!covers.IsEmpty)
        {
            var reach = rect.Inflated(CullMargin).Transformed(at.Matrix).Intersection(at.Clip);
            var shown = overflow is { } reaches ? (SKRect)reaches : new SKRect(reach.X, reach.Y, reach.Right, reach.Top);
            foreach (ref var cover in covers)
            {
                var pixels = (SKRect)cover.Pixels;
                if (!pixels.IntersectsWith(shown))
                    continue;

                cover.LastHidden = order;
                if (!clipped)
                {
                    canvas.Save();
                    ResetMatrix();
                    clipped = true;
                }

                if (pixels.Contains(shown))
                {
                    canvas.ClipRect(SKRect.Empty);
                    break;
                }

                canvas.ClipRect(pixels, SKClipOperation.Difference);
                cuts.Add(cover.Pixels);
            }
        }

        graphic.Unsettled = false;
        App.Guard((graphic, this, rect), static call => call.graphic.Draw(call.Item2, call.rect));
        if (clipped)
            Restore();
    }

    /// <summary>
    /// Blackens the window but for what solid pictures will cover: a backdrop that fills the screen leaves nothing to clear, and
    /// clearing it would cost as much as copying it.
    /// </summary>
    private void ClearUncovered()
    {
        canvas.Save();
        ResetMatrix();
        var covers = occlusion.AboveAll(out var order);
        foreach (ref var cover in covers)
        {
            cover.LastHidden = order;
            canvas.ClipRect((SKRect)cover.Pixels, SKClipOperation.Difference);
        }

        canvas.Clear(SKColors.Black);
        Restore();
    }

    /// <summary>Notes pixels that the graphic being drawn has just painted solid, within the clip, if nothing blended them.</summary>
    private void Solid(Rect pixels)
    {
        // The paint's shader and blending stay as they were made.
        if (!occlusion.Enabled || paintColor.Alpha != byte.MaxValue || paintFilter is not null)
            return;

        var inside = pixels.Intersection(at.Clip);
        var whole = new SKRectI((int)MathF.Ceiling(inside.X), (int)MathF.Ceiling(inside.Y), (int)inside.Right, (int)inside.Top);
        occlusion.Solid(drawing.Graphic!, drawing.Order, whole);
    }

    private void BeginClip(Rect pixels)
    {
        canvas.Save();
        ResetMatrix();
        canvas.ClipRect(new SKRect(pixels.X, pixels.Y, pixels.Right, pixels.Top));
    }

    private void Enter(Rect rect)
    {
        var matrix = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Top) * at.Matrix;
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        matrixReset = false;
    }

    private void ResetMatrix()
    {
        if (!matrixReset)
            canvas.ResetMatrix();

        matrixReset = true;
    }

    /// <summary>Restores the canvas as it was saved, with whatever matrix it had then.</summary>
    private void Restore()
    {
        canvas.Restore();
        matrixReset = false;
    }

    private SKColorFilter? Prepare(Graphic graphic, Color tint)
    {
        var filter = filters.Get(tint, at.Shade);
        Tone(Color.White.WithAlpha(at.Alpha * Math.Min(graphic.Color.A, 1)), filter);
        return filter;
    }

    private void Tone(SKColor color, SKColorFilter? filter)
    {
        if (color != paintColor)
            paint.Color = paintColor = color;

        if (filter != paintFilter)
            paint.ColorFilter = paintFilter = filter;
    }

    /// <summary>Puts the raster, already turned over as the node is, with its first corner on that of the rectangle.</summary>
    private void Copy(RasterCache.Raster raster, Rect rect, Mirror mirror)
    {
        var corner = Vector2.Round(Vector2.Transform(new Vector2(rect.X, rect.Top), at.Matrix));
        var (right, bottom) = ((mirror & Mirror.X) != 0, (mirror & Mirror.Y) != 0);
        var place = new Vector2(
            right ? corner.X - raster.Image.Width + raster.Margin : corner.X - raster.Margin,
            bottom ? corner.Y - raster.Image.Height + raster.Margin : corner.Y - raster.Margin);
        ResetMatrix();
        if (raster.Pieces is null)
        {
            if (raster.Opaque || !LaidOver(raster.Image, raster.Held, place))
                canvas.DrawImage(raster.Image, place.X, place.Y, Exact, paint);

            if (raster.Opaque)
                Solid(new Rect(place.X, place.Y, raster.Image.Width, raster.Image.Height));

            return;
        }

        foreach (var piece in raster.Pieces)
        {
            var at = new Vector2(place.X + piece.X, place.Y + piece.Y);
            if (piece.Opaque || !LaidOver(piece.Image, piece.Held, at))
                canvas.DrawImage(piece.Image, at.X, at.Y, Exact, paint);

            if (piece.Opaque)
                Solid(new Rect(at.X, at.Y, piece.Image.Width, piece.Image.Height));
        }
    }

    /// <summary>
    /// Lays a picture that shows through upright on the canvas's own pixels, within its clip, as the canvas would; false when that is
    /// left to the canvas: a small picture, which costs the library little, or one that must be tinted on the way.
    /// </summary>
    private unsafe bool LaidOver(SKImage image, RasterCache.Laid pixels, Vector2 place)
    {
        if (canvasPixels is null || paintFilter is not null || pixels.Start == 0 || pixels.Order != canvasPixels.ColorType
            || image.Width * image.Height < SmallestLaidOver)
            return false;

        var area = SKRectI.Create((int)place.X, (int)place.Y, image.Width, image.Height);
        var window = canvasPixels.GetPixelSpan<uint>();
        var stride = canvasPixels.RowBytes / sizeof(uint);
        var from = new ReadOnlySpan<uint>((void*)pixels.Start, ((image.Height - 1) * pixels.Stride) + image.Width);
        foreach (var part in LaidParts())
        {
            var shown = SKRectI.Intersect(part, area);
            for (var y = shown.Top; y < shown.Bottom; y++)
            {
                Over.Blend(
                    from.Slice(((y - area.Top) * pixels.Stride) + shown.Left - area.Left, shown.Width),
                    window.Slice((y * stride) + shown.Left, shown.Width),
                    paintColor.Alpha);
            }
        }

        return true;
    }

    private void Stretch(RasterCache.Raster raster, Rect rect)
    {
        Enter(rect);
        var margin = raster.Margin * rect.Size / raster.Pixels;
        canvas.DrawImage(raster.Image, new SKRect(-margin.X, -margin.Y, rect.Width + margin.X, rect.Height + margin.Y), Smooth, paint);
    }

    private void Turn(RasterCache.Raster raster, Rect rect, int symmetry)
    {
        var toRect = Matrix3x2.CreateTranslation(new Vector2(-raster.Margin)) * Matrix3x2.CreateScale(rect.Size / raster.Pixels);
        var toCanvas = toRect * new Matrix3x2(1, 0, 0, -1, rect.X, rect.Top) * at.Matrix;
        turner.Draw(TurnTarget(), drawing.Graphic!, raster.Image, toCanvas, paint, symmetry);
        matrixReset = false;
    }

    /// <summary>
    /// The canvas, and unless a filter must tint on the way, its pixels with where its clip lets them be painted. What of the window
    /// the graphic can show at all is the clip of its masks.
    /// </summary>
    private Turner.Target TurnTarget()
    {
        var clip = at.Clip;
        var visible = SKRectI.Intersect(
            SKRectI.Create(canvasSize),
            new SKRectI((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Right), (int)MathF.Ceiling(clip.Top)));
        if (canvasPixels is null || paintFilter is not null)
            return new Turner.Target(canvas, null, null, visible);

        turnClip.SetRect(canvas.DeviceClipBounds);
        if (redrawn is not null)
            turnClip.Op(redrawn, SKRegionOperation.Intersect);

        foreach (var cut in cuts)
            turnClip.Op(cut, SKRegionOperation.Difference);

        return new Turner.Target(canvas, canvasPixels, turnClip, visible);
    }

    private void PaintDirectly(IPicture picture, Rect rect)
    {
        Enter(rect);
        canvas.SaveLayer(SKRect.Inflate(SKRect.Create(rect.Width, rect.Height), picture.Bleed, picture.Bleed), paint);
        picture.Paint(canvas, new SKSize(rect.Width, rect.Height));
        Restore();
    }

    internal record struct Inherited(Matrix3x2 Matrix, Rect Clip, float Alpha, Shade Shade);
}
