/*
 * Passes each lifecycle hook's fixed name to an optional callback, so that tests can record the
 * order of hooks or act inside one.
 */
namespace Torvanel.Engine.Tests;

/// <summary>Reports each of its hooks by name.</summary>
public sealed class Probe(Action<string>? report = null) : Component
{
    /// <summary>
    /// Compares names exactly: a hook name that matches none of those reported below means act
    /// never runs.
    /// </summary>
    public static Probe On(string hook, Action act) => new(called =>
    {
        if (called == hook)
            act();
    });

    protected override void OnCreated() => report?.Invoke("created");

    protected override void OnShown() => report?.Invoke("shown");

    protected override void OnFirstFrame() => report?.Invoke("first");

    protected override void Update() => report?.Invoke("update");

    protected override void LateUpdate() => report?.Invoke("late");

    protected override void OnHidden() => report?.Invoke("hidden");

    protected override void OnQuitting() => report?.Invoke("quitting");

    protected override void OnDestroyed() => report?.Invoke("destroyed");
}
