namespace Torvanel.Game;

public sealed partial class AssetLoaderModule
{
    /// <summary>One key of one slot. A failed entry stays and answers null.</summary>
    private sealed class AssetData
    {
        private readonly string key;
        private readonly LoadType type;
        private readonly Queue<AssetLoadFinishedCallback> addrLoadFailedCallback = [];
        private Operation<object>? addrLoadingHandle;
        private Operation<object>? resLoadingRequest;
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
                addrLoadFailedCallback.Enqueue(cb);
        }

        public void Unload()
        {
            (released, asset, spr) = (true, null, null);
            addrLoadFailedCallback.Clear();
        }

        private void LoadAsync()
        {
            if (type == LoadType.Res)
                (resLoadingRequest = BuiltInAssets.Load(key)).WhenDone(ResLoaded);
            else
                (addrLoadingHandle = RemoteAssets.Load(key)).WhenDone(AddrLoaded);
        }

        private void ResLoaded() => Finish(released ? null : resLoadingRequest?.Result);

        // A failed attempt is made again while the catalog knows the key, three times at most.
        private void AddrLoaded()
        {
            if (addrLoadingHandle is { Succeeded: true } handle && !released)
                Finish(handle.Result);
            else if (!released && AddressablesUtil.IsExistKey(key) && addrLoadRetryLeft-- > 0)
                LoadAsync();
            else
                LoadFailuredAction();
        }

        private void Finish(object? result)
        {
            (asset, IsDone) = (result, true);
            CallBack(result);
        }

        // The entry stays, so that the key keeps answering null until it is released.
        private void LoadFailuredAction()
        {
            (addrLoadRetryLeft, IsDone) = (-1, true);
            CallBack(null);
        }

        private void CallBack(object? result)
        {
            while (addrLoadFailedCallback.TryDequeue(out var callback))
                callback(result);
        }
    }
}
