using Torvanel.Game;

namespace Torvanel.Testing;

/// <summary>
/// One launch of the whole game, in the hands of a <see cref="Player"/>. The game holds everything in its <see cref="App"/>,
/// so a launch after this one starts with nothing in memory, as a new process would.
/// </summary>
public sealed class RunningGame : Player
{
    private const int QuietFrames = 30;

    private readonly Journey journey;
    private bool isKilled;

    internal RunningGame(Journey journey, AppOptions options) : base(options)
    {
        this.journey = journey;
        Inside(() => TorvanelGame.Start(journey.Server.BaseUrl));
    }

    /// <summary>The game scene that is loaded; empty between two.</summary>
    public string Scene => Scenes.Loaded is [_, .., var top] ? top.Name : "";

    /// <summary>A scene change or a request is under way.</summary>
    public bool IsBusy => Sees("BusyLock") || Scenes.Find("TransitionCover")?.Get<Image>().Enabled == true;

    /// <summary>Evaluates a lambda with this launch as the game that the game's statics read.</summary>
    public T Inside<T>(Func<T> look)
    {
        using var _ = App.Enter();
        return look();
    }

    public void Inside(Action act)
    {
        using var _ = App.Enter();
        act();
    }

    /// <summary>Waits until the scene has faded in.</summary>
    public void WaitForScene(string name, float seconds = Patience) =>
        WaitUntil(() => Scene == name && !IsBusy, seconds, $"the scene '{name}'");

    /// <summary>Waits until no request has run for half a second.</summary>
    public void Settle()
    {
        var quiet = 0;
        WaitUntil(() => (quiet = IsBusy ? 0 : quiet + 1) > QuietFrames, what: "the requests to end");
    }

    public void PressStart()
    {
        WaitFor("タップしてスタート");
        Tap("Start");
    }

    /// <summary>Waits for the home scene and clicks through its login bonuses and news.</summary>
    public void SettleAtHome()
    {
        WaitForScene(SceneNames.Home);
        Settle();
        for (var taps = 0; OpeningControl() is { } control; taps++)
        {
            if (taps > Patience)
                Fail("The home scene's opening does not end.");

            Tap(control);
            Settle();
        }
    }

    public override void Dispose()
    {
        if (isKilled)
            return;

        isKilled = true;
        base.Dispose();
    }

    protected override string Circumstances => $"Last refusal: {journey.Backstage.LastRefusal ?? "none"}\n";

    private Node? OpeningControl() =>
        Sees("LoginBonus") ? Find("LoginBonus") : Sees("InfoWindow") ? Find("次へ", within: "InfoWindow") : null;
}
