namespace Torvanel.Server;

/// <summary>Adds the points of a sudden episode, takes the doll that was used in it and grants the rewards that were reached.</summary>
[Operation(ANO.EVENT_ADD_POINT)]
internal sealed class FinishPointEpisode : IOperation
{
    public void Run(Call call)
    {
        var eventId = call.Request.Int("event_id");
        if (call.Master.mdr1031.GetBattleExpedition(eventId) is not { IsPointEvent: true })
            throw Refusal.Unknown("point event", eventId);

        if (call.Request.Flag("itm_num"))
            call.Account.SpendItem(GameConst.ItemId.mochimochi_poten_doll, 1);

        call.Account.Grant(call.Request.Rewards());
        call.Reply["point"] = call.Account.AddEventPoints(eventId, call.Request.Int("point"));
    }
}
