namespace Torvanel.Server;

/// <summary>Adds the points of a sudden episode, takes the doll that was used in it and grants the rewards that were reached. The
/// points come from the battle before it, raised at most by what the episode's script can reach.</summary>
[Operation(ANO.EVENT_ADD_POINT)]
internal sealed class FinishPointEpisode : IOperation
{
    public void Run(Call call)
    {
        var (account, eventId) = (call.Account, call.Request.Int("event_id"));
        if (call.Master.mdr1031.GetBattleExpedition(eventId) is not { IsPointEvent: true })
            throw Refusal.Unknown("point event", eventId);

        var due = account.TakeSuddenEpisode(eventId);
        if (call.Request.Flag("itm_num"))
            account.SpendItem(GameConst.ItemId.mochimochi_poten_doll, 1);

        var points = call.Request.Int("point", max: due.MostPoints());
        var before = account.EventPoints.Find(eventId)?.point ?? 0;
        var packs = call.Master.mdr1031.GetEventPointThresholdsReached(eventId, before, before + points).Select(step => step.PackId);
        account.GrantDrawn(call.Request.Rewards(), packs);
        call.Reply["point"] = account.AddEventPoints(eventId, points);
    }
}
