namespace Torvanel.Server;

/// <summary>Closes achieved missions. The client has drawn their rewards, which must be ones that their packs can give.</summary>
[Operation(ANO.MISSION_FINALIZE)]
internal sealed class ClaimMissions : IOperation
{
    public void Run(Call call)
    {
        var packIds = call.Request.Ints("mission_ids").ConvertAll(missionId => call.Account.CloseMission(missionId).reward_pack);
        call.Account.GrantDrawn(call.Request.Rewards(), packIds);
    }
}
