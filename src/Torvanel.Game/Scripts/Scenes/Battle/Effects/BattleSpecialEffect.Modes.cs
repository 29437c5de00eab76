/*
 * Decides how the effect rows of one process combine into a value, and reads the rows that a skill
 * in use contributes. CalcExtraModeType turns a process number into a mode and two flags; the mode
 * then steers InstantValue, SubKeyOf and PickOf, which each judge a single row.
 * GetCurrentSumByUsingSkill runs a skill's rows through InstantValue and collects a percentage,
 * which GetCurrentSumWithMultiplier can apply to a total. Modes that roll, and the random
 * parameter, draw from the battle's random source, so two reads of the same rows can differ.
 */
namespace Torvanel.Game;

public sealed partial class BattleSpecialEffect
{
    /// <summary>How the rows of a process add up: which parameter is the key, which is summed, and whether chance decides.</summary>
    public enum ExtraMode
    {
        /// <summary>
        /// No key and no roll: the parameter number passed by the caller picks the value.
        /// </summary>
        NONE,
        SUBKEY_P1_SUM_P3,
        SUBKEY_P1_SUM_RF,
        SUBKEY_P2_SUM_P3,
        SUBKEY_P1P2_SUM_P3,
        /// <summary>
        /// Every row rolls for itself with param2 as its chance, so of two rows both, one or
        /// neither may add its param3.
        /// </summary>
        LOT_P2_SUM_P3,
        /// <summary>
        /// Rows of the pick modes are not summed: PickOf turns them into candidates, and
        /// InstantValue gives 0 for them.
        /// </summary>
        LOT_FLAT_PICK_P1,
        LOT_FLAT_PICK_P3,
    }

    /// <summary>A process that is not listed keeps no sum: held rows of it add nothing.</summary>
    public static (ExtraMode Mode, bool SumP2, bool SumP3) CalcExtraModeType(int procId) => procId switch
    {
        Proc.StatFlat or Proc.StatPercent or Proc.AttackFromTargetStat or Proc.AttackFromOwnStat => Only(ExtraMode.SUBKEY_P1_SUM_P3),
        Proc.StatRandomPercent => Only(ExtraMode.SUBKEY_P1_SUM_RF),
        Proc.StatPerAttribute or Proc.StatAtHeadcount or Proc.StatInColumn => Only(ExtraMode.SUBKEY_P1P2_SUM_P3),
        Proc.Cover or Proc.SkillDamage or Proc.AttributeDamage => Only(ExtraMode.SUBKEY_P2_SUM_P3),
        Proc.ChanceDamage or Proc.Absorb or Proc.FixedCounter => Only(ExtraMode.LOT_P2_SUM_P3),
        Proc.HitCount => Only(ExtraMode.LOT_FLAT_PICK_P3),
        Proc.Confusion or Proc.Taunt or Proc.ActFirst or Proc.ActLast or Proc.SureHit or Proc.SureEvasion or Proc.Stun or Proc.Counter
            => (ExtraMode.NONE, true, false),
        Proc.StageBonusBoost or Proc.LowHpRelief or Proc.TargetWeight or Proc.CriticalChance or Proc.LowHpDamage or Proc.HighHpDamage
            or Proc.CriticalDamage or Proc.InstantDeath or Proc.FlatReduction or Proc.DamageCut or Proc.DamageTakenUp
            or Proc.CriticalResistance or Proc.Drain or Proc.Recoil or Proc.CoolDownShorter or Proc.CoolDownLonger
            or Proc.RegenerationFlat or Proc.RegenerationPercent or Proc.PoisonFlat or Proc.PoisonPercent
            or Proc.DropBonus or Proc.ExpBonus or Proc.ZeniBonus
            => (ExtraMode.NONE, false, true),
        _ => Only(ExtraMode.NONE),
    };

    /// <summary>What the skill's instant rows add to a process, and the per cent by which its multiplier rows raise the whole.</summary>
    public static (float Sum, float Multiplier) GetCurrentSumByUsingSkill(
        MasterDataParamReader_BtlSkill? skill, int procId, ExtraMode mode, int paramNumber, int subKey, int subSubKey)
    {
        float sum = 0, multiplier = 0;
        foreach (var row in RowsOf(skill))
        {
            // A multiplier row names the process it raises in param1 and need not be instant.
            // Percentages add up before use: rows of 20 and 30 give 50, not the 56 of compounding.
            if (row.proc_number == EffectMultiplierEffectId && row.param1 == procId)
                multiplier += row.param3;
            if (row.proc_number == procId && row.IsInstant)
                sum += InstantValue(row, mode, paramNumber, subKey, subSubKey);
        }
        return (sum, multiplier);
    }

    /// <summary>
    /// The multiplier is a percentage on top of the value: 200 with 25 becomes 250.
    /// </summary>
    public static float GetCurrentSumWithMultiplier(float value, float multiplier) =>
        value + (multiplier != 0 ? value * multiplier / 100 : 0);

    /// <summary>
    /// Found tells an empty list from a drawn value that happens to be 0.
    /// </summary>
    public static (bool Found, float Value) GetLotFlatPickFromArray(List<float> candidates) =>
        candidates.Count == 0 ? (false, 0) : (true, candidates[Random.Range(0, candidates.Count)]);

    private static (ExtraMode, bool, bool) Only(ExtraMode mode) => (mode, false, false);

    /// <summary>
    /// Only NONE looks at paramNumber; the keyed and lot modes fix their own parameter. A row whose
    /// key differs or whose roll fails falls through to 0 and leaves the sum as it was.
    /// </summary>
    private static float InstantValue(MasterDataParams_BtlSkillEffect row, ExtraMode mode, int paramNumber, int subKey, int subSubKey) =>
        mode switch
        {
            ExtraMode.NONE when paramNumber == paramNumberRF => row.DrawRandomParameter(Random),
            ExtraMode.NONE when paramNumber == paramNumberP3 => row.param3,
            ExtraMode.NONE when paramNumber == paramNumberP2 => row.param2,
            ExtraMode.SUBKEY_P1_SUM_P3 when row.param1 == subKey => row.param3,
            ExtraMode.SUBKEY_P1_SUM_RF when row.param1 == subKey => row.DrawRandomParameter(Random),
            ExtraMode.SUBKEY_P2_SUM_P3 when row.param2 == subKey => row.param3,
            ExtraMode.SUBKEY_P1P2_SUM_P3 when row.param1 == subKey && row.param2 == subSubKey => row.param3,
            ExtraMode.LOT_P2_SUM_P3 when Random.Lot(row.param2) => row.param3,
            _ => 0,
        };

    /// <summary>
    /// Null means that the mode has no single key, so IsSubKeyInUse can't match such a row. The
    /// two-part key of SUBKEY_P1P2_SUM_P3 also ends here.
    /// </summary>
    private static int? SubKeyOf(MasterDataParams_BtlSkillEffect row, ExtraMode mode) => mode switch
    {
        ExtraMode.SUBKEY_P1_SUM_P3 or ExtraMode.SUBKEY_P1_SUM_RF => row.param1,
        ExtraMode.SUBKEY_P2_SUM_P3 => (int)row.param2,
        _ => null,
    };

    private static float? PickOf(MasterDataParams_BtlSkillEffect row, ExtraMode mode) => mode switch
    {
        ExtraMode.LOT_FLAT_PICK_P1 => row.param1,
        ExtraMode.LOT_FLAT_PICK_P3 => row.param3,
        _ => null,
    };

    /// <summary>
    /// Rows are looked up by skill id in the current battle, not read from the skill passed in. A
    /// missing skill, record or list gives an empty array, so callers can loop without a null
    /// check.
    /// </summary>
    private static MasterDataParams_BtlSkillEffect[] RowsOf(MasterDataParamReader_BtlSkill? skill) =>
        skill is null ? [] : BattleUtil.FieldInfo.I.GetFixedSkillInfo(skill.id)?.GetEffList() ?? [];

    private static IEnumerable<MasterDataParams_BtlSkillEffect> InstantRows(MasterDataParamReader_BtlSkill? skill, int procId) =>
        RowsOf(skill).Where(row => row.proc_number == procId && row.IsInstant);
}
