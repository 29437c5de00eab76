/*
 * Finds the output of an earlier bake by walking up from the test binaries, and reads both of its
 * catalogs once for the tests that look at real pictures.
 */
namespace Torvanel.Baker.Tests;

/// <summary>What the build baked from the real content.</summary>
static class Baked
{
    /// <summary>
    /// Must stay above Content and Entries: static initializers run in textual order, and both
    /// build their paths from this one.
    /// </summary>
    public static string Artifacts { get; } = FindArtifacts();

    public static ContentFolder Content { get; } = new(Path.Combine(Artifacts, "..", "content"));

    /// <summary>Both shelves, by key; each entry's file is a full path.</summary>
    public static IReadOnlyList<CatalogEntry> Entries { get; } = [.. Read("builtin"), .. Read("remote")];

    public static CatalogEntry Entry(string key) => Entries.First(entry => entry.Key == key);

    public static IEnumerable<CatalogEntry> Matching(string pattern) =>
        Entries.Where(entry => System.Text.RegularExpressions.Regex.IsMatch(entry.Key, pattern));

    static IEnumerable<CatalogEntry> Read(string shelf)
    {
        var folder = Path.Combine(Artifacts, "baked", shelf);
        return Catalog.Read(folder).Entries.Select(entry => entry with { File = Path.Combine(folder, entry.File) });
    }

    static string FindArtifacts()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null at the root of the drive, which ends the climb with the exception.
        while (!Directory.Exists(Path.Combine(folder.FullName, "baked")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("Nothing has been baked.");
        return folder.FullName;
    }
}
