using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>
/// The way from home to a screen as a game without a window took it: where it tapped, how long after the tap before, and how many
/// requests the server had received by then. The real window is led the same way at the same pace, on an account made alike, since
/// the way changes what it passes (a battle begun, kenki drawn). It has a journey of its own, on which the window plays too.
/// </summary>
internal sealed class Rehearsal : IDisposable
{
    /// <summary>The window may take longer than the game without one: its frames keep the wall clock, on a busy machine.</summary>
    private const double Slack = 1.5;

    /// <summary>After the requests that a step waits for have come, their replies are read and shown.</summary>
    private static readonly TimeSpan Reading = TimeSpan.FromSeconds(0.5);

    private readonly List<Step> steps = [];
    private readonly Journey journey = new() { CompilesAhead = true };
    private readonly Action<Account> setUp;

    /// <summary>Plays the way from home on an account of its own, set up by what the server was first given.</summary>
    public Rehearsal(Func<Backstage, Action<Account>> setUp, Action<RunningGame> way)
    {
        this.setUp = setUp(journey.Backstage);
        using var game = journey.StartAtHome(this.setUp);
        var (tapped, received) = (Now(), journey.Backstage.Received.Count);
        game.Pressing += point => Note(point);
        way(game);
        Note(point: null);

        double Now() => game.Inside(() => Time.UnscaledElapsed);

        void Note(Vector2? point)
        {
            steps.Add(new Step(point, Now() - tapped, journey.Backstage.Received.Count - received));
            (tapped, received) = (Now(), journey.Backstage.Received.Count);
        }
    }

    public Journey Journey => journey;

    /// <summary>Puts a new account set up alike on the device, past its login bonus and news, for the window to sign in with.</summary>
    public void NewAccount() => journey.StartAtHome(setUp).Dispose();

    /// <summary>Leads the window from home: each tap once the requests before it have come and its time has passed.</summary>
    public void Lead(Action<Vector2> tap, Action<Func<bool>, string> waitFor)
    {
        var (start, expected) = (journey.Backstage.Received.Count, 0);
        var since = Stopwatch.StartNew();
        foreach (var (index, step) in steps.Index())
        {
            expected += step.Requests;
            if (step.Requests > 0)
            {
                waitFor(() => journey.Backstage.Received.Count - start >= expected, $"the requests before step {index + 1} of the way");
                Thread.Sleep(Reading);
            }

            var due = TimeSpan.FromSeconds(step.After * Slack) - since.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
            if (step.Point is { } point)
                tap(point);
            since.Restart();
        }
    }

    public void Dispose() => journey.Dispose();

    /// <summary>A tap, or with no point the arrival; the seconds since the step before and the requests received meanwhile.</summary>
    private sealed record Step(Vector2? Point, double After, int Requests);
}
