using System.Collections.Concurrent;
using System.Text.Json;

namespace Torvanel.Server;

/// <summary>The episode scripts among the baked remote files, read for the reward factors that they can reach.</summary>
internal sealed class EpisodeScripts(string remoteFolder)
{
    private static readonly ConcurrentDictionary<string, EpisodeScripts> Loaded = [];
    private readonly ConcurrentDictionary<int, float> mostBoost = [];
    private readonly Lazy<Dictionary<string, string>> files = new(() => ReadCatalog(remoteFolder));

    public static EpisodeScripts For(ServerOptions options) =>
        Loaded.GetOrAdd(Path.GetFullPath(Path.Combine(options.BakedDirectory, "remote")), folder => new(folder));

    /// <summary>1 for an episode without a script, which plays nothing that could raise it.</summary>
    public float MostBoost(int episodeId) => mostBoost.GetOrAdd(episodeId, id =>
        files.Value.TryGetValue($"scene_episode_Episode/{id}.txt", out var file)
            ? EpisodeBoost.Most(File.ReadAllText(Path.Combine(remoteFolder, file)))
            : 1);

    private static Dictionary<string, string> ReadCatalog(string folder)
    {
        var path = Path.Combine(folder, "catalog.json");
        if (!File.Exists(path))
            return [];

        using var catalog = JsonDocument.Parse(File.ReadAllBytes(path));
        if (!catalog.RootElement.TryGetProperty("entries", out var entries))
            return [];

        return entries.EnumerateArray()
            .ToDictionary(entry => entry.GetProperty("key").GetString()!, entry => entry.GetProperty("file").GetString()!);
    }
}
