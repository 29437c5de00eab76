using System.Text.Json;
using SkiaSharp;
using Torvanel.Testing;

namespace Torvanel.Game.Tests;

/// <summary>The pictures that the build baked, and where their visible pixels lie.</summary>
internal sealed class BakedPictures(string shelf)
{
    private readonly string folder = Path.Combine(Artifacts.Baked, shelf);
    private readonly Dictionary<string, (SKRectI Visible, SKSizeI Pixels, float Density)> pictures = [];

    /// <summary>The picture's size in layout units.</summary>
    public Vector2 Size(string key)
    {
        var (_, pixels, density) = Look(key);
        return new Vector2(pixels.Width, pixels.Height) / density;
    }

    /// <summary>Where the visible pixels lie when the whole picture is drawn over <paramref name="place"/>, with y up.</summary>
    public Rect Visible(string key, Rect place)
    {
        var (visible, pixels, _) = Look(key);
        var (across, down) = (place.Width / pixels.Width, place.Height / pixels.Height);
        return new Rect(place.X + visible.Left * across, place.Top - visible.Bottom * down, visible.Width * across, visible.Height * down);
    }

    // A hair's breadth for the sums of a rectangle that lies on the other's edge.
    public static bool Inside(Rect part, Rect frame) =>
        part.X >= frame.X - 0.01f && part.Y >= frame.Y - 0.01f && part.Right <= frame.Right + 0.01f && part.Top <= frame.Top + 0.01f;

    private (SKRectI, SKSizeI, float) Look(string key)
    {
        if (pictures.TryGetValue(key, out var known))
            return known;

        using var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "catalog.json")));
        var entry = catalog.RootElement.GetProperty("entries").EnumerateArray()
            .Single(entry => string.Equals(entry.GetProperty("key").GetString(), key, StringComparison.OrdinalIgnoreCase));
        using var bitmap = SKBitmap.Decode(Path.Combine(folder, entry.GetProperty("file").GetString()!));
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        var density = entry.TryGetProperty("density", out var value) ? value.GetSingle() : 1;
        return pictures[key] = (new SKRectI(left, top, right, bottom), new SKSizeI(bitmap.Width, bitmap.Height), density);
    }
}
