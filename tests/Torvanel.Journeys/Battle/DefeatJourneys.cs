/*
 * Follows sorties that end without a win: by defeat, by running out of turns and by retreat. Each
 * test sets up the account, departs through the course screens, and compares the stored account or
 * the running game's own data with what such an end may change. Stage edits are made before the
 * game starts.
 */
namespace Torvanel.Journeys;

public sealed class DefeatJourneys : SortieJourney
{
    private const int Hardest = 300203;

    [Fact]
    public void A_defeat_is_reported_once_keeps_the_costs_and_unlocks_the_injured_pictures()
    {
        StartAtHome(setUp: account => account.WithClearedStages(300201, 300202).Items.Get(Food).item_num = 40);
        OpenCourse("デイリー", "職人の修業場");
        Depart("名工の修業");
        FightUntil(Lost);

        // Too early to count.
        Game.TapAt(568, 36);
        TapOn(Lost, "defeat");
        Game.SettleAtHome();

        Assert.Equal(1, Sent(ANO.BTL_EXEC_END));
        // The food is still 40 and the stage has no record, so a defeat neither spends supplies
        // nor counts as a clear.
        Assert.Equal((40, null), Journey.Stored(account => (account.ItemCount(Food), account.Stages.Find(Hardest))));
        Assert.True(Journey.Stored(account => account.Collection.Any(row => row.injury_flag == 1)));
    }

    [Fact]
    public void A_defeat_leaves_the_shown_event_points_alone()
    {
        const int stars = 2002, shore = 200201;
        // Enemies of level 80 make the defeat certain enough for the test to wait for nothing
        // else.
        SetFirstWaveLevel(shore, 80);
        StartAtHome(setUp: account => account.EventPoints.GetOrAdd(stars).point = 70);
        OpenCourse("イベント", "渚の星ひろい", isEventWithHelp: true);
        Depart("波打ちぎわ");

        // Makes the reply name no points, as a server may do when none were sent.
        Journey.Edit(account => account.EventPoints.Get(stars).point = 0);
        FightUntil(Lost);
        Game.WaitFor(Prompt, within: Lost);
        // The running game still holds 70 although the stored points are 0, so the reply to the
        // reported defeat did not overwrite them.
        Assert.Equal((1, 70L), (Sent(ANO.BTL_EXEC_END), Game.Inside(() => UserDataManager.GetEventPoint().GetEventPoint(stars))));
    }

    [Fact]
    public void A_building_stage_is_lost_when_its_turns_run_out()
    {
        // With a limit of one turn the work cannot be finished in time, and the first turn already
        // shows as the last one left.
        EditStage(100103, stage => stage.forced_termination_turn = 1);
        StartAtHome(setUp: account => account.WithClearedStages(100101, 100102));
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        Depart("橋を直そう");
        Game.WaitFor("残り1ターン");

        Assert.Equal(Lost, FightUntil(Won, Lost));
        TapOn(Lost);
        Game.SettleAtHome();
        Assert.Null(Journey.Stored(account => account.Stages.Find(100103)));
    }

    [Fact]
    public void A_retreat_returns_to_the_stage_with_the_supplies_unspent()
    {
        StartAtHome(setUp: account => account.WithClearedStages(300201, 300202).Items.Get(Food).item_num = 40);
        OpenCourse("デイリー", "職人の修業場");
        Depart("名工の修業");
        Game.Tap("撤退");
        Game.Tap("はい");

        Game.SettleAtHome();
        // A stage_id of 0 in OpenBattle means that no battle is left open after the retreat.
        Assert.Equal((40, 0), Journey.Stored(account => (account.ItemCount(Food), account.State<OpenBattle>().stage_id)));
        Assert.True(Game.CanTap("探索開始"));
    }
}
