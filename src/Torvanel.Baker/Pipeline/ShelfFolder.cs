/*
 * Keeps one shelf's files under names made from their bytes, with an index from fingerprints to
 * names that lets later bakes skip work. The constructor loads the old index, Add may then run on
 * many threads, and the caller ends with either Publish or KeepProgress.
 */
using System.Collections.Concurrent;

namespace Torvanel.Baker;

/// <summary>One shelf's output: files named by their hash, the catalog, and which fingerprint gave which file.</summary>
sealed class ShelfFolder
{
    readonly string folder;
    readonly string indexPath;
    /// <summary>
    /// Filled only in the constructor, so the threads in Add can read it without a lock.
    /// </summary>
    readonly Dictionary<string, string> earlier = [];
    readonly ConcurrentDictionary<string, string> current = new();
    readonly ConcurrentBag<CatalogEntry> entries = [];

    public ShelfFolder(string output, Shelf shelf)
    {
        var name = shelf.ToString().ToLowerInvariant();
        folder = Directory.CreateDirectory(Path.Combine(output, name)).FullName;
        indexPath = Path.Combine(output, $".{name}.index");
        foreach (var line in File.Exists(indexPath) ? File.ReadAllLines(indexPath) : [])
        {
            // A line that is not two words is skipped, which costs no more than baking that file
            // again.
            if (line.Split(' ') is [var fingerprint, var file])
                earlier[fingerprint] = file;
        }
    }

    /// <summary>Shelves the job's file, and tells whether it had to be baked.</summary>
    public bool Add(BakeJob job)
    {
        // The format is mixed in because it decides the file's ending.
        var fingerprint = Fingerprints.Of(job.Fingerprint, job.Format.ToString());
        // An index entry counts only while its file still exists; otherwise the job is baked
        // again.
        var kept = earlier.TryGetValue(fingerprint, out var old) && File.Exists(Path.Combine(folder, old)) ? old : null;
        var file = current[fingerprint] = kept ?? Bake(job);
        var size = new FileInfo(Path.Combine(folder, file)).Length;
        foreach (var key in job.Keys)
            entries.Add(new CatalogEntry(key, file, Path.GetFileNameWithoutExtension(file), size, job.Density, job.Labels));
        return kept is null;
    }

    /// <summary>After a failed bake: keeps the old catalog in force, but remembers the work that was done.</summary>
    public void KeepProgress() => WriteIndex(current.UnionBy(earlier, pair => pair.Key));

    public void Publish()
    {
        // The new catalog is in place before old files are deleted, so the catalog on disk does
        // not lose files that it names.
        Catalog.Of(entries).Write(folder);
        WriteIndex(current);
        OutputFiles.RemoveAllBut(folder, current.Values.Append(Catalog.FileName));
    }

    string Bake(BakeJob job)
    {
        var bytes = job.Produce();
        var file = $"{Fingerprints.OfBytes(bytes)}.{job.Format.ToString().ToLowerInvariant()}";
        OutputFiles.Write(Path.Combine(folder, file), bytes);
        return file;
    }

    void WriteIndex(IEnumerable<KeyValuePair<string, string>> files)
    {
        // Sorted, so that the order in which jobs finished does not change the index.
        var lines = files.Select(pair => $"{pair.Key} {pair.Value}\n").Order(StringComparer.Ordinal);
        OutputFiles.Write(indexPath, System.Text.Encoding.UTF8.GetBytes(string.Concat(lines)));
    }
}
