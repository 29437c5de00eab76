/*
 * Checks the rewards of episodes and the points of sudden episodes that follow an event battle.
 * Both tests register their master rows first, sign in, and then send a series of requests in
 * which the order matters: refused ones must leave the reward open for the valid one after them,
 * and a valid one uses it up. Local functions send the requests, and Keys builds the rewards they
 * report.
 */
namespace Torvanel.Server.Tests;

public sealed class EpisodeTests : SmallWorld
{
    [Fact]
    public void An_episode_grants_its_pack_once_and_only_when_it_is_open()
    {
        // Episode 1 has a pack and no condition; episode 2 asks for more affection than a new
        // account's founder has.
        Given(
            new MasterDataParams_Episode { episode_id = 1, rewards_pack_id = 5 },
            new MasterDataParams_Episode { episode_id = 2, required_character_id_1 = Founder, required_character_favorability_1 = 3 });
        Given(new MasterDataParams_Rewards { id = 5, lottery_weight = -1, category = 3, target_id = Key, qty_max = 2 });
        var client = World.SignIn();

        Assert.Equal(Errors.BadRequest, Finish(1, keys: 3).Error);
        // Two stacks of 2 keys fit the pack one by one but make 4 together, so the limit of 2
        // applies to the sum.
        Assert.Equal(Errors.BadRequest, Finish(1, 2, 2).Error);
        Assert.Equal(Errors.BadRequest, Finish(9, keys: 0).Error);
        Assert.Equal(Errors.NotAllowed, Finish(2, keys: 0).Error);
        Assert.Equal(2, Finish(1, keys: 2).Tables.usr_item!.Single().item_num);

        // A replay is accepted with the same rewards in the request, but it grants no items.
        var again = Finish(1, keys: 2).Tables;
        Assert.Empty(again.usr_item ?? []);
        Assert.False(again.usr_exepisode!.Single().isNew);

        WireReply Finish(int episode_id, params int[] keys) => client.Send(ANO.EPI_SET_PLAYED, new { episode_id, rws = Keys(keys) });
    }

    [Fact]
    public void A_sudden_episode_adds_the_points_of_its_battle_once_and_a_doll_must_be_owned()
    {
        const int Event = 7, Shore = 71, Ladder = 72, LadderPrize = 73;
        Given(new MasterDataParams_BtlExpedition
        {
            id = Event, event_class = MasterDataParams_BtlExpedition.EventStyle_Point, rewards_pack_id = Ladder,
            end_date = "2099-01-01 00:00:00",
        });
        Given(new MasterDataParams_BtlStage
        {
            expedition_id = Event, stage_id = Shore, type = 1, event_point = 30, idle_group = 1, idle_ap_rate = 100,
        });
        Given(new MasterDataParams_SuddenEpisodeGroup { group_id = 1, episode_id = 5 });
        // The ladder's step lies at 60, so it takes two additions of 30 points to reach the prize.
        Given(new MasterDataParams_EventReward { reward_id = Ladder, point = 60, rewards_pack_id = LadderPrize });
        Given(new MasterDataParams_Rewards
        {
            id = LadderPrize, lottery_weight = -1, category = 3, target_id = Key, qty_min = 1, qty_max = 1,
        });
        var client = World.SignIn();

        // No battle has been won yet, so there is no sudden episode to add points for.
        Assert.Equal(Errors.NotAllowed, Add(Event, dolls: 0).Error);
        Win();
        // The stage is worth 30 points, so 31 is refused, and the next line still gets the 30.
        Assert.Equal(Errors.BadRequest, Add(Event, dolls: 0, point: 31).Error);
        Assert.Equal(30, (int)Add(Event, dolls: 0)["point"]!);
        // The points of this battle have been added; only another win opens the next addition.
        Assert.Equal(Errors.NotAllowed, Add(Event, dolls: 0).Error);

        Win();
        // The request claims to use one doll, and the account owns none.
        Assert.Equal(Errors.NotEnough, Add(Event, dolls: 1).Error);
        Assert.Equal(Errors.BadRequest, Add(8, dolls: 0).Error);
        // The prize is a single key, so a report of 2 is refused.
        Assert.Equal(Errors.BadRequest, Add(Event, dolls: 0, keys: 2).Error);
        var reply = Add(Event, dolls: 0, keys: 1);
        // 30 + 30 = 60 points reach the step, and its one key is paid. The three refusals before
        // have used nothing up.
        Assert.Equal((60, 1), ((int)reply["point"]!, reply.Tables.usr_item!.Single().item_num));

        // Reports no event points, so the totals checked above come from the episode calls alone.
        void Win()
        {
            client.Call(ANO.BTL_EXEC_START, new { stgid = Shore });
            client.Call(ANO.BTL_EXEC_END, new { stgid = Shore, win_flg = 1, plrs = Array.Empty<object>(), uexp = 0 });
        }

        // Zero keys become an empty list of items rather than a stack with a quantity of 0.
        WireReply Add(int event_id, int dolls, int point = 30, int keys = 0) => client.Send(
            ANO.EVENT_ADD_POINT, new { event_id, point, itm_id = 1004, itm_num = dolls, rws = keys == 0 ? Keys() : Keys(keys) });
    }

    private static object Keys(params int[] stacks) =>
        new { jwl = 0, znny = 0, itms = stacks.Select(qty => new { item_id = Key, qty }), chrs = Array.Empty<int>() };
}
