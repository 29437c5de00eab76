using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Journeys;

/// <summary>A new player who does as the tutorial says: taps its dialogs and holes, and sits through whatever plays in between.</summary>
internal sealed class Pupil(Journey journey, RunningGame game)
{
    private const float Pause = 0.25f;
    private const int MostMoves = 1500;
    private const int MostShots = 99;
    private const float HandShare = 0.7f;

    /// <summary>What a band may overlap a control by, in units: less than a pixel's sliver at any window size.</summary>
    private const float Slack = 0.01f;

    private static readonly Rect Window = new(0, 0, 1136, 640);

    /// <summary>What is tapped when the tutorial shows nothing, and the screen on which it is.</summary>
    private static readonly (string What, string? Within)[] FreeMoves =
    [
        ("LoginBonus", null), ("次へ", "InfoWindow"), ("OK", "Reward"), ("スキップ", null), ("BattleStart", null), ("Back", "BathView"),
    ];

    private static readonly string[] TappedAway = ["StartSign", "CompletionSign", "RankSign", "タップして次へ", "タップして開けよう！", "Description"];

    private int shots;

    public RunningGame Game { get; set; } = game;

    public (int Factory, int Store) Picks { get; init; } = (factoryFood, storageFood);

    public bool TakesShots { get; init; }

    public int Step => journey.Stored(account => account.Entry.tutorial_id);

    public int LinesRead { get; private set; }

    public int ErrorsSeen { get; private set; }

    public void FollowUntil(Func<bool> done)
    {
        for (var move = 0; !done(); move++)
        {
            if (move == MostMoves)
                Game.Fail($"The tutorial does not get past step {Step}.");

            Game.Wait(Pause);
            Move();
        }
    }

    public void Graduate() => FollowUntil(() => Step == NewAccount.TutorialFinished && !Game.Sees("TutorialGuide"));

    private void Move()
    {
        if (Game.CanTap("OK", within: "MessageBox"))
            AnswerError();
        else if (Game.IsBusy)
            return;
        else if (Game.Sees("TutorialDialog"))
            ReadLine();
        else if (Game.Sees("TutorialHole"))
            TapHole();
        else if (TappedAway.Any(what => Game.Sees(what)))
            Game.TapAt(568, 36);
        else if (Array.Find(FreeMoves, move => Game.CanTap(move.What, move.Within)) is { What: not null } free)
            Game.Tap(free.What, free.Within);
        else if (Game.Scene == SceneNames.Gacha && Game.CanTap("戻る"))
            Game.Tap("戻る");
    }

    private void AnswerError()
    {
        ErrorsSeen++;
        Game.Tap("OK", within: "MessageBox");
    }

    private void ReadLine()
    {
        LinesRead++;
        if (LinesRead % 8 == 1)
            Shot("line");

        Game.TapAt(720, 120);
    }

    private void TapHole()
    {
        // The guide stays up while what was tapped begins to play; its frame meanwhile swells and shrinks once.
        for (var frame = 0; frame < App.FramesPerSecond; frame++)
        {
            Game.Frames(1);
            AssertHoleInsideWindow();
            AssertBandsMeet();
            AssertPointedControlsUndimmed();
        }

        if (!Game.Sees("TutorialHole") || Game.IsBusy)
            return;

        Shot("hole");
        AssertHandHidesNoText();
        AssertHoleCutsNoText();
        if (Array.Find([Picks.Factory, Picks.Store], kind => Game.CanTap($"Kind {kind}")) is var pick and not 0)
            Game.Tap($"Kind {pick}");
        else if (Game.CanTap("購入する", within: "CostPanel"))
            Game.Tap("購入する", within: "CostPanel");
        else if (Game.Scene == SceneNames.GachaMenu)
            Game.Tap(Game.Find("Courses").FindAll<Button>().First(button => button.Node.ActiveInTree).Node);
        else
            Game.TapAt(Game.Find("TutorialHole").WorldRect.Center);
    }

    /// <summary>The frame of the hole, with the sparkles at its corners, lies wholly inside the window.</summary>
    private void AssertHoleInsideWindow()
    {
        if (!Game.Sees("TutorialHole"))
            return;

        var frame = Game.Find("TutorialHole");
        foreach (var part in (Node[])[frame, .. frame.Children])
        {
            Assert.True(
                part.WorldRect is { X: >= 0, Y: >= 0, Right: <= 1136, Top: <= 640 },
                $"At step {Step} the tutorial's highlight reaches out of the window: {part.Name} at {part.WorldRect}.");
        }
    }

    /// <summary>
    /// The darkening bands, left, right, below and above, meet the frame and each other edge to edge, to the bit: where two drawn
    /// edges differ by the least amount, a row of pixels may be darkened twice or not at all.
    /// </summary>
    private void AssertBandsMeet()
    {
        if (!Game.Sees("TutorialHole"))
            return;

        var frame = Game.Find("TutorialHole");
        var hole = frame.WorldRect;
        var bands = frame.Parent!.Children;
        var (left, right, below, above) = (bands[0], bands[1], bands[2], bands[3]);
        (Node Band, string Edge, Func<Rect, float> OfBand, float OfHole)[] edges =
        [
            (left, "right", band => band.Right, hole.X), (left, "foot", band => band.Y, hole.Y), (left, "head", band => band.Top, hole.Top),
            (right, "left", band => band.X, hole.Right), (right, "foot", band => band.Y, hole.Y), (right, "head", band => band.Top, hole.Top),
            (below, "head", band => band.Top, hole.Y), (above, "foot", band => band.Y, hole.Top),
        ];
        foreach (var (band, edge, ofBand, ofHole) in edges.Where(edge => edge.Band.Active))
        {
            var at = ofBand(band.WorldRect);
            Assert.True(at == ofHole, $"At step {Step} the {edge} of band {band.SiblingIndex} lies at {at}, the hole's edge at {ofHole}.");
        }
    }

    /// <summary>Each control that the hole leaves within reach lies wholly out of the darkening bands, as far as it lies in the window.</summary>
    private void AssertPointedControlsUndimmed()
    {
        if (!Game.Sees("TutorialHole"))
            return;

        var bands = Game.Find("TutorialHole").Parent!.Children.Take(4).Where(band => band.Active).Select(band => band.WorldRect).ToList();
        foreach (var (control, _) in Game.WithinReach().Where(reached => reached.Node.Find<Control>() is not null))
        {
            var shown = control.WorldRect.Intersection(Window);
            var dimmed = bands.Select(shown.Intersection).FirstOrDefault(over => over is { Width: > Slack, Height: > Slack });
            Assert.True(dimmed == default, $"At step {Step} the darkening covers {dimmed} of {control.Path}, which the tutorial points at.");
        }
    }

    /// <summary>The hand points at the hole from beside it, and so must leave every label, badge and count readable.</summary>
    private void AssertHandHidesNoText()
    {
        // The picture of the hand, however it is turned, fills the middle of its square.
        var glyph = Game.Find("TutorialHand")[0];
        var (centre, side) = (glyph.WorldRect.Center, glyph.Width * Math.Abs(glyph.WorldScale.X) * HandShare);
        var hand = new Rect(centre.X - side / 2, centre.Y - side / 2, side, side);
        var hidden = Game.TextsOver(hand, apartFrom: "TutorialGuide").Select(text => text.Text).ToList();
        Assert.True(hidden.Count == 0, $"At step {Step} the tutorial's hand covers {string.Join(", ", hidden)}.");
    }

    /// <summary>What the hole shows, it shows whole: its frame cuts no label, badge or count in two.</summary>
    private void AssertHoleCutsNoText()
    {
        var hole = Game.Find("TutorialHole").WorldRect;
        var cut = Game.TextsOver(hole, apartFrom: "TutorialGuide")
            .Where(text => text.Letters.X < hole.X || text.Letters.Right > hole.Right || text.Letters.Y < hole.Y || text.Letters.Top > hole.Top)
            .Select(text => text.Text).ToList();
        Assert.True(cut.Count == 0, $"At step {Step} the frame of the tutorial's hole cuts {string.Join(", ", cut)}.");
    }

    private void Shot(string kind)
    {
        if (TakesShots && shots < MostShots)
            Game.Shot($"tutorial/{++shots:00}-step{Step}-{kind}", settle: kind == "line" ? 0.3f : 0);
    }
}
