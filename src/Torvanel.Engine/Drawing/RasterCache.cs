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
    public Raster? Get(IPicture picture, Vector2 size, Vector2 scale, SKColorFilter? filter)
    {
        var pixels = Vector2.Round(size * scale);
        if (pixels.X is < 1 or > LargestSide || pixels.Y is < 1 or > LargestSide)
            return null;

        var key = new Key(picture, Vector2.Round(size * 4), pixels, filter);
        if (!rasters.TryGetValue(key, out var raster))
            rasters[key] = raster = filter is null ? Paint(picture, size, pixels) : Filtered(Get(picture, size, scale, null)!, filter);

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
        return new Raster(surface.Snapshot(), margin, pixels);
    }

    private static Raster Filtered(Raster plain, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(plain.Image.Info);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(plain.Image, 0, 0, SKSamplingOptions.Default, paint);
        return plain with { Image = surface.Snapshot() };
    }

    private readonly record struct Key(IPicture Picture, Vector2 Size, Vector2 Pixels, SKColorFilter? Filter);

    internal sealed record Raster(SKImage Image, int Margin, Vector2 Pixels)
    {
        public long LastDraw { get; set; }
    }
}
