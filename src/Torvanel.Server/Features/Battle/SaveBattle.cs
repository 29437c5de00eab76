namespace Torvanel.Server;

/// <summary>Keeps the state of a challenge battle for a resume, and charges for a continue.</summary>
[Operation(ANO.BTL_CHALLENGE_EVENT_STATUS_SAVE)]
internal sealed class SaveBattle : IOperation
{
    private const int MaxLength = 200_000;

    public void Run(Call call)
    {
        var (account, eventId, isContinue) = (call.Account, call.Request.Int("event_id"), call.Request.Flag("is_continue"));
        var saved = call.Request.Text("battle_data", 1, MaxLength);
        var stage = account.OpenStage();
        Refusal.Unless(stage is not null && stage.expedition_id == eventId, Errors.NotAllowed, $"no battle of event {eventId} is open");
        if (isContinue)
        {
            Refusal.Unless(stage.can_continue != 0, Errors.NotAllowed, "the stage has no continue");
            account.SpendPaidJewels(stage.continue_jewel);
            account.State<OpenBattle>().continues++;
        }

        account.Entries.Send(account.Entry);

        // Other stages may have continues too, but they get no run: the title would offer to resume it.
        if (account.Challenges.Find(eventId) is not { } run)
            return;

        run.battle_data = saved;
        run.continue_count += isContinue ? 1 : 0;
        account.Challenges.Send(run);
    }
}
