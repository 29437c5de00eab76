/*
 * Adds experience to a running total and derives the user's level, a kenki's level or her like
 * rank from it. LevelFor climbs from the present level, so a level never falls here, even when it
 * is above the cap. The kenki methods also report the level reached to the missions, whether or
 * not it rose.
 */
namespace Torvanel.Server;

/// <summary>Experience only adds up. A level is the highest that the total pays for, as far as its cap allows.</summary>
public static class Experience
{
    private const int ImprovementPointsPerLevel = 1;

    public static void AddUserExp(this Account account, int gain)
    {
        var entry = account.Entry;
        entry.user_exp += gain;
        var cap = account.Master.mdr1001.GetSystemParams()!.level_cap;
        entry.user_lv = LevelFor(entry.user_exp, entry.user_lv, cap, account.Master.GetRequiredUserExp);
    }

    /// <summary>Call it with 0 after raising the level cap: experience earned at the cap then counts.</summary>
    public static void AddExp(this Account account, UserDataParams_Player kenki, int gain)
    {
        var soldierType = account.FormOf(kenki).soldier_type;
        kenki.exp = Sum(kenki.exp, gain);
        var cap = KenkiMath.MaxLevel(kenki);
        var level = LevelFor(kenki.exp, kenki.level, cap, next => account.Master.GetRequiredEXP(next, soldierType));
        // Needs the old level, so it comes before the assignment: from 10 to 13 gives 3 points.
        kenki.remain_imprv_val += (level - kenki.level) * ImprovementPointsPerLevel;
        kenki.level = level;
        // Retotal reads the level, so it must follow the change.
        account.Retotal(kenki);
        account.CountMission(MissionControl.KENKI_LV_REACH, level, kenki.init_evo_char_id);
    }

    public static void AddLikeExp(this Account account, UserDataParams_Player kenki, int gain)
    {
        var soldierType = account.FormOf(kenki).soldier_type;
        kenki.like_exp = Sum(kenki.like_exp, gain);
        kenki.like_rank = LevelFor(
            kenki.like_exp, kenki.like_rank, GameConst.Misc.kenkiLikeLevelMax,
            next => account.Master.GetRequiredLikeExp(next, soldierType));
        account.CountMission(MissionControl.KENKI_LIKE_REACH, kenki.like_rank, kenki.init_evo_char_id);
    }

    /// <summary>
    /// Added as long, so a sum past int.MaxValue stops there instead of wrapping to a negative
    /// total.
    /// </summary>
    private static int Sum(int total, int gain) => (int)Math.Min((long)total + gain, int.MaxValue);

    /// <summary>
    /// Thresholds are totals, not steps: if levels 2, 3 and 4 require 100, 250 and 450, a total of
    /// 300 takes level 1 to 3.
    /// </summary>
    private static int LevelFor(long total, int level, int cap, Func<int, long> required)
    {
        while (level < cap && required(level + 1) <= total)
            level++;

        return level;
    }
}
