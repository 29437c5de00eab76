/*
 * Holds one effect row and answers questions about it from its raw codes: which camp it reaches,
 * whether it is instant, whether it is a buff. The flags are worked out on each read, so they
 * follow any change to the fields.
 */
namespace Torvanel.Model;

/// <summary>An effect of a battle skill, instant or lasting.</summary>
public sealed class MasterDataParams_BtlSkillEffect
{
    private const int RandomAmountProc = 3;

    public int id;
    public string name = "";
    public string description = "";
    public int target_camp;
    public int range;
    public int is_state_change;
    public int g_or_b;
    public int duration_turn;
    public int proc_number;
    public int param1;
    public float param2;
    public float param3;
    public int invalid;

    public bool IsEffectAtOnesSide => target_camp is GameConst.BtlCamp.ones or GameConst.BtlCamp.all;
    public bool IsEffectAtOtherSide => target_camp is GameConst.BtlCamp.away or GameConst.BtlCamp.all;
    public bool IsInstant => is_state_change != 1;
    public bool IsBuff => g_or_b == 1;
    public bool IsAdditionalInstantProc => proc_number is (>= 601 and <= 699) or (>= 801 and <= 899);

    /// <summary>
    /// Rows with another proc_number give 0 and leave the random source untouched.
    /// </summary>
    public float DrawRandomParameter(IRandomSource random) => proc_number == RandomAmountProc ? random.Range(param2, param3) : 0;

    /// <summary>
    /// A shallow copy is enough, as the fields are numbers and immutable strings.
    /// </summary>
    public MasterDataParams_BtlSkillEffect Clone() => (MasterDataParams_BtlSkillEffect)MemberwiseClone();
}
