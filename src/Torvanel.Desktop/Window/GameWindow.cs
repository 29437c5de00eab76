namespace Torvanel.Desktop;

/// <summary>The native window. It draws through OpenGL, or with the processor where that fails or would be no faster.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Torvanel";
    private const int IconSide = 128;
    private const float LargestShareOfDisplay = 0.95f;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IWindowSurface surface;
    private bool showAll = true;

    public GameWindow(SurfaceChoice choice)
    {
        StartVideo();
        if (choice != SurfaceChoice.Software)
        {
            OpenGlSurface.RequestFormat();
            Handle = Create(Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var accelerated = Handle is null ? null : OpenGlSurface.TryCreate(Handle);
            OpenGlRenderer = accelerated?.Renderer;
            if (accelerated is not null && (choice == SurfaceChoice.OpenGl || !SurfaceChoices.IsSoftwareRenderer(accelerated.Renderer)))
                surface = accelerated;
            else
                accelerated?.Dispose();
        }

        if (surface is null)
        {
            SDL_DestroyWindow(Handle);
            Handle = Create(Style);
            if (Handle is null)
                throw NoWindow.Here(SDL_GetCurrentVideoDriver());

            surface = new SoftwareSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, MinimumSize.Width, MinimumSize.Height);
        InputMethod = InputMethodWatch.Start(Handle);
    }

    public SDL_Window* Handle { get; }

    /// <summary>
    /// The layout at one unit a point, so that the smallest text stays as large as it was drawn for; on a display with less room, the size
    /// that the window opened at.
    /// </summary>
    public SKSizeI MinimumSize { get; private set; }

    public string SurfaceName => surface.Name;

    /// <summary>What drives OpenGL, whether the window draws through it or not; null where it could not be started.</summary>
    public string? OpenGlRenderer { get; }

    /// <summary>On X, what tells whether the input method that text entry goes through is still there.</summary>
    public InputMethodWatch? InputMethod { get; }

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    private Viewport Viewport => PixelSize is var size ? Viewport.Fit(size.Width, size.Height) : default;

    private bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>A point of the window in layout units. On a dense display the window is not measured in pixels.</summary>
    public Vector2 ToScreen(float x, float y) => Viewport.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    public Vector2 ToWindow(float x, float y) => Viewport.ToSurface(new Vector2(x, y)) / SDL_GetWindowPixelDensity(Handle);

    /// <summary>Grows the window back to its least size where no window manager kept it there.</summary>
    public void KeepMinimumSize()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        if (width < MinimumSize.Width || height < MinimumSize.Height)
            SDL_SetWindowSize(Handle, Math.Max(width, MinimumSize.Width), Math.Max(height, MinimumSize.Height));
    }

    public void Show(Sprite icon)
    {
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        icon.Paint(canvas, new SKSize(IconSide, IconSide));
        var pixels = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
        SDL_ShowWindow(Handle);
    }

    /// <summary>Shows the whole frame next time, as the system asks when it has lost what the window showed.</summary>
    public void Exposed() => showAll = true;

    public void RunFrame(App app, float seconds)
    {
        var target = IsMinimized ? null : surface.Begin(PixelSize);
        var drawn = app.Frame(seconds, target, Viewport, target is not null && surface.HoldsLastFrame);
        if (target is null)
        {
            showAll = true;
            return;
        }

        surface.Present(showAll ? null : drawn);
        showAll = false;
    }

    public void Dispose()
    {
        surface.Dispose();
        InputMethod?.Dispose();

        // Closing the window would free the input context that Xlib freed with the input method. The process ends next.
        if (InputMethod?.IsLost == true)
            return;

        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw NoWindow.Here(driver: null);
    }

    private SDL_Window* Create(SDL_WindowFlags style)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var least = 1f;
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            var roomy = Viewport.Fit(room.w, room.h).Scale * LargestShareOfDisplay;
            (scale, least) = (Math.Min(scale, roomy), Math.Min(least, roomy));
        }

        MinimumSize = Sized(least);
        var size = Sized(scale);
        return SDL_CreateWindow(Title, size.Width, size.Height, style);
    }

    private static SKSizeI Sized(float scale) => new((int)(App.ScreenSize.X * scale), (int)(App.ScreenSize.Y * scale));
}
