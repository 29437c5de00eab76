namespace Torvanel.Server;

/// <summary>Gives up a challenge run. The record of how far it came stays.</summary>
[Operation(ANO.CHALLENGEEVENT_ABORT)]
internal sealed class AbortChallenge : IOperation
{
    public void Run(Call call)
    {
        var run = call.Account.Challenges.Get(call.Request.Int("event_id"));
        if (call.Account.OpenStage()?.expedition_id == run.event_id)
            call.Account.CloseBattle();

        run.playable_stage_id = 0;
        run.battle_data = "";
        call.Account.Challenges.Send(run);
    }
}
