namespace Torvanel.Model;

/// <summary>What a crew does to a construction. The client shows these figures and the server applies them.</summary>
/// <remarks>Single precision and the order of the operations are part of the rules: 40% off 100 comes to 61.</remarks>
public static class BuildMath
{
    private const float MaxCut = 75;

    private static ReadOnlySpan<float> ConditionWeights => [0.8f, 0.85f, 0.9f, 1f, 1.05f, 1.05f];

    /// <summary>The building power of a crew; empty slots are null.</summary>
    public static float GetBuildPoint(IEnumerable<UserDataParams_Player?>? kenki) =>
        Members(kenki).Aggregate(0f, (power, member) => power + WeightOf(member.condition) * member.arch_total);

    /// <summary>The crew's eight skill values, by <see cref="BuildSkillIndex"/>.</summary>
    public static float[] GetSkillPoint(IEnumerable<UserDataParams_Player?>? kenki, MasterData master)
    {
        float[] values = [100, 100, 100, 100, 0, 0, 0, 100];
        var links = Members(kenki)
            .Select(member => master.mdr1021.GetChara(member.character_id))
            .SelectMany(chara => chara is null ? [] : master.mdr1041.GetSkillEffectList(chara.skill_4));
        foreach (var link in links.Where(link => link.skill_arch_effect_id <= values.Length))
        {
            var amount = link.ow_param == 1 ? link.param3 : master.mdr1041.GetSkillEffect(link.skill_arch_effect_id)?.param3;
            values[link.skill_arch_effect_id - 1] += amount ?? 0;
        }
        values[BuildSkillIndex.MaterialCut] = Math.Min(values[BuildSkillIndex.MaterialCut], MaxCut);
        values[BuildSkillIndex.TimeCut] = Math.Min(values[BuildSkillIndex.TimeCut], MaxCut);
        return values;
    }

    public static int GetMaterialQuantity(int quantity, float[]? skillPoint) =>
        Cut(quantity, skillPoint?[BuildSkillIndex.MaterialCut] ?? 0);

    public static int GetBuildSeconds(MasterDataParams_ArchFloorRank rank, float[]? skillPoint) =>
        Cut(rank.required_time * 60, skillPoint?[BuildSkillIndex.TimeCut] ?? 0);

    /// <summary>The arch points that a construction adds to its floor; a facility floor gains none.</summary>
    public static int GetArchPointGain(int floorId, bool isRenovation, float buildPoint, float[]? skillPoint)
    {
        if (skillPoint is null || RateIndexOf(floorId) is not { } index)
            return 0;
        var rate = skillPoint[index] + (isRenovation ? skillPoint[BuildSkillIndex.RenovationBonus] : 0);
        return (int)MathF.Floor(buildPoint * rate / 100);
    }

    private static IEnumerable<UserDataParams_Player> Members(IEnumerable<UserDataParams_Player?>? kenki) =>
        kenki?.OfType<UserDataParams_Player>() ?? [];

    private static float WeightOf(int condition) =>
        ConditionWeights[Math.Clamp(condition, GameConst.CharaCond.poor, GameConst.CharaCond.perfect)];

    private static int Cut(int amount, float percent) => percent > 0 ? (int)MathF.Ceiling((100 - percent) / 100 * amount) : amount;

    private static int? RateIndexOf(int floorId) => floorId switch
    {
        GameConst.FloorTypeId.sysTowerRoot => BuildSkillIndex.BaseRate,
        >= 2000 and <= 2999 => BuildSkillIndex.ProductionRate,
        >= 3000 and <= 3999 => BuildSkillIndex.StockpileRate,
        GameConst.FloorTypeId.buffToFactory or GameConst.FloorTypeId.buffToBath or (>= 4030 and <= 4039) => BuildSkillIndex.AuxiliaryRate,
        _ => null,
    };
}
