namespace Torvanel.Journeys;

/// <summary>The steps that the journeys through the tower share.</summary>
public abstract class TowerJourney : IDisposable
{
    private static readonly string[] BuildTabs = ["生産", "備蓄", "補助", "施設"];

    protected Journey Journey { get; } = new();

    public void Dispose()
    {
        Journey.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static RunningGame OpenTower(RunningGame game)
    {
        game.Tap("建築", within: "SideMenu");
        WaitForTower(game);
        return game;
    }

    protected static void WaitForTower(RunningGame game)
    {
        game.WaitFor("Floor 0");
        game.WaitUntil(() => game.Find("TowerFade").Get<Image>() is { TakesHits: false });
        game.Settle();
        game.Wait(0.5f);
    }

    protected static void TapFloor(RunningGame game, int number)
    {
        game.Tap("TapArea", within: $"Floor {number}");
        game.Wait(0.5f);
    }

    /// <summary>Sends the sign away with a tap; a sign that is pictured is first seen to hang alone.</summary>
    protected static void Dismiss(RunningGame game, string sign, string? shot = null)
    {
        game.WaitFor(sign);
        if (shot is not null)
        {
            game.Shot(shot, settle: 1);
            AssertAlone(game, sign);
        }

        game.TapAt(568, 320);
        game.WaitUntilGone(sign);
    }

    /// <summary>Around the sign's plank and under its prompt to tap, no text shows but the sign's own.</summary>
    private static void AssertAlone(RunningGame game, string sign)
    {
        const float margin = 80;
        var (plank, prompt) = (game.Find("Board", within: sign).WorldRect, game.Find("タップして次へ", within: sign).WorldRect);
        var around = new Rect(plank.X - margin, prompt.Y - margin, plank.Width + 2 * margin, plank.Top - prompt.Y + 2 * margin);
        var seen = game.TextsOver(around, apartFrom: sign).Select(text => text.Text).ToList();
        Assert.True(seen.Count == 0, $"Around the {sign} show {string.Join(", ", seen)}.");
    }

    protected static void Choose(RunningGame game, int kind)
    {
        game.WaitFor("BuildMenu");
        if (kind / 1000 is var family and > 2 && game.CanTap(BuildTabs[family - 2]))
            game.Tap(BuildTabs[family - 2]);
        game.Tap($"Kind {kind}");
        game.WaitFor("CrewPicker");
    }

    /// <summary>Goes from the tower view to the start sign, with the first free crew as it stands.</summary>
    protected static void Start(RunningGame game, int number, int kind, bool renovation = false)
    {
        var exists = game.Sees($"Floor {number}");
        if (exists)
            TapFloor(game, number);
        game.Tap(!exists ? "新築" : renovation ? "改築" : "増築");
        if (!exists || renovation)
            Choose(game, kind);
        game.Tap("建築開始");
        game.WaitFor("StartSign");
    }

    protected static void SitThroughStart(RunningGame game)
    {
        Dismiss(game, "StartSign");
        game.Wait(0.2f);
        game.WaitUntilGone(nameof(SkillCutIn));
    }

    // Stopping a voice silences the source only if it is playing that very voice.
    protected static bool IsSpoken(RunningGame game, int voice) => game.Inside(() =>
    {
        var audio = AudioControlModule.Instance;
        var wasSpeaking = audio.CheckPlayingVoice(0);
        foreach (var kenki in UserDataManager.GetPlayer().GetPlayerDataList())
            audio.StopSceneVoice(kenki, voice, 0);
        return wasSpeaking && !audio.CheckPlayingVoice(0);
    });

    protected UserDataParams_ArchFloor StoredFloor(int number) => Journey.Stored(account => account.Floors.Get(number));
}
