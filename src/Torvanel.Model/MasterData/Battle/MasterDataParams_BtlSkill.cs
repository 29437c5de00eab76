/*
 * Holds a skill's row and classifies it from its numbers: ap_kind tells passive from active,
 * target_camp the side, and the sign of atk_corr whether it attacks, heals or supports.
 */
namespace Torvanel.Model;

/// <summary>A battle skill, without its effects.</summary>
public sealed class MasterDataParams_BtlSkill
{
    public int id;
    public string name = "";
    public string comment = "";
    public string image_group = "";
    public string image = "";
    public int ap_kind;
    public int cool_turn;
    public int speed;
    public int target_camp;
    public int range;
    public int hit_corr;
    public int atk_corr;
    public int amp_corr;
    public int blur;
    public int def_corr;
    public int atk_times_min;
    public int atk_times_max;
    public int slip;
    public int invalid;

    public MasterDataParams_BtlSkill()
    {
    }

    public MasterDataParams_BtlSkill(bool setNormalAttack)
    {
        if (!setNormalAttack)
            return;
        // The hit counts stay 0, which GetAtkTimesNum turns into a single hit.
        blur = 10;
        atk_corr = 100;
        amp_corr = 100;
        target_camp = GameConst.BtlCamp.away;
        range = GameConst.BtlRange.one;
        ap_kind = 1;
    }

    public bool isPassive => ap_kind == 0;
    public bool isEffectAtOnesSide => target_camp is GameConst.BtlCamp.ones or GameConst.BtlCamp.all;
    public bool isEffectAtAwaySide => target_camp is GameConst.BtlCamp.away or GameConst.BtlCamp.all;
    public bool IsAttackSkill => atk_corr > 0;
    public bool IsHealSkill => atk_corr < 0;
    public bool IsSupportSkill => atk_corr == 0;
    public bool IsSlipAtAtkTime => slip == 1;

    /// <summary>Draws the number of hits.</summary>
    public int GetAtkTimesNum(IRandomSource random)
    {
        // Returns before any draw, so a support skill uses no random number.
        if (IsSupportSkill)
            return 0;
        // One hit if either bound is unset; otherwise both bounds are included, so 2 and 4 give 2,
        // 3 or 4. Only unequal bounds use up a random number, which matters for replays from a
        // seed.
        return atk_times_min <= 0 || atk_times_max <= 0 ? 1 : random.RandI(atk_times_min, atk_times_max);
    }
}
