namespace Torvanel.Game;

/// <summary>The game's dealings with the asset host's catalog.</summary>
public static class AddressablesUtil
{
    private const float TimeOut = 15;

    public static bool IsExistKey(string key) => RemoteAssets.Contains(key);

    /// <summary>Never fails: a check or update that does, or takes too long, just lets the caller go on.</summary>
    public static IEnumerator SimpleUpdateCatalog(SimpleDelegate? completeCallback)
    {
        var check = RemoteAssets.CheckForCatalogUpdate();
        yield return WaitInTime(check);
        if (check.Result)
            yield return WaitInTime(RemoteAssets.UpdateCatalog());

        completeCallback?.Invoke();
    }

    public static void SetInternalIdTransform() => RemoteAssets.RewriteLocation = CustomTransform;

    public static string CustomTransform(string location) =>
        location.Replace("<BASE_URL>", AppWeb.Define.assetBundleBaseUrl).Replace("<APP_VERSION>", AppWeb.Define.appVersion);

    private static IEnumerator WaitInTime(Operation operation)
    {
        for (var left = TimeOut; left > 0 && !operation.IsDone; left -= TimeKeeperModule.DeltaTime)
            yield return null;
    }
}
