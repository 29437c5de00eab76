using static Torvanel.Model.MasterDataParams_Formula;

namespace Torvanel.Model;

// Each curve gives the total experience at which a level starts; the level ends where the next one starts.
public sealed partial class MasterData
{
    public int GetRequiredEXP(int level, int soldier_type_id) =>
        Formula(SoldierType(soldier_type_id).lv_exp_formula).CalcIntRev(level, PostProc.CEIL);

    public int GetRequiredLikeExp(int like_rank, int soldier_type_id) =>
        Formula(SoldierType(soldier_type_id).like_exp_formula).CalcIntRev(like_rank, PostProc.CEIL);

    public long GetRequiredUserExp(int level)
    {
        var system = mdr1001.GetSystemParams() ?? throw new KeyNotFoundException("There is no system row.");
        return Formula(system.level_calc_formula_id).CalcLongRev(level, PostProc.CEIL);
    }

    /// <summary>The stat of a kenki or enemy at a level: its base value plus the growth by a formula.</summary>
    public int StatAtLevel(int baseValue, int formulaId, int level) => baseValue + Formula(formulaId).CalcInt(level, PostProc.NONE);

    private MasterDataParams_Formula Formula(int id) =>
        mdr1011.GetFormulaData(id) ?? throw new KeyNotFoundException($"There is no formula {id}.");

    private MasterDataParams_CharaSoldierType SoldierType(int id) =>
        mdr1023.GetSoldierType(id) ?? throw new KeyNotFoundException($"There is no soldier type {id}.");
}
