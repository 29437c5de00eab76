namespace Torvanel.Server;

/// <summary>A kenki leaves the bath on top form, and her bath picture in the book loses some of its steam.</summary>
[Operation(ANO.BATH_IN)]
internal sealed class EndBath : IOperation
{
    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        var steamLevel = call.Request.Int("spa_flag", Steam.Thickest, Steam.ClearAir);
        account.SetCondition(kenki, Condition.Top);
        account.Kenki.Send(kenki);

        // Each bath lifts one cover; a strong wind shrine lifts several at once.
        var entry = account.Collect(kenki.character_id);
        entry.spa_flag = Math.Clamp(entry.spa_flag + 1, steamLevel, Steam.ClearAir);
        account.CountMission(MissionControl.KENKI_BATH_WATCH_CNT);
    }
}
