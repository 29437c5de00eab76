/*
 * Turns a catalog entry's bytes into an object chosen by its file's extension, and gives a key
 * without an entry the shape of a failed load.
 */
using System.Text;

namespace Torvanel.Engine;

/// <summary>A loaded text.</summary>
public sealed record TextAsset(string Text);

internal static class AssetDecoder
{
    /// <summary>
    /// The extension is matched with case, so "a.PNG" throws.
    /// </summary>
    public static object Decode(CatalogEntry entry, byte[] bytes) => Path.GetExtension(entry.File) switch
    {
        ".png" => Texture.Decode(entry.Key, bytes, entry.Density),
        ".wav" => SoundClip.Decode(entry.Key, bytes),
        ".txt" => new TextAsset(Encoding.UTF8.GetString(bytes)),
        var other => throw new InvalidDataException($"'{entry.Key}' is of the unknown kind '{other}'."),
    };

    public static Operation<object> Missing(string key)
    {
        App.Current.Options.AssetMissing?.Invoke(key);
        // The task has already failed, so the error travels in the operation, as a failed decode's
        // does, instead of being thrown here.
        return new Operation<object>(Task.FromException<object>(new KeyNotFoundException($"There is no asset '{key}'.")));
    }
}
