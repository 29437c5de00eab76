/*
 * Sends requests that claim more than was earned and checks that each is refused without touching
 * a row of the account. Two tables of named cases feed the theories: Raised takes an honest
 * request and changes one value, Minting holds requests that have no honest form. The constructor
 * registers the stages, packs and events whose limits the cases are built on, so its numbers and
 * those in the tables belong together. Helpers such as WinField play the client up to the point
 * where the request may be sent. Two more tests cover drop bonuses, the tutorial step and the tap
 * count.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using static Torvanel.Model.GameConst;
using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Server.Tests;

/// <summary>A client that asks for more than its play earned: each request is refused and leaves the account as it was.</summary>
public sealed class GrantLimitTests : SmallWorld
{
    /// <summary>
    /// Stages and packs may share a number, as Field and FieldDrops do, because they are looked up
    /// in different tables.
    /// </summary>
    private const int Plain = 1, Field = 11, FieldDrops = 11, FieldFirstClear = 12;
    private const int PointEvent = 2, Shore = 21, Ladder = 21, LadderPrize = 22;
    private const int ItemEvent = 3, Grove = 31, GroveDrops = 31, Acorn = 3503;
    private const int Stone = 1, Wood = 2;
    private const int Tale = 41, TalePrize = 41, Nominee = 10990000, SuddenGroup = 1;
    private const string Open = "2099-01-01 00:00:00";

    /// <summary>
    /// System.Text.Json leaves out public fields unless told otherwise, and the reward objects
    /// would then lose theirs.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>Fields of an honest request, and the one change that asks for more than it earned.</summary>
    private sealed record Case(ANO Operation, Func<GrantLimitTests, WireClient, JsonObject> Honest, Action<JsonObject> Raise);

    /// <summary>
    /// Each honest request sits right at its limit, so the change mostly goes one step beyond: 50
    /// experience becomes 51, 3 keys become 4. Raising a limit in the constructor without the
    /// matching helper would leave a case that no longer tests the edge.
    /// </summary>
    private static readonly Dictionary<string, Case> Raised = new()
    {
        ["battle: player experience"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => r["uexp"] = 51),
        ["battle: kenki experience"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Fighter(r)["pexp"] = 161),
        ["battle: affection"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Fighter(r)["like_exp"] = 11),
        ["battle: a kenki who stayed home"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Fighter(r)["pid"] = 6),
        ["battle: jewels"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Rewards(r)["jwl"] = 21),
        ["battle: zeni"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Rewards(r)["znny"] = 101),
        ["battle: items"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Rewards(r)["itms"]![0]!["qty"] = 4),
        ["battle: both prizes of one draw"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => AddItem(Rewards(r), Wood, 2)),
        ["battle: a second kenki"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(c), r => Rewards(r)["chrs"]!.AsArray().Add(Stranger)),
        ["battle: the first clear again"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinField(t.WonField(c)), r => Rewards(r)["jwl"] = 20),
        ["battle: event points"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinShore(c), r => r["point"] = 46),
        ["battle: a ladder prize"] = new(ANO.BTL_EXEC_END, (t, c) => t.WinShore(c), r => Rewards(r)["jwl"] = 6),
        ["episode: its pack"] = new(
            ANO.EPI_SET_PLAYED, (_, _) => Fields(new { episode_id = Tale, rws = Keys(2) }), r => Rewards(r)["itms"]![0]!["qty"] = 3),
        ["sudden episode: points"] = new(ANO.EVENT_ADD_POINT, (t, c) => t.ShoreEpisode(c), r => r["point"] = 46),
        ["sudden episode: a ladder prize"] = new(ANO.EVENT_ADD_POINT, (t, c) => t.ShoreEpisode(c), r => Rewards(r)["jwl"] = 6),
        ["sudden episode: event items"] = new(ANO.BSC_SHOP, (t, c) => t.GroveEpisode(c), r => r["it_nm1"] = 3),
        ["tutorial: wind cards"] = new(ANO.BSC_SHOP, (t, c) => t.Cards(c, 5), r => r["it_nm1"] = 6),
        ["tutorial: wind cards twice"] = new(ANO.BSC_SHOP, (t, c) => t.Cards(t.Received(t.Cards(c, 5), c), 1), _ => { }),
        ["nomination: copies"] = new(ANO.BSC_SHOP, (t, c) => t.Nominate(c), r => r["it_nm1"] = 3),
    };

    /// <summary>
    /// Each entry builds its request with the client at hand, since some need a battle or a saved
    /// crew first. The lambdas run per test, so nothing is shared between cases.
    /// </summary>
    private static readonly Dictionary<string, (ANO Operation, Func<GrantLimitTests, WireClient, object> Fields)> Minting = new()
    {
        ["paid jewels from a free line"] = (ANO.BSC_SHOP, (_, _) => Line(Category.jewel_paid, 0, Wallet.MaxBalance)),
        ["free jewels from a free line"] = (ANO.BSC_SHOP, (_, _) => Line(Category.jewel_free, 0, Wallet.MaxBalance)),
        ["zeni from a free line"] = (ANO.BSC_SHOP, (_, _) => Line(Category.zeni, 0, Wallet.MaxBalance)),
        ["an item from a free line"] = (ANO.BSC_SHOP, (_, _) => Line(Category.item, Key, 99)),
        ["a kenki from a free line"] = (ANO.BSC_SHOP, (_, _) => Line(Category.character, Nominee, 1)),
        ["a fortune from a free stage"] = (ANO.BTL_EXEC_END, (t, c) => t.Mint(c)),
        ["points from no episode"] = (ANO.EVENT_ADD_POINT, (_, _) => new { event_id = PointEvent, point = 999_999, rws = Keys() }),
        ["a facility without its permit"] =
            (ANO.BLD_EXEC_START, (t, c) => t.WithCrew(c, new { fno = -1, fid = FloorTypeId.subBath, fmno = 1 })),
        ["taps on another than the favourite"] = (ANO.MISSION_PROGRESS, (_, _) => new
        {
            mission_ctl_no = (int)MissionControl.KENKI_FAV_TAP_CNT,
            option_1 = Stranger,
            option_2 = 5,
        }),
    };

    /// <summary>
    /// Runs before each test case and registers rows only; the account comes later from SignIn, so
    /// a test can still add rows of its own in between.
    /// </summary>
    public GrantLimitTests()
    {
        // One event of each sort: a plain one, one that pays points along a ladder, and one that
        // pays acorns.
        Given(
            new MasterDataParams_BtlExpedition { id = Plain, end_date = Open },
            new MasterDataParams_BtlExpedition
            {
                id = PointEvent, event_class = MasterDataParams_BtlExpedition.EventStyle_Point, rewards_pack_id = Ladder, end_date = Open,
            },
            new MasterDataParams_BtlExpedition
            {
                id = ItemEvent, event_class = MasterDataParams_BtlExpedition.EventStyle_Item, event_item_1 = Acorn, end_date = Open,
            });
        // Field is the only stage with a first-clear pack. Shore and Grove share a sudden-episode
        // group, so winning either opens an episode that repeats their points or items.
        Given(
            new MasterDataParams_BtlStage
            {
                expedition_id = Plain, stage_id = Field, type = 1, rewards_pack_id = FieldDrops, rewards_pack_id_at_first = FieldFirstClear,
                earned_exp_user = 50, earned_exp_player = 100, earned_like_exp_user = 10,
            },
            new MasterDataParams_BtlStage
            {
                expedition_id = PointEvent, stage_id = Shore, type = 1, event_point = 30, idle_group = SuddenGroup,
            },
            new MasterDataParams_BtlStage
            {
                expedition_id = ItemEvent, stage_id = Grove, type = 1, rewards_pack_id = GroveDrops, idle_group = SuddenGroup,
            });
        // One wave of two enemies is all there is to defeat in the field.
        Given(new MasterDataParams_BtlWave { stage_id = Field, wave_no = 1, enemy_grp_id = 1 });
        Given(new MasterDataParams_BtlEnemyGroup { id = 1, enemy_id_front_upper = 7, enemy_id_rear_lower = 8 });
        // The field always pays 50 to 100 zeni and 1 to 3 keys. Stone and wood share group 2, so a
        // win brings one of them and never both. The jewels and the kenki come with the first
        // clear only.
        Given(
            Prize(FieldDrops, RewardDataCategory.zeni, 0, 50, 100), Prize(FieldDrops, RewardDataCategory.item, Key, 1, 3),
            Prize(FieldDrops, RewardDataCategory.item, Stone, 2, 2, group: 2),
            Prize(FieldDrops, RewardDataCategory.item, Wood, 2, 2, group: 2),
            Prize(FieldFirstClear, RewardDataCategory.jewel, 0, 20, 20),
            Prize(FieldFirstClear, RewardDataCategory.character, Stranger, 1, 1),
            Prize(LadderPrize, RewardDataCategory.jewel, 0, 5, 5), Prize(GroveDrops, RewardDataCategory.item, Acorn, 2, 2),
            Prize(TalePrize, RewardDataCategory.item, Key, 1, 2));
        // The first step is at 40 points and the second row repeats every 50, so the next prize is
        // due at 40 + 50 = 90.
        Given(
            new MasterDataParams_EventReward { reward_id = Ladder, point = 40, rewards_pack_id = LadderPrize },
            new MasterDataParams_EventReward { reward_id = Ladder, point = 50, rewards_pack_id = LadderPrize, loop_flag = 1 });
        // The boost turns the shore's 30 points into 30 x 1.5 = 45, the most a report may claim.
        Given(new MasterDataParams_EventBonusCharacter { event_id = PointEvent, character_id = Founder, event_boost = "1.5" });
        Given(new MasterDataParams_SuddenEpisodeGroup { group_id = SuddenGroup, episode_id = 9 });
        Given(new MasterDataParams_Episode { episode_id = Tale, rewards_pack_id = TalePrize });
        Given(new MasterDataParams_ArchFloorRank { floor_id = FloorTypeId.subBath, rank = 1 });
        Given(new MasterDataParams_Item { item_id = ItemId.fujin_card }, new MasterDataParams_Item { item_id = Nomination.Ticket });
        Given(new MasterDataParams_Chara
        {
            id = Nominee, previous_id = Nominee, init_rarity_id = 3, change_enable = 1, soldier_type = 1, levelup_pattern_id = 1,
        });
    }

    /// <summary>
    /// Only the names go to the test runner; the delegates are looked up by name inside the test.
    /// </summary>
    public static TheoryData<string> RaisedCases => [.. Raised.Keys];

    public static TheoryData<string> MintingCases => [.. Minting.Keys];

    [Theory]
    [MemberData(nameof(RaisedCases))]
    public void An_honest_request_with_one_quantity_raised_is_refused_and_changes_nothing(string name)
    {
        var (operation, honest, raise) = Raised[name];
        var client = SignIn();
        // Building the honest request also plays the steps that lead up to it, such as starting
        // the battle, so it must happen once and before the rows are compared.
        var fields = honest(this, client);
        // The change is made on a copy, because the honest request is still needed afterwards.
        var raised = fields.DeepClone().AsObject();
        raise(raised);

        AssertRefusedUnchanged(client, operation, raised);
        // Sending the honest request proves that only the raised value was at fault and that the
        // refusal left the battle or episode open. The case ending in "twice" is left out, as its
        // request is itself the one to be refused.
        if (!name.EndsWith("twice", StringComparison.Ordinal))
            Assert.Null(client.Send(operation, fields).Error);
    }

    [Theory]
    [MemberData(nameof(MintingCases))]
    public void A_request_that_mints_is_refused_and_changes_nothing(string name)
    {
        var (operation, fields) = Minting[name];
        var client = SignIn();
        // The argument is evaluated before the call, so whatever the case sets up is already part
        // of the rows that are compared.
        AssertRefusedUnchanged(client, operation, fields(this, client));
    }

    [Fact]
    public void A_battle_pays_once_and_a_drop_bonus_of_the_team_raises_only_its_drops()
    {
        // The four rows are linked by id 1, from the characteristic through its skill to an effect
        // worth 10 per cent. They must be registered before the team fights.
        Given(new MasterDataParams_CharacteristicLv { mst_characteristic_id = 1, level = 1, skill_btl1 = 1 });
        Given(new MasterDataParams_BtlSkill { id = 1, ap_kind = 0 });
        Given(new MasterDataParams_BtlSkillExt { skill_btl_id = 1, skill_btl_effect_id = 1 });
        Given(new MasterDataParams_BtlSkillEffect { id = 1, proc_number = 901, param3 = 10, is_state_change = 1 });
        var client = SignIn();

        // Each of the five may hold the bonus of all five: 250 per cent more keys at most, and no more zeni.
        var most = BattleRewardMath.WithBonus(3, 5 * 5 * 10);
        // The same request object is changed step by step and sent for one battle, which stays
        // open through both refusals.
        var fields = WinField(client);
        Rewards(fields)["itms"]![0]!["qty"] = most + 1;
        AssertRefusedUnchanged(client, ANO.BTL_EXEC_END, fields);
        Rewards(fields)["itms"]![0]!["qty"] = most;
        // With the keys at their highest, 101 zeni are still refused, so the bonus reaches the
        // items but not the money.
        Rewards(fields)["znny"] = 101;
        AssertRefusedUnchanged(client, ANO.BTL_EXEC_END, fields);
        Rewards(fields)["znny"] = 100;
        // The 4 keys from sign-in are taken off to leave what the battle paid.
        Assert.Equal(most, client.Call(ANO.BTL_EXEC_END, fields).Tables.usr_item!.Single(item => item.item_id == Key).item_num - 4);
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.BTL_EXEC_END, fields).Error);
    }

    [Fact]
    public void The_tutorial_step_never_goes_back_and_taps_count_only_as_far_as_the_missions_go()
    {
        // The mission ends at 10 taps, which is as far as the count may rise.
        Given(new MasterDataParams_Mission
        {
            mission_id = 1, mission_type1 = 1, mission_ctl_no = (int)MissionControl.KENKI_FAV_TAP_CNT, option_2 = 10,
        });
        var client = SignIn(account => account.Entry.tutorial_id = 26);

        // A lower step is no error: the reply simply keeps 26. The next call shows that 27 still
        // moves it on.
        Assert.Equal(26, client.Call(ANO.USR_TUTORIAL_PROG, new { tutorial = 16 }).Entry.tutorial_id);
        Assert.Equal(27, client.Call(ANO.USR_TUTORIAL_PROG, new { tutorial = 27 }).Entry.tutorial_id);
        var taps = new { mission_ctl_no = (int)MissionControl.KENKI_FAV_TAP_CNT, option_1 = Founder, option_2 = 999_999 };
        // The 999,999 reported taps are accepted but counted as 10.
        Assert.Equal(10, client.Call(ANO.MISSION_PROGRESS, taps).Tables.usr_mission!.Single().count);
    }

    /// <summary>
    /// The given set-up runs after the default balances, so a test can override them.
    /// </summary>
    private WireClient SignIn(Action<Account>? setUp = null) => World.SignIn(account =>
    {
        account.Rich().WithItem(Key, 4).WithItem(Nomination.Ticket, 5);
        setUp?.Invoke(account);
    });

    /// <summary>
    /// The request is refused with any error, and the rows are compared as a whole, so a change in
    /// any table the account has would show. Set-up steps must be finished before this is called.
    /// </summary>
    private void AssertRefusedUnchanged(WireClient client, ANO operation, object fields)
    {
        var before = World.RowsOf(client.UserId);
        Assert.NotNull(client.Send(operation, fields).Error);
        Assert.Equal(before, World.RowsOf(client.UserId));
    }

    // The field won by the whole team, its first kenki the ace with every enemy down.
    private JsonObject WinField(WireClient client)
    {
        client.Call(ANO.BTL_EXEC_START, new { stgid = Field });
        // Decides which rewards are honest: the first win adds 20 jewels and the kenki, a later
        // one reports neither. The case that claims the first clear again relies on this.
        var isFirst = !World.Read(client, account => account.Stages.Find(Field) is { IsCleared: true });
        var rws = new ApiRewardParam { jwl = isFirst ? 20 : 0, znny = 100, chrs = isFirst ? [Stranger] : [] };
        // Three keys are the most the pack gives, and the two stones stand for the draw of group
        // 2; adding wood as well would claim both prizes.
        rws.AddItem(Key, 3);
        rws.AddItem(Stone, 2);
        // The stage's 100 experience may come to 160 for the ace, so 161 is the first value
        // refused.
        return Fields(new { stgid = Field, win_flg = 1, uexp = 50, rws, plrs = Team(pexp: 160, likeExp: 10) });
    }

    /// <summary>
    /// Wins the field once and returns the same client, so that the call can be nested in a case
    /// that needs a second win.
    /// </summary>
    private WireClient WonField(WireClient client)
    {
        client.Call(ANO.BTL_EXEC_END, WinField(client));
        return client;
    }

    // Boosted by half by the founder, 30 points come to 45 and pass the ladder's first step.
    private JsonObject WinShore(WireClient client)
    {
        // The battle must be running when its result is reported, and the caller sends that report
        // itself.
        client.Call(ANO.BTL_EXEC_START, new { stgid = Shore });
        return Fields(new
        {
            stgid = Shore,
            win_flg = 1,
            uexp = 0,
            event_id = PointEvent,
            point = 45,
            rws = new ApiRewardParam { jwl = 5 },
            plrs = Team(pexp: 0, likeExp: 0),
        });
    }

    // The episode after the shore adds its 45 points again, which reach the first repeat of the ladder at 90.
    private JsonObject ShoreEpisode(WireClient client)
    {
        // The win is sent here and passes the step at 40; its 5 jewels are paid before the episode
        // begins.
        client.Call(ANO.BTL_EXEC_END, WinShore(client));
        return Fields(new { event_id = PointEvent, point = 45, itm_num = 0, rws = new ApiRewardParam { jwl = 5 } });
    }

    /// <summary>
    /// Wins 2 acorns in the grove, then builds the shop line by which the episode after it gives
    /// the same 2 once more. The case asks for 3.
    /// </summary>
    private JsonObject GroveEpisode(WireClient client)
    {
        client.Call(ANO.BTL_EXEC_START, new { stgid = Grove });
        var rws = new ApiRewardParam();
        rws.AddItem(Acorn, 2);
        client.Call(ANO.BTL_EXEC_END, new { stgid = Grove, win_flg = 1, uexp = 0, rws, plrs = Team(pexp: 0, likeExp: 0) });
        return Fields(Line(Category.item, Acorn, 2));
    }

    private JsonObject Cards(WireClient client, int count)
    {
        // The step is written straight into the account, without playing the tutorial up to it. In
        // the "twice" case this puts the step back after the 5 cards were received, so the refusal
        // can't be due to the step having moved on.
        World.Backstage.Edit(client.UserId, account => account.Entry.tutorial_id = (int)TpStat.bath_init);
        return Fields(Line(Category.item, ItemId.fujin_card, count));
    }

    /// <summary>
    /// Has the shop carry out the request and hands the client back, for use in a nested call.
    /// </summary>
    private WireClient Received(JsonObject fields, WireClient client)
    {
        client.Call(ANO.BSC_SHOP, fields);
        return client;
    }

    /// <summary>
    /// Asks for two copies; the 5 tickets from sign-in belong to this case.
    /// </summary>
    private JsonObject Nominate(WireClient _) => Fields(SampleRequests.Nominating(Nominee, copies: 2));

    /// <summary>
    /// Starts a real battle, so the request isn't refused for want of one, and then reports huge
    /// sums and two copies of a kenki that the field's packs don't hold.
    /// </summary>
    private object Mint(WireClient client)
    {
        client.Call(ANO.BTL_EXEC_START, new { stgid = Field });
        var rws = new ApiRewardParam { jwl = Wallet.MaxBalance, znny = Wallet.MaxBalance, chrs = [Nominee, Nominee] };
        return new { stgid = Field, win_flg = 1, uexp = 99_999_999, rws, plrs = Team(pexp: 99_999_999, likeExp: 99_999_999) };
    }

    /// <summary>
    /// Only kenki 1 gets the experience, while affection goes to all five. Number 6 is therefore
    /// one who stayed home, which a case makes use of.
    /// </summary>
    private static object[] Team(int pexp, int likeExp) =>
        [.. Enumerable.Range(1, 5).Select(pid => new { pid, pexp = pid == 1 ? pexp : 0, like_exp = likeExp, injury_flag = 0 })];

    /// <summary>
    /// Turns a request into a JSON object whose values can be changed by name, which an anonymous
    /// type doesn't allow.
    /// </summary>
    private static JsonObject Fields(object fields) => JsonSerializer.SerializeToNode(fields, WithFields)!.AsObject();

    private object WithCrew(WireClient client, object fields)
    {
        // A refused start returns a permit spent just before it, and keeps a row for that even when none was.
        World.Backstage.Edit(client.UserId, account => account.ForgetSpentPermit());
        // Two crew members are enough here, and 0 leaves a place empty. The crew is saved
        // beforehand so that it isn't what the start lacks.
        var crew = new { formation_no = 1, player1 = 1, player2 = 2, player3 = 0, player4 = 0, player5 = 0 };
        client.Call(ANO.BLD_SAVE_TEAM, new { frms = new[] { crew } });
        return fields;
    }

    /// <summary>
    /// Picks the first fighter, who is the ace, so raised experience is measured against the ace's
    /// higher limit.
    /// </summary>
    private static JsonObject Fighter(JsonObject request) => request["plrs"]![0]!.AsObject();

    private static JsonObject Rewards(JsonObject request) => request["rws"]!.AsObject();

    /// <summary>
    /// Appends a further stack without looking for one of the same item.
    /// </summary>
    private static void AddItem(JsonObject rewards, int itemId, int quantity) =>
        rewards["itms"]!.AsArray().Add(new JsonObject { ["item_id"] = itemId, ["qty"] = quantity });

    /// <summary>
    /// Without arguments the rewards stay empty, as the case with points from no episode needs.
    /// </summary>
    private static ApiRewardParam Keys(params int[] stacks)
    {
        var rewards = new ApiRewardParam();
        foreach (var qty in stacks)
            rewards.AddItem(Key, qty);

        return rewards;
    }

    /// <summary>A prize that comes without a draw, or one of its group's when the group is given.</summary>
    private static MasterDataParams_Rewards Prize(int pack, int category, int id, int least, int most, int group = 0) => new()
    {
        id = pack, lottery_group = group, lottery_weight = group == 0 ? -1 : 1, category = category, target_id = id,
        qty_min = least, qty_max = most,
    };
}
