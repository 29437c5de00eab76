/*
 * Plays sudden episodes straight from home and checks what they pay out, on screen and in the
 * stored account. Enter starts an episode from its number and a comma-separated setting, ReadOn
 * returns the name of the stop it reaches, and the tests then use or decline the doll. One test
 * covers item events, the other a point event whose second run the server refuses.
 */
using Torvanel.Model;
using Torvanel.Server;

namespace Torvanel.Journeys;

public sealed class SuddenEpisodeJourneys : EpisodeJourney
{
    private const int Acorn = 6001, GoldenAcorn = 6002, PointEvent = 2002;

    [Fact]
    public void The_doll_brings_the_best_outcome_of_an_item_event_and_is_spent()
    {
        Game = Journey.StartAtHome(account => account.WithItem(Doll, 2));
        // Counted after the start, so the later check compares with what the account really holds
        // and not with the 2 passed above.
        var dolls = Journey.Stored(account => account.ItemCount(Doll));
        Enter(5000101, "0,2001,3,0,0,15000");
        Assert.Equal("ChoicePoten", ReadOn());
        Assert.False(Game.Sees("スキップ"));
        Game.Shot("episode/success-level");
        Game.Tap("もちもち人形を使う");
        ReadOn();
        TakeReward("どんぐり×9");
        Game.WaitForScene("home");
        Assert.Equal((9, 0, dolls - 1), Journey.Stored(a => (a.ItemCount(Acorn), a.ItemCount(GoldenAcorn), a.ItemCount(Doll))));

        Enter(5000102, "0,2001,3,1,0,10000");
        ReadOn();
        Game.Shot("episode/choices");
        Game.Tap("もちもち人形を使う");
        ReadOn();
        TakeReward("どんぐり×6");
        TakeReward("金のどんぐり×2");
        Game.WaitForScene("home");
        Assert.DoesNotContain(ANO.EPI_SET_PLAYED, Journey.Backstage.Received);
    }

    [Fact]
    public void A_point_episode_raises_the_total_and_a_refused_one_changes_nothing()
    {
        Game = Journey.StartAtHome();
        PlayPointEpisode();
        Assert.Equal("BattleResultBonus", ReadOn());
        Game.WaitFor("タップして次へ");
        // 800 base points times 1.5 give 1,200; the 800 is the fifth value in the setting that
        // PlayPointEpisode passes to Enter.
        Assert.Equal(["800", "1.5", "1,200"], [Game.ReadDigits("BasePoints"), Game.ReadDigits("Multiplier"), Game.ReadDigits("TotalPoints")]);
        Assert.Empty(Game.UngroupedAmounts());
        Game.Shot("episode/bonus");
        Game.TapAt(568, 460);
        Game.WaitForScene("home");

        // Must come before the episode, because it makes the server turn down the next request of
        // this kind.
        Journey.Backstage.RefuseNext(ANO.EVENT_ADD_POINT);
        PlayPointEpisode();
        TurnPage();
        Game.WaitFor("現在この操作は行えません");
        Game.Tap("OK");
        Game.WaitForScene("home");
        Assert.Equal(1200, Journey.Stored(account => account.EventPoints.Get(PointEvent).point));
        // Storage and the client's own copy are checked separately: a second 1,200 added to either
        // would read 2,400.
        Assert.Equal(1200, Game.Inside(() => Torvanel.Game.UserDataManager.GetEventPoint().GetEventPoint(PointEvent)));
    }

    private void PlayPointEpisode()
    {
        Enter(5000201, $"1,{PointEvent},0,0,800,10000");
        ReadOn();

        // Without a doll its button is off, and its count says so.
        Assert.False(Game.CanTap("もちもち人形を使う", within: "ChoicePoten"));
        Assert.Equal("個数：0個", Game.Read("DollCount", within: "ChoicePoten"));
        Game.Shot("episode/success-level-no-doll");
        Game.Tap("このまま挑戦する");
    }
}
