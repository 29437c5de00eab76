/*
 * Plays several round trips between home and the first stage's battle in one running game, and
 * times how long the transition cover is fully opaque on each leg. Each leg is measured right
 * after the call that sets it off, and home is left to settle before the next trip. The first way
 * there gets a row of its own.
 */
using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>How long the screen stays wholly covered between home and a battle.</summary>
internal sealed class SceneChange : Gauge
{
    private const int Trips = 5;
    private const double Limit = 300;

    private const string FirstThere = "home to battle, first time";
    private const string There = "home to battle, median";
    private const string Back = "battle to home, median";

    public override IEnumerable<string> Rows => [FirstThere, There, Back];

    protected override IEnumerable<Reading> Measure()
    {
        using var journey = new Journey { CompilesAhead = true };
        using var screen = NewScreen();
        // The game is given a real canvas before the first trip, so the frames timed below have
        // somewhere to draw.
        var game = journey.StartAtHome();
        game.Canvas = screen.Canvas;
        List<double> there = [], back = [];
        for (var trip = 0; trip < Trips; trip++)
        {
            game.Sortie(BattleMoves.FirstStage);
            there.Add(TimeCovered(game));
            game.Retreat();
            back.Add(TimeCovered(game));
            game.SettleAtHome();
        }

        // The first trip also counts in the median: of five sorted times, index 2 is taken.
        return
        [
            new(FirstThere, there[0], Limit, "ms"),
            new(There, there.Order().ElementAt(Trips / 2), Limit, "ms"),
            new(Back, back.Order().ElementAt(Trips / 2), Limit, "ms"),
        ];
    }

    /// <summary>
    /// Counts only frames begun while the cover is fully opaque, so fading in and out is left out.
    /// Frames that run faster than real time count as a full frame: at 60 frames a second, a 4 ms
    /// frame would add 16.7 ms.
    /// </summary>
    private static double TimeCovered(RunningGame game)
    {
        var cover = Scenes.Find("TransitionCover")!.Get<Image>();
        game.WaitUntil(() => cover.Alpha >= 1);
        var total = 0.0;
        while (cover.Alpha >= 1)
        {
            var start = Stopwatch.GetTimestamp();
            game.Frames(1);

            // In a window no frame is shorter than its share of a second.
            total += Math.Max(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1000 * Player.FrameTime);
        }

        return total;
    }
}
