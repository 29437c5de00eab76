namespace Torvanel.Desktop;

/// <summary>One way of getting a frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>A canvas over the whole window, which has this many pixels now; null when there is none to be had.</summary>
    SKCanvas? Begin(SKSizeI size);

    void Present();
}
