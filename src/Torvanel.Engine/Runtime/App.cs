namespace Torvanel.Engine;

/// <summary>
/// One running game. It belongs to the thread that made it, where the static services (<see cref="Time"/>,
/// <see cref="Scenes"/>, <see cref="Input"/>, ...) speak to it; tests run several at once, each on a thread of its own.
/// Whatever a game keeps for a whole run lives in the app, in an <see cref="AppLocal{T}"/>, so that a new app starts afresh.
/// </summary>
public sealed class App : IDisposable
{
    public const int FramesPerSecond = 60;

    [ThreadStatic]
    private static App? current;

    private readonly Renderer renderer = new();

    public App(AppOptions options)
    {
        current = this;
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Http = new Lazy<HttpClient>(() => HttpClients.Create(options.TrustedCertificate, options.Transport));
        Directory.CreateDirectory(options.DataDirectory);
    }

    public static App Current => current ?? throw new InvalidOperationException("No App runs on this thread.");

    /// <summary>The size of the screen in layout units; the origin is its bottom left corner.</summary>
    public static Vector2 ScreenSize { get; } = new(1136, 640);

    public static string EngineVersion { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string OperatingSystemName => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string DeviceName => $"PC ({System.Runtime.InteropServices.RuntimeInformation.OSArchitecture})";

    public AppOptions Options { get; }

    /// <summary>Where the host puts what the player does.</summary>
    public InputFeed Input { get; } = new();

    public bool HasQuit { get; private set; }

    internal FrameTime Time { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal OperationQueue Operations { get; } = new();
    internal SceneList Scenes { get; } = new();
    internal PointerDispatcher Pointer { get; } = new();
    internal Random Random { get; set; }
    internal Lazy<HttpClient> Http { get; }

    private bool QuitRequested { get; set; }

    private Dictionary<Type, object> Services { get; } = [];

    private Dictionary<object, object?> Locals { get; } = [];

    /// <summary>Ends the game after the current frame.</summary>
    public static void Quit() => Current.QuitRequested = true;

    /// <summary>Opens an https or mailto address in the player's own program for it; anything else is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning("Refused to open an address that is neither https nor mailto.");
            return false;
        }

        Current.Options.OpenUrl?.Invoke(uri);
        return true;
    }

    /// <summary>Runs one frame, drawing it when there is a canvas, and gives the parts of the canvas that it drew.</summary>
    /// <param name="keptLastFrame">Whether the canvas still holds the frame drawn on it before, so that what did not change can stay.</param>
    public IReadOnlyList<SKRectI> Frame(float seconds, SKCanvas? canvas = null, Viewport viewport = default, bool keptLastFrame = false) =>
        Frame(seconds, canvas, pixels: null, viewport, keptLastFrame);

    /// <summary>
    /// Runs one frame, drawing it when there is a surface, and gives the parts that it drew. Without a graphics card the surface's
    /// pixels are at hand, and some pictures are laid on them quicker than its canvas would draw them.
    /// </summary>
    public IReadOnlyList<SKRectI> Frame(float seconds, SKSurface? surface, Viewport viewport, bool keptLastFrame = false)
    {
        using var pixels = surface?.PeekPixels();
        return Frame(seconds, surface?.Canvas, pixels, viewport, keptLastFrame);
    }

    /// <summary>Draws the screen as it stands, without advancing anything, and gives the parts of the canvas that it drew.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, Viewport viewport, bool keptLastFrame = false) =>
        Draw(canvas, pixels: null, viewport, keptLastFrame);

    /// <summary>Draws the screen as it stands on the surface, as <see cref="Frame(float, SKSurface?, Viewport, bool)"/> does.</summary>
    public IReadOnlyList<SKRectI> Draw(SKSurface surface, Viewport viewport, bool keptLastFrame = false)
    {
        using var pixels = surface.PeekPixels();
        return Draw(surface.Canvas, pixels, viewport, keptLastFrame);
    }

    private IReadOnlyList<SKRectI> Frame(float seconds, SKCanvas? canvas, SKPixmap? pixels, Viewport viewport, bool keptLastFrame)
    {
        if (HasQuit)
            return [];

        using var _ = Enter();
        Time.Advance(seconds);
        Input.BeginFrame();
        Pointer.Dispatch(Input);
        Operations.DeliverCompletions();
        Lifecycle.RunFirstFrames();
        Lifecycle.RunUpdates();
        Routines.Resume();

        // What appeared during this frame sets itself up before it is first drawn.
        Lifecycle.RunFirstFrames();
        Lifecycle.RunLateUpdates();
        Lifecycle.DestroyDoomed();
        Lifecycle.ArrangeLayouts();
        var drawn = canvas is null ? [] : Draw(canvas, pixels, viewport, keptLastFrame);
        renderer.EndFrame();
        Routines.ResumeEndOfFrame();
        if (QuitRequested)
            ShutDown();

        return drawn;
    }

    /// <summary>What the renderer keeps of turning pictures, in bytes.</summary>
    internal long KeptTurnBytes => renderer.KeptTurnBytes;

    private IReadOnlyList<SKRectI> Draw(SKCanvas canvas, SKPixmap? pixels, Viewport viewport, bool keptLastFrame)
    {
        using var _ = Enter();
        return renderer.Draw(canvas, pixels, viewport, Scenes.RootsInDrawOrder(), keptLastFrame);
    }

    /// <summary>
    /// Makes this the app that the static services speak to on this thread, until the result is disposed. A frame does it
    /// by itself; a host that holds two apps on one thread does it before it looks into either.
    /// </summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>Blocks until every load and request in flight has its answer, so that a test's frames do not depend on timing.</summary>
    public void WaitForBackgroundWork(TimeSpan timeout) => Operations.WaitForAll(timeout);

    /// <summary>Leaves without the quit notice or any hook, as a killed process would.</summary>
    public void Dispose()
    {
        HasQuit = true;
        if (Http.IsValueCreated)
            Http.Value.Dispose();

        renderer.Dispose();
        if (current == this)
            current = null;
    }

    /// <summary>The state behind one of the static services, made on first use.</summary>
    internal T Service<T>() where T : new()
    {
        if (!Services.TryGetValue(typeof(T), out var service))
            Services[typeof(T)] = service = new T();

        return (T)service;
    }

    internal T Local<T>(AppLocal<T> key, Func<T> initial)
    {
        if (!Locals.TryGetValue(key, out var value))
            Locals[key] = value = initial();

        return (T)value!;
    }

    internal void SetLocal<T>(AppLocal<T> key, T value) => Locals[key] = value;

    /// <summary>One failing hook must not take the frame with it.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    /// <summary>Gives the thread back the app that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope(App? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    private void ShutDown()
    {
        Scenes.NotifyQuitting();
        Scenes.UnloadAll();
        HasQuit = true;
    }
}
