using static Torvanel.Game.BattleUnitBase;

namespace Torvanel.Game;

/// <summary>
/// The arithmetic of one blow or healing. Every per cent step is taken in single precision and truncated before the next, and the
/// order of the steps is the order of the random draws: moving a line changes the results.
/// </summary>
internal readonly struct BlowFormula(StatusBase actor, StatusBase target, MasterDataParamReader_BtlSkill skill)
{
    private const int AverageLuck = 50;
    private const int LuckyHitPercent = 5;
    private const int CriticalChancePercent = 5;
    private const int CriticalDamagePercent = 150;

    private static IRandomSource Random => BattleUtil.FieldInfo.I.Random;

    private MasterDataParams_BtlSkill Row => skill.BaseParam;
    private BattleSpecialEffect ActorEffects => actor.specialEffectManager;
    private int Fortune => actor.luk - AverageLuck;

    public bool DrawHit()
    {
        if (Row.IsHealSkill)
            return true;
        var sureHit = ActorEffects.GetLotParam2(Proc.SureHit, skill);
        var sureEvasion = target.specialEffectManager.GetLotParam2(Proc.SureEvasion);
        if (sureHit != sureEvasion)
            return sureHit;
        var evaded = Random.Lot((target.avo - (actor.hit + Row.hit_corr)) / 2);
        return !evaded || Random.Lot(Fortune / 3 + LuckyHitPercent);
    }

    /// <summary>The amount is negative for healing, which passes through all the modifiers too.</summary>
    public (int Amount, bool Critical) DrawDamage()
    {
        var bonus = BonusFromTargetStats();
        var attack = (DrawAttackBase() + bonus) * Row.atk_corr / 100;
        var critical = Row.IsAttackSkill && Random.Lot(Actor(Proc.CriticalChance) + CriticalChancePercent + Fortune * 0.5f);
        var defence = Row.IsAttackSkill ? (100 - Row.def_corr) * target.def / 100 : 0;
        if (critical)
            attack = (int)((Actor(Proc.CriticalDamage) + CriticalDamagePercent - Target(Proc.CriticalResistance)) * attack / 100);
        return (DrawSpread(ApplyPosition(ApplyFlatAmounts(ApplyPercentages(Core(attack, defence))))), critical);
    }

    private static int Raise(int value, float percent) => value + (int)(percent * value / 100);

    private float Actor(int procId, int key = 0) => ActorEffects.GetStandardParam3(procId, key, 0, skill);

    private float Target(int procId) => target.specialEffectManager.GetStandardParam3(procId);

    private int BonusFromTargetStats()
    {
        var bonus = 0;
        foreach (var key in ActorEffects.GetSpEffSubKey(Proc.AttackFromTargetStat, skill) ?? [])
            bonus += (int)(Actor(Proc.AttackFromTargetStat, key) / 100 * (target.StatByKey(key) ?? 0));
        return bonus;
    }

    private int DrawAttackBase()
    {
        var ordinary = BattleUtil.FieldInfo.I.IsWorkTypeStage ? actor.arc : actor.atk;
        var (effects, used) = (ActorEffects, skill);

        // The key of an expired effect stays listed with the value 0; drawing it would leave the unit with no attack at all.
        var keys = effects.GetSpEffSubKey(Proc.AttackFromOwnStat, used)
            ?.FindAll(key => effects.IsSubKeyInUse(Proc.AttackFromOwnStat, key, used));
        if (keys is not { Count: > 0 })
            return ordinary;
        var drawn = keys[Random.RandI(0, keys.Count - 1)];
        return actor.StatByKey(drawn) is { } stat ? (int)(Actor(Proc.AttackFromOwnStat, drawn) / 100 * stat) : ordinary;
    }

    // A defence equal to the attack halves the damage; a defence below zero counts as more attack.
    private int Core(long attack, long defence)
    {
        if (defence < 0)
            (attack, defence) = (attack - defence, 0);
        if (attack == 0 || (attack < 0 && !Row.IsHealSkill))
            return 0;
        return (int)((float)(attack * attack * Row.amp_corr) / 100 / (attack + defence));
    }

    private int ApplyPercentages(int value)
    {
        value = Raise(value, OverAttributes(ActorEffects, Proc.AttributeDamage));
        value = Raise(value, Actor(Proc.SkillDamage, Row.id));
        value = Raise(value, Actor(Proc.LowHpDamage) * (1 - actor.hpRate));
        value = Raise(value, Actor(Proc.HighHpDamage) * actor.hpRate);
        value = Raise(value, Actor(Proc.ChanceDamage));
        value = Raise(value, -Target(Proc.DamageCut));
        value = Raise(value, Target(Proc.DamageTakenUp));
        // Summed only now: a resistance in lottery mode draws, and its draws come after those of the steps above.
        return Raise(value, -OverAttributes(target.specialEffectManager, Proc.AttributeResistance));
    }

    /// <summary>The sum of one effect over the target's attributes, in single precision as every step is.</summary>
    private float OverAttributes(BattleSpecialEffect effects, int procId)
    {
        float sum = 0;
        foreach (var attribute in target.attr)
            sum += effects.GetStandardParam3(procId, attribute, 0, skill);
        return sum;
    }

    private int ApplyFlatAmounts(int value)
    {
        var multiplier = 1 + ActorEffects.GetSpEffBaseParamMtpl(Proc.ExtraDamage);
        var ofSkill = skill.skillEffList.Where(row => row is { IsInstant: true, proc_number: Proc.ExtraDamage });
        foreach (var row in ofSkill.Concat(ActorEffects.HeldRows(Proc.ExtraDamage)))
            value += (int)(multiplier * Math.Min(row.param2, row.param3 / 100 * target.hpm));
        return value - (int)Target(Proc.FlatReduction);
    }

    private int ApplyPosition(int value) => Raise(Raise(value, actor.rateByRngBase), actor.stageAttrBonus - target.stageAttrBonus);

    // Luck lifts the lower end, but never above the upper one.
    private int DrawSpread(int value)
    {
        var spread = Actor(Proc.Spread) + Row.blur;
        var most = 100 + spread;
        var least = Math.Min(most, 100 - spread + Fortune / 2);
        return Raise(value, Random.Range(least, most) - 100);
    }
}
