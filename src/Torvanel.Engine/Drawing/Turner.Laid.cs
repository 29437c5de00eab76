using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Torvanel.Engine;

/// <summary>
/// Small pictures that turn afresh every frame, as sparks do: each pixel is sampled and laid over the canvas's own pixels in one pass,
/// eight at a time where the processor gathers, with nothing copied in between.
/// </summary>
internal sealed partial class Turner
{
    // A picture is read through a copy with a clear border this wide, so that no sample needs its bounds checked.
    private const int Border = 2;

    // A larger picture is turned through the canvas: a bordered copy of it would cost more than it saves.
    private const int MostLaidSide = 256;

    private const int Full = byte.MaxValue;

    private readonly ConditionalWeakTable<SKImage, Bordered> bordered = [];

    /// <summary>
    /// Lays the raster, turned and smoothed as the canvas would draw it, over the pixels within the parts, at the opacity; false when
    /// it is left to the canvas: too large, or in another order of channels than the pixels.
    /// </summary>
    /// <param name="toCanvas">From the raster's pixels to the canvas's.</param>
    public bool Lay(SKPixmap pixels, ReadOnlySpan<SKRectI> parts, SKImage raster, Matrix3x2 toCanvas, byte opacity)
    {
        if (raster.Width > MostLaidSide || raster.Height > MostLaidSide || !Matrix3x2.Invert(toCanvas, out var fromCanvas))
            return false;

        if (!bordered.TryGetValue(raster, out var source))
        {
            using var own = raster.PeekPixels();
            if (own is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
                return false;

            bordered.Add(raster, source = new Bordered(own));
        }

        if (source.Order != pixels.ColorType || opacity == 0)
            return source.Order == pixels.ColorType;

        var bounds = Bounds(new Vector2(raster.Width, raster.Height), toCanvas);
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var rows = new Rows(fromCanvas, raster.Width, raster.Height, wholeEights: Avx2.IsSupported);
        foreach (var part in parts)
        {
            var shown = SKRectI.Intersect(part, bounds);
            if (shown.IsEmpty)
                continue;

            for (var y = 0; y < shown.Height; y++)
            {
                if (rows.Of(shown, y) is var (first, last, u, v) && first < last)
                    source.Lay(all.Slice(((shown.Top + y) * stride) + shown.Left + first, last - first), u, v, rows.Du, rows.Dv, opacity);
            }
        }

        return true;
    }

    /// <summary>A picture's premultiplied pixels inside a clear border, and the order of their channels.</summary>
    private sealed class Bordered
    {
        private readonly uint[] pixels;
        private readonly int stride, width, height;

        public Bordered(SKPixmap source)
        {
            (width, height, Order) = (source.Width, source.Height, source.ColorType);
            stride = width + (2 * Border);
            pixels = new uint[stride * (height + (2 * Border))];
            var rows = source.GetPixelSpan<uint>();
            var sourceStride = source.RowBytes / sizeof(uint);
            for (var y = 0; y < height; y++)
                rows.Slice(y * sourceStride, width).CopyTo(pixels.AsSpan(((y + Border) * stride) + Border));
        }

        public SKColorType Order { get; }

        /// <summary>
        /// Samples along a row, from (u, v) on by (du, dv), in the picture's pixels with sixteen bits of fraction, and lays each sample
        /// over its pixel at the opacity.
        /// </summary>
        public unsafe void Lay(Span<uint> row, int u, int v, int du, int dv, byte opacity)
        {
            var x = 0;
            fixed (uint* first = pixels)
            {
                if (Avx2.IsSupported && row.Length >= Vector256<uint>.Count)
                    x = LayEights(first, row, u, v, du, dv, opacity);

                for (u += x * du, v += x * dv; x < row.Length; x++, u += du, v += dv)
                    row[x] = LaidOne(first, row[x], u, v, opacity);
            }
        }

        private unsafe uint LaidOne(uint* first, uint under, int u, int v, byte opacity)
        {
            var at = first + IndexOf(u >> 16, v >> 16);
            var (topLeft, topRight, bottomLeft, bottomRight) = (at[0], at[1], at[stride], at[stride + 1]);
            if ((topLeft | topRight | bottomLeft | bottomRight) == 0)
                return under;

            ulong across = (uint)(u >> 8) & 0xFF, down = (uint)(v >> 8) & 0xFF;
            var upper = Mix(Spread(topLeft), Spread(topRight), across);
            var lower = Mix(Spread(bottomLeft), Spread(bottomRight), across);
            var sample = Mix(upper, lower, down);
            return Over.One((uint)(sample & 0x00FF00FF) | ((uint)(sample >> 24) & 0xFF00FF00), under, opacity);
        }

        private int IndexOf(int column, int row) =>
            ((Math.Clamp(row, -Border, height) + Border) * stride) + Math.Clamp(column, -Border, width) + Border;

        private unsafe int LayEights(uint* first, Span<uint> row, int u, int v, int du, int dv, byte opacity)
        {
            var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var (across, down) = (Vector256.Create(u) + (lanes * du), Vector256.Create(v) + (lanes * dv));
            var (stepAcross, stepDown) = (Vector256.Create(du * 8), Vector256.Create(dv * 8));
            var (least, columns, rows) = (Vector256.Create(-Border), Vector256.Create(width), Vector256.Create(height));
            var (rowStep, border) = (Vector256.Create(stride), Vector256.Create((Border * stride) + Border));
            var fraction = Vector256.Create(0xFFu);
            ref var under = ref MemoryMarshal.GetReference(row);
            var x = 0;
            for (; x + Vector256<uint>.Count <= row.Length; x += Vector256<uint>.Count, across += stepAcross, down += stepDown)
            {
                var column = Vector256.Min(Vector256.Max(Vector256.ShiftRightArithmetic(across, 16), least), columns);
                var line = Vector256.Min(Vector256.Max(Vector256.ShiftRightArithmetic(down, 16), least), rows);
                var index = (line * rowStep) + column + border;
                var topLeft = Avx2.GatherVector256(first, index, sizeof(uint));
                var topRight = Avx2.GatherVector256(first + 1, index, sizeof(uint));
                var bottomLeft = Avx2.GatherVector256(first + stride, index, sizeof(uint));
                var bottomRight = Avx2.GatherVector256(first + stride + 1, index, sizeof(uint));
                if ((topLeft | topRight | bottomLeft | bottomRight) == Vector256<uint>.Zero)
                    continue;

                // Each pixel's weights into both halves of it.
                var (acrossBits, downBits) = ((across.AsUInt32() >>> 8) & fraction, (down.AsUInt32() >>> 8) & fraction);
                var (acrossWeight, downWeight) = ((acrossBits | (acrossBits << 16)).AsUInt16(), (downBits | (downBits << 16)).AsUInt16());
                Over.Halves(topLeft, out var topLeftLow, out var topLeftHigh);
                Over.Halves(topRight, out var topRightLow, out var topRightHigh);
                Over.Halves(bottomLeft, out var bottomLeftLow, out var bottomLeftHigh);
                Over.Halves(bottomRight, out var bottomRightLow, out var bottomRightHigh);
                var low = MixEach(MixEach(topLeftLow, topRightLow, acrossWeight), MixEach(bottomLeftLow, bottomRightLow, acrossWeight), downWeight);
                var high = MixEach(MixEach(topLeftHigh, topRightHigh, acrossWeight), MixEach(bottomLeftHigh, bottomRightHigh, acrossWeight), downWeight);
                if (opacity != Full)
                    (low, high) = (Over.Divided(low * opacity), Over.Divided(high * opacity));

                ref var at = ref Unsafe.Add(ref under, x);
                Over.Under(low, high, Vector256.LoadUnsafe(ref at)).StoreUnsafe(ref at);
            }

            return x;
        }

        private static Vector256<ushort> MixEach(Vector256<ushort> a, Vector256<ushort> b, Vector256<ushort> weight) =>
            ((a * (Vector256.Create((ushort)256) - weight)) + (b * weight) + Vector256.Create((ushort)128)) >> 8;
    }
}
