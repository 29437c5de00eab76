using System.Diagnostics;

namespace Torvanel.Desktop;

/// <summary>Holds the frame rate by sleeping, whatever the monitor's own rate is.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / App.FramesPerSecond);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan lastFrame = -Period;

    /// <summary>Gives the seconds since the frame before.</summary>
    public float WaitForNextFrame()
    {
        if (due - clock.Elapsed is { Ticks: > 0 } spare)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);

        // Counting from when the frame was due evens out oversleeping; a longer delay is not made up for.
        var now = clock.Elapsed;
        due = (now - due < Period ? due : now) + Period;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }
}
