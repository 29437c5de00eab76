/*
 * Puts files from the art and sound folders in place of planned jobs with the same shelf and key.
 */
namespace Torvanel.Baker;

/// <summary>Ready-made pictures and sounds. Each takes its key from whatever would be baked under it.</summary>
static class Replacements
{
    public static List<BakeJob> Apply(ContentFolder content, IReadOnlyList<BakeJob> planned)
    {
        var files = content.KeyedFiles("art", ".png").Concat(content.KeyedFiles("sound", ".wav")).ToList();
        var taken = files.Select(file => (file.Shelf, file.Key)).ToHashSet();
        // A job loses only the keys that have a file: one with keys A and B, where A is replaced,
        // still bakes for B. A job left without keys is dropped below.
        var rest = planned.Select(job => job with { Keys = [.. job.Keys.Where(key => !taken.Contains((job.Shelf, key)))] });
        var copies = files.Select(file => Copy(content, file.File, file.Shelf, file.Key, planned));
        return [.. rest.Where(job => job.Keys.Count > 0), .. copies];
    }

    static BakeJob Copy(ContentFolder content, string file, Shelf shelf, string key, IReadOnlyList<BakeJob> planned)
    {
        // Searches the plan as it was before keys were removed, to take over the density and
        // labels. A key that nobody planned gets density 1 and no labels.
        var replaced = planned.FirstOrDefault(job => job.Shelf == shelf && job.Keys.Contains(key));
        var bytes = content.ReadBytes(file);
        return new BakeJob
        {
            Keys = [key],
            Shelf = shelf,
            Format = Enum.Parse<AssetFormat>(Path.GetExtension(file)[1..], ignoreCase: true),
            Source = file,
            Fingerprint = Fingerprints.OfBytes(bytes),
            Produce = () => bytes,
            Density = replaced?.Density ?? 1,
            Labels = replaced?.Labels ?? [],
        };
    }
}
