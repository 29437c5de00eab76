using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>
/// The memory of game and server together, and what each round trip from home to a battle and back leaves behind. The heap takes
/// a while to settle: the shared array pool keeps the buffers of the requests for a minute before it lets them go, and caches
/// fill. So the growth is the slope of the live objects over the trips from <see cref="Trips"/> to twice as many after that, each
/// looked at after full compacting collections, fitted as a line so that no single look decides it; a leak adds the same every
/// trip, for good.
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

        RoundTrips(Trips);
        var looks = new List<double> { LiveBytes() };
        for (var trip = 0; trip < Trips; trip++)
        {
            RoundTrips(1);
            looks.Add(LiveBytes());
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

    /// <summary>The least-squares slope of values taken at even steps.</summary>
    private static double Slope(IReadOnlyList<double> values)
    {
        var middle = (values.Count - 1) / 2.0;
        var mean = values.Average();
        var across = values.Select((value, step) => (step - middle) * (value - mean)).Sum();
        return across / values.Select((_, step) => (step - middle) * (step - middle)).Sum();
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
