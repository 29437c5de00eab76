/*
 * Makes small text, picture and sound assets in memory and writes them to a folder together with a
 * catalog. Each file is named by the SHA-256 of its content, so equal bytes share a file even
 * under different keys.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Torvanel.Game.Tests;

/// <summary>Writes assets and their catalog in a form that serves as the built-in folder or as the download cache.</summary>
public static class AssetShelf
{
    public static void Write(string folder, params IEnumerable<Asset> assets)
    {
        Directory.CreateDirectory(folder);
        // Select is lazy: the files are written while the serializer below walks the entries, and
        // that must happen exactly once.
        var entries = assets.Select(asset =>
        {
            // Stored under two names, because the catalog points to the hash with its ending while
            // the download cache looks for the bare hash.
            File.WriteAllBytes(Path.Combine(folder, asset.Hash), asset.Bytes);
            File.WriteAllBytes(Path.Combine(folder, asset.Hash + asset.Ending), asset.Bytes);
            return new { key = asset.Key, file = asset.Hash + asset.Ending, hash = asset.Hash, size = asset.Bytes.Length };
        });
        File.WriteAllText(Path.Combine(folder, "catalog.json"), JsonSerializer.Serialize(new { version = "1", entries }));
    }

    public static Asset Text(string key, string text) => new(key, ".txt", Encoding.UTF8.GetBytes(text));

    public static Asset Picture(string key, int width)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, 1);
        return new(key, ".png", bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray());
    }

    /// <summary>One second of silence.</summary>
    public static Asset Sound(string key)
    {
        var wav = new MemoryStream();
        var format = new NAudio.Wave.WaveFormat(8000, 16, 1);
        // The writer must be closed before the bytes are taken, as closing completes the header.
        // ToArray still works on the closed stream. One second is 8000 samples of 2 bytes, 16000
        // bytes.
        using (var writer = new NAudio.Wave.WaveFileWriter(wav, format))
            writer.Write(new byte[format.AverageBytesPerSecond], 0, format.AverageBytesPerSecond);

        return new(key, ".wav", wav.ToArray());
    }

    public sealed record Asset(string Key, string Ending, byte[] Bytes)
    {
        public string Hash => Convert.ToHexStringLower(SHA256.HashData(Bytes));
    }
}
