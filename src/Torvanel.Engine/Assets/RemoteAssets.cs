/*
 * Serves assets from a remote host through a disk cache, with the catalog deciding which keys
 * exist. The public methods take what they need from the shared Store, build the addresses, and
 * hand the slow work to a task wrapped in an Operation. The nested Cache does that work with files
 * and HTTP alone and does not touch the Store. The catalog starts empty, so Initialize or
 * UpdateCatalog must finish before Load or the label methods find anything. RewriteLocation must
 * be set before a call that may download, since Fetch refuses the location as it stands.
 */
using System.Text.Json;

namespace Torvanel.Engine;

/// <summary>
/// The assets of the asset host, by key. Each is checked against the catalog's hash and cached under that hash, unless the program
/// came with a file of that hash whose bytes match it.
/// </summary>
public static class RemoteAssets
{
    public const string CacheFolder = "asset-cache";

    private const string Location = "<BASE_URL>/<APP_VERSION>/";

    /// <summary>Turns a location, which holds "&lt;BASE_URL&gt;" and "&lt;APP_VERSION&gt;", into an https address.</summary>
    public static Func<string, string> RewriteLocation
    {
        get => State.Rewrite;
        set => State.Rewrite = value;
    }

    private static Store State => App.Current.Service<Store>();

    public static bool Contains(string key) => State.Entries.ContainsKey(key);

    /// <summary>Takes up the cached catalog, or fetches one when there is none.</summary>
    public static Operation Initialize()
    {
        // The cache and address are taken before the task starts, so neither App.Current nor the
        // caller's rewrite function is used from the background work. The other operations do the
        // same.
        var cache = State.Cache;
        var address = AddressOf(Catalog.FileName);
        return Adopt(Task.Run(async () => cache.ReadCatalog() ?? await cache.FetchCatalog(address, keep: true)));
    }

    /// <summary>True when the host's catalog is not the one in use.</summary>
    public static Operation<bool> CheckForCatalogUpdate()
    {
        // The version is captured now, so a catalog adopted while the fetch runs does not alter
        // the answer. Any difference counts, not only a newer version, and the cached catalog
        // stays as it was.
        var (cache, version) = (State.Cache, State.Catalog.Version);
        var address = AddressOf(Catalog.FileName);
        return new Operation<bool>(Task.Run(async () => (await cache.FetchCatalog(address, keep: false)).Version != version));
    }

    public static Operation UpdateCatalog()
    {
        var cache = State.Cache;
        var address = AddressOf(Catalog.FileName);
        return Adopt(Task.Run(() => cache.FetchCatalog(address, keep: true)));
    }

    /// <summary>Gives a <see cref="Texture"/>, <see cref="SoundClip"/> or <see cref="TextAsset"/>.</summary>
    public static Operation<object> Load(string key)
    {
        if (!State.Entries.TryGetValue(key, out var entry))
            return AssetDecoder.Missing(key);

        var cache = State.Cache;
        var address = AddressOf(entry.File);
        return new Operation<object>(Task.Run(async () => AssetDecoder.Decode(entry, await cache.Get(entry, address))));
    }

    /// <summary>The bytes of a label's files that are not cached yet.</summary>
    public static Operation<long> DownloadSize(string label)
    {
        var (cache, entries) = (State.Cache, Labelled(label));
        // Adds up listed sizes without reading any content; two entries of 500 bytes that share a
        // hash count as 500, because Labelled gives one of them.
        return new Operation<long>(Task.Run(() => entries.Where(entry => !cache.Holds(entry)).Sum(entry => entry.Size)));
    }

    public static Operation Download(string label)
    {
        var cache = State.Cache;
        var files = Labelled(label).ConvertAll(entry => (Entry: entry, Address: AddressOf(entry.File)));
        // Shared by the task, which advances it, and by ProgressSource, which reads it meanwhile.
        var done = 0;
        var work = Task.Run(async () =>
        {
            // One file at a time. A failure ends the loop, but files already written stay cached,
            // so a repeated call does not fetch them again.
            for (; done < files.Count; done++)
                await cache.Get(files[done].Entry, files[done].Address);
        });
        // With 3 of 4 files done this gives 0.75; the Max keeps an empty label from dividing zero
        // by zero.
        return new Operation(work) { ProgressSource = () => (float)done / Math.Max(1, files.Count) };
    }

    public static Operation ClearCache(string label)
    {
        // Files are removed by hash, so an entry without this label loses its cached file too if
        // it shares the hash. Packaged files are not touched.
        var (cache, entries) = (State.Cache, Labelled(label));
        return new Operation(Task.Run(() => entries.ForEach(cache.Remove)));
    }

    /// <summary>Drops every cached file but the catalog.</summary>
    public static Operation ClearCache() => new(Task.Run(State.Cache.RemoveAll));

    /// <summary>
    /// Escaping keeps the file name to one path segment: "a/b.png" becomes "a%2Fb.png".
    /// </summary>
    private static string AddressOf(string file) => RewriteLocation(Location + Uri.EscapeDataString(file));

    private static List<CatalogEntry> Labelled(string label) =>
        [.. State.Catalog.Entries.Where(entry => entry.Labels?.Contains(label) ?? false).DistinctBy(entry => entry.Hash)];

    /// <summary>
    /// Catalog and index are replaced together in Finish, so lookups by key and by label agree.
    /// </summary>
    private static Operation Adopt(Task<Catalog> fetch) => new(fetch)
    {
        Finish = () => (State.Catalog, State.Entries) = (fetch.Result, fetch.Result.ByKey(StringComparer.Ordinal)),
    };

    private sealed class Store
    {
        public Cache Cache { get; } = new(
            App.Current.Options.AssetCacheDirectory ?? DataFiles.PathOf(CacheFolder),
            App.Current.Options.PackagedAssetDirectory,
            App.Current.Http);
        public Func<string, string> Rewrite { get; set; } = location => location;
        public Catalog Catalog { get; set; } = Catalog.Empty;
        public Dictionary<string, CatalogEntry> Entries { get; set; } = [];
    }

    /// <summary>The part that runs off the main thread.</summary>
    private sealed class Cache(string folder, string? packagedFolder, Lazy<HttpClient> http)
    {
        // Looked up by the hash in each file's own name, so that no name from the catalog leads to a file.
        private readonly Lazy<Dictionary<string, string>> packaged = new(() => IndexByHash(packagedFolder));

        /// <summary>
        /// The index of packaged files is built once, so the file's existence is asked again here.
        /// Size stands in for the hash, which would mean reading the whole file.
        /// </summary>
        public bool Holds(CatalogEntry entry) =>
            (packaged.Value.TryGetValue(entry.Hash, out var own) && new FileInfo(own) is { Exists: true } file && file.Length == entry.Size)
            || File.Exists(Path.Combine(folder, entry.Hash));

        public void Remove(CatalogEntry entry)
        {
            if (Path.Combine(folder, entry.Hash) is var cached && File.Exists(cached))
                File.Delete(cached);
        }

        public void RemoveAll()
        {
            // CreateDirectory also returns a folder that exists already, and spares GetFiles from
            // failing on one not yet made.
            foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => file.Name != Catalog.FileName))
                file.Delete();
        }

        public Catalog? ReadCatalog()
        {
            try
            {
                return Read(Catalog.FileName) is { } bytes ? Catalog.Parse(bytes) : null;
            }
            catch (JsonException)
            {
                // A damaged catalog counts as none, which makes Initialize fetch a new one; read
                // errors still reach the caller.
                return null;
            }
        }

        public async Task<Catalog> FetchCatalog(string address, bool keep)
        {
            var bytes = await Fetch(address);
            // Parsed before it is written, so a malformed answer cannot replace the cached
            // catalog.
            var catalog = Catalog.Parse(bytes);
            if (keep)
                Write(Catalog.FileName, bytes);

            return catalog;
        }

        public async Task<byte[]> Get(CatalogEntry entry, string address)
        {
            // A packaged file that was changed, or belongs to another host's catalog, is passed over like a damaged cached one.
            if (packaged.Value.TryGetValue(entry.Hash, out var own) && ReadPackaged(own) is { } shipped && entry.Matches(shipped))
                return shipped;

            // A cached file that fails its hash falls through to the fetch, and the write below
            // replaces it.
            if (Read(entry.Hash) is { } cached && entry.Matches(cached))
                return cached;

            var bytes = await Fetch(address);
            if (!entry.Matches(bytes))
                throw new InvalidDataException($"'{entry.Key}' does not match its hash.");

            Write(entry.Hash, bytes);
            return bytes;
        }

        /// <summary>
        /// Checked after the rewrite, on the final address. The client is created only when
        /// something is really fetched.
        /// </summary>
        private Task<byte[]> Fetch(string address) => address.StartsWith("https://", StringComparison.Ordinal)
            ? http.Value.GetByteArrayAsync(address)
            : throw new InvalidOperationException($"'{address}' is not an https address.");

        /// <summary>
        /// Expects names such as a hash plus any extension; other files are ignored. Of two with
        /// one hash the first listed is kept, and a null or missing directory gives an empty index.
        /// </summary>
        private static Dictionary<string, string> IndexByHash(string? directory) => directory is not null && Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory)
                .Select(path => (Hash: Path.GetFileNameWithoutExtension(path), Path: path))
                .Where(file => Catalog.IsHash(file.Hash))
                .DistinctBy(file => file.Hash)
                .ToDictionary(file => file.Hash, file => file.Path, StringComparer.Ordinal)
            : [];

        /// <summary>
        /// Null for an unreadable file lets Get go on to the cache and the host.
        /// </summary>
        private static byte[]? ReadPackaged(string path)
        {
            try
            {
                return File.ReadAllBytes(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        private byte[]? Read(string name) => Path.Combine(folder, name) is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;

        private void Write(string name, byte[] bytes)
        {
            Directory.CreateDirectory(folder);
            DataFiles.WriteAtomically(Path.Combine(folder, name), bytes, durable: false);
        }
    }
}
