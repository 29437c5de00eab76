using System.Runtime.InteropServices;

namespace Torvanel.Desktop;

/// <summary>Draws on the window's OpenGL framebuffer.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext? graphics;
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    private OpenGlSurface(SDL_Window* window)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);

        // Some drivers give an address for any name at all, and the EGL ones would then be called.
        if (context is not null && GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)) is { } gl)
            graphics = GRContext.CreateGl(gl);

        if (graphics is not null && (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString") is var getString and not null)
            Renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
    }

    public string Name => "OpenGL";

    /// <summary>The driver's name for what draws: a graphics card, or a program that stands in for one.</summary>
    public string Renderer { get; } = "";

    /// <summary>Must precede the making of the window.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var created = new OpenGlSurface(window);
        if (created.graphics is null || created.Begin(new SKSizeI(1, 1)) is null)
        {
            created.Dispose();
            return null;
        }

        // Waiting for the monitor prevents tearing, but a slow one would hold the game back.
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        SDL_GL_SetSwapInterval(mode is not null && mode->refresh_rate >= App.FramesPerSecond - 1 ? 1 : 0);
        return created;
    }

    /// <summary>What was shown is swapped away, and the buffer drawn on next holds nothing to count on.</summary>
    public bool HoldsLastFrame => false;

    public SKSurface? Begin(SKSizeI size)
    {
        if (size != surfaceSize)
        {
            surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        return surface;
    }

    public void Present(IReadOnlyList<SKRectI>? drawn)
    {
        graphics!.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        graphics?.AbandonContext(releaseResources: true);
        graphics?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
    }
}
