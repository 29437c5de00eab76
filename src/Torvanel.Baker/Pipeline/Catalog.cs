/*
 * Builds, writes and reads a shelf's catalog, with the same JSON options throughout so that Read
 * understands what Write wrote.
 */
using System.Text.Json;

namespace Torvanel.Baker;

/// <summary>A key and the file that it leads to.</summary>
sealed record CatalogEntry(string Key, string File, string Hash, long Size, double Density, IReadOnlyList<string> Labels);

/// <summary>The list of everything on one shelf.</summary>
sealed record Catalog(string Version, IReadOnlyList<CatalogEntry> Entries)
{
    public const string FileName = "catalog.json";

    public static Catalog Of(IEnumerable<CatalogEntry> entries)
    {
        // Entries come in the order that parallel jobs finish; unsorted, the same content could
        // hash to another Version.
        var sorted = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        return new Catalog(Fingerprints.OfBytes(JsonSerializer.SerializeToUtf8Bytes(sorted, JsonSerializerOptions.Web)), sorted);
    }

    public static Catalog Read(string folder) =>
        JsonSerializer.Deserialize<Catalog>(File.ReadAllBytes(Path.Combine(folder, FileName)), JsonSerializerOptions.Web)!;

    /// <summary>
    /// Unchanged entries give the same bytes, so OutputFiles.Write then leaves the file untouched.
    /// </summary>
    public void Write(string folder) =>
        OutputFiles.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, JsonSerializerOptions.Web));
}
