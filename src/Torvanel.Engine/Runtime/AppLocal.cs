namespace Torvanel.Engine;

/// <summary>
/// A value that each <see cref="App"/> holds for itself, where a static field would hold one for the whole process. Kept in a
/// static readonly field, it reads and writes the value of the app that runs on this thread, so one process can run several
/// games and a new app starts with the initial value.
/// </summary>
public sealed class AppLocal<T>(Func<T> initial)
{
    public AppLocal() : this(static () => default!)
    {
    }

    public T Value
    {
        get => App.Current.Local(this, initial);
        set => App.Current.SetLocal(this, value);
    }
}
