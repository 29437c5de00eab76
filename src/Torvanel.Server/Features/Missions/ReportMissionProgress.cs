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
                var firstFormId = call.Master.mdr1021.GetChara(call.Request.Int("option_1"))?.rootCharaId ?? 0;
                call.Account.CountMission(control, call.Request.Int("option_2"), firstFormId);
                break;
            case MissionControl.UNIQUE_FAV_TAP_REPEAT or MissionControl.UNIQUE_TOWER_NAME or MissionControl.UNIQUE_HELP:
                call.Account.CountMission(control);
                break;
            default:
                throw new Refusal(Errors.BadRequest, $"the client does not report {control}");
        }
    }
}
