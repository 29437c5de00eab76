using Torvanel.Engine;
using Torvanel.Game;
using Torvanel.Server;

namespace Torvanel.Journeys;

/// <summary>What the journeys through episodes have in common.</summary>
public abstract class EpisodeJourney : IDisposable
{
    protected const int Doll = 1004;

    private static readonly string[] Stops = ["ChoiceSelect", "ChoicePoten", "Reward", "BattleResultBonus", "DialogBox"];

    protected Journey Journey { get; } = new();

    protected RunningGame Game { get; set; } = null!;

    public void Dispose()
    {
        Journey.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Enters an episode as the battle's end does. A sudden one is due on the server too, with what its battle earned.</summary>
    protected void Enter(int episodeId, string? suddenly = null)
    {
        if (suddenly?.Split(',').Select(int.Parse).ToArray() is [_, var expedition, var items1, var items2, var points, var multiplier])
        {
            Journey.Edit(account => account.ExpectSuddenEpisode([episodeId], expedition, points, multiplier, items1, items2));
        }

        Game.Inside(() => Scenes.Find(SceneBase.RootName)!.Get<SceneBase>()
            .MoveScene("episode", SceneEpisode.CreateSceneArguments(episodeId, "home", null, suddenly)));
        Game.WaitUntil(() => Game.Scene == "episode", Player.Patience, "the episode");
    }

    protected void TurnPage()
    {
        Game.WaitUntil(() => Game.Sees("PageMark") && !Game.IsBusy, Player.Patience, "a page");
        Game.TapAt(568, 80);
    }

    /// <summary>Turns pages until something else is asked for.</summary>
    /// <returns>The panel that asks, or null when the episode is over.</returns>
    protected string? ReadOn()
    {
        for (var page = 0; page < 100; page++)
        {
            Game.WaitUntil(() => !Game.IsBusy && (Game.Scene == "home" || Game.Sees("PageMark") || Stop() is not null), what: "a page");
            if (Game.Scene == "home" || Stop() is not null)
                return Stop();

            Game.TapAt(568, 80);
        }

        throw new JourneyException("The episode never ends.");

        string? Stop() => Game.Scene == "home" ? null : Array.Find(Stops, name => Game.Sees(name));
    }

    protected void TakeReward(string text)
    {
        Game.WaitFor(text, "Reward");
        Game.Tap("OK", "Reward");
    }
}
