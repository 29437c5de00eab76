namespace Torvanel.Server;

/// <summary>Gives the once-a-day draws back when a new day has begun.</summary>
internal sealed class DailyDrawReset : ISettlement
{
    public void Settle(Call call)
    {
        var plays = call.Account.Gachas;
        foreach (var row in plays.Where(row => row.count > 0 && IsDaily(call, row.gacha_id)))
        {
            // A row changes only when it is drawn or reset, so its stamp is the time of the last draw.
            if (call.Now >= GameCalendar.NextDay(DateText.Parse(row.modified)))
                row.count = 0;
        }

        // The client knows nothing of days, and this is the read that it makes whenever home opens.
        if (call.Reads("usr_arch_item"))
            plays.SendWhole();
    }

    private static bool IsDaily(Call call, int gachaId) =>
        call.Master.mdr1061.GetGacha(gachaId)?.gacha_type2 == MasterDataParams_Gacha.Type2_Daily;
}
