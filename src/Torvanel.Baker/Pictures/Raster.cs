using SkiaSharp;
using Svg.Skia;

namespace Torvanel.Baker;

/// <summary>Turns drawings into PNG files.</summary>
static class Raster
{
    // Higher levels take several times as long for a few percent.
    static readonly SKPngEncoderOptions Encoding = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 6);

    /// <summary>Covers this code and the libraries that draw; belongs in the fingerprint of every picture.</summary>
    public static string Fingerprint { get; } = Fingerprints.Of(
        Fingerprints.OfCode("Pictures"), $"{typeof(SKCanvas).Assembly.GetName().Version} {typeof(SKSvg).Assembly.GetName().Version}");

    public static byte[] SvgToPng(string svgText, double density)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The drawing is empty.");
        return Png(picture.CullRect.Width, picture.CullRect.Height, density, canvas => canvas.DrawPicture(picture));
    }

    /// <summary>Draws on a clear canvas that is measured in layout units. Coarse colour saves a third of the file.</summary>
    public static byte[] Png(float width, float height, double density, Action<SKCanvas> draw, bool coarse = false)
    {
        var info = new SKImageInfo((int)Math.Round(width * density), (int)Math.Round(height * density), SKColorType.Bgra8888);
        using var surface = SKSurface.Create(info) ?? throw new InvalidDataException($"A picture cannot measure {width}x{height}.");
        surface.Canvas.Clear();
        surface.Canvas.Scale(info.Width / width, info.Height / height);
        draw(surface.Canvas);
        using var bitmap = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = bitmap.PeekPixels();
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        if (coarse)
            KeepSixBits(pixels.GetPixelSpan<uint>());
        using var data = pixels.Encode(Encoding)!;
        return data.ToArray();
    }

    // The top bits are repeated in the bottom ones, so that white stays white and opaque stays opaque.
    static void KeepSixBits(Span<uint> pixels)
    {
        foreach (ref var pixel in pixels)
            pixel = (pixel & 0xFCFCFCFC) | ((pixel >> 6) & 0x03030303);
    }
}
