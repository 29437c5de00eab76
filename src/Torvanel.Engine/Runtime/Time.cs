namespace Torvanel.Engine;

/// <summary>Frame time, in seconds. At scale 0 updates, routines, input and sound go on; only scaled time stands.</summary>
public static class Time
{
    public static float Delta => App.Current.Time.Delta;

    public static float UnscaledDelta => App.Current.Time.UnscaledDelta;

    public static double Elapsed => App.Current.Time.Elapsed;

    public static double UnscaledElapsed => App.Current.Time.UnscaledElapsed;

    public static long FrameCount => App.Current.Time.FrameCount;

    /// <summary>Takes effect from the next frame.</summary>
    public static float Scale
    {
        get => App.Current.Time.Scale;
        set => App.Current.Time.Scale = Math.Max(0, value);
    }
}

internal sealed class FrameTime
{
    // After a stall, motion that integrates the frame time must not leap.
    private const float LongestFrame = 0.1f;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = Math.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;

        // Sound plays on through a stall, so this clock takes all of it.
        UnscaledElapsed += seconds;
    }
}
