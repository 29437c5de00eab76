namespace Torvanel.Game;

/// <summary>The controller of a scene: it gets its arguments, is initialised, starts once its assets are in, and leaves once.</summary>
public class SceneBase : Component
{
    /// <summary>The name of the root that carries a scene's controller.</summary>
    public const string RootName = "SceneTemplate";

    private Node? EventSystem;
    private bool flgSetArgs;

    public bool flgInitScene { get; private set; }

    /// <summary>The cover is lifted only after this.</summary>
    public bool flgStartScene { get; private set; }

    public bool flgFinalizeScene { get; private set; }

    /// <summary>Holds back <see cref="OnStart"/>.</summary>
    protected bool flgStartLock { get; set; }

    protected Dictionary<string, string?>? dicSceneArguments { get; private set; }

    public void SetSceneArgument(Dictionary<string, string?>? arguments) => (dicSceneArguments, flgSetArgs) = (arguments, true);

    public string? GetStrArgument(string key) => dicSceneArguments?.GetValueOrDefault(key);

    public int GetIntArgument(string key) => int.TryParse(GetStrArgument(key), out var value) ? value : 0;

    public bool GetBoolArgument(string key) => GetStrArgument(key) == bool.TrueString;

    /// <summary>Only the first call counts.</summary>
    public void MoveScene(string dstScene, Dictionary<string, string?>? dstSceneInitArgument)
    {
        if (flgFinalizeScene)
            return;

        flgFinalizeScene = true;
        EventSystem?.Active = false;
        SceneControlModule.MoveScene(dstScene, dstSceneInitArgument);
    }

    /// <summary>After the fade-out, before the scene is unloaded.</summary>
    public virtual void OnDestroyScene() { }

    /// <summary>In the first frame that has the arguments. Loads requested here are waited for.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnStart() { }

    /// <summary>Every frame from that of <see cref="OnStart"/> until the scene is left.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected override void OnCreated() => EventSystem = Node.Scene!.Roots.FirstOrDefault(root => root.Name == Scene.EventSystemName);

    protected sealed override void Update()
    {
        if (flgFinalizeScene || !flgSetArgs)
            return;

        if (!flgInitScene)
        {
            TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Scene_OnInit);
            OnInit();
            flgInitScene = true;
            return;
        }

        if (!flgStartScene)
        {
            if (AssetLoaderModule.Instance.flgLoading || flgStartLock)
                return;

            flgStartScene = true;
            OnStart();
        }

        OnUpdate();
    }

    protected sealed override void LateUpdate()
    {
        if (flgStartScene && !flgFinalizeScene)
            OnLateUpdate();
    }
}
