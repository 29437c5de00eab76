namespace Torvanel.Server;

/// <summary>The four things that only the client can see. The server counts everything else itself.</summary>
[Operation(ANO.MISSION_PROGRESS)]
internal sealed class ReportMissionProgress : IOperation
{
    public void Run(Call call)
    {
        var control = (MissionControl)call.Request.Int("mission_ctl_no");
        switch (control)
        {
            case MissionControl.KENKI_FAV_TAP_CNT:
                CountTaps(call.Account, control, call.Request);
                break;
            case MissionControl.UNIQUE_FAV_TAP_REPEAT or MissionControl.UNIQUE_TOWER_NAME or MissionControl.UNIQUE_HELP:
                call.Account.CountMission(control);
                break;
            default:
                throw new Refusal(Errors.BadRequest, $"the client does not report {control}");
        }
    }

    // Only the favourite is shown to be tapped, and no mission counts further than its target.
    private static void CountTaps(Account account, MissionControl control, Fields request)
    {
        var firstFormId = account.Master.mdr1021.GetChara(request.Int("option_1"))?.rootCharaId ?? 0;
        var favourite = account.Kenki.Find(account.Entry.favorite_player_id);
        Refusal.Unless(favourite?.init_evo_char_id == firstFormId, Errors.NotAllowed, "the taps are not on the favourite");
        account.CountMission(control, Math.Min(request.Int("option_2"), account.MostMissionNeeds(control, firstFormId)), firstFormId);
    }
}
