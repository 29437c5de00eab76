namespace Torvanel.Journeys;

/// <summary>
/// A restless player with no plan, who prefers the controls that it has tried least. It types the texts that it knows of, such as a
/// take-over's id and password, as often as all the others together.
/// </summary>
internal sealed partial class Wanderer(Journey journey, RunningGame game, int seed, string[] knownTexts)
{
    private const string QuitDialog = "QuitBox";
    private const string OrderedRefusal = "E-0777";
    private const int InputsPerDrawing = 200;

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> tries = [];
    private IReadOnlyList<(Node Node, Vector2 Point)> reachable = [];
    private Dictionary<Node, int> inReachSince = [];
    private Vector2 lastPoint;

    public void Walk(int count)
    {
        while (inputs < count)
        {
            if (game.App.HasQuit)
                Relaunch();

            Look();
            CheckForWayOn();
            Act();
            inputs++;
            Pause();
            CheckForComplaints();
        }
    }

    private void Look()
    {
        reachable = game.WithinReach();
        if (reachable.Count > 0)
            inReachSince = reachable.ToDictionary(target => target.Node, target => inReachSince.GetValueOrDefault(target.Node, inputs));

        if (inputs % InputsPerDrawing == 0)
        {
            using var canvas = new SkiaSharp.SKNoDrawCanvas((int)App.ScreenSize.X, (int)App.ScreenSize.Y);
            game.App.Draw(canvas, new Viewport(1, 0, 0));
        }
    }

    private void Act()
    {
        Action act = random.Next(1000) switch
        {
            < 1 when random.Next(3) == 0 => Relaunch,
            < 5 => StayAway,
            < 8 => SpoilARequest,
            < 18 => Escape,
            < 55 => TurnWheel,
            < 75 => () => Press(Aim(), seconds: 1),
            < 126 => Drag,
            < 186 => () => Press(lastPoint),
            < 266 => () => Press(Anywhere()),
            < 500 when reachable.Count == 1 => TurnWheel,
            < 750 when reachable.Count == 1 => Linger,
            _ => () => Press(Aim()),
        };
        act();
    }

    // Often too short for a fade or a request to end; longer when there is nothing to press.
    private void Pause() => game.Frames(reachable.Count == 0 ? random.Next(60) : random.Next(10) switch
    {
        < 3 => 0,
        < 6 => random.Next(6),
        _ => random.Next(40),
    });

    private void Press(Vector2 point, float seconds = 0)
    {
        Note($"press {seconds} s at {point:F0} on {HitTest.HandlerAt(point)?.Path}");
        game.HoldAt(lastPoint = point, seconds);
        if (!game.App.HasQuit && game.App.Input.Focus is not null)
            Type();
    }

    private void Type()
    {
        string[] texts = ["", " ", "親方", "12345678", "<b>&=\"", "🏗️塔", new('あ', 80)];
        var text = knownTexts.Length > 0 && random.Next(2) == 0 ? knownTexts[random.Next(knownTexts.Length)] : texts[random.Next(texts.Length)];
        Note($"type '{text}'");
        game.App.Input.Type(new TextInput(TextInputKind.Text, text));
    }

    private void Drag()
    {
        var (from, to) = (random.Next(2) == 0 ? Aim() : Anywhere(), Anywhere());
        Note($"drag from {from:F0} on {HitTest.At(from)?.Path} to {to:F0}");
        game.Drag(from, to);
    }

    private void TurnWheel()
    {
        // Far enough, at times, to reach the end of a text that must be read.
        var point = random.Next(2) == 0 ? App.ScreenSize / 2 : Anywhere();
        var notches = random.Next(3) == 0 ? -50 : random.Next(-8, 12);
        Note($"wheel {notches} at {point:F0}");
        game.Wheel(point, notches);
    }

    // A lone control is often the way back, and what leads on may only be on its way.
    private void Linger()
    {
        Note("linger");
        game.Frames(random.Next(90));
    }

    private void Escape()
    {
        Note("Escape");
        game.PressEscape();
    }

    // Lets construction finish, baths end and now and then the day turn.
    private void StayAway()
    {
        var minutes = random.Next(20) == 0 ? random.Next(2000) : random.Next(60);
        Note($"stay away for {minutes} minutes");
        journey.Clock.Advance(TimeSpan.FromMinutes(minutes));
    }

    private void SpoilARequest()
    {
        var backstage = journey.Backstage;
        if (backstage.Received.Distinct().Where(operation => operation is < ANO._MST_START or > ANO._MST_END).ToList() is not [_, ..] used)
            return;

        var (operation, refuse) = (used[random.Next(used.Count)], random.Next(3) == 0);
        Note($"{(refuse ? "refuse" : "lose the reply to")} the next {operation}");
        if (refuse)
        {
            backstage.RefuseNext(operation, OrderedRefusal);
            return;
        }

        // Should the retry be declined or refused, the game lacks the next token and must sign in again.
        backstage.DropNextReply(operation);
        fairRefusals.Add(Errors.SessionLost);
    }

    private void Relaunch()
    {
        Note("launch again");
        game = journey.Launch();
        reachable = [];
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * App.ScreenSize;

    private Vector2 Aim()
    {
        if (reachable.Count == 0)
            return Anywhere();

        // A weighted draw: each control runs a race whose expected time is its reluctance.
        var (node, point) = reachable.MinBy(target => -Math.Log(1 - random.NextDouble()) * Reluctance(target.Node));
        tries[node.Path] = tries.GetValueOrDefault(node.Path) + 1;
        return point;
    }

    private double Reluctance(Node node)
    {
        // Quitting is kept rare, or no walk would get far.
        if (node.Path.Contains(QuitDialog))
            return node.Name == "はい" ? 30 : 1;

        // What has just appeared leads deeper than the bars that are always there. The cells of a list count as one control.
        var staleness = Math.Min(1 + inputs - inReachSince[node], 8);
        var siblings = reachable.Count(other => other.Node.Name == node.Name);
        var leaning = node.Name switch
        {
            "Start" or "探索" or "探索開始" => 0.2,
            "戻る" or "Back" or "ホーム" or "キャンセル" or "close" or "やめておく" => 2,
            "撤退" or "ガチャ" => 4,
            _ => 1,
        };
        return Math.Log(2 + tries.GetValueOrDefault(node.Path)) * staleness * leaning * Math.Sqrt(siblings);
    }
}
