/*
 * Launches the built desktop program six times in turn on one scratch data folder and times each
 * launch until its log tells of the first frame. The first launch finds the folder new and is
 * reported alone; the other five give the median. The release build must already lie under the
 * artifacts folder, since nothing here builds it.
 */
using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>The real program from its start to its first frame.</summary>
internal sealed class Startup : Gauge
{
    private const int Launches = 5;
    private const double Limit = 1500;

    private static readonly string Program = Path.Combine(Artifacts.Root, "bin", "Torvanel.Desktop", "release", "Torvanel.Desktop.dll");

    private const string First = "process start to first frame, first run";
    private const string Median = "process start to first frame, median";

    public override IEnumerable<string> Rows => [First, Median];

    protected override IEnumerable<Reading> Measure()
    {
        using var data = new ScratchFolder();
        var times = Enumerable.Range(0, 1 + Launches).Select(_ => TimeLaunch(data.Path)).ToList();
        // The first run is left out of the median, which is index 2 of the remaining five sorted
        // times.
        return
        [
            new(First, times[0], Limit, "ms"),
            new(Median, times.Skip(1).Order().ElementAt(Launches / 2), Limit, "ms"),
        ];
    }

    private static double TimeLaunch(string dataDirectory)
    {
        var log = Path.Combine(dataDirectory, Log.FileName);
        // Emptied before each launch, or the "First frame" left by the launch before would end the
        // wait at once. It also makes sure that the file exists when it is first read.
        File.WriteAllText(log, "");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", [Program, "--data-dir", dataDirectory])
        {
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        while (!ReadShared(log).Contains("First frame"))
        {
            // This wait is also the pause between two looks at the log, so a launch is read as at
            // most a few milliseconds longer than it was. A game that dies early ends the gauge
            // instead of leaving it waiting forever.
            if (process.WaitForExit(milliseconds: 5))
                throw new InvalidOperationException("The game ended before its first frame.");
        }

        clock.Stop();
        process.Kill();
        // The next launch uses the same folder and log, so this process must be gone first.
        process.WaitForExit();
        return clock.Elapsed.TotalMilliseconds;
    }

    // The game appends to its log meanwhile, and on Windows a plain read would be refused while it has the file open.
    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
