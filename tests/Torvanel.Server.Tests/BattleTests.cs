/*
 * Plays battles from start to end against a small set of master rows and checks what the account
 * pays, gains and keeps. Most tests first adjust the shared meadow or chapter rows or add their
 * own, then call SignIn, which registers the stages and creates the account, and only then send
 * requests. The meadow is a plain stage for costs and rewards; Head, Middle and Goal form a
 * challenge chain for continues, restarts and saved battles. Small helpers build the requests and
 * read the one challenge row of a reply.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Server.Tests;

public sealed class BattleTests : SmallWorld
{
    private const int Chapter = 1, Meadow = 11, Forest = 12;
    private const int Challenge = 5, Head = 51, Middle = 52, Goal = 53;
    /// <summary>
    /// The escaped quotes show whether battle data comes back unchanged after being stored and sent
    /// inside other JSON.
    /// </summary>
    private const string Saved = """{"wav":1,"name":"a \"quoted\" text"}""";

    /// <summary>
    /// The fields of chapter and meadow may be changed by a test, but only before it calls SignIn,
    /// which hands them to the server. xUnit creates a new instance for each test case, so such
    /// changes don't leak.
    /// </summary>
    private readonly MasterDataParams_BtlExpedition chapter = new() { id = Chapter, end_date = "2099-01-01 00:00:00" };

    private const int MeadowDrops = 1;

    private readonly MasterDataParams_BtlStage meadow = new()
    {
        expedition_id = Chapter, stage_id = Meadow, type = 1, required_cost2 = Key, required_cost2_qty = 3, rewards_pack_id = MeadowDrops,
        earned_exp_user = 9999, earned_exp_player = 200, earned_like_exp_user = 130, event_point = 40,
    };

    [Fact]
    public void A_win_spends_the_costs_and_grants_everything_once()
    {
        // Two waves with the same group of two enemies make 2 x 2 = 4 kills, the count expected of
        // the second mission below.
        Given(new MasterDataParams_BtlWave { stage_id = Meadow, enemy_grp_id = 1 },
            new() { stage_id = Meadow, wave_no = 1, enemy_grp_id = 1 });
        Given(new MasterDataParams_BtlEnemyGroup { id = 1, enemy_id_front_upper = 7, enemy_id_rear_lower = 8 });
        Given(Mission(1, MissionControl.SEARCH_STAGE_CLEAR_CNT), Mission(2, MissionControl.SEARCH_EMENY_KILL_CNT));
        Given(Drop(RewardDataCategory.jewel, 0, 5), Drop(RewardDataCategory.zeni, 0, 70), Drop(RewardDataCategory.item, 3503, 2),
            Drop(RewardDataCategory.character, Stranger, 1));
        var client = SignIn();
        client.Call(ANO.BTL_EXEC_START, new { stgid = Meadow });
        // The rewards repeat the four drops exactly, since the client reports what it won and the
        // server checks it.
        var rws = new { jwl = 5, znny = 70, itms = new[] { new { item_id = 3503, qty = 2 } }, chrs = new[] { Stranger } };
        // The 300 experience in Fighters is above the stage's 200, so this win also relies on a
        // fighter being allowed more than the base amount.
        var win = new { stgid = Meadow, win_flg = 1, plrs = Fighters(1), uexp = 9999, rws, event_id = Chapter, point = 40 };

        var reply = client.Call(ANO.BTL_EXEC_END, win);

        // The account starts with 150 of each currency: 150 + 5 jewels make 155 and 150 + 70 zeni
        // make 220.
        Assert.Equal((5, 155, 220), (reply.Entry.user_lv, reply.Entry.game_jewel, reply.Entry.game_money));
        Assert.Equal(
            (3, 2), reply.Tables.usr_player!.Where(kenki => kenki.player_id == 1).Select(kenki => (kenki.level, kenki.like_rank)).Single());
        Assert.Contains(reply.Tables.usr_player!, kenki => kenki.character_id == Stranger);
        // Of the 4 keys the stage takes 3, which leaves 1. Order makes the comparison independent
        // of the row order in the reply.
        Assert.Equal([(Key, 1), (3503, 2)], reply.Tables.usr_item!.Select(item => (item.item_id, item.item_num)).Order());
        Assert.True(reply.Tables.usr_battle_stage!.Single().IsCleared);
        Assert.Equal([1, 4], reply.Tables.usr_mission!.Select(mission => mission.count));
        Assert.Equal(40, World.Read(client, account => account.EventPoints.Get(Chapter).point));
        // The first end closed the battle, so the same report can't be paid a second time.
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.BTL_EXEC_END, win).Error);
    }

    [Fact]
    public void A_loss_tires_and_unlocks_the_injured_picture_but_neither_costs_nor_pays()
    {
        var client = SignIn();
        client.Call(ANO.BTL_EXEC_START, new { stgid = Meadow });
        // Neither an unknown fighter nor one listed twice is accepted. Both refusals leave the
        // battle open, or the proper loss reported next would fail.
        Assert.Equal(Errors.BadRequest, client.Send(ANO.BTL_EXEC_END, new { stgid = Meadow, win_flg = 0, plrs = Fighters(99) }).Error);
        Assert.Equal(Errors.BadRequest, client.Send(ANO.BTL_EXEC_END, new { stgid = Meadow, win_flg = 0, plrs = Fighters(1, 1) }).Error);

        var tables = Finish(client, Meadow, isWin: false).Tables;

        var kenki = tables.usr_player!.Single();
        Assert.Equal(0, kenki.exp);
        Assert.True(kenki.condition_val < Condition.Fresh);
        Assert.Equal(kenki.character_id, tables.usr_collection!.Single(row => row.injury_flag == 1).item_id);
        // All 4 keys are still there, so the cost falls due on a win and not at the start, and a
        // lost stage leaves no stage row.
        Assert.Equal((4, 0), World.Read(client, account => (account.ItemCount(Key), account.Stages.Count)));
    }

    [Theory]
    [InlineData("locked", Errors.NotAllowed)]
    [InlineData("tower too low", Errors.NotAllowed)]
    [InlineData("short", Errors.NotEnough)]
    [InlineData("over", Errors.OutOfPeriod)]
    public void A_stage_must_be_open_and_affordable(string obstacle, string error)
    {
        // One obstacle is raised per row and the others stay out of the way: with a price of 4 the
        // 4 keys are just enough, so only "short", with 5, fails on the cost.
        meadow.release_cond_cleared_stg = obstacle == "locked" ? Forest : 0;
        meadow.release_cond_floor_count = obstacle == "tower too low" ? 1 : 0;
        meadow.required_cost2_qty = obstacle == "short" ? 5 : 4;
        chapter.end_date = obstacle == "over" ? "2020-01-01 00:00:00" : chapter.end_date;

        Assert.Equal(error, SignIn().Send(ANO.BTL_EXEC_START, new { stgid = Meadow }).Error);
    }

    [Fact]
    public void A_continue_takes_paid_jewels_only_and_the_head_of_the_chain_resets_the_count()
    {
        var client = SignIn();
        client.Call(ANO.BTL_EXEC_START, new { stgid = Head });
        Assert.Equal(Saved, Run(Save(client, Challenge, isContinue: false)).battle_data);

        var paid = Save(client, Challenge, isContinue: true);
        // The price of 100 comes out of the 150 paid jewels only; the 150 free ones stay
        // untouched.
        Assert.Equal((50, 150, 1), (paid.Entry.social_jewel, paid.Entry.game_jewel, Run(paid).continue_count));
        // Now 50 paid jewels are left against a price of 100. The 150 free jewels would cover it
        // but don't count.
        Assert.Equal(Errors.NotEnough, Save(client, Challenge, isContinue: true).Error);

        var lost = Run(Finish(client, Head, isWin: false));
        // A loss ends the run: no stage is left to play and the saved battle is emptied.
        Assert.Equal((0, ""), (lost.playable_stage_id, lost.battle_data));
        // The hour makes a newly created row tell itself apart, so an equal created stamp below
        // proves that the old row was reused.
        World.Clock.Advance(TimeSpan.FromHours(1));
        var again = Run(client.Call(ANO.BTL_EXEC_START, new { stgid = Head, restart = 1 }));
        Assert.Equal((0, lost.created), (again.continue_count, again.created));
    }

    [Fact]
    public void A_run_goes_on_for_free_and_restarts_only_at_a_restart_point_for_its_price()
    {
        var client = SignIn();
        // The last 0 means that no stage follows the goal, which ends the run.
        foreach (var (stage, next) in new[] { (Head, Middle), (Middle, Goal), (Goal, 0) })
        {
            // Middle has a restart price of 30, but reaching it in the course of a run costs
            // nothing, so the balance stays at 150 on all three stages.
            Assert.Equal(150, client.Call(ANO.BTL_EXEC_START, new { stgid = stage }).Entry.social_jewel);
            var run = Run(Finish(client, stage, isWin: true, early: stage == Goal));
            Assert.Equal((stage, next, stage == Goal ? 1 : 0), (run.last_clear_stage_id, run.playable_stage_id, run.early_cleared));
        }

        // Goal was cleared, yet it isn't marked as a restart point.
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.BTL_EXEC_START, new { stgid = Goal, restart = 1 }).Error);
        // With the run over, no stage is playable, so Middle opens only with the restart flag and
        // for its price: 150 - 30 = 120.
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.BTL_EXEC_START, new { stgid = Middle }).Error);
        Assert.Equal(120, client.Call(ANO.BTL_EXEC_START, new { stgid = Middle, restart = 1 }).Entry.social_jewel);
        // This win isn't reported as early, so the 1 was kept from the goal of the former run.
        Assert.Equal(1, Run(Finish(client, Middle, isWin: true)).early_cleared);
    }

    [Fact]
    public void A_restart_point_beyond_the_last_run_is_refused_though_an_earlier_run_cleared_it()
    {
        var client = SignIn();
        // The first run clears Middle; the second starts over at Head and loses there. Only the
        // second decides what may be restarted.
        foreach (var (stage, isWin) in new[] { (Head, true), (Middle, true), (Head, true), (Middle, false) })
        {
            client.Call(ANO.BTL_EXEC_START, new { stgid = stage });
            Finish(client, stage, isWin);
        }

        Assert.Equal(Errors.NotAllowed, client.Send(ANO.BTL_EXEC_START, new { stgid = Middle, restart = 1 }).Error);
        // The refusal comes before the price of 30 is taken.
        Assert.Equal(150, World.Read(client, account => account.Entry.social_jewel));
    }

    [Fact]
    public void A_continue_outside_a_challenge_is_charged_but_leaves_nothing_to_resume()
    {
        (meadow.can_continue, meadow.continue_jewel) = (1, 20);
        var client = SignIn();
        client.Call(ANO.BTL_EXEC_START, new { stgid = Meadow });

        // The running battle belongs to Chapter, so a save that names another event is turned down
        // and takes no jewels.
        Assert.Equal(Errors.NotAllowed, Save(client, Challenge, isContinue: true).Error);
        // The continue costs 20 of the 150 paid jewels, though no challenge row is there to hold
        // the battle data.
        Assert.Equal(130, Save(client, Chapter, isContinue: true).Entry.social_jewel);
        Assert.Equal(0, World.Read(client, account => account.Challenges.Count));
    }

    [Theory]
    [InlineData(ANO.BTL_EXEC_START)]
    [InlineData(ANO.BTL_SAVE_TEAM)]
    [InlineData(ANO.CHALLENGEEVENT_ABORT)]
    public void Another_battle_another_line_up_or_giving_up_drops_the_saved_battle(ANO operation)
    {
        var client = SignIn();
        client.Call(ANO.BTL_EXEC_START, new { stgid = Head });
        Save(client, Challenge, isContinue: false);

        // One request body serves all three operations: the start uses stgid, the team save frms
        // and the abort event_id.
        var emptyTeam = new UserDataParams_FormationBtl { formation_no = 1 };
        Assert.Empty(Run(client.Call(operation, new { stgid = Meadow, frms = new[] { emptyTeam }, event_id = Challenge })).battle_data);
        // Dropping the saved battle also closes the battle at Head, so its win can no longer be
        // reported.
        Assert.Equal(Errors.NotAllowed, Finish(client, Head, isWin: true).Error);
    }

    /// <summary>
    /// The goal of 99 is far above what a test reaches, so the counts are seen as they grow.
    /// </summary>
    private static MasterDataParams_Mission Mission(int id, MissionControl control) =>
        new() { mission_id = id, mission_type1 = 1, mission_ctl_no = (int)control, option_2 = 99 };

    /// <summary>
    /// Equal bounds fix the quantity, and the weight of -1 grants the drop without a draw, so the
    /// expected totals don't depend on chance.
    /// </summary>
    private static MasterDataParams_Rewards Drop(int category, int id, int quantity) =>
        new() { id = MeadowDrops, lottery_weight = -1, category = category, target_id = id, qty_min = quantity, qty_max = quantity };

    private static object[] Fighters(params int[] ids) => [.. ids.Select(pid => new { pid, pexp = 300, like_exp = 130, injury_flag = 1 })];

    /// <summary>
    /// Fighters without any gain, for tests that look only at the run. They still report an injury.
    /// </summary>
    private static object[] Resting(params int[] ids) => [.. ids.Select(pid => new { pid, pexp = 0, like_exp = 0, injury_flag = 1 })];

    /// <summary>
    /// Single also asserts that the reply holds exactly one challenge row; none or two would throw.
    /// </summary>
    private static UserDataParams_ChallengeEvent Run(WireReply reply) => reply.Tables.usr_challenge_event!.Single();

    /// <summary>
    /// Uses Send so that callers can look at the error of a refused save as well as at a successful
    /// reply.
    /// </summary>
    private static WireReply Save(WireClient client, int event_id, bool isContinue) =>
        client.Send(ANO.BTL_CHALLENGE_EVENT_STATUS_SAVE, new { event_id, battle_data = Saved, is_continue = isContinue ? 1 : 0 });

    private static WireReply Finish(WireClient client, int stgid, bool isWin, bool early = false) =>
        client.Send(ANO.BTL_EXEC_END, new { stgid, win_flg = isWin ? 1 : 0, plrs = Resting(1), uexp = 0, early_cleared = early ? 1 : 0 });

    private WireClient SignIn()
    {
        Given(chapter,
            new() { id = Challenge, event_class = MasterDataParams_BtlExpedition.EventStyle_Challenge, end_date = chapter.end_date });
        // The chain is linked both ways: next_stage_id leads forward and release_cond_cleared_stg
        // names the stage that must be won before. Head allows a continue for 100, and Middle a
        // restart for 30.
        Given(
            meadow,
            new() { expedition_id = Challenge, stage_id = Head, next_stage_id = Middle, can_continue = 1, continue_jewel = 100 },
            new()
            {
                expedition_id = Challenge, stage_id = Middle, release_cond_cleared_stg = Head, next_stage_id = Goal,
                can_restart = 1, restart_jewel = 30,
            },
            new() { expedition_id = Challenge, stage_id = Goal, release_cond_cleared_stg = Middle });
        // Price checks in the tests rest on these amounts, 150 of each currency and 4 keys, so
        // changing them shifts the expected balances.
        return World.SignIn(account => account.Rich(150).WithItem(Key, 4));
    }
}
