namespace Torvanel.Server;

/// <summary>No request finishes a construction or collects materials: both happen whenever the client reads the tower.</summary>
internal sealed class TowerSettlement : ISettlement
{
    private const int SecondsAnHour = 3600;

    public void Settle(Call call)
    {
        if (!call.Reads("usr_arch_item"))
            return;

        var account = call.Account;
        var due = account.Floors
            .Where(floor => floor.isUnderConstruction)
            .Select(floor => (Floor: floor, Done: DateText.Parse(floor.done_datetime)))
            .Where(site => site.Done <= call.Now)
            .OrderBy(site => site.Done);
        foreach (var (floor, done) in due)
        {
            // A floor that was finished overnight has been producing since then.
            Produce(account, done);
            account.FinishConstruction(floor);
            UpdateRates(account);
            account.Entries.SendWhole();
        }
        Produce(account, call.Now);
        UpdateRates(account);
        account.ReplaceTutorialPermit();
    }

    private static void Produce(Account account, DateTime until)
    {
        foreach (var line in account.Production)
        {
            var since = DateText.Parse(line.last_collected_time);
            if (until <= since)
                continue;

            var room = Math.Max(0, line.max_stockpile_item_qty - account.ItemCount(line.manufacture_item_id));
            var made = Math.Min(room, (long)(until - since).TotalSeconds * line.manufacture_item_qty / SecondsAnHour);
            if (made > 0)
                account.GrantItem(line.manufacture_item_id, made);

            // The time spent on an unfinished unit carries over, or frequent reads would stop production. A full store saves none up.
            var spent = made == 0 ? 0 : Math.Ceiling((double)made * SecondsAnHour / line.manufacture_item_qty);
            line.last_collected_time = DateText.Format(made == room || line.manufacture_item_qty == 0 ? until : since.AddSeconds(spent));
        }
    }

    private static void UpdateRates(Account account)
    {
        var output = TowerMath.Output(account.StandingFloors(), account.Master.mdr1041);
        var stock = TowerMath.Stock(account.Floors, account.Master.mdr1041);
        foreach (var line in account.Production)
        {
            line.manufacture_item_qty = output[line.manufacture_item_id - 1];
            line.max_stockpile_item_qty = stock[line.manufacture_item_id - 1];
        }
    }
}
