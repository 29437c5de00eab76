/*
 * Starts the desktop program as a child process for a test and clears up after it. Launch passes
 * each process to Own, which stacks it, and Dispose ends the newest first before it deletes the
 * directory they shared.
 */
namespace Torvanel.Desktop.Tests;

/// <summary>Runs the real executable on a data directory of its own, away from the tester's desktop and speakers.</summary>
public abstract class ProgramTest : IDisposable
{
    private readonly Stack<IDisposable> started = [];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("torvanel-").FullName;

    protected string LogText => LogOf(Folder);

    protected static string LogOf(string folder) => Path.Combine(folder, Log.FileName) is var file && File.Exists(file) ? File.ReadAllText(file) : "";

    public void Dispose()
    {
        while (started.TryPop(out var last))
            last.Dispose();

        // Comes after the loop, as a process that still ran could write into the directory while
        // it is being deleted.
        Directory.Delete(Folder, recursive: true);
    }

    private protected ChildProcess Launch(string[] arguments, params (string Name, string? Value)[] environment)
    {
        // A test that names its own --data-dir keeps it, and LogText then says nothing of that
        // run.
        string[] data = arguments.Contains("--data-dir") ? [] : ["--data-dir", Folder];
        (string, string?)[] apart = [("DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11,offscreen"), ("SDL_AUDIO_DRIVER", "none")];
        // The caller's variables come last, so a DISPLAY from a test follows the null one set
        // above.
        return Own(new ChildProcess("dotnet", [typeof(PlayCommand).Assembly.Location, .. arguments, .. data], [.. apart, .. environment]));
    }

    /// <summary>Runs the window's frames until the condition holds.</summary>
    private protected static void RunUntil(GameWindow window, EventPump events, App app, Func<bool> condition, string what) =>
        ChildProcess.WaitUntil(
            () =>
            {
                events.Pump();
                window.RunFrame(app, 1f / App.FramesPerSecond);
                return condition();
            },
            what);

    protected T Own<T>(T thing) where T : IDisposable
    {
        started.Push(thing);
        return thing;
    }
}
