using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// Draws a raster turned. Without a graphics card the canvas takes many times longer over a turned picture than over an upright one;
/// resampling it here, with the same filtering, and copying the result upright costs a fraction of that.
/// </summary>
internal sealed partial class Turner : IDisposable
{
    private const ulong Lanes = 0x00FF00FF00FF00FF;
    private const ulong Half = 0x0080008000800080;
    private const int One = 1 << 16;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKBitmap? scratch;

    /// <param name="toCanvas">From the raster's pixels to the canvas's.</param>
    /// <param name="symmetry">
    /// How many times the picture repeats itself around its middle, as a sunburst does. Above 1, its turns are kept while it stays in
    /// place: one for each half degree within a repeat.
    /// </param>
    public void Draw(in Target target, Graphic graphic, SKImage raster, Matrix3x2 toCanvas, SKPaint paint, int symmetry = 1)
    {
        if (!Matrix3x2.Invert(toCanvas, out _))
            return;

        var canvas = target.Canvas;
        using var source = raster.PeekPixels();
        if (source is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
        {
            canvas.SetMatrix(new SKMatrix(toCanvas.M11, toCanvas.M21, toCanvas.M31, toCanvas.M12, toCanvas.M22, toCanvas.M32, 0, 0, 1));
            canvas.DrawImage(raster, 0, 0, Smooth, paint);
            return;
        }

        var clip = canvas.DeviceClipBounds;
        canvas.ResetMatrix();
        if (clip.IsEmpty)
            return;

        if (symmetry > 1 && Kept(graphic, raster, source, toCanvas, symmetry, target.Visible) is { } turned)
        {
            Show(target, turned, paint);
            return;
        }

        if (Resample(source, raster, toCanvas, clip) is not { } area)
            return;

        using var image = SKImage.FromPixels(scratch!.Info.WithSize(area.Width, area.Height), scratch.GetPixels(), scratch.RowBytes);
        canvas.DrawImage(image, area.Left, area.Top, Exact, paint);
    }

    public void Dispose()
    {
        scratch?.Dispose();
        Forget(all: true);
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
        var rows = new Rows(fromCanvas, source.Width, source.Height, wholeEights: false);
        for (var y = 0; y < area.Height; y++)
        {
            var row = target.Slice(y * stride, area.Width);
            var (first, last, u, v) = rows.Of(area, y);
            row[..first].Clear();
            row[last..].Clear();
            SampleRow(source, row[first..last], u, v, rows.Du, rows.Dv);
        }
    }

    // In pixels with sixteen bits of fraction, (u, v) is where the first sample lies and (du, dv) how far each next one is.
    private static void SampleRow(Source source, Span<uint> row, int u, int v, int du, int dv)
    {
        for (var x = 0; x < row.Length; x++, u += du, v += dv)
        {
            var (topLeft, topRight, bottomLeft, bottomRight) = Around(source.Pixels, source.Stride, source.Width, source.Height, u >> 16, v >> 16);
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(uint pixel) => (pixel & 0x00FF00FFu) | ((ulong)(pixel & 0xFF00FF00u) << 24);

    // Three times a sample; left to itself the compiler kept it a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong a, ulong b, ulong weight) => ((a * (256 - weight)) + (b * weight) + Half) >> 8 & Lanes;

    /// <summary>The four pixels between which a sample lies, with its top left one first; clear beyond the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (T, T, T, T) Around<T>(ReadOnlySpan<T> pixels, int stride, int width, int height, int left, int top)
        where T : unmanaged
    {
        if ((uint)left < (uint)(width - 1) && (uint)top < (uint)(height - 1))
        {
            ref var at = ref Unsafe.Add(ref MemoryMarshal.GetReference(pixels), (top * stride) + left);
            return (at, Unsafe.Add(ref at, 1), Unsafe.Add(ref at, stride), Unsafe.Add(ref at, stride + 1));
        }

        return (At(pixels, stride, width, height, left, top), At(pixels, stride, width, height, left + 1, top),
            At(pixels, stride, width, height, left, top + 1), At(pixels, stride, width, height, left + 1, top + 1));
    }

    private static T At<T>(ReadOnlySpan<T> pixels, int stride, int width, int height, int x, int y) where T : unmanaged =>
        (uint)x < (uint)width && (uint)y < (uint)height ? pixels[(y * stride) + x] : default;

    /// <summary>
    /// Which pixels of each row of an area may sample a picture of this size, and in its pixels with sixteen bits of fraction, where
    /// the first of them samples and how far on each next one does. Asked for whole eights, a row is widened within its area to a
    /// whole number of eights where it can be: samples beyond the picture are clear.
    /// </summary>
    private readonly struct Rows
    {
        private const int Eight = 8;

        private readonly Matrix3x2 fromCanvas;
        private readonly Vector2 step, inverse;
        private readonly int width, height;
        private readonly bool wholeEights;

        public Rows(Matrix3x2 fromCanvas, int width, int height, bool wholeEights)
        {
            (this.fromCanvas, this.width, this.height, this.wholeEights) = (fromCanvas, width, height, wholeEights);
            step = new Vector2(fromCanvas.M11, fromCanvas.M12);
            inverse = new Vector2(InverseOf(step.X), InverseOf(step.Y));
            (Du, Dv) = ((int)MathF.Round(step.X * One), (int)MathF.Round(step.Y * One));
        }

        public int Du { get; }

        public int Dv { get; }

        public (int First, int Last, int U, int V) Of(SKRectI area, int y)
        {
            var start = Vector2.Transform(new Vector2(area.Left + 0.5f, area.Top + y + 0.5f), fromCanvas) - new Vector2(0.5f);
            var (first, last) = (0f, (float)area.Width);
            Narrow(start.X, step.X, inverse.X, width, ref first, ref last);
            Narrow(start.Y, step.Y, inverse.Y, height, ref first, ref last);
            var (from, to) = ((int)Math.Clamp(MathF.Floor(first), 0, area.Width), (int)Math.Clamp(MathF.Ceiling(last), 0, area.Width));
            if (from >= to)
                return default;

            if (wholeEights && (to - from) % Eight is not 0 and var over)
            {
                var wider = Math.Min(area.Width, to + Eight - over);
                from = Math.Max(0, from - (Eight - over - (wider - to)));
                to = wider;
            }

            return (from, to, (int)MathF.Round((start.X + from * step.X) * One), (int)MathF.Round((start.Y + from * step.Y) * One));
        }

        private static float InverseOf(float step) => MathF.Abs(step) < 1e-6f ? 0 : 1 / step;

        // Keeps the steps t at which -1 < start + t * step < length, with a pixel's slack at either end.
        private static void Narrow(float start, float step, float inverse, int length, ref float first, ref float last)
        {
            if (inverse == 0)
            {
                if (start <= -1 || start >= length)
                    (first, last) = (0, 0);

                return;
            }

            var (a, b) = ((-1 - start) * inverse, (length - start) * inverse);
            (a, b) = (Math.Min(a, b) - 1, Math.Max(a, b) + 1);
            (first, last) = (Math.Max(first, a), Math.Min(last, b));
        }
    }

    private readonly ref struct Source(ReadOnlySpan<uint> pixels, int stride, int width, int height)
    {
        public ReadOnlySpan<uint> Pixels { get; } = pixels;

        public int Stride => stride;

        public int Width => width;

        public int Height => height;
    }
}
