namespace Torvanel.Game;

/// <summary>
/// Loads each key once into a lifetime slot. A callback runs inside the request when the key is already there, else in a
/// later frame; it gets null when the load failed, and is dropped when the key is released first.
/// </summary>
public sealed partial class AssetLoaderModule : ServiceModule<AssetLoaderModule>
{
    private readonly Dictionary<string, AssetData>[] dicAsset = [[], [], []];
    private readonly List<AssetData> loadiWaitingList = [];

    public delegate void AssetLoadFinishedCallback(object? asset);

    public enum Slot
    {
        /// <summary>Emptied at every scene change.</summary>
        SCENE,

        /// <summary>Released key by key.</summary>
        AUDIO,

        /// <summary>Never emptied, and never waited for.</summary>
        GLOBAL,
    }

    public enum LoadType { Addr, Res }

    /// <summary>A scene does not start while this is set.</summary>
    public bool flgLoading { get; private set; }

    public float LabelAssetsLoadRate { get; private set; }

    public void LoadRequest(string addr, AssetLoadFinishedCallback? cb, Slot slot) => LoadRequestAddr(addr, cb, slot);

    public void LoadRequestAddr(string addr, AssetLoadFinishedCallback? cb, Slot slot) => LoadRequestBase(addr, LoadType.Addr, cb, slot);

    public void LoadRequestRes(string res, AssetLoadFinishedCallback? cb, Slot slot) => LoadRequestBase(res, LoadType.Res, cb, slot);

    public void LoadRequestBase(string key, LoadType type, AssetLoadFinishedCallback? cb, Slot slot)
    {
        if (Find(key, slot) is not { } entry)
        {
            dicAsset[(int)slot][key] = entry = new AssetData(key, type);
            if (slot != Slot.GLOBAL)
            {
                loadiWaitingList.Add(entry);
                flgLoading = true;
            }
        }

        if (cb is not null)
            entry.AddCallback(cb);
    }

    /// <summary>A load that failed counts as done.</summary>
    public bool CheckLoaded(string key, Slot slot) => Find(key, slot) is { IsDone: true };

    public T? GetAsset<T>(string key, Slot slot) where T : class => Find(key, slot)?.asset as T;

    public Sprite? GetSpriteAsset(string key, Slot slot) => Find(key, slot)?.Sprite;

    public void UnloadAsset(string key, Slot slot)
    {
        if (dicAsset[(int)slot].Remove(key, out var entry))
            entry.Unload();
    }

    public void UnloadAllAssets(Slot slot)
    {
        foreach (var entry in dicAsset[(int)slot].Values)
            entry.Unload();

        dicAsset[(int)slot].Clear();
    }

    /// <summary>Hides the image until the picture is there. Of several requests for one image only the latest counts.</summary>
    public void LoadAndSetSprite(string? addr, Image dst, bool objResize)
    {
        dst.Node.Active = false;
        LoadLatest(addr, dst, sprite =>
        {
            (dst.Node.Active, dst.Sprite) = (true, sprite);
            if (objResize)
                dst.FitToSprite();
        });
    }

    /// <summary>The image is off until the sheet has come, and stays off without one.</summary>
    public void LoadAndSetTexture(string? addr, RawImage dst)
    {
        dst.Enabled = false;
        LoadLatest(addr, dst, sheet => (dst.Texture, dst.Enabled) = (sheet?.Texture, sheet is not null));
    }

    /// <summary><see cref="LabelAssetsLoadRate"/> reaches 1 in the end, whatever fails.</summary>
    public void LabelAssetsLoadStart(string label, bool cacheClear)
    {
        LabelAssetsLoadRate = 0;
        StartRoutine(DownloadLabel(label, cacheClear));
    }

    protected override void Update()
    {
        loadiWaitingList.RemoveAll(static entry => entry.IsDone);
        flgLoading = loadiWaitingList.Count > 0;
    }

    private AssetData? Find(string key, Slot slot) => dicAsset[(int)slot].GetValueOrDefault(key);

    private IEnumerator DownloadLabel(string label, bool cacheClear)
    {
        if (cacheClear)
            yield return RemoteAssets.ClearCache(label);

        var size = RemoteAssets.DownloadSize(label);
        yield return size;
        if (size.Result > 0)
        {
            var download = RemoteAssets.Download(label);
            for (; !download.IsDone; LabelAssetsLoadRate = download.Progress)
                yield return null;

            if (download.Error is { } error)
                Log.Warning($"The assets of '{label}' could not be downloaded: {error.Message}");
        }

        LabelAssetsLoadRate = 1;
    }

    // Of several requests for one target only the latest counts; one without an address just cancels the others.
    private void LoadLatest(string? addr, Component dst, Action<Sprite?> show)
    {
        var wanted = dst.Node.Find<WantedPicture>() ?? dst.With(new WantedPicture());
        wanted.Address = addr;
        if (addr is null)
            return;

        LoadRequestAddr(addr, _ =>
        {
            if (wanted.Address == addr && !dst.IsDestroyed)
                show(GetSpriteAsset(addr, Slot.SCENE));
        }, Slot.SCENE);
    }

    private sealed class WantedPicture : Component
    {
        public string? Address { get; set; }
    }
}
