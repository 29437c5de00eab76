namespace Torvanel.Server.Tests;

public sealed class EpisodeTests : SmallWorld
{
    [Fact]
    public void An_episode_grants_its_pack_once_and_only_when_it_is_open()
    {
        Given(
            new MasterDataParams_Episode { episode_id = 1, rewards_pack_id = 5 },
            new MasterDataParams_Episode { episode_id = 2, required_character_id_1 = Founder, required_character_favorability_1 = 3 });
        Given(new MasterDataParams_Rewards { id = 5, category = 3, target_id = Key, qty_max = 2 });
        var client = World.SignIn();

        Assert.Equal(Errors.BadRequest, Finish(1, keys: 3).Error);
        Assert.Equal(Errors.BadRequest, Finish(1, 2, 2).Error);
        Assert.Equal(Errors.BadRequest, Finish(9, keys: 0).Error);
        Assert.Equal(Errors.NotAllowed, Finish(2, keys: 0).Error);
        Assert.Equal(2, Finish(1, keys: 2).Tables.usr_item!.Single().item_num);

        var again = Finish(1, keys: 2).Tables;
        Assert.Empty(again.usr_item ?? []);
        Assert.False(again.usr_exepisode!.Single().isNew);

        WireReply Finish(int episode_id, params int[] keys) => client.Send(ANO.EPI_SET_PLAYED, new { episode_id, rws = Keys(keys) });
    }

    [Fact]
    public void Episode_points_add_up_and_a_doll_must_be_owned()
    {
        Given(new MasterDataParams_BtlExpedition { id = 7, event_class = MasterDataParams_BtlExpedition.EventStyle_Point });
        var client = World.SignIn();

        Assert.Equal(30, (int)Add(7, dolls: 0)["point"]!);
        Assert.Equal(Errors.NotEnough, Add(7, dolls: 1).Error);
        Assert.Equal(Errors.BadRequest, Add(8, dolls: 0).Error);
        var reply = Add(7, dolls: 0);
        Assert.Equal((60, 2), ((int)reply["point"]!, reply.Tables.usr_item!.Single().item_num));

        WireReply Add(int event_id, int dolls) =>
            client.Send(ANO.EVENT_ADD_POINT, new { event_id, point = 30, itm_id = 1004, itm_num = dolls, rws = Keys(1) });
    }

    private static object Keys(params int[] stacks) =>
        new { jwl = 0, znny = 0, itms = stacks.Select(qty => new { item_id = Key, qty }), chrs = Array.Empty<int>() };
}
