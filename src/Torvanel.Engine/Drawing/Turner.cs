using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// Draws a raster turned. Without a graphics card the canvas takes many times longer over a turned picture than over an upright one;
/// resampling it here, with the same filtering, and copying the result upright costs a fraction of that.
/// </summary>
internal sealed class Turner : IDisposable
{
    private const ulong Lanes = 0x00FF00FF00FF00FF;
    private const ulong Half = 0x0080008000800080;
    private const int One = 1 << 16;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int DrawsKept = 90;
    private const float KeptStep = MathF.PI / 360;
    private const long MostKeptBytes = 48 << 20;

    private readonly Dictionary<SKImage, Pose> poses = new(ReferenceEqualityComparer.Instance);
    private SKBitmap? scratch;
    private long draws;

    /// <param name="toCanvas">From the raster's pixels to the canvas's.</param>
    /// <param name="symmetry">
    /// How many times the picture repeats itself around its middle, as a sunburst does. Above 1, its turns are kept while it stays in
    /// place: one for each half degree within a repeat.
    /// </param>
    public void Draw(SKCanvas canvas, SKImage raster, Matrix3x2 toCanvas, SKPaint paint, int symmetry = 1)
    {
        if (!Matrix3x2.Invert(toCanvas, out _))
            return;

        using var source = raster.PeekPixels();
        if (source is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
        {
            canvas.SetMatrix(new SKMatrix(toCanvas.M11, toCanvas.M21, toCanvas.M31, toCanvas.M12, toCanvas.M22, toCanvas.M32, 0, 0, 1));
            canvas.DrawImage(raster, 0, 0, Smooth, paint);
            return;
        }

        var clip = canvas.DeviceClipBounds;
        canvas.ResetMatrix();
        if (symmetry > 1 && Kept(raster, source, toCanvas, symmetry, clip) is { } turned)
        {
            canvas.DrawImage(turned.Image, turned.Left, turned.Top, Exact, paint);
            return;
        }

        if (Resample(source, raster, toCanvas, clip) is not { } area)
            return;

        using var image = SKImage.FromPixels(scratch!.Info.WithSize(area.Width, area.Height), scratch.GetPixels(), scratch.RowBytes);
        canvas.DrawImage(image, area.Left, area.Top, Exact, paint);
    }

    /// <summary>Forgets the turns of pictures that were not drawn lately.</summary>
    public void EndDraw()
    {
        if (++draws % (DrawsKept / 3) != 0)
            return;

        foreach (var (raster, pose) in poses)
        {
            if (draws - pose.LastDraw > DrawsKept && poses.Remove(raster))
                pose.Dispose();
        }
    }

    public void Dispose()
    {
        scratch?.Dispose();
        foreach (var pose in poses.Values)
            pose.Dispose();

        poses.Clear();
    }

    // The turn of a repeating picture at the nearest kept angle, or null when it moved since the last frame or would keep too much.
    private Turned? Kept(SKImage raster, SKPixmap source, Matrix3x2 toCanvas, int symmetry, SKRectI clip)
    {
        // Turned within its own pixels by whole repeats, the picture is the same; only the angle within one repeat is looked up.
        var middle = new Vector2(raster.Width, raster.Height) / 2;
        var axis = Vector2.TransformNormal(Vector2.UnitX, toCanvas);
        var (angle, repeat) = (MathF.Atan2(axis.Y, axis.X), MathF.Tau / symmetry);
        var steps = (int)MathF.Ceiling(repeat / KeptStep);
        var within = angle - (MathF.Floor(angle / repeat) * repeat);
        var step = (int)MathF.Round(within / repeat * steps) % steps;
        var turn = (step * repeat / steps) - angle;
        var snapped = Matrix3x2.CreateRotation(toCanvas.GetDeterminant() > 0 ? turn : -turn, middle) * toCanvas;

        var place = Vector2.Transform(middle, toCanvas);
        var key = new PoseKey(Vector2.Round(place * 16), MathF.Round(axis.Length() * 1024), clip);
        if (!poses.TryGetValue(raster, out var pose) || pose.Key != key)
        {
            pose?.Dispose();
            poses[raster] = new Pose(key, steps) { LastDraw = draws };
            return null;
        }

        pose.LastDraw = draws;
        if (pose.Turns[step] is { } kept)
            return kept;

        var bounds = Bounds(new Vector2(raster.Width, raster.Height), snapped);
        if ((long)bounds.Width * bounds.Height * sizeof(uint) * steps > MostKeptBytes || Resample(source, raster, snapped, clip) is not { } area)
            return null;

        var image = SKImage.FromPixelCopy(scratch!.Info.WithSize(area.Width, area.Height), scratch.GetPixels(), scratch.RowBytes);
        return pose.Turns[step] = new Turned(image, area.Left, area.Top);
    }

    /// <summary>Resamples the turned raster into the scratch, over what of it the clip lets through; null when that is nothing.</summary>
    private SKRectI? Resample(SKPixmap source, SKImage raster, Matrix3x2 toCanvas, SKRectI clip)
    {
        Matrix3x2.Invert(toCanvas, out var fromCanvas);
        var bounds = Bounds(new Vector2(raster.Width, raster.Height), toCanvas);
        var (left, top) = (Math.Max(bounds.Left, clip.Left), Math.Max(bounds.Top, clip.Top));
        var (width, height) = (Math.Min(bounds.Right, clip.Right) - left, Math.Min(bounds.Bottom, clip.Bottom) - top);
        if (width <= 0 || height <= 0)
            return null;

        if (scratch is null || scratch.Width < width || scratch.Height < height)
        {
            var (oldWidth, oldHeight) = (scratch?.Width ?? 0, scratch?.Height ?? 0);
            scratch?.Dispose();
            scratch = new SKBitmap(Math.Max(width, oldWidth), Math.Max(height, oldHeight), source.ColorType, SKAlphaType.Premul);
        }

        var pixels = new Source(source.GetPixelSpan<uint>(), source.RowBytes / sizeof(uint), raster.Width, raster.Height);
        var area = new SKRectI(left, top, left + width, top + height);
        Resample(pixels, MemoryMarshal.Cast<byte, uint>(scratch.GetPixelSpan()), scratch.RowBytes / sizeof(uint), area, fromCanvas);
        return area;
    }


    private static SKRectI Bounds(Vector2 size, Matrix3x2 toCanvas)
    {
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(size.X, 0), new(0, size.Y), size];
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toCanvas);
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        }

        (least, most) = (Vector2.Clamp(least, new Vector2(-1 << 20), new Vector2(1 << 20)), Vector2.Clamp(most, new Vector2(-1 << 20), new Vector2(1 << 20)));
        return new SKRectI((int)MathF.Floor(least.X), (int)MathF.Floor(least.Y), (int)MathF.Ceiling(most.X), (int)MathF.Ceiling(most.Y));
    }

    /// <summary>Samples the raster at the middle of each pixel of the area, between its four nearest pixels, as the canvas does.</summary>
    private static void Resample(Source source, Span<uint> target, int stride, SKRectI area, Matrix3x2 fromCanvas)
    {
        var step = new Vector2(fromCanvas.M11, fromCanvas.M12);
        for (var y = 0; y < area.Height; y++)
        {
            var row = target.Slice(y * stride, area.Width);
            var start = Vector2.Transform(new Vector2(area.Left + 0.5f, area.Top + y + 0.5f), fromCanvas) - new Vector2(0.5f);
            var (first, last) = Reach(start, step, source, area.Width);
            row[..first].Clear();
            row[last..].Clear();
            var (u, v) = ((int)MathF.Round((start.X + first * step.X) * One), (int)MathF.Round((start.Y + first * step.Y) * One));
            var (du, dv) = ((int)MathF.Round(step.X * One), (int)MathF.Round(step.Y * One));
            SampleRow(source, row[first..last], u, v, du, dv);
        }
    }

    // In pixels with sixteen bits of fraction, (u, v) is where the first sample lies and (du, dv) how far each next one is.
    private static void SampleRow(Source source, Span<uint> row, int u, int v, int du, int dv)
    {
        var (width, height, stride) = (source.Width, source.Height, source.Stride);
        ref var origin = ref MemoryMarshal.GetReference(source.Pixels);
        for (var x = 0; x < row.Length; x++, u += du, v += dv)
        {
            int left = u >> 16, top = v >> 16;
            uint topLeft, topRight, bottomLeft, bottomRight;
            if ((uint)left < (uint)(width - 1) && (uint)top < (uint)(height - 1))
            {
                ref var at = ref Unsafe.Add(ref origin, (top * stride) + left);
                (topLeft, topRight) = (at, Unsafe.Add(ref at, 1));
                (bottomLeft, bottomRight) = (Unsafe.Add(ref at, stride), Unsafe.Add(ref at, stride + 1));
            }
            else
            {
                (topLeft, topRight) = (source.At(left, top), source.At(left + 1, top));
                (bottomLeft, bottomRight) = (source.At(left, top + 1), source.At(left + 1, top + 1));
            }

            if ((topLeft | topRight | bottomLeft | bottomRight) == 0)
            {
                row[x] = 0;
                continue;
            }

            ulong across = (uint)(u >> 8) & 0xFF, down = (uint)(v >> 8) & 0xFF;
            var upper = Mix(Spread(topLeft), Spread(topRight), across);
            var lower = Mix(Spread(bottomLeft), Spread(bottomRight), across);
            var mixed = Mix(upper, lower, down);
            row[x] = (uint)(mixed & 0x00FF00FF) | ((uint)(mixed >> 24) & 0xFF00FF00);
        }
    }

    // The four channels of a pixel, each in sixteen bits of its own so that they can be weighed together.
    private static ulong Spread(uint pixel) => (pixel & 0x00FF00FFu) | ((ulong)(pixel & 0xFF00FF00u) << 24);

    private static ulong Mix(ulong a, ulong b, ulong weight) => ((a * (256 - weight)) + (b * weight) + Half) >> 8 & Lanes;

    /// <summary>The pixels of a row, from <paramref name="start"/> on, whose samples may touch the raster.</summary>
    private static (int First, int Last) Reach(Vector2 start, Vector2 step, Source source, int count)
    {
        var (first, last) = (0f, (float)count);
        Narrow(start.X, step.X, source.Width, ref first, ref last);
        Narrow(start.Y, step.Y, source.Height, ref first, ref last);
        var (from, to) = ((int)Math.Clamp(MathF.Floor(first), 0, count), (int)Math.Clamp(MathF.Ceiling(last), 0, count));
        return from < to ? (from, to) : (0, 0);
    }

    // Keeps the steps t at which -1 < start + t * step < length, with a pixel's slack at either end.
    private static void Narrow(float start, float step, int length, ref float first, ref float last)
    {
        if (MathF.Abs(step) < 1e-6f)
        {
            if (start <= -1 || start >= length)
                (first, last) = (0, 0);

            return;
        }

        var (a, b) = ((-1 - start) / step, (length - start) / step);
        (a, b) = (Math.Min(a, b) - 1, Math.Max(a, b) + 1);
        (first, last) = (Math.Max(first, a), Math.Min(last, b));
    }

    private readonly ref struct Source(ReadOnlySpan<uint> pixels, int stride, int width, int height)
    {
        public ReadOnlySpan<uint> Pixels { get; } = pixels;

        public int Stride => stride;

        public int Width => width;

        public int Height => height;

        /// <summary>Clear beyond the edges.</summary>
        public uint At(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? Pixels[(y * stride) + x] : 0;
    }

    private readonly record struct PoseKey(Vector2 Place, float Scale, SKRectI Clip);

    private sealed record Turned(SKImage Image, int Left, int Top);

    /// <summary>Where a repeating picture stands, and its turns there so far.</summary>
    private sealed class Pose(PoseKey key, int steps) : IDisposable
    {
        public PoseKey Key { get; } = key;

        public Turned?[] Turns { get; } = new Turned?[steps];

        public long LastDraw { get; set; }

        public void Dispose()
        {
            foreach (var turned in Turns)
                turned?.Image.Dispose();
        }
    }
}
