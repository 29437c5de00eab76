/*
 * Checks what BattleUtil.RewardData gives out after a battle: experience, drops, boosted event
 * items and challenge rewards. Stage loads the reward rows and the expedition into the master
 * tables and points the stage data at the packs, with Row building a single row. The tests then
 * construct RewardData from the Kenki and read its lists or its JSON text, so tables, stage data
 * and effects have to be in place before that.
 */
namespace Torvanel.Game.Tests;

public sealed class RewardTests : BattleTest
{
    private const int Event = 5, EventItem = 70, Stone = 71;
    private const int Drops = 1, FirstClear = 2, NoContinue = 3, Early = 4;

    [Fact]
    public void Experience_rewards_the_ace_and_kills_and_a_loss_reports_only_injuries()
    {
        Field.SetStageData(new() { type = 1, earned_exp_player = 15, earned_like_exp_user = 3 });
        var (fallen, ace) = (Kenki(change: k => k.player_id = 11), Kenki(y: 0, change: k => k.player_id = 12));
        Give(fallen, Proc.ExpBonus, p3: 10);
        Strike(ace, Enemy(row => row.hp = 1));
        Strike(ace, Enemy(row => row.hp = 1));
        Strike(Enemy(row => row.atk = 5000), fallen);

        var rewards = new BattleUtil.RewardData(Field.UnitListKenki);
        // Both start from the stage's 15 experience: the fallen Kenki ends at 13 in spite of its
        // bonus of 10, the one with two kills at 27, while like_exp stays at 3 for both.
        Assert.Equal([0, 2], rewards.resultExp_list_kenkiDeco);
        Assert.Equal(
            """[{"pid":11,"pexp":13,"like_exp":3,"injury_flag":1},{"pid":12,"pexp":27,"like_exp":3,"injury_flag":0}]""",
            rewards.GetApiParam_Player(isWin: true));
        // A loss sets both kinds of experience to 0 but still sends injury_flag 1 for the fallen
        // Kenki.
        Assert.StartsWith("""[{"pid":11,"pexp":0,"like_exp":0,"injury_flag":1},""", rewards.GetApiParam_Player(isWin: false));
    }

    [Fact]
    public void Bonuses_raise_the_drops_but_not_the_first_clear_pack()
    {
        Stage(0, Row(FirstClear, 3, Stone, 10), Row(Drops, 3, Stone, 10), Row(Drops, 2, 0, 100), Row(Drops, 1, 0, 5), Row(Drops, 4, 9, 3));
        var kenki = Kenki();
        Give(kenki, Proc.DropBonus, p3: 11);
        Give(kenki, Proc.ZeniBonus, p3: 50);

        var rewards = new BattleUtil.RewardData([kenki]);
        // The 11 percent bonus makes 11.1 of the 10 dropped stones, granted as 12; the first clear
        // pack adds its plain 10, and the JSON merges them into 22. The 100 of category 2 grow by
        // 50 percent to 150, and the 5 of category 1 stay as they are.
        Assert.Equal("""{"jwl":5,"znny":150,"itms":[{"item_id":71,"qty":22}],"chrs":[9]}""", rewards.GetApiParam_Reward());
        // Unlike the JSON, the result list keeps the two stone rewards in separate slots, and the
        // first clear one carries a title.
        Assert.Equal(["初回報酬10", "12", "150", "5", "3"], rewards.resultItem_list_itemData.Select(slot => slot.extraInfoTitle + slot.intNum));
    }

    /// <summary>
    /// No single way of rounding fits these rows: 3×1.5 = 4.5 is granted as 4, 1×1.25 as 2 and
    /// 1×0.5 as 1.
    /// </summary>
    [Theory]
    [InlineData("1", 3, 3, "3")]
    [InlineData("1.5", 3, 4, "3×1.5")]
    [InlineData("1.25", 1, 2, "1×1.25")]
    [InlineData("0.5", 1, 1, "1×0.5")]
    public void A_boosted_event_item_shows_what_was_drawn_and_grants_the_product(string boost, int drawn, int granted, string shown)
    {
        Stage(1, Row(Drops, 3, EventItem, drawn));
        // The boost is matched through init_evo_char_id, which the Kenki below shares with
        // character_id.
        Tables.eventBoost = [new() { event_id = Event, character_id = 500, event_boost = boost }];
        var rewards = new BattleUtil.RewardData([Kenki(change: k => k.init_evo_char_id = 500)]);
        var slot = Assert.Single(rewards.resultItem_list_itemData);
        Assert.Equal((granted, shown, drawn),
            (rewards.base_list_itemNum.Single(), slot.intNum + slot.extraInfoValue, Field.eventItemDropNum1));
    }

    /// <summary>
    /// With the clock at 10 January and a deadline of 3 days, a run begun at midnight on the 7th is
    /// just in time and one second earlier is too late. Key 1 drops out after a continue, key 2
    /// after the deadline.
    /// </summary>
    [Theory]
    [InlineData(0, "2030-01-07 00:00:00", "0 1 2")]
    [InlineData(1, "2030-01-07 00:00:00", "0 2")]
    [InlineData(0, "2030-01-06 23:59:59", "0 1")]
    public void The_end_of_a_challenge_rewards_a_clean_and_an_early_run(int continues, string begun, string kinds)
    {
        Stage(3, Row(FirstClear, 3, EventItem, 1), Row(NoContinue, 3, EventItem, 1), Row(Early, 3, EventItem, 1));
        SetServerTime(new DateTime(2030, 1, 10));
        Merge(new() { usr_challenge_event = [new() { event_id = Event, continue_count = continues, created = begun }] });
        Assert.Equal(kinds, string.Join(' ', new BattleUtil.RewardData([Kenki()]).dicChallengeReward.Keys));
    }

    /// <summary>
    /// Equal qty_min and qty_max leave the draw a single possible amount, so the expected numbers
    /// are exact.
    /// </summary>
    private static MasterDataParams_Rewards Row(int pack, int category, int id, int num) =>
        new() { id = pack, lottery_weight = 1, category = category, target_id = id, qty_min = num, qty_max = num };

    private void Stage(int eventClass, params MasterDataParams_Rewards[] rows)
    {
        // A group of its own keeps a row from competing by weight with the others, so all of them
        // pay out.
        foreach (var (index, row) in rows.Index())
            row.lottery_group = index + 1;
        MasterDataManager.mdr1011.SetMaster(new() { rewards = rows });
        Tables.btlExpedition =
        [
            new()
            {
                id = Event,
                event_class = eventClass,
                event_item_1 = EventItem,
                no_continue_rewards_pack_id = NoContinue,
                early_rewards_pack_id = Early,
                early_rewards_deadline_days = 3,
            },
        ];
        Field.SetStageData(new() { type = 1, expedition_id = Event, rewards_pack_id = Drops, rewards_pack_id_at_first = FirstClear });
    }
}
