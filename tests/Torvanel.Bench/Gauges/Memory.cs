namespace Torvanel.Bench;

/// <summary>The memory of game and server together, and what round trips from home to a battle and back add to it.</summary>
internal sealed class Memory : Gauge
{
    private const int WarmUpTrips = 10;
    private const int Trips = 50;
    private const int Looks = 7;
    private const double Megabyte = 1 << 20;
    private const string Total = "memory, server included";
    private const string Live = "  of which live objects";

    private static readonly string Growth = $"  more after {Trips} round trips";

    public override IEnumerable<string> Rows => [Total, Growth, Live];

    protected override IEnumerable<Reading> Measure()
    {
        using var journey = new Journey { CompilesAhead = true };
        using var screen = NewScreen();
        var game = journey.StartAtHome();
        game.Canvas = screen.Canvas;
        var before = MegabytesAfter(WarmUpTrips);
        var after = MegabytesAfter(Trips);
        return
        [
            new(Total, after.Process, 400, "MB"),
            new(Growth, 100 * (after.Process / before.Process - 1), 5, "%"),
            new(Live, 100 * (after.Objects - before.Objects) / before.Process, 5, "%"),
        ];

        // A single look depends on what the collector has just freed, so it takes the median of the last few.
        (double Process, double Objects) MegabytesAfter(int trips)
        {
            var looks = Enumerable.Range(0, trips).Select(_ => BytesAfterATrip()).ToList();
            return (looks.TakeLast(Looks).Order().ElementAt(Looks / 2) / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        }

        long BytesAfterATrip()
        {
            game.EnterBattle(BattleMoves.FirstStage);
            game.Retreat();
            game.SettleAtHome();
            return Environment.WorkingSet;
        }
    }
}
