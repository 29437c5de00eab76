/*
 * Follows missions from the deed that achieves them to the claim, on the mission menu and on the
 * beginner panels. The deeds are done on the screen or written into the account beforehand, and
 * MissionStatus then reads each mission's stored state. A claim moves a mission from
 * StatusAchieved to StatusCollected, and a refused claim must leave it achieved. The beginner
 * tests also look at the requests themselves, because their order and contents matter there.
 */
using static Torvanel.Model.UserDataParams_Mission;

namespace Torvanel.Journeys;

public sealed class MissionJourneys : HomeJourney
{
    /// <summary>
    /// FirstPanel is the mission for the bonus of the first beginner panel. The six tasks of that
    /// panel follow it directly, 4101 to 4106.
    /// </summary>
    private const int LogInDaily = 101, TapTwice = 3001, NameTheTower = 3002, FirstPanel = 4100;

    [Fact]
    public void Tapping_the_kenki_and_naming_the_tower_achieve_missions_that_are_claimed_together()
    {
        var game = Journey.StartAtHome();
        game.Shot("home/top");
        game.TapAt(400, 300);
        game.TapAt(400, 300);

        game.Tap("メニュー");
        game.Tap("魔塔情報");
        Assert.True(game.Sees("Torvan"));
        Assert.False(game.CanTap("変更"));
        game.Type("TowerName", "こつこつ塔");
        game.Tap("変更");
        game.Settle();
        // The button opens only while the typed name differs from the stored one, so it closes
        // again once the change is saved.
        Assert.False(game.CanTap("変更"));
        game.Shot("home/profile");
        game.Tap("Back");
        game.Tap("閉じる");

        game.Tap("ミッション");
        game.WaitFor("MissionMenu");
        game.Shot("home/missions");

        // The login is the first of the four daily missions that the checker counts.
        Assert.Contains("1 / 4", game.Texts("MissionMenu"));
        int[] achieved = [LogInDaily, TapTwice, NameTheTower];
        Backstage.RefuseNext(ANO.MISSION_FINALIZE);
        game.Tap("一括受取");
        AcknowledgeRefusal(game);
        Assert.All(achieved, id => Assert.Equal(StatusAchieved, MissionStatus(id)));

        // A row's own button claims that mission alone.
        game.Tap("受取");
        game.Settle();
        Assert.Equal(StatusCollected, MissionStatus(LogInDaily));
        Assert.All([TapTwice, NameTheTower], id => Assert.Equal(StatusAchieved, MissionStatus(id)));
        // The counter shows free and paid jewels as one sum, and it has to follow the claim
        // without a restart.
        Assert.Equal($"{Journey.Stored(a => a.Entry.game_jewel + a.Entry.social_jewel)}", game.Read("Count", within: "Resourceジュエル"));

        game.Tap("一括受取");
        game.Settle();
        Assert.All(achieved, id => Assert.Equal(StatusCollected, MissionStatus(id)));
        Assert.False(game.CanTap("一括受取"));
        game.Tap("特別");
        game.Shot("home/missions-claimed");
        // Only TapTwice and NameTheTower are on this tab; the claimed daily mission is not among
        // them.
        Assert.Equal(2, game.FindAll("受取済み").Count);
        Assert.Equal($"{Journey.Stored(a => a.Entry.game_jewel + a.Entry.social_jewel)}", game.Read("Count", within: "Resourceジュエル"));

        game.Tap("Back");
        Assert.False(game.Sees("Badge", within: "ミッション"));

        // After a restart the name can only come from what was stored.
        game = Journey.Restart();
        game.Tap("メニュー");
        game.Tap("魔塔情報");
        game.WaitFor("こつこつ塔");
    }

    [Fact]
    public void The_missions_stay_closed_until_the_taps_are_reported()
    {
        var game = Journey.StartAtHome();
        game.TapAt(400, 300);
        // Opening the missions first reports the taps made so far. When that report is refused the
        // menu must not open.
        Backstage.RefuseNext(ANO.MISSION_PROGRESS);
        game.Tap("ミッション");
        AcknowledgeRefusal(game);
        Assert.False(game.Sees("MissionMenu"));

        game.Tap("ミッション");
        game.WaitFor("MissionMenu");
        // The tap survived the refused report and was counted once, not lost and not doubled.
        Assert.Equal(1, Journey.Stored(account => account.Missions.Get(104).count));
    }

    [Fact]
    public void Opening_a_finished_beginner_panel_claims_its_tasks_then_its_bonus_and_turns_the_page()
    {
        var game = Journey.StartAtHome(account =>
        {
            foreach (var task in Enumerable.Range(FirstPanel + 1, 6))
                account.Missions.GetOrAdd(task).status = StatusAchieved;
        });
        // Clears the requests of the start, so that only those of opening the panel are compared
        // below.
        Backstage.ClearReceived();
        game.Tap("初心者ミッション");
        game.WaitFor("1枚目クリア");
        game.Shot("home/beginner-cleared");
        Assert.Equal([ANO.MISSION_FINALIZE, ANO.MISSION_FINALIZE], Backstage.Received);
        int[][] claimed = [[.. Enumerable.Range(FirstPanel + 1, 6)], [FirstPanel]];
        // The bonus can only be claimed when the tasks are collected, so the six tasks go in the
        // first request and the panel's own mission in the second.
        Assert.Equal(claimed, Backstage.Requests.Select(claim => claim.Ints("mission_ids")));
        Assert.Equal(StatusCollected, MissionStatus(FirstPanel));

        game.Tap("OK");
        game.WaitFor("初心者ミッション 2枚目");
        game.Shot("home/beginner-missions");
        game.Tap("3枚目");
        game.WaitFor("2枚目をクリアすると挑戦できます");
        game.Shot("home/beginner-locked");
        game.Tap("1枚目");
        game.Shot("home/beginner-stamped");
        // All six tasks of the finished panel carry their stamp when the player pages back to it.
        Assert.Equal(6, game.FindAll("CLEAR!").Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Beginner_panels_open_without_tasks_but_not_without_a_checker(bool keepCheckers)
    {
        // Removes one half of the panel missions and leaves those without a panel alone. With true
        // the tasks go and the checkers stay; with false the checkers go, and the panel does not
        // open.
        Backstage.EditMaster<MasterDataParams_Mission>("mst_mission", missions => missions.RemoveAll(mission =>
            mission.panel > 0 && (mission.mission_ctl_no == (int)MasterDataParams_Mission.CTRL.CHECKER_MISSION) != keepCheckers));
        var game = Journey.StartAtHome();
        game.Tap("初心者ミッション");
        game.Settle();
        Assert.Equal(keepCheckers, game.Sees("初心者ミッション 1枚目"));
    }
}
