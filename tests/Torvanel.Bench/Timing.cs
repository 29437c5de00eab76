/*
 * Measures a scene against a hand-drawn reference and keeps one sample list for each. Measure runs
 * the two alternately on one canvas, and Run times a single frame and counts what it allocates.
 * The results are read from the samples afterwards, so they need at least one frame past the
 * warm-up.
 */
using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>The times and allocations of a run of frames, in milliseconds and bytes.</summary>
internal sealed class Timing
{
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 600;

    private readonly List<double> times = [];
    private long bytes;

    public double Median => Percentile(50);

    public double Slow => Percentile(99);

    /// <summary>
    /// Whole-number division: 1,500 bytes over 600 frames gives 2.
    /// </summary>
    public long BytesAFrame => bytes / times.Count;

    /// <summary>Scene and reference take turns frame by frame, so that a busy machine slows both alike.</summary>
    public static (Timing Scene, Timing Reference) Measure(BenchScene scene)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)App.ScreenSize.X, (int)App.ScreenSize.Y));
        var canvas = surface.Canvas;
        var reference = new ReferenceFrame();
        var (ofScene, ofReference) = (new Timing(), new Timing());
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            ofScene.Run(frame, RunScene);
            ofReference.Run(frame, number => reference.Draw(canvas, number));
        }

        return (ofScene, ofReference);

        void RunScene(int frame)
        {
            scene.Step(frame);
            App.Current.Frame(1f / App.FramesPerSecond, canvas, new Viewport(1, 0, 0));
        }
    }

    private void Run(int frame, Action<int> work)
    {
        // Counts this thread's allocations alone; work done on other threads is left out.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work(frame);
        var elapsed = Stopwatch.GetElapsedTime(start);
        if (frame < WarmUpFrames)
            return;

        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        times.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// With 600 samples, 50 gives index 300 and 99 gives index 594, which leaves five slower
    /// frames. 100 would run past the end.
    /// </summary>
    private double Percentile(int percent) => times.Order().ElementAt(times.Count * percent / 100);
}
