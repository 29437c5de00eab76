using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Torvanel.Engine;

/// <summary>
/// One colour laid on pixels through a coverage of one byte a pixel: a white picture tinted, kept as its alpha alone. Each channel of
/// a pixel is worked in sixteen bits of its own, so that many pixels are weighed at once.
/// </summary>
/// <param name="color">What fully covered pixels take, before <paramref name="opacity"/>.</param>
/// <param name="order">The order of the channels in the pixels laid on: blue or red first, alpha last.</param>
internal readonly struct Tint(SKColor color, SKColorType order, byte opacity = byte.MaxValue)
{
    private const int Full = byte.MaxValue;

    // A block of coverage is as wide as a vector of bytes, and its pixels fill four vectors.
    private const int Parts = sizeof(uint);

    // Where the processor has them, pixels are worked eight at a time, in vectors of 256 bits.
    private const int Group = 8;

    private readonly Vector<ushort> channels = Repeated(Channels(color, order));
    private readonly (byte, byte, byte) scalar = Channels(color, order);

    public byte Opacity => opacity;

    /// <summary>Lays the colour over the pixels, as much as each coverage and the opacity say, as the canvas blends over.</summary>
    public void Blend(ReadOnlySpan<byte> coverage, Span<uint> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, coverage.Length);
        var bytes = MemoryMarshal.AsBytes(pixels);
        var (lanes, done) = (Vector<uint>.Count, 0);
        if (Avx2.IsSupported)
        {
            done = Blended(coverage, pixels);
        }
        else if (Vector.IsHardwareAccelerated)
        {
            var full = new Vector<ushort>(Full);
            for (; done + Vector<byte>.Count <= coverage.Length; done += Vector<byte>.Count)
            {
                var block = new Vector<byte>(coverage[done..]);
                if (block == Vector<byte>.Zero)
                    continue;

                var quarters = Quarters(block);
                for (var i = 0; i < Parts; i++)
                {
                    var at = bytes.Slice((done + (i * lanes)) * sizeof(uint), lanes * sizeof(uint));
                    Vector.Widen(Spread(Faded(quarters[i])), out var lowCover, out var highCover);
                    Vector.Widen(new Vector<byte>(at), out var lowPixels, out var highPixels);
                    var over = (lowPixels * (full - lowCover)) + (channels * lowCover);
                    var overHigh = (highPixels * (full - highCover)) + (channels * highCover);
                    Vector.Narrow(Divided(over), Divided(overHigh)).CopyTo(at);
                }
            }
        }

        for (; done < coverage.Length; done++)
        {
            if (coverage[done] == 0)
                continue;

            var cover = Divided((uint)(coverage[done] * opacity));
            var pixel = bytes.Slice(done * sizeof(uint), sizeof(uint));
            var (first, second, third) = scalar;
            pixel[0] = (byte)Divided((uint)((pixel[0] * (Full - cover)) + (first * cover)));
            pixel[1] = (byte)Divided((uint)((pixel[1] * (Full - cover)) + (second * cover)));
            pixel[2] = (byte)Divided((uint)((pixel[2] * (Full - cover)) + (third * cover)));
            pixel[3] = (byte)Divided((uint)((pixel[3] * (Full - cover)) + (Full * cover)));
        }
    }

    /// <summary>Writes the colour premultiplied by each coverage, leaving the opacity to whoever draws the pixels.</summary>
    public void Paint(ReadOnlySpan<byte> coverage, Span<uint> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, coverage.Length);
        var bytes = MemoryMarshal.AsBytes(pixels);
        var (lanes, done) = (Vector<uint>.Count, 0);
        if (Avx2.IsSupported)
        {
            done = Painted(coverage, pixels);
        }
        else if (Vector.IsHardwareAccelerated)
        {
            for (; done + Vector<byte>.Count <= coverage.Length; done += Vector<byte>.Count)
            {
                var block = new Vector<byte>(coverage[done..]);
                if (block == Vector<byte>.Zero)
                {
                    pixels.Slice(done, Vector<byte>.Count).Clear();
                    continue;
                }

                var quarters = Quarters(block);
                for (var i = 0; i < Parts; i++)
                {
                    Vector.Widen(Spread(quarters[i]), out var lowCover, out var highCover);
                    var at = bytes.Slice((done + (i * lanes)) * sizeof(uint), lanes * sizeof(uint));
                    Vector.Narrow(Divided(channels * lowCover), Divided(channels * highCover)).CopyTo(at);
                }
            }
        }

        for (; done < coverage.Length; done++)
        {
            var cover = (uint)coverage[done];
            var pixel = bytes.Slice(done * sizeof(uint), sizeof(uint));
            var (first, second, third) = scalar;
            (pixel[0], pixel[1], pixel[2], pixel[3]) =
                ((byte)Divided(first * cover), (byte)Divided(second * cover), (byte)Divided(third * cover), (byte)cover);
        }
    }

    /// <summary>
    /// Blends whole groups of eight pixels, and returns how many were done. A pixel is taken as two halves of sixteen bits, whose
    /// low bytes, its first and third channels, are worked apart from the high ones, its second and alpha, so that no channel
    /// crosses a lane.
    /// </summary>
    private unsafe int Blended(ReadOnlySpan<byte> coverage, Span<uint> pixels)
    {
        // Apart, not in tuples: the compiler keeps the vectors of a tuple in memory.
        var lows = Lows();
        var highs = Highs();
        var spread = Spreading();
        var half = Vector256.Create((ushort)128);
        var thirds = Vector256.Create((ushort)257);
        var full = Vector256.Create((ushort)Full);
        var fade = Vector256.Create((ushort)opacity);
        var (faded, done) = (opacity != Full, 0);
        fixed (byte* covers = coverage)
        fixed (uint* laid = pixels)
        {
            for (; done + Group <= coverage.Length; done += Group)
            {
                if (*(ulong*)(covers + done) == 0)
                    continue;

                var cover = Spread(covers + done, spread);
                if (faded)
                    cover = Avx2.MultiplyHigh((cover * fade) + half, thirds);

                var left = full - cover;
                var at = (ushort*)(laid + done);
                var pixel = Avx.LoadVector256(at);
                var low = Avx2.MultiplyHigh(((pixel & full) * left) + (lows * cover) + half, thirds);
                var high = Avx2.MultiplyHigh(((pixel >>> 8) * left) + (highs * cover) + half, thirds);
                Avx.Store(at, low | (high << 8));
            }
        }

        return done;
    }

    /// <summary>Paints whole groups of eight pixels, worked as <see cref="Blended"/> works them, and returns how many were done.</summary>
    private unsafe int Painted(ReadOnlySpan<byte> coverage, Span<uint> pixels)
    {
        var lows = Lows();
        var highs = Highs();
        var spread = Spreading();
        var half = Vector256.Create((ushort)128);
        var thirds = Vector256.Create((ushort)257);
        var done = 0;
        fixed (byte* covers = coverage)
        fixed (uint* painted = pixels)
        {
            for (; done + Group <= coverage.Length; done += Group)
            {
                var at = (ushort*)(painted + done);
                if (*(ulong*)(covers + done) == 0)
                {
                    Avx.Store(at, Vector256<ushort>.Zero);
                    continue;
                }

                var cover = Spread(covers + done, spread);
                var low = Avx2.MultiplyHigh((lows * cover) + half, thirds);
                var high = Avx2.MultiplyHigh((highs * cover) + half, thirds);
                Avx.Store(at, low | (high << 8));
            }
        }

        return done;
    }

    // The colour's low bytes of each half of a pixel, its first and third channels, and its high ones, its second and alpha.
    private Vector256<ushort> Lows() => Vector256.Create((uint)(scalar.Item1 | (scalar.Item3 << 16))).AsUInt16();

    private Vector256<ushort> Highs() => Vector256.Create((uint)(scalar.Item2 | (Full << 16))).AsUInt16();

    // Each pixel's coverage into both its halves, from eight coverages in each lane: the lower lane takes the group's first four
    // pixels, the upper its last four.
    private static Vector256<byte> Spreading() => Vector256.Create(
        0, 0x80, 0, 0x80, 1, 0x80, 1, 0x80, 2, 0x80, 2, 0x80, 3, 0x80, 3, 0x80,
        4, 0x80, 4, 0x80, 5, 0x80, 5, 0x80, 6, 0x80, 6, 0x80, 7, 0x80, 7, (byte)0x80);

    private static unsafe Vector256<ushort> Spread(byte* coverage, Vector256<byte> spreading) =>
        Avx2.Shuffle(Avx2.BroadcastScalarToVector256((ulong*)coverage).AsByte(), spreading).AsUInt16();

    private static Parted Quarters(Vector<byte> block)
    {
        Vector.Widen(block, out var low, out var high);
        Vector.Widen(low, out var first, out var second);
        Vector.Widen(high, out var third, out var fourth);
        var parts = default(Parted);
        (parts[0], parts[1], parts[2], parts[3]) = (first, second, third, fourth);
        return parts;
    }

    private static (byte, byte, byte) Channels(SKColor color, SKColorType order) =>
        order == SKColorType.Rgba8888 ? (color.Red, color.Green, color.Blue) : (color.Blue, color.Green, color.Red);

    private static Vector<ushort> Repeated((byte First, byte Second, byte Third) channels)
    {
        Span<ushort> pattern = stackalloc ushort[Vector<ushort>.Count];
        for (var i = 0; i < pattern.Length; i += sizeof(uint))
            (pattern[i], pattern[i + 1], pattern[i + 2], pattern[i + 3]) = (channels.First, channels.Second, channels.Third, Full);

        return new Vector<ushort>(pattern);
    }

    // x / 255, rounded, for x up to 255 * 255. The groups of eight take it as ((x + 128) * 257) >> 16 in one multiply, which is the
    // same for every x + 128 in sixteen bits.
    private static uint Divided(uint x) => (x + 128 + ((x + 128) >> 8)) >> 8;

    private static Vector<ushort> Divided(Vector<ushort> x)
    {
        x += new Vector<ushort>(128);
        return (x + (x >> 8)) >> 8;
    }

    private Vector<uint> Faded(Vector<uint> coverage)
    {
        if (opacity == Full)
            return coverage;

        var x = (coverage * new Vector<uint>(opacity)) + new Vector<uint>(128);
        return (x + (x >> 8)) >> 8;
    }

    // Each pixel's coverage into all four of its bytes.
    private static Vector<byte> Spread(Vector<uint> coverage) => Vector.AsVectorByte(coverage * new Vector<uint>(0x01010101));

    [InlineArray(Parts)]
    private struct Parted
    {
        private Vector<uint> first;
    }
}
