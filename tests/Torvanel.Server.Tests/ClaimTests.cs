/*
 * Checks that presents and mission rewards are paid once, to the right account and for no more
 * than they hold. The present test lists, opens and lists again, as the id needed for opening
 * comes from the first list. The mission tests set up one achieved and one running mission and
 * send claims that differ in ids and amounts, and a last test reports progress that the server
 * counts itself.
 */
namespace Torvanel.Server.Tests;

public sealed class ClaimTests : SmallWorld
{
    private const int Achieved = 1, Running = 2;

    [Fact]
    public void A_present_is_given_once_to_its_owner_and_is_then_too_old_to_be_listed()
    {
        var owner = World.SignIn(account => account.GivePresent(Key, 4, "どうぞ"));
        var present = new { mid = owner.Call(ANO.BSC_PRESENT_BOX_LIST).Tables.usr_received_system_mail!.Single().received_system_mail_id };
        // Another account that sends the owner's present id is refused, and the owner can still
        // open it afterwards.
        Assert.Equal(Errors.BadRequest, World.SignIn().Send(ANO.BSC_PRESENT_BOX_OPEN, present).Error);

        owner.Call(ANO.BSC_PRESENT_BOX_OPEN, present);
        Assert.Equal(Errors.NotAllowed, owner.Send(ANO.BSC_PRESENT_BOX_OPEN, present).Error);
        Assert.Equal(4, World.Read(owner, account => account.ItemCount(Key)));

        var row = owner.Call(ANO.BSC_PRESENT_BOX_LIST).Tables.usr_received_system_mail!.Single();
        Assert.Equal(1, row.received_flag);
        // The clock hasn't moved since the present was given, yet once received it is dated at
        // least a day back.
        Assert.True(DateText.Parse(row.created) <= World.Clock.GetUtcNow().UtcDateTime.AddDays(-1));
    }

    /// <summary>
    /// One pack holds up to 3 keys and no jewels, so 4 keys or 1 jewel are too much. Two packs
    /// could hold 2 x 3 = 6 keys, so the last two rows fail because of their ids, one repeated and
    /// one still running, and not because of the amount.
    /// </summary>
    [Theory]
    [InlineData(new[] { Achieved }, 0, 3, null)]
    [InlineData(new[] { Achieved }, 0, 4, Errors.BadRequest)]
    [InlineData(new[] { Achieved }, 1, 3, Errors.BadRequest)]
    [InlineData(new[] { Achieved, Achieved }, 0, 6, Errors.NotAllowed)]
    [InlineData(new[] { Achieved, Running }, 0, 6, Errors.NotAllowed)]
    public void Only_achieved_missions_are_claimed_and_for_no_more_than_their_packs_hold(int[] ids, int jewels, int keys, string? error)
    {
        Given(new MasterDataParams_Rewards
        {
            id = 1, category = GameConst.RewardDataCategory.item, target_id = Key, qty_min = 1, qty_max = 3, lottery_weight = -1,
        });
        Given(Mission(Achieved), Mission(Running));
        // Only the first mission is set to achieved; the other is left without that status.
        var client = World.SignIn(account => account.Missions.GetOrAdd(Achieved).status = UserDataParams_Mission.StatusAchieved);
        var rewards = new ApiRewardParam { jwl = jewels };
        rewards.Add(GameConst.RewardDataCategory.item, Key, keys);

        var reply = client.Send(ANO.MISSION_FINALIZE, new { mission_ids = ids.Select(id => $"{id}").ToArray(), rws = rewards });

        Assert.Equal(error, reply.Error);
        // A refused claim must neither pay keys nor close the mission, even if one of its ids was
        // claimable.
        Assert.Equal(error is null ? keys : 0, World.Read(client, account => account.ItemCount(Key)));
        Assert.Equal(error is null, World.Read(client, account => account.Missions.Get(Achieved).isClosed));
    }

    [Fact]
    public void The_client_may_not_report_what_the_server_counts_itself() => Assert.Equal(
        Errors.BadRequest, World.SignIn().Send(ANO.MISSION_PROGRESS, new { mission_ctl_no = (int)MissionControl.LOGIN_CNT }).Error);

    private static MasterDataParams_Mission Mission(int id) => new() { mission_id = id, mission_type1 = 1, reward_pack = 1 };
}
