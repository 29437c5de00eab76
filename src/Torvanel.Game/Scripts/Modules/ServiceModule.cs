namespace Torvanel.Game;

/// <summary>
/// A service of the modules scene. The first one constructed in a game is that game's <see cref="Instance"/>; any other
/// destroys itself.
/// </summary>
public abstract class ServiceModule<TSelf> : Component where TSelf : ServiceModule<TSelf>
{
    // One for each kind of module: every closed generic type has statics of its own.
    private static readonly AppLocal<TSelf?> instance = new();

    protected ServiceModule() => Instance ??= (TSelf)this;

    /// <summary>The module of the game that runs on this thread. Null only before its modules scene has been built.</summary>
    public static TSelf Instance
    {
        get => instance.Value!;
        protected set => instance.Value = value;
    }

    /// <summary>In place of the creation hook, for the one module only.</summary>
    protected virtual void OnModuleCreated() { }

    protected sealed override void OnCreated()
    {
        if (Instance == this)
        {
            OnModuleCreated();
            return;
        }

        Enabled = false;
        Node.Destroy();
    }
}
