/*
 * Parses the JSON list of assets and lets through only a list whose hashes are well formed, since
 * those later serve as file names and as the check on downloaded bytes.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Torvanel.Engine;

/// <summary>The list of a set of assets. Several keys may share one file.</summary>
internal sealed record Catalog(string Version, CatalogEntry[] Entries)
{
    public const string FileName = "catalog.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static Catalog Empty { get; } = new("", []);

    public static Catalog Parse(byte[] json)
    {
        // Null checks in the serializer do not reach array elements, so the pattern below also
        // refuses a null entry.
        var catalog = JsonSerializer.Deserialize<Catalog>(json, Json) ?? throw new JsonException("The catalog is empty.");

        // The hash names the cached file, so it must be nothing but a hash.
        return catalog.Entries.All(entry => entry is { Hash: var hash } && IsHash(hash))
            ? catalog
            : throw new JsonException("The catalog holds a malformed hash.");
    }

    /// <summary>
    /// Upper case is refused because Matches compares with lower-case text.
    /// </summary>
    public static bool IsHash(string text) => text.Length == SHA256.HashSizeInBytes * 2 && text.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// The first entry of a repeated key wins; without DistinctBy, ToDictionary would throw.
    /// </summary>
    public Dictionary<string, CatalogEntry> ByKey(StringComparer comparer) =>
        Entries.DistinctBy(entry => entry.Key, comparer).ToDictionary(entry => entry.Key, comparer);
}

internal sealed record CatalogEntry(string Key, string File, string Hash, long Size, float Density = 1, string[]? Labels = null)
{
    public bool Matches(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes)) == Hash;
}
