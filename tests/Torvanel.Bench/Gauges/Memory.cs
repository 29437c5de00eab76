using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>
/// The memory of game and server together, and what each round trip from home to a battle and back leaves behind. The heap takes
/// a while to settle: the shared array pool keeps the buffers of the requests for a minute before it lets them go, and caches
/// fill. So the growth is the slope of the live objects over the trips from <see cref="Trips"/> to twice as many after that, each
/// looked at after full compacting collections; a leak adds the same every trip, for good.
/// The pool also keeps buffers for each thread that uses it, about 100 KB a thread, and on a busy machine the thread pool adds
/// threads while the trips are looked at and lets idle ones go: a dozen more read as 50 KB a trip. So while the trips are looked
/// at, the thread pool keeps the threads that it has made by the end of the warm-up and makes no more (but up to one a core, the
/// least that it may be held at); and the slope is the median of the slopes between every two looks, which a single step, such as
/// a table that grows its array once or the pool's stacks taking one more buffer, barely moves.
/// </summary>
internal sealed class Memory : Gauge
{
    private const int WarmUpTrips = 40;
    private const int Trips = 30;
    private const double Megabyte = 1 << 20;
    private const double Kilobyte = 1 << 10;
    private const string Total = "memory, server included";
    private const string Live = "  of which live objects";
    private const string Growth = "  live objects added by a round trip";

    /// <summary>
    /// The pool lets go of a buffer that has not been used for a minute, and what it keeps then goes on creeping up for about as long.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(120);

    public override IEnumerable<string> Rows => [Total, Live, Growth];

    protected override IEnumerable<Reading> Measure()
    {
        using var journey = new Journey { CompilesAhead = true };
        using var screen = NewScreen();
        var clock = Stopwatch.StartNew();
        var game = journey.StartAtHome();
        game.Canvas = screen.Canvas;
        for (var trips = 0; trips < WarmUpTrips || clock.Elapsed < Settling; trips++)
            RoundTrips(1);

        var looks = new List<double>();
        using (new SteadyThreads())
        {
            RoundTrips(Trips);
            looks.Add(LiveBytes());
            for (var trip = 0; trip < Trips; trip++)
            {
                RoundTrips(1);
                looks.Add(LiveBytes());
            }
        }

        return
        [
            new(Total, Environment.WorkingSet / Megabyte, 400, "MB"),
            new(Live, looks[^1] / Megabyte, double.PositiveInfinity, "MB"),
            new(Growth, Slope(looks) / Kilobyte, 50, "KB"),
        ];

        void RoundTrips(int count)
        {
            for (var trip = 0; trip < count; trip++)
            {
                game.EnterBattle(BattleMoves.FirstStage);
                game.Retreat();
                game.SettleAtHome();

                // The test server notes every request it receives; that is the bench's memory, not the game's.
                journey.Backstage.ClearReceived();
            }
        }
    }

    /// <summary>The median of the slopes between every two of values taken at even steps.</summary>
    private static double Slope(IReadOnlyList<double> values)
    {
        var slopes = (from first in Enumerable.Range(0, values.Count)
                      from second in Enumerable.Range(first + 1, values.Count - first - 1)
                      select (values[second] - values[first]) / (second - first)).Order().ToList();
        return slopes.Count % 2 == 1 ? slopes[slopes.Count / 2] : (slopes[slopes.Count / 2 - 1] + slopes[slopes.Count / 2]) / 2;
    }

    /// <summary>
    /// Holds the thread pool at the threads that it has, or at one a core if it has fewer: it neither adds threads nor lets idle
    /// ones go until disposed.
    /// </summary>
    private sealed class SteadyThreads : IDisposable
    {
        private readonly (int Workers, int Ports) least, most;

        public SteadyThreads()
        {
            ThreadPool.GetMinThreads(out var workers, out var ports);
            least = (workers, ports);
            ThreadPool.GetMaxThreads(out workers, out ports);
            most = (workers, ports);
            var held = Math.Max(ThreadPool.ThreadCount, Environment.ProcessorCount);
            if (!ThreadPool.SetMaxThreads(held, most.Ports) || !ThreadPool.SetMinThreads(held, least.Ports))
                throw new InvalidOperationException($"The thread pool cannot be held at {held} threads.");
        }

        public void Dispose()
        {
            ThreadPool.SetMaxThreads(most.Workers, most.Ports);
            ThreadPool.SetMinThreads(least.Workers, least.Ports);
        }
    }

    /// <summary>What the objects still reachable take, once everything else has been collected and the heap compacted.</summary>
    private static long LiveBytes()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
