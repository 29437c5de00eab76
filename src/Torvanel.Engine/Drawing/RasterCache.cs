using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// Pictures and texts as painted for the window's pixels. Copying these is what keeps a frame cheap without a graphics card.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int DrawsKept = 90;
    private const int LargestSide = 4096;

    private readonly Dictionary<Key, Raster> rasters = [];
    private long draws;

    /// <summary>Null when the picture would be empty or too large to keep.</summary>
    /// <param name="mirror">Turns the painting over, as the canvas would: a mirrored copy is several times slower than a plain one.</param>
    public Raster? Get(IPicture picture, Vector2 size, Vector2 scale, SKColorFilter? filter, Mirror mirror = Mirror.None)
    {
        var pixels = Vector2.Round(size * scale);
        if (pixels.X is < 1 or > LargestSide || pixels.Y is < 1 or > LargestSide)
            return null;

        var key = new Key(picture, Vector2.Round(size * 4), pixels, filter, mirror);
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = (filter, mirror) switch
            {
                (_, not Mirror.None) => Mirrored(Get(picture, size, scale, filter)!, mirror),
                (not null, _) => Filtered(Get(picture, size, scale, null)!, filter),
                _ => Paint(picture, size, pixels),
            };
        }

        raster.LastDraw = draws;
        return raster;
    }

    public void EndDraw()
    {
        if (++draws % (DrawsKept / 3) != 0)
            return;

        foreach (var (key, raster) in rasters)
        {
            if (draws - raster.LastDraw > DrawsKept && rasters.Remove(key))
                raster.Image.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Image.Dispose();

        rasters.Clear();
    }

    private static Raster Paint(IPicture picture, Vector2 size, Vector2 pixels)
    {
        var scale = pixels / size;
        var margin = (int)MathF.Ceiling(picture.Bleed * Math.Max(scale.X, scale.Y));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X + 2 * margin, (int)pixels.Y + 2 * margin));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(scale.X, scale.Y);
        picture.Paint(surface.Canvas, new SKSize(size.X, size.Y));
        return new Raster(Snapshot(surface), margin, pixels);
    }

    private static Raster Filtered(Raster plain, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(plain.Image.Info.WithAlphaType(SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(plain.Image, 0, 0, SKSamplingOptions.Default, paint);
        return plain with { Image = Snapshot(surface) };
    }

    private static Raster Mirrored(Raster plain, Mirror mirror)
    {
        var (width, height) = (plain.Image.Width, plain.Image.Height);
        using var surface = SKSurface.Create(plain.Image.Info);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var (x, y) = (mirror.HasFlag(Mirror.X) ? -1 : 1, mirror.HasFlag(Mirror.Y) ? -1 : 1);
        surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(x, y, x < 0 ? width : 0, y < 0 ? height : 0));
        surface.Canvas.DrawImage(plain.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return plain with { Image = surface.Snapshot() };
    }

    // Where nothing shows through, the canvas copies rows instead of blending them, which is about three times as fast.
    private static SKImage Snapshot(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        if (pixels is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 } || pixels.RowBytes != pixels.Width * sizeof(uint)
            || !IsOpaque(pixels.GetPixelSpan<uint>()))
            return surface.Snapshot();

        return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
    }

    // Alpha is the top byte of each pixel.
    private static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        var wide = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        var all = new Vector<uint>(uint.MaxValue);
        foreach (var block in wide)
            all &= block;

        var alpha = uint.MaxValue;
        for (var i = 0; i < Vector<uint>.Count; i++)
            alpha &= all[i];

        foreach (var pixel in pixels[(wide.Length * Vector<uint>.Count)..])
            alpha &= pixel;

        return alpha >> 24 == byte.MaxValue;
    }

    private readonly record struct Key(IPicture Picture, Vector2 Size, Vector2 Pixels, SKColorFilter? Filter, Mirror Mirror);

    [Flags]
    internal enum Mirror
    {
        None = 0,
        X = 1,
        Y = 2,
    }

    internal sealed record Raster(SKImage Image, int Margin, Vector2 Pixels)
    {
        public long LastDraw { get; set; }
    }
}
