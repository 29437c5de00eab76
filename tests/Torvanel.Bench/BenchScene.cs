namespace Torvanel.Bench;

/// <summary>Something to measure. Every subclass is found by itself; its constructor brings the game to the screen in question.</summary>
internal abstract class BenchScene : IDisposable
{
    /// <summary>What the player does before a frame. It counts towards that frame.</summary>
    public virtual void Step(int frame) { }

    public abstract void Dispose();

    /// <summary>
    /// A journey that compiles ahead as the game does when it is played. Without that, the first blow of each kind in a fight stalls
    /// its frame while the code behind it is compiled, and those frames would be taken for the scene's own.
    /// </summary>
    protected static Journey Played() => new() { CompilesAhead = true };
}

/// <summary>A scene of bare engine objects, with no game or server behind it.</summary>
internal abstract class EngineScene : BenchScene
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("torvanel-bench-");
    private readonly App app;

    protected EngineScene() => app = new App(new AppOptions
    {
        DataDirectory = data.FullName,
        Faulted = exception => throw new InvalidOperationException("The scene went wrong.", exception),
    });

    public override void Dispose()
    {
        app.Dispose();
        data.Delete(recursive: true);
    }
}
