namespace Torvanel.Desktop;

/// <summary>One way of getting a frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>
    /// Whether the surface that <see cref="Begin"/> gave still holds the frame presented last, so that a frame need only draw what
    /// changed.
    /// </summary>
    bool HoldsLastFrame { get; }

    /// <summary>A surface over the whole window, which has this many pixels now; null when there is none to be had.</summary>
    SKSurface? Begin(SKSizeI size);

    /// <summary>Shows the parts of the surface that were drawn, in its pixels, or all of it.</summary>
    void Present(IReadOnlyList<SKRectI>? drawn);
}
