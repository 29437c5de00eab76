namespace Torvanel.Desktop;

/// <summary>
/// Draws with the processor straight into the window's own pixels where they have the layout of Skia's, and otherwise into a frame of
/// its own that is converted into them.
/// </summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SDL_Surface* target;
    private SDL_Surface* frame;
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) shown;

    public SoftwareSurface(SDL_Window* window)
    {
        this.window = window;

        // Where the system can show plain pixels, keep SDL away from the graphics driver that has just failed.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        if (SDL_GetWindowSurface(window) is null)
            throw new StartupException(
                "ウィンドウに描画できません。グラフィックドライバーをインストールしてください。",
                $"The window cannot be drawn on ({SDL_GetError()}). Install your graphics driver.");
    }

    public string Name => "software";

    public bool HoldsLastFrame { get; private set; }

    public SKSurface? Begin(SKSizeI size)
    {
        // SDL makes the window's pixels again when the window's size changes, maybe at the same address.
        var pixels = SDL_GetWindowSurface(window);
        var drawn = pixels is null ? default : ((nint)pixels->pixels, pixels->w, pixels->h);
        HoldsLastFrame = true;
        if (pixels != target || drawn != shown || frame is null || frame->w != size.Width || frame->h != size.Height)
        {
            Dispose();
            HoldsLastFrame = false;
            target = pixels;
            shown = drawn;
            frame = IsSkiaLayout(pixels) && pixels->w == size.Width && pixels->h == size.Height
                ? pixels
                : SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (frame is not null)
                surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), frame->pixels, frame->pitch);
        }

        return surface;
    }

    public void Present(IReadOnlyList<SKRectI>? drawn)
    {
        if (drawn is null)
        {
            // At 1136 × 640 the copy costs a third of a millisecond a frame.
            if (frame != target)
                SDL_BlitSurface(frame, null, target, null);

            SDL_UpdateWindowSurface(window);
            return;
        }

        if (drawn.Count == 0)
            return;

        Span<SDL_Rect> parts = drawn.Count <= 64 ? stackalloc SDL_Rect[drawn.Count] : new SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
        {
            parts[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
            if (frame != target)
            {
                var part = parts[i];
                SDL_BlitSurface(frame, &part, target, &part);
            }
        }

        fixed (SDL_Rect* first = parts)
            SDL_UpdateWindowSurfaceRects(window, first, parts.Length);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        if (frame != target)
            SDL_DestroySurface(frame);

        frame = null;
        target = null;
        shown = default;
    }

    /// <summary>Four bytes a pixel, blue first in memory, as Skia's own format on every system that the game runs on.</summary>
    private static bool IsSkiaLayout(SDL_Surface* pixels) =>
        pixels is not null && !SDL_MUSTLOCK(pixels)
        && pixels->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
        && BitConverter.IsLittleEndian;
}
