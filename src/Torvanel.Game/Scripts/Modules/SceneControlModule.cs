namespace Torvanel.Game;

/// <summary>Changes the game scene behind a cover, checking the server for newer data on the way.</summary>
public sealed class SceneControlModule : ServiceModule<SceneControlModule>
{
    private const string startSceneAddr = SceneNames.Boot;
    private const float SceneChangeFadeTime = 0.375f;
    private const float SlowFadeTime = 1.5f;

    private string currentSceneName = "";
    private SceneBase? currentSceneBase;
    private bool SlowFade;
    private Routine? change;

    // Runs apart from the change that began it: a newer change stops the older, but must wait for its load or unload.
    private Routine? swap;

    // The data-update check, which runs beside the fade-out.
    private Routine? ahead;

    public static bool IsSceneLoading =>
        Instance is not null && !IsBootingScene && Instance.currentSceneBase is not { flgStartScene: true };

    public static bool IsBootingScene => Instance?.currentSceneName is "" or startSceneAddr;

    /// <summary>From the start of the fade-out to the end of the fade-in.</summary>
    public static bool isSceneChanging => Instance?.TransitionCover.Enabled ?? false;

    public static string CurrentSceneAddr => Instance?.currentSceneName ?? "";

    public required Image TransitionCover { get; init; }

    public static void MoveScene(string sceneName, Dictionary<string, string?>? dstSceneInitArgument)
    {
        // Only the title ends a reboot: a scene that leaves by itself meanwhile would strand the game signed out.
        if (Module.isRebooting && sceneName != SceneNames.Title)
            return;

        Instance?.change?.Stop();
        Instance?.ahead?.Stop();
        Instance?.change = Instance.StartRoutine(Instance.MoveSceneSequence(sceneName, dstSceneInitArgument));
    }

    /// <summary>For the next fade-out only.</summary>
    public static void RequestSlowFade() => Instance?.SlowFade = true;

    protected override void OnFirstFrame()
    {
        TransitionCover.Alpha = 1;
        MoveScene(startSceneAddr, null);
    }

    private IEnumerator MoveSceneSequence(string sceneName, Dictionary<string, string?>? arguments)
    {
        // Asked while the cover fades out, so that the requests which the next scene sends on its way in, and which hold the
        // cover up, need not wait behind it and the gap that follows it.
        ahead = StartRoutine(CheckDataUpdate(sceneName));
        yield return FadeOut();
        yield return Wait.While(() => swap is { IsDone: false });

        // Once the check is in, the new scene loads beside the unload. Loads complete in the order started, so it is built in
        // the same frame as the old one goes, after the slot has been emptied.
        var unload = UnloadScene();
        if (!ahead.IsDone)
        {
            yield return swap = StartRoutine(Await(unload));
            yield return Wait.Until(() => ahead.IsDone || Module.isRebooting);
        }

        if (Module.isRebooting && sceneName != SceneNames.Title)
            yield break;

        yield return swap = StartRoutine(LoadScene(sceneName));
        yield return FadeIn(arguments);
    }

    private IEnumerator FadeOut()
    {
        TransitionCover.Enabled = true;
        do
        {
            var duration = SlowFade ? SlowFadeTime : SceneChangeFadeTime;
            TransitionCover.Alpha = Math.Min(1, TransitionCover.Alpha + TimeKeeperModule.DeltaTime / duration);
            yield return null;
        }
        while (TransitionCover.Alpha < 1);

        SlowFade = false;
    }

    private static IEnumerator Await(Operation? operation)
    {
        if (operation is not null)
            yield return operation;
    }

    /// <returns>Null when no scene was loaded.</returns>
    private Operation? UnloadScene()
    {
        currentSceneBase?.OnDestroyScene();
        if (Scenes.Get(currentSceneName) is null)
        {
            ForgetScene();
            return null;
        }

        // Among the completions, so that it comes before those of a load started beside it.
        var unload = Scenes.Unload(currentSceneName);
        unload.WhenDone(ForgetScene);
        return unload;
    }

    private void ForgetScene()
    {
        currentSceneBase = null;
        AssetLoaderModule.Instance.UnloadAllAssets(AssetLoaderModule.Slot.SCENE);
    }

    // Decided by the scene being left too, which is still the current one.
    private IEnumerator CheckDataUpdate(string sceneName)
    {
        if (Module.isRebooting)
            yield break;

        var checksMaster = sceneName == SceneNames.Home
            ? currentSceneName is SceneNames.Battle or SceneNames.Episode or SceneNames.GachaMenu or SceneNames.Gacha
            : sceneName is SceneNames.Battle or SceneNames.Episode or SceneNames.GachaMenu;
        if (checksMaster)
        {
            // Newer data fails the request, and its error dialog decides what follows.
            var answered = false;
            ApiGateway.MstSystemCheckUpdate(_ => answered = true);
            yield return Wait.Until(() => answered || Module.isRebooting);
            if (!answered)
                yield break;
        }

        if (checksMaster || sceneName is SceneNames.Home or SceneNames.Gacha)
            yield return AddressablesUtil.SimpleUpdateCatalog(null);
    }

    private IEnumerator LoadScene(string sceneName)
    {
        currentSceneName = sceneName;
        Operation load;
        do
            yield return load = Scenes.Load(sceneName);
        while (load.Failed);
    }

    private IEnumerator FadeIn(Dictionary<string, string?>? arguments)
    {
        var roots = Scenes.Get(currentSceneName)?.Roots;
        currentSceneBase = roots?.Select(root => root.Find<SceneBase>()).FirstOrDefault(found => found is not null);
        currentSceneBase?.SetSceneArgument(arguments);
        yield return Wait.While(() => currentSceneBase is { flgStartScene: false });
        while (TransitionCover.Alpha > 0)
        {
            TransitionCover.Alpha = Math.Max(0, TransitionCover.Alpha - TimeKeeperModule.DeltaTime / SceneChangeFadeTime);
            yield return null;
        }

        TransitionCover.Enabled = false;
    }
}
