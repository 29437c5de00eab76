/*
 * Holds a bitmap whose pixels are produced once, when Image is first read, from either a paint
 * callback or encoded bytes. Both routes hand a producer to the private constructor, which wraps
 * it in a Lazy and reports the pixels' native size to the collector; the finalizer takes that
 * report back.
 */
namespace Torvanel.Engine;

/// <summary>A bitmap. Its size is in layout units, however densely it was baked.</summary>
public sealed class Texture
{
    private readonly Lazy<SKImage> image;
    private long pixelBytes;

    /// <summary>Paints a bitmap now, with y down and in layout units.</summary>
    public Texture(string name, Vector2 size, Action<SKCanvas> paint, float density = 2) : this(name, size, () =>
    {
        // Pixel sizes are cut to whole numbers: 10.3 units at density 2 give 20 pixels.
        using var surface = SKSurface.Create(new SKImageInfo((int)(size.X * density), (int)(size.Y * density)));
        surface.Canvas.Scale(density);
        paint(surface.Canvas);
        return surface.Snapshot();
    })
    {
    }

    private Texture(string name, Vector2 size, Func<SKImage> produce)
    {
        (Name, Size) = (name, size);
        image = new Lazy<SKImage>(() =>
        {
            var pixels = produce();

            // The pixels are native memory, which the collector would otherwise not hurry to free.
            GC.AddMemoryPressure(pixelBytes = pixels.Info.BytesSize64);
            return pixels;
        });
    }

    /// <summary>
    /// The count stays zero until the pixels exist, so pressure never added is not removed.
    /// </summary>
    ~Texture()
    {
        if (pixelBytes > 0)
            GC.RemoveMemoryPressure(pixelBytes);
    }

    public string Name { get; }

    public Vector2 Size { get; }

    public float Width => Size.X;

    public float Height => Size.Y;

    internal SKImage Image => image.Value;

    internal static Texture Decode(string name, byte[] png, float density)
    {
        var texture = DecodeLater(name, png, density);
        // Reading Image forces the decoding here.
        _ = texture.Image;
        return texture;
    }

    internal static Texture DecodeLater(string name, byte[] png, float density)
    {
        // Only the bounds are read now, so bad data throws at once; the array must stay unchanged
        // until the pixels are decoded.
        var bounds = SKBitmap.DecodeBounds(png);
        if (bounds.IsEmpty)
            throw new InvalidDataException($"'{name}' is not a picture.");

        return new Texture(name, new Vector2(bounds.Width, bounds.Height) / density, () =>
        {
            var alpha = bounds.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using var bitmap = SKBitmap.Decode(png, new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, alpha));
            // Skia can share an immutable bitmap's pixels with the image instead of copying them.
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        });
    }
}
