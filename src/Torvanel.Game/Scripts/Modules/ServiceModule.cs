namespace Torvanel.Game;

/// <summary>A service of the modules scene. The first one constructed is the <see cref="Instance"/>; any other destroys itself.</summary>
public abstract class ServiceModule<TSelf> : Component where TSelf : ServiceModule<TSelf>
{
    protected ServiceModule() => Instance ??= (TSelf)this;

    /// <summary>Null only before the modules scene has been built.</summary>
    public static TSelf Instance { get; protected set; } = null!;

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
