using Xunit.Abstractions;

namespace Torvanel.Journeys;

/// <summary>
/// A player who buys nothing goes from the tutorial to the end of the story. Each day lasts until the supplies for the next step run out.
/// The account is only ever read, as a player reads the screen: everything that changes it is a tap.
/// </summary>
public sealed partial class CampaignJourney(ITestOutputHelper diary) : TowerJourney
{
    private const int LastStage = 100405;
    private const int FewestDays = 3, MostDays = 6;
    private const int MostFights = 40;

    private RunningGame game = null!;
    private int day;

    private MasterData Master => Journey.Backstage.Master;

    [Fact]
    public void A_player_who_buys_nothing_rings_the_bell_in_a_few_days()
    {
        Journey.GiveAccount(inTutorial: true);
        game = Journey.Launch();
        game.PressStart();
        new Pupil(Journey, game).Graduate();

        for (day = 1; day <= MostDays; day++)
        {
            game = Journey.Restart();
            PlayDay();
            if (IsCleared(LastStage))
                break;

            Journey.Clock.Advance(TimeSpan.FromDays(1));
        }

        game.Shot("campaign/the_end");
        Assert.All(game.FindAll("Badge", "RightMenu"), badge => Assert.Empty(game.TextsOver(badge.WorldRect, apartFrom: "Badge")));
        Assert.InRange(day, FewestDays, MostDays);
        int[] episodes = [.. Story.SelectMany(stage => (int[])[stage.start_episode_at_first, stage.end_episode_at_first]).Where(id => id > 0)];
        Assert.All(episodes, id => Assert.NotNull(Journey.Stored(account => account.Episodes.Find(id))));
        Assert.Contains(Team, kenki => kenki.evol_rank > 0);
    }

    private void PlayDay()
    {
        Collect("プレゼント箱");
        Collect("ミッション");
        DrawWithTickets();
        TrainTeam();
        ExtendFirstFloor();
        while (Array.Find(Story, stage => !IsCleared(stage.stage_id)) is { } next && BuildUpTo(next.release_cond_floor_count) && CanPay(next))
        {
            if (Explore(next))
                continue;

            // Beaten: one more round of the stage before brings experience to spend.
            if (Story.Single(stage => stage.stage_id == next.release_cond_cleared_stg) is var earlier && CanPay(earlier))
                Explore(earlier);

            TrainTeam();
        }
    }

    private void GoHome()
    {
        game.Tap("ホーム", within: "SideMenu");
        game.Settle();
    }

    private bool Owns(int itemId, int quantity) => itemId == 0 || Journey.Stored(account => account.ItemCount(itemId)) >= quantity;

    private void Note(string deed)
    {
        var stock = Journey.Stored(account => string.Join('/', Enumerable.Range(1, TowerMath.MaterialCount).Select(id => account.ItemCount(id))));
        diary.WriteLine($"Day {day}: {deed}; levels {string.Join('/', Team.Select(kenki => kenki.level))}, materials {stock}");
    }
}
