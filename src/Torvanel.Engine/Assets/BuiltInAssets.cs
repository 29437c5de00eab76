namespace Torvanel.Engine;

/// <summary>The assets that come with the game, by a path that is matched without case.</summary>
public static class BuiltInAssets
{
    private static Store State => App.Current.Service<Store>();

    public static bool Contains(string path) => State.Entries.ContainsKey(path);

    /// <summary>Decodes a <see cref="Texture"/>, <see cref="SoundClip"/> or <see cref="TextAsset"/> off the main thread.</summary>
    public static Operation<object> Load(string path)
    {
        var store = State;
        return store.Entries.TryGetValue(path, out var entry)
            ? new Operation<object>(Task.Run(() => store.Decode(entry)))
            : AssetDecoder.Missing(path);
    }

    /// <summary>A picture that a layout needs. It is decoded when first drawn, and shared while anything uses it.</summary>
    public static Sprite Sprite(string path)
    {
        var store = State;
        if (store.Sprites.TryGetValue(path, out var known) && known.TryGetTarget(out var sprite))
            return sprite;

        if (store.Entries.TryGetValue(path, out var entry))
        {
            sprite = new TextureSprite(Texture.DecodeLater(entry.Key, store.Read(entry), entry.Density));
        }
        else
        {
            App.Current.Options.AssetMissing?.Invoke(path);
            Log.Warning($"There is no built-in picture '{path}'.");
            sprite = new VectorSprite(Vector2.One, static (_, _) => { });
        }

        store.Sprites[path] = new WeakReference<Sprite>(sprite);
        return sprite;
    }

    /// <summary>A text that a layout needs, read at once.</summary>
    public static string Text(string path) => State.Entries.TryGetValue(path, out var entry)
        ? ((TextAsset)State.Decode(entry)).Text
        : throw new KeyNotFoundException($"There is no built-in text '{path}'.");

    private sealed class Store
    {
        private readonly string? directory = App.Current.Options.BuiltInDirectory;

        public Store()
        {
            var catalog = directory is null ? Catalog.Empty : Catalog.Parse(File.ReadAllBytes(Path.Combine(directory, Catalog.FileName)));
            Entries = catalog.ByKey(StringComparer.OrdinalIgnoreCase);
        }

        public Dictionary<string, CatalogEntry> Entries { get; }

        public Dictionary<string, WeakReference<Sprite>> Sprites { get; } = new(StringComparer.OrdinalIgnoreCase);

        public byte[] Read(CatalogEntry entry) => File.ReadAllBytes(Path.Combine(directory!, entry.File));

        public object Decode(CatalogEntry entry) => AssetDecoder.Decode(entry, Read(entry));
    }
}
