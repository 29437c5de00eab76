using SkiaSharp;

namespace Torvanel.Engine.Tests;

/// <summary>An app of its own for each test. A fault that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / App.FramesPerSecond;

    private readonly List<Exception> faults = [];
    private readonly List<string> notes = [];

    protected EngineTest() => App = new App(new AppOptions { DataDirectory = Folder, Seed = 1, Faulted = faults.Add });

    protected string Folder { get; } = Directory.CreateTempSubdirectory("torvanel-").FullName;

    protected App App { get; private set; }

    public virtual void Dispose()
    {
        App.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected static T Show<T>(T root) where T : IElement
    {
        Scenes.LoadNow("Scene", root);
        return root;
    }

    /// <summary>A new run on the same data directory.</summary>
    protected void Restart(Func<AppOptions, AppOptions>? change = null)
    {
        App.Dispose();
        App = new App(change?.Invoke(App.Options) ?? App.Options);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            App.Frame(FrameSeconds);
    }

    protected T Finished<T>(T operation) where T : Operation
    {
        Assert.False(operation.IsDone);
        App.WaitForBackgroundWork(TimeSpan.FromSeconds(30));
        Frames();
        Assert.True(operation.IsDone);
        return operation;
    }

    protected void Note(string note) => notes.Add(note);

    /// <summary>What was noted since the last call, joined by spaces.</summary>
    protected string TakeNotes()
    {
        var text = string.Join(' ', notes);
        notes.Clear();
        return text;
    }

    protected int TakeFaults()
    {
        var count = faults.Count;
        faults.Clear();
        return count;
    }

    /// <summary>A component that notes the named hooks as "name.hook".</summary>
    protected Probe Noting(string name, params string[] hooks) => new Probe(hook =>
    {
        if (hooks.Contains(hook))
            Note($"{name}.{hook}");
    }).Named(name);

    protected void Press(float x, float y) => Point(x, y, held: true);

    protected void Release(float x, float y) => Point(x, y, held: false);

    protected void MoveTo(float x, float y)
    {
        App.Input.MoveTo(new Vector2(x, y));
        Frames();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Runs a frame on a surface of this size, and gives the colour of one pixel counted from the top left.</summary>
    protected SKColor Pixel(int x, int y, int width = 1136, int height = 640)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        App.Frame(FrameSeconds, canvas, Viewport.Fit(width, height));
        return bitmap.GetPixel(x, y);
    }

    private void Point(float x, float y, bool held)
    {
        App.Input.MoveTo(new Vector2(x, y));
        App.Input.SetButton(held);
        Frames();
    }
}
