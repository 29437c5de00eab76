namespace Torvanel.Desktop;

/// <summary>Draws with the processor and copies each frame to the window, whatever that one's pixel format.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SDL_Surface* frame;
    private SKSurface? surface;

    public SoftwareSurface(SDL_Window* window)
    {
        this.window = window;

        // Where the system can show plain pixels, keep SDL away from the graphics driver that has just failed.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        if (SDL_GetWindowSurface(window) is null)
            throw new StartupException($"The window cannot be drawn on ({SDL_GetError()}). Install your graphics driver.");
    }

    public string Name => "software";

    public SKCanvas? Begin(SKSizeI size)
    {
        if (frame is null || frame->w != size.Width || frame->h != size.Height)
        {
            Dispose();
            frame = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (frame is not null)
                surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), frame->pixels, frame->pitch);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(frame);
        frame = null;
    }
}
