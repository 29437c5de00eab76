namespace Torvanel.Game;

public sealed partial class AssetLoaderModule
{
    /// <summary>One key of one slot. A failed entry stays and answers null.</summary>
    private sealed class AssetData
    {
        private readonly string key;
        private readonly LoadType type;
        private readonly Queue<AssetLoadFinishedCallback> callbacks = [];
        private int addrLoadRetryLeft = 3;
        private bool released;
        private Sprite? spr;

        public AssetData(string key, LoadType type)
        {
            (this.key, this.type) = (key, type);
            LoadAsync();
        }

        public object? asset { get; private set; }

        /// <summary>An entry released in flight becomes done too, or no scene would ever start again.</summary>
        public bool IsDone { get; private set; }

        public Sprite? Sprite => spr ??= asset is Texture texture ? new TextureSprite(texture) : null;

        public void AddCallback(AssetLoadFinishedCallback cb)
        {
            if (IsDone)
                cb(asset);
            else
                callbacks.Enqueue(cb);
        }

        public void Unload()
        {
            (released, asset, spr) = (true, null, null);
            callbacks.Clear();
        }

        private void LoadAsync()
        {
            var attempt = type == LoadType.Res ? BuiltInAssets.Load(key) : RemoteAssets.Load(key);
            attempt.WhenDone(() =>
            {
                if (attempt.Failed && !released && type == LoadType.Addr && AddressablesUtil.IsExistKey(key) && addrLoadRetryLeft-- > 0)
                    LoadAsync();
                else
                    Finish(released ? null : attempt.Result);
            });
        }

        private void Finish(object? result)
        {
            (asset, IsDone) = (result, true);
            while (callbacks.TryDequeue(out var callback))
                callback(result);
        }
    }
}
