namespace Torvanel.Game;

/// <summary>The root module: start-up, the back key, the soft reboot and the end of the application.</summary>
public sealed class Module : ServiceModule<Module>
{
    private static readonly AppLocal<bool> rebooting = new();
    private static readonly AppLocal<bool> quitting = new();

    private bool isLoaded;

    /// <summary>While set, every routine that waits for the server ends quietly. The title scene clears it.</summary>
    public static bool isRebooting { get => rebooting.Value; private set => rebooting.Value = value; }

    public static bool isAppQuiting { get => quitting.Value; private set => quitting.Value = value; }

    public static bool IsLoaded => Instance is { isLoaded: true };

    /// <summary>Returns to the title to sign in again. The modules and their data stay.</summary>
    public static void RebootApp()
    {
        SceneControlModule.MoveScene(SceneNames.Title, SceneTitle.CreateSceneArguments(SceneTitle.SCENE_MODE.RE_LOGIN));
        ApiConnectModule.LogOut();
        PurchaseManager.Instance.Reboot();
        JewelSellMenuModule.Instance.Reboot();
        CostConfirmDialog.Instance.Close();
        InfoControlModule.Instance.Abandon();
        isRebooting = true;
    }

    public static void SetRebooted() => isRebooting = false;

    public static void CloseApp() => App.Quit();

    protected override void OnModuleCreated() => Rng.Seed((int)(Clock.Now.Ticks % int.MaxValue));

    protected override void OnFirstFrame()
    {
        isLoaded = true;
        Preferences.Delete("EpisodeCharaId");
    }

    protected override void Update()
    {
        if (Input.EscapeHeld)
            DialogControlModule.OpenAppCloseConfirmDialog();
    }

    protected override void OnQuitting() => isAppQuiting = true;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null!;
    }
}
