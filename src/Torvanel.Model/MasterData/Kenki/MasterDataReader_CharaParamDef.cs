/*
 * Answers questions about the parameter tables that kenki have in common, such as conditions,
 * ranges, rarities and costs. Row look-ups give null when nothing matches, whereas the multiplier
 * methods fall back to 1, so missing data leaves a product unchanged. The names of ranges and
 * specialities come from fixed lists here, not from the bound record, and work without one.
 */
namespace Torvanel.Model;

/// <summary>Looks up the parameter tables that all kenki share.</summary>
public sealed class MasterDataReader_CharaParamDef(MasterDataSaveBase_1023? record = null)
    : MasterDataReader<MasterDataSaveBase_1023>(record)
{
    private const string UnknownName = "---";

    public static string GetRangeName(int id) => id switch
    {
        0 => "格闘系",
        1 => "汎用系",
        2 => "射撃系",
        _ => UnknownName,
    };

    public static string GetSpecialityName(int id) => id switch
    {
        0 => "戦闘特化",
        1 => "戦闘",
        2 => "両用",
        3 => "建築",
        4 => "建築特化",
        _ => UnknownName,
    };

    public MasterDataParams_CharaAttr? GetAttr(int id) => First(md?.charaAttr, row => row.id == id);

    /// <summary>
    /// The count must match exactly; there is no fall-back to the nearest lower row.
    /// </summary>
    public MasterDataParams_CharaAwake? GetAwake(int overlapNum) => First(md?.charaAwake, row => row.overlap_num == overlapNum);

    /// <summary>
    /// Takes a condition level. For a condition value, use GetCondByCondVal: with thresholds 0, 30
    /// and 70, a value of 50 finds the row at 30, and a value of -1 finds none.
    /// </summary>
    public MasterDataParams_CharaCond? GetCondByCondLv(int id) => First(md?.charaCond, row => row.condition == id);

    /// <summary>The condition with the highest threshold that the value reaches.</summary>
    public MasterDataParams_CharaCond? GetCondByCondVal(int condVal) =>
        Where(md?.charaCond, row => row.condition_val <= condVal).MaxBy(row => row.condition_val);

    /// <summary>
    /// Expects a level, not a value. Only a missing row gives 1; a ratio of 0 in the table is
    /// returned as it is.
    /// </summary>
    public float GetCondMultiplier(int condLv) => GetCondByCondLv(condLv)?.char_ability_ratio ?? 1;

    /// <summary>
    /// Keyed by the form that is about to evolve, not by the one it becomes. If several rows name
    /// the same form, the first in the table wins.
    /// </summary>
    public MasterDataParams_CharaEvoCost? GetEvoCost(int chara_id) => First(md?.charaEvoCost, row => row.curr_char_id == chara_id);

    public MasterDataParams_CharaImprovement? GetImprovementBonus() => md?.charaImprovement?.FirstOrDefault();

    /// <summary>
    /// Matches the growth row's own id; that row then names a formula for each stat.
    /// </summary>
    public MasterDataParams_CharaParamByLv? GetGrowingCalculatorId(int id) => First(md?.charaParamByLv, row => row.id == id);

    public MasterDataParams_CharaRange? GetRange(int id) => First(md?.charaRange, row => row.id == id);

    /// <summary>The damage multiplier of a range in the front (1), middle (0) or back (-1) column.</summary>
    public float GetRangeEffPercentageDiff(int id, int centerOffset) => (GetRange(id), centerOffset) switch
    {
        ({ } range, 1) => range.damage_ratio_front,
        ({ } range, 0) => range.damage_ratio_mid,
        ({ } range, -1) => range.damage_ratio_back,
        _ => 1,
    };

    public MasterDataParams_CharaRarity? GetRarity(int id) => First(md?.charaRarity, row => row.id == id);

    public MasterDataParams_CharaSell? GetSellRewardAtFullAwakened(int rarity_id) =>
        First(md?.charaSell, row => row.rarity_id == rarity_id);

    /// <summary>
    /// MasterData's experience methods rely on this and turn a null into a KeyNotFoundException.
    /// </summary>
    public MasterDataParams_CharaSoldierType? GetSoldierType(int id) => First(md?.charaSoldierType, row => row.id == id);

    public MasterDataParams_CharaSpeciality? GetSpeciality(int id) => First(md?.charaSpeciality, row => row.id == id);

    /// <summary>
    /// Picks the battle or the building ratio of the same row. The lifted null of a missing row
    /// becomes 1.
    /// </summary>
    public float GetSpecialityMultiplier(int id, bool isBattle) =>
        (isBattle ? GetSpeciality(id)?.char_param_ratio_btl : GetSpeciality(id)?.char_param_ratio_arch) ?? 1;

    /// <summary>
    /// Gives only the zeni part of the price; the items come from GetSpImprovementCost or
    /// GetSpImprovementCostList.
    /// </summary>
    public MasterDataParams_CharaSpImprovement? GetSpImprovementBase(int rarity_id) =>
        First(md?.charaSpImprovement, row => row.rarity_id == rarity_id);

    /// <summary>The index counts in table order, not in the order of <see cref="GetSpImprovementCostList"/>.</summary>
    public MasterDataParams_CharaSpImprovementCost? GetSpImprovementCost(int rarity_id, int cost_data_index) =>
        Where(md?.charaSpImprovementCost, row => row.rarity_id == rarity_id).Skip(cost_data_index).FirstOrDefault();

    /// <summary>The costs by item id; null, not empty, without the table.</summary>
    public MasterDataParams_CharaSpImprovementCost[]? GetSpImprovementCostList(int rarity_id) =>
        md?.charaSpImprovementCost?.Where(row => row.rarity_id == rarity_id).OrderBy(row => row.required_item_id).ToArray();
}
