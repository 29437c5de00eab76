using SkiaSharp;

namespace Torvanel.Engine.Tests;

/// <summary>
/// A tint gives, pixel for pixel and to the bit, what the plain formula gives one channel at a time, however many pixels it is
/// handed and wherever they start, and leaves the pixels beyond them alone.
/// </summary>
public class TintTests
{
    // Whole vectors of every width, with pixels left over, and a window's row.
    private static readonly int[] Lengths = [0, 1, 7, 8, 9, 15, 16, 17, 31, 32, 33, 63, 65, 100, 1136, 1139];

    // Channels that differ, so that an order taken the wrong way shows.
    private static readonly SKColor[] Colors = [new(255, 230, 160), new(13, 200, 97), SKColors.White, SKColors.Black];

    public static TheoryData<byte, SKColorType> Cases()
    {
        var cases = new TheoryData<byte, SKColorType>();
        foreach (var order in new[] { SKColorType.Bgra8888, SKColorType.Rgba8888 })
        {
            foreach (var opacity in new byte[] { 0, 1, 102, 254, 255 })
                cases.Add(opacity, order);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Blending_gives_the_formula_to_the_bit(byte opacity, SKColorType order)
    {
        var random = new Random(opacity + (int)order);
        foreach (var color in Colors)
        {
            foreach (var length in Lengths)
            {
                var (coverage, pixels, from) = Pixels(random, length);
                var expected = (uint[])pixels.Clone();
                Blended(color, order, opacity, coverage, expected.AsSpan(from, length));

                new Tint(color, order, opacity).Blend(coverage, pixels.AsSpan(from, length));

                AssertSame(expected, pixels, $"{color} over {length} pixels from {from}");
            }
        }
    }

    [Theory]
    [InlineData(SKColorType.Bgra8888)]
    [InlineData(SKColorType.Rgba8888)]
    public void Painting_gives_the_formula_to_the_bit(SKColorType order)
    {
        var random = new Random((int)order);
        foreach (var color in Colors)
        {
            foreach (var length in Lengths)
            {
                var (coverage, pixels, from) = Pixels(random, length);
                var expected = (uint[])pixels.Clone();
                Painted(color, order, coverage, expected.AsSpan(from, length));

                new Tint(color, order, opacity: 77).Paint(coverage, pixels.AsSpan(from, length));

                AssertSame(expected, pixels, $"{color} over {length} pixels from {from}");
            }
        }
    }

    // Coverage as rays leave it: runs of nothing, ramps, single bytes and runs of full, followed by full coverage not handed over;
    // random premultiplied pixels, a few before and after those handed over.
    private static (ArraySegment<byte> Coverage, uint[] Pixels, int From) Pixels(Random random, int length)
    {
        var coverage = Enumerable.Repeat(byte.MaxValue, length + 32).ToArray();
        for (var at = 0; at < length;)
        {
            var run = Math.Min(random.Next(1, 40), length - at);
            var kind = random.Next(4);
            for (var i = 0; i < run; i++, at++)
                coverage[at] = kind switch { 0 => 0, 1 => (byte)random.Next(256), 2 => byte.MaxValue, _ => (byte)(255 * i / run) };
        }

        var from = random.Next(1, 4);
        var pixels = new uint[from + length + 5];
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = random.Next(256);
            var (a, b, c) = (random.Next(alpha + 1), random.Next(alpha + 1), random.Next(alpha + 1));
            pixels[i] = (uint)(a | (b << 8) | (c << 16) | (alpha << 24));
        }

        return (new ArraySegment<byte>(coverage, 0, length), pixels, from);
    }

    private static void Blended(SKColor color, SKColorType order, byte opacity, ArraySegment<byte> coverage, Span<uint> pixels)
    {
        var channels = Channels(color, order);
        for (var i = 0; i < coverage.Count; i++)
        {
            var cover = Divided(coverage[i] * opacity);
            var pixel = 0u;
            for (var channel = 0; channel < 4; channel++)
            {
                var under = (int)((pixels[i] >> (8 * channel)) & 0xFF);
                pixel |= (uint)Divided((under * (255 - cover)) + (channels[channel] * cover)) << (8 * channel);
            }

            pixels[i] = pixel;
        }
    }

    private static void Painted(SKColor color, SKColorType order, ArraySegment<byte> coverage, Span<uint> pixels)
    {
        var channels = Channels(color, order);
        for (var i = 0; i < coverage.Count; i++)
        {
            var pixel = 0u;
            for (var channel = 0; channel < 4; channel++)
                pixel |= (uint)Divided(channels[channel] * coverage[i]) << (8 * channel);

            pixels[i] = pixel;
        }
    }

    // In memory order, alpha last and full.
    private static int[] Channels(SKColor color, SKColorType order) => order == SKColorType.Rgba8888
        ? [color.Red, color.Green, color.Blue, 255]
        : [color.Blue, color.Green, color.Red, 255];

    private static int Divided(int x) => (x + 128 + ((x + 128) >> 8)) >> 8;

    private static void AssertSame(uint[] expected, uint[] actual, string what)
    {
        var wrong = Enumerable.Range(0, expected.Length).FirstOrDefault(i => expected[i] != actual[i], -1);
        Assert.True(wrong < 0, wrong < 0 ? null : $"{what}: pixel {wrong} is {actual[wrong]:X8}, not {expected[wrong]:X8}");
    }
}
