using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    private readonly Vector<ushort> channels = Repeated(Channels(color, order));
    private readonly (byte, byte, byte) scalar = Channels(color, order);

    public byte Opacity => opacity;

    /// <summary>Lays the colour over the pixels, as much as each coverage and the opacity say, as the canvas blends over.</summary>
    public void Blend(ReadOnlySpan<byte> coverage, Span<uint> pixels)
    {
        var bytes = MemoryMarshal.AsBytes(pixels);
        var (lanes, done) = (Vector<uint>.Count, 0);
        if (Vector.IsHardwareAccelerated)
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
        var bytes = MemoryMarshal.AsBytes(pixels);
        var (lanes, done) = (Vector<uint>.Count, 0);
        if (Vector.IsHardwareAccelerated)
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

    // x / 255, rounded, for x up to 255 * 255.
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
