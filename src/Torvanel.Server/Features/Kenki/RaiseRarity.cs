namespace Torvanel.Server;

/// <summary>The special improvement: one more rarity, and with it a higher level cap.</summary>
[Operation(ANO.KENKI_EXTRA_ENFORCE_EXEC)]
internal sealed class RaiseRarity : IOperation
{
    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        Refusal.Unless(kenki.rarity_id < KenkiMath.TopRarity, Errors.LimitReached, "she has the top rarity");
        account.SpendZeni(call.Master.mdr1023.GetSpImprovementBase(kenki.rarity_id)!.required_game_money);
        foreach (var cost in call.Master.mdr1023.GetSpImprovementCostList(kenki.rarity_id) ?? [])
            account.SpendItem(cost.required_item_id, cost.required_item_num);

        kenki.rarity_id++;

        // Experience earned at the old cap now counts.
        account.AddExp(kenki, 0);
        account.CountMission(MissionControl.KENKI_EXTRA_ENFORCE_CNT, subject: kenki.init_evo_char_id);
    }
}
