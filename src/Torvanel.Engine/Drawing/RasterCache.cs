using System.Runtime.InteropServices;

namespace Torvanel.Engine;

/// <summary>
/// Pictures and texts as painted for the window's pixels. Copying these is what keeps a frame cheap without a graphics card.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int DrawsKept = 90;
    private const int LargestSide = 4096;
    private const int PieceSide = 64;
    private const int SmallestInPieces = 128 * 128;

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

    /// <summary>Keeps a raster as though it were drawn in this frame.</summary>
    public void Keep(object? raster)
    {
        if (raster is Raster kept)
            kept.LastDraw = draws;
    }

    public void EndDraw()
    {
        if (++draws % (DrawsKept / 3) != 0)
            return;

        foreach (var (key, raster) in rasters)
        {
            if (draws - raster.LastDraw > DrawsKept && rasters.Remove(key))
                raster.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Dispose();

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
        return Finish(surface, margin, pixels);
    }

    private static Raster Filtered(Raster plain, SKColorFilter filter)
    {
        using var surface = SKSurface.Create(plain.Image.Info.WithAlphaType(SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(plain.Image, 0, 0, SKSamplingOptions.Default, paint);
        return Finish(surface, plain.Margin, plain.Pixels);
    }

    private static Raster Mirrored(Raster plain, Mirror mirror)
    {
        var (width, height) = (plain.Image.Width, plain.Image.Height);
        using var surface = SKSurface.Create(plain.Image.Info);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var (x, y) = ((mirror & Mirror.X) != 0 ? -1 : 1, (mirror & Mirror.Y) != 0 ? -1 : 1);
        surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(x, y, x < 0 ? width : 0, y < 0 ? height : 0));
        surface.Canvas.DrawImage(plain.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return Finish(surface, plain.Margin, plain.Pixels);
    }

    // Where nothing shows through, the canvas copies rows instead of blending them, which is about three times as fast.
    private static Raster Finish(SKSurface surface, int margin, Vector2 pixels)
    {
        using var peeked = surface.PeekPixels();
        if (peeked is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 } || peeked.RowBytes != peeked.Width * sizeof(uint))
            return new Raster(surface.Snapshot(), margin, pixels);

        if (IsOpaque(peeked.GetPixelSpan<uint>()))
            return new Raster(SKImage.FromPixelCopy(peeked.Info.WithAlphaType(SKAlphaType.Opaque), peeked.GetPixels(), peeked.RowBytes), margin, pixels);

        var image = surface.Snapshot();
        return new Raster(image, margin, pixels) { Pieces = Pieces(image) };
    }

    /// <summary>
    /// Views of a large picture's pixels, band by band, that leave out what is clear and mark as solid what has no gap; null when
    /// it has neither.
    /// </summary>
    private static Piece[]? Pieces(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (image.Width * image.Height < SmallestInPieces || pixels is null)
            return null;

        var all = pixels.GetPixelSpan<uint>();
        var (pieces, plain) = (new List<Piece>(), true);
        for (var top = 0; top < image.Height; top += PieceSide)
        {
            var height = Math.Min(PieceSide, image.Height - top);
            var (start, kind) = (0, Kind.Clear);
            for (var left = 0; left < image.Width + PieceSide; left += PieceSide)
            {
                var inside = left < image.Width;
                left = Math.Min(left, image.Width);
                var next = inside ? KindOf(all, image.Width, SKRectI.Create(left, top, Math.Min(PieceSide, image.Width - left), height)) : Kind.Clear;
                plain &= !inside || next == Kind.Mixed;
                if (next == kind && inside)
                    continue;

                if (kind != Kind.Clear)
                    pieces.Add(View(pixels, SKRectI.Create(start, top, left - start, height), kind == Kind.Solid));

                (start, kind) = (left, next);
            }
        }

        if (!plain)
            return [.. pieces];

        foreach (var piece in pieces)
            piece.Image.Dispose();

        return null;
    }

    private static Kind KindOf(ReadOnlySpan<uint> pixels, int stride, SKRectI area)
    {
        var (any, every) = (0u, uint.MaxValue);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            foreach (var pixel in pixels.Slice((y * stride) + area.Left, area.Width))
                (any, every) = (any | pixel, every & pixel);
        }

        return (any >> 24, every >> 24) switch
        {
            (0, _) => Kind.Clear,
            (_, byte.MaxValue) => Kind.Solid,
            _ => Kind.Mixed,
        };
    }

    private static Piece View(SKPixmap pixels, SKRectI area, bool solid)
    {
        var info = pixels.Info.WithSize(area.Width, area.Height).WithAlphaType(solid ? SKAlphaType.Opaque : pixels.AlphaType);
        var start = pixels.GetPixels() + (area.Top * pixels.RowBytes) + (area.Left * sizeof(uint));
        return new Piece(SKImage.FromPixels(info, start, pixels.RowBytes), area.Left, area.Top, solid)
        {
            Held = new Laid(start, pixels.RowBytes / sizeof(uint), pixels.ColorType),
        };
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

    private enum Kind
    {
        Clear,
        Solid,
        Mixed,
    }

    internal sealed record Raster(SKImage Image, int Margin, Vector2 Pixels) : IDisposable
    {
        private Laid? laid;

        public long LastDraw { get; set; }

        /// <summary>Whether nothing of the image shows through, kept since asking the image costs a call into the library.</summary>
        public bool Opaque { get; } = Image.AlphaType == SKAlphaType.Opaque;

        /// <summary>What to copy instead of the whole image, placed from its top left corner; they share its pixels.</summary>
        public Piece[]? Pieces { get; init; }

        /// <summary>Where the image keeps its pixels, asked of it once.</summary>
        public Laid Held => laid ??= Laid.Of(Image);

        public void Dispose()
        {
            foreach (var piece in Pieces ?? [])
                piece.Image.Dispose();

            Image.Dispose();
        }
    }

    internal readonly record struct Piece(SKImage Image, int X, int Y, bool Opaque)
    {
        public Laid Held { get; init; }
    }

    /// <summary>
    /// Where an image's pixels lie, their stride in pixels and the order of their channels; nowhere for an image that does not
    /// hold them in memory. The image keeps them for as long as it lives.
    /// </summary>
    internal readonly record struct Laid(nint Start, int Stride, SKColorType Order)
    {
        public static Laid Of(SKImage image)
        {
            using var pixels = image.PeekPixels();
            return pixels is null ? default : new Laid(pixels.GetPixels(), pixels.RowBytes / sizeof(uint), pixels.ColorType);
        }
    }
}
