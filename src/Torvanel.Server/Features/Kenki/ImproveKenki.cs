/*
 * Replaces the whole distribution in one pass: each statistic gives back what it held and takes
 * what the request asks.
 */
namespace Torvanel.Server;

/// <summary>Shares a kenki's improvement points out anew. The request names each statistic's whole count, not the change.</summary>
[Operation(ANO.KENKI_ENFORCE_EXEC)]
internal sealed class ImproveKenki : IOperation
{
    /// <summary>
    /// Paired with ImprovableStat.All by position, so both must keep the same order.
    /// </summary>
    private static readonly string[] CountFields = ["lk_hp", "lk_atk", "lk_def", "lk_hit", "lk_avd", "lk_agl", "lk_ark", "lk_lk"];

    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        var bonus = call.Master.mdr1023.GetImprovementBonus()!;
        foreach (var (stat, field) in ImprovableStat.All.Zip(CountFields))
        {
            var points = call.Request.Int(field, 0, ImprovableStat.MaxPoints);
            // Going from 5 points to 8 lowers the remainder by 3; going from 5 to 2 raises it by
            // 3.
            kenki.remain_imprv_val += stat.PointsInvested(kenki, bonus) - points;
            stat.Improvement(kenki) = points * stat.BonusAPoint(bonus);
        }

        // Checked only after the loop, since the remainder may dip below zero until a later
        // statistic gives points back.
        Refusal.Unless(kenki.remain_imprv_val >= 0, Errors.NotEnough, "not enough improvement points");
        account.Retotal(kenki);
        account.Kenki.Send(kenki);
        account.CountMission(MissionControl.KENKI_ENFORCE_CNT, subject: kenki.init_evo_char_id);
    }
}
