namespace Torvanel.Server;

/// <summary>Closes achieved missions. The client has drawn their rewards, which must be ones that their packs can give.</summary>
[Operation(ANO.MISSION_FINALIZE)]
internal sealed class ClaimMissions : IOperation
{
    public void Run(Call call)
    {
        var most = new ApiRewardParam();
        foreach (var missionId in call.Request.Ints("mission_ids"))
        {
            foreach (var prize in call.Master.mdr1011.GetRewardsDataById(call.Account.CloseMission(missionId).reward_pack))
                most.Add(prize.category, prize.target_id, prize.qty_max);
        }

        var claimed = call.Request.Rewards();
        Refusal.Unless(IsWithin(claimed, most), Errors.BadRequest, "the rewards are more than the missions give");
        call.Account.Grant(claimed);
    }

    private static bool IsWithin(ApiRewardParam claimed, ApiRewardParam most) => claimed.jwl <= most.jwl && claimed.znny <= most.znny
        && claimed.itms.All(item => item.qty <= most.itms.Where(offered => offered.item_id == item.item_id).Sum(offered => offered.qty))
        && claimed.chrs.All(most.chrs.Remove);
}
