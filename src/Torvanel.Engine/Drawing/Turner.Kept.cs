using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// The turns kept of a repeating picture while it turns in place. A picture in one colour, as a tinted sunburst is, keeps only its
/// alpha, and is tinted as it is laid on the canvas; each turn keeps only what of it the window can show.
/// </summary>
internal sealed partial class Turner
{
    /// <summary>What kept turns and the alpha that they are turned from may take, over all pictures together.</summary>
    internal const long MostKeptBytes = 48 << 20;

    private const int DrawsKept = 90;
    private const float KeptStep = MathF.PI / 360;

    // How far a channel may stray from its colour times the pixel's alpha, by rounding, in a picture that counts as one colour.
    private const int Straying = 2;

    private readonly Dictionary<Graphic, Pose> poses = new(ReferenceEqualityComparer.Instance);

    // A turn for which there is no room, and the pixels through which a turn is drawn on a canvas whose own pixels are out of reach.
    private SKBitmap? spareTurn;
    private SKBitmap? painted;
    private long frames;

    /// <summary>What the kept turns take now, in bytes.</summary>
    internal long KeptBytes { get; private set; }

    /// <summary>Forgets the turns of pictures that are gone or hidden, or were not drawn lately. Every frame of the app calls it, drawn or not.</summary>
    public void EndFrame()
    {
        frames++;
        if (poses.Count > 0)
            Forget(all: false);
    }

    private void Forget(bool all)
    {
        foreach (var (graphic, pose) in poses)
        {
            if ((all || !graphic.IsLive || frames - pose.LastDraw > DrawsKept) && poses.Remove(graphic))
                Drop(pose);
        }

        if (poses.Count > 0)
            return;

        spareTurn?.Dispose();
        painted?.Dispose();
        (spareTurn, painted) = (null, null);
    }

    private void Drop(Pose pose)
    {
        KeptBytes -= pose.Bytes;
        pose.Dispose();
    }

    /// <summary>
    /// The turn of a repeating picture at the nearest kept angle; null when it moved since the last frame, is not in one colour and
    /// has no room, or shows nothing.
    /// </summary>
    private Turn? Kept(Graphic graphic, SKImage raster, SKPixmap source, Matrix3x2 toCanvas, int symmetry, SKRectI visible)
    {
        // Turned within its own pixels by whole repeats, the picture is the same; only the angle within one repeat is looked up.
        var middle = new Vector2(raster.Width, raster.Height) / 2;
        var axis = Vector2.TransformNormal(Vector2.UnitX, toCanvas);
        var (angle, repeat) = (MathF.Atan2(axis.Y, axis.X), MathF.Tau / symmetry);
        // A repeat of a whole number of half degrees takes that many steps, not one more for the rounding of its share.
        var steps = (int)MathF.Ceiling((repeat / KeptStep) - 1e-3f);
        var within = angle - (MathF.Floor(angle / repeat) * repeat);
        var step = (int)MathF.Round(within / repeat * steps) % steps;
        var turn = (step * repeat / steps) - angle;
        var snapped = Matrix3x2.CreateRotation(toCanvas.GetDeterminant() > 0 ? turn : -turn, middle) * toCanvas;

        var place = Vector2.Transform(middle, toCanvas);
        var key = new PoseKey(raster, Vector2.Round(place * 16), MathF.Round(axis.Length() * 1024), visible);
        if (!poses.TryGetValue(graphic, out var pose) || pose.Key != key)
        {
            if (pose is not null)
                Drop(pose);

            // A picture that moves every frame keeps nothing, and so costs nothing more.
            poses[graphic] = new Pose(key, steps) { LastDraw = frames };
            return null;
        }

        pose.LastDraw = frames;
        if (pose.Turns[step] is { } kept)
            return kept;

        if (!pose.Examined)
        {
            pose.Examined = true;
            if (CoverageOf(source, MostKeptBytes - KeptBytes) is { } coverage)
                (pose.Coverage, pose.Color, pose.Bytes, KeptBytes) = (coverage.Alpha, coverage.Color, coverage.Alpha.ByteCount, KeptBytes + coverage.Alpha.ByteCount);
        }

        var area = SKRectI.Intersect(Bounds(new Vector2(raster.Width, raster.Height), snapped), visible);
        if (area.IsEmpty)
            return null;

        var bytes = (long)area.Width * area.Height * (pose.Coverage is null ? sizeof(uint) : 1);
        var room = KeptBytes + bytes <= MostKeptBytes;
        if (pose.Coverage is not { } alpha)
        {
            if (!room || Resample(source, raster, snapped, area) is not { } drawn)
                return null;

            var copy = new SKBitmap(scratch!.Info.WithSize(drawn.Width, drawn.Height));
            var from = scratch.GetPixelSpan();
            var into = copy.GetPixelSpan();
            for (var y = 0; y < drawn.Height; y++)
                from.Slice(y * scratch.RowBytes, copy.RowBytes).CopyTo(into[(y * copy.RowBytes)..]);

            return Keep(pose, step, new Turn(copy, drawn, null), bytes);
        }

        // Without room the turn is made each frame, still at the kept angle, so that it looks as a kept one would.
        var pixels = room ? new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul)) : Spare(area);
        Matrix3x2.Invert(snapped, out var fromCanvas);
        Resample(alpha, pixels, area, fromCanvas);
        var made = new Turn(pixels, area, pose.Color);
        return room ? Keep(pose, step, made, bytes) : made;
    }

    private Turn Keep(Pose pose, int step, Turn turn, long bytes)
    {
        (pose.Bytes, KeptBytes) = (pose.Bytes + bytes, KeptBytes + bytes);
        return pose.Turns[step] = turn;
    }

    private SKBitmap Spare(SKRectI area)
    {
        if (spareTurn is null || spareTurn.Width < area.Width || spareTurn.Height < area.Height)
        {
            var (width, height) = (Math.Max(area.Width, spareTurn?.Width ?? 0), Math.Max(area.Height, spareTurn?.Height ?? 0));
            spareTurn?.Dispose();
            spareTurn = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        }

        return spareTurn;
    }

    /// <summary>Lays a turn on the canvas: straight into its pixels where it has given them, else through it.</summary>
    private void Show(in Target target, Turn turn, SKPaint paint)
    {
        var canvas = target.Canvas;
        if (turn.Color is not { } color)
        {
            using var image = SKImage.FromPixels(turn.Pixels.Info, turn.Pixels.GetPixels(), turn.Pixels.RowBytes);
            canvas.DrawImage(image, turn.Area.Left, turn.Area.Top, Exact, paint);
            return;
        }

        var coverage = turn.Pixels.GetPixelSpan();
        if (target is { Pixels: { } pixels, Clip: { } clip })
        {
            var tint = new Tint(color, pixels.ColorType, paint.Color.Alpha);
            var all = pixels.GetPixelSpan<uint>();
            var stride = pixels.RowBytes / sizeof(uint);
            using var parts = clip.CreateRectIterator();
            while (parts.Next(out var part))
            {
                if (!part.IntersectsWith(turn.Area))
                    continue;

                var shown = SKRectI.Intersect(part, turn.Area);
                for (var y = shown.Top; y < shown.Bottom; y++)
                {
                    var from = ((y - turn.Area.Top) * turn.Pixels.RowBytes) + shown.Left - turn.Area.Left;
                    tint.Blend(coverage.Slice(from, shown.Width), all.Slice((y * stride) + shown.Left, shown.Width));
                }
            }

            return;
        }

        // The canvas clips, filters and blends it as it does any picture.
        var area = SKRectI.Intersect(turn.Area, canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return;

        if (painted is null || painted.Width < area.Width || painted.Height < area.Height)
        {
            var (width, height) = (Math.Max(area.Width, painted?.Width ?? 0), Math.Max(area.Height, painted?.Height ?? 0));
            painted?.Dispose();
            painted = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        }

        var into = new Tint(color, painted.ColorType);
        var rows = MemoryMarshal.Cast<byte, uint>(painted.GetPixelSpan());
        var paintedStride = painted.RowBytes / sizeof(uint);
        for (var y = 0; y < area.Height; y++)
        {
            var from = ((area.Top - turn.Area.Top + y) * turn.Pixels.RowBytes) + area.Left - turn.Area.Left;
            into.Paint(coverage.Slice(from, area.Width), rows.Slice(y * paintedStride, area.Width));
        }

        using var through = SKImage.FromPixels(painted.Info.WithSize(area.Width, area.Height), painted.GetPixels(), painted.RowBytes);
        canvas.DrawImage(through, area.Left, area.Top, Exact, paint);
    }

    /// <summary>
    /// The alpha of a picture in one colour, and that colour; null for a picture of several colours, one that shows nothing, or
    /// one whose alpha would take more than there is room for.
    /// </summary>
    private static (SKBitmap Alpha, SKColor Color)? CoverageOf(SKPixmap source, long room)
    {
        var pixels = source.GetPixelSpan<uint>();
        var (stride, width, height) = (source.RowBytes / sizeof(uint), source.Width, source.Height);
        if ((long)width * height > room)
            return null;

        // The most opaque pixel tells the colour most precisely.
        var strongest = 0u;
        for (var y = 0; y < height; y++)
        {
            foreach (var pixel in pixels.Slice(y * stride, width))
                strongest = pixel >> 24 > strongest >> 24 ? pixel : strongest;
        }

        var most = strongest >> 24;
        if (most == 0)
            return null;

        Span<uint> color = [Unmultiplied(strongest, 0, most), Unmultiplied(strongest, 8, most), Unmultiplied(strongest, 16, most)];
        var alpha = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        var into = alpha.GetPixelSpan();
        var intoStride = alpha.RowBytes;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);
            var alphaRow = into.Slice(y * intoStride, width);
            for (var x = 0; x < row.Length; x++)
            {
                var (pixel, a) = (row[x], row[x] >> 24);
                for (var channel = 0; channel < color.Length; channel++)
                {
                    if (Math.Abs((int)((pixel >> (channel * 8)) & 0xFF) - (int)(((color[channel] * a) + 127) / 255)) > Straying)
                    {
                        alpha.Dispose();
                        return null;
                    }
                }

                alphaRow[x] = (byte)a;
            }
        }

        var (first, second, third) = ((byte)color[0], (byte)color[1], (byte)color[2]);
        return (alpha, source.ColorType == SKColorType.Rgba8888 ? new SKColor(first, second, third) : new SKColor(third, second, first));
    }

    private static uint Unmultiplied(uint pixel, int shift, uint alpha) => Math.Min(255, ((((pixel >> shift) & 0xFF) * 255) + (alpha / 2)) / alpha);

    /// <summary>Samples an alpha turned as <see cref="SampleRow"/> samples colours, into the turn's own pixels.</summary>
    private static void Resample(SKBitmap alpha, SKBitmap target, SKRectI area, Matrix3x2 fromCanvas)
    {
        var source = alpha.GetPixelSpan();
        var pixels = target.GetPixelSpan();
        var stride = target.RowBytes;
        var rows = new Rows(fromCanvas, alpha.Width, alpha.Height, wholeEights: false);
        for (var y = 0; y < area.Height; y++)
        {
            var row = pixels.Slice(y * stride, area.Width);
            var (first, last, u, v) = rows.Of(area, y);
            row[..first].Clear();
            row[last..].Clear();
            SampleRow(source, alpha.RowBytes, alpha.Width, alpha.Height, row[first..last], u, v, rows.Du, rows.Dv);
        }
    }

    private static void SampleRow(ReadOnlySpan<byte> source, int stride, int width, int height, Span<byte> row, int u, int v, int du, int dv)
    {
        for (var x = 0; x < row.Length; x++, u += du, v += dv)
        {
            var (topLeft, topRight, bottomLeft, bottomRight) = Around(source, stride, width, height, u >> 16, v >> 16);
            uint across = (uint)(u >> 8) & 0xFF, down = (uint)(v >> 8) & 0xFF;
            var upper = ((topLeft * (256 - across)) + (topRight * across) + 128) >> 8;
            var lower = ((bottomLeft * (256 - across)) + (bottomRight * across) + 128) >> 8;
            row[x] = (byte)(((upper * (256 - down)) + (lower * down) + 128) >> 8);
        }
    }

    /// <summary>Where and on what a turned picture is drawn.</summary>
    /// <param name="Pixels">The canvas's own pixels, to lay a tinted turn straight into; null to draw it through the canvas.</param>
    /// <param name="Clip">
    /// With <paramref name="Pixels"/>, where the canvas lets the draw through; it may also hold what solid pictures drawn later in the
    /// frame will cover.
    /// </param>
    /// <param name="Visible">What of the canvas the picture can ever show where it stands: the window within its masks.</param>
    internal readonly record struct Target(SKCanvas Canvas, SKPixmap? Pixels, SKRegion? Clip, SKRectI Visible);

    private readonly record struct PoseKey(SKImage Raster, Vector2 Place, float Scale, SKRectI Visible);

    /// <summary>The pixels of a turn over an area of the canvas: in one colour, its alpha alone.</summary>
    private sealed record Turn(SKBitmap Pixels, SKRectI Area, SKColor? Color);

    /// <summary>Where a repeating picture stands, and its turns there so far.</summary>
    private sealed class Pose(PoseKey key, int steps) : IDisposable
    {
        public PoseKey Key { get; } = key;

        public Turn?[] Turns { get; } = new Turn?[steps];

        public long LastDraw { get; set; }

        /// <summary>Whether the picture was looked at for one colour, which it is when <see cref="Coverage"/> is its alpha.</summary>
        public bool Examined { get; set; }

        public SKBitmap? Coverage { get; set; }

        public SKColor Color { get; set; }

        /// <summary>What its turns and its alpha take.</summary>
        public long Bytes { get; set; }

        public void Dispose()
        {
            Coverage?.Dispose();
            foreach (var turned in Turns)
                turned?.Pixels.Dispose();
        }
    }
}
