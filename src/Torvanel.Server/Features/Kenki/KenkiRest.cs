namespace Torvanel.Server;

/// <summary>With time a drunk kenki sobers up and a tired one recovers, though only to "good": the top takes a bath.</summary>
internal sealed class KenkiRest : ISettlement
{
    private static readonly TimeSpan TimePerPoint = TimeSpan.FromMinutes(3);

    public void Settle(Call call)
    {
        var rested = call.Master.mdr1023.GetCondByCondLv(GameConst.CharaCond.good)?.condition_val ?? 0;
        foreach (var kenki in call.Account.Kenki)
        {
            if (kenki.flgDrunk && DateText.Parse(kenki.drunkard_time) <= call.Now)
                kenki.status = 0;

            if (kenki.condition_val < rested)
                Recover(call.Account, kenki, rested);
        }
    }

    private static void Recover(Account account, UserDataParams_Player kenki, int rested)
    {
        var since = DateText.Parse(kenki.cond_upd_time);
        var points = (int)Math.Min((account.Now - since) / TimePerPoint, rested - kenki.condition_val);
        if (points <= 0)
            return;

        account.SetCondition(kenki, kenki.condition_val + points);

        // The started minutes carry over, or a player who is always online would recover more slowly.
        kenki.cond_upd_time = DateText.Format(since + points * TimePerPoint);
    }
}
