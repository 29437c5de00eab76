using static Torvanel.Game.GachaMenuUtil;

namespace Torvanel.Game;

/// <summary>The pages that are on offer to this player now.</summary>
public sealed class GachaCatalogue
{
    private readonly List<MasterDataParams_Gacha> rows = MasterDataManager.mdr1061.GetGachaList();

    public GachaCatalogue() => Pages =
    [
        .. rows.Where(row => !row.isStepUp || IsCurrentStep(row))
            .GroupBy(row => row.disp_type)
            .Select(NewPage)
            .Where(page => page.isEnable && Enum.IsDefined(page.category))
            .OrderByDescending(page => page.priority)
            .ThenBy(page => page.category),
    ];

    /// <summary>The highest priority first, and of equals the earlier category.</summary>
    public List<GachaPageStat> Pages { get; }

    public List<GachaPageStat> this[Category category] => Pages.FindAll(page => page.category == category);

    /// <summary>The page of that gacha, else the first of its category, else the first of all.</summary>
    public GachaPageStat? GetOpeningPage(int gachaId)
    {
        if (MasterDataManager.mdr1061.GetGacha(gachaId) is not { } wanted)
            return Pages.FirstOrDefault();

        if (wanted.isStepUp && !IsCurrentStep(wanted))
            wanted = rows.Find(row => row.stepup_group_id == wanted.stepup_group_id && IsCurrentStep(row)) ?? wanted;

        return Pages.Find(page => page.mdGachaBase!.disp_type == wanted.disp_type)
            ?? this[(Category)wanted.gacha_disp].FirstOrDefault()
            ?? Pages.FirstOrDefault();
    }

    private static bool IsCurrentStep(MasterDataParams_Gacha row) =>
        row.CheckCurrentStep(UserDataManager.GetStepUpGachaStat().GetStepUpGachaCurrentId(row.stepup_group_id));

    private static GachaPageStat NewPage(IEnumerable<MasterDataParams_Gacha> pageRows)
    {
        var page = new GachaPageStat();
        foreach (var row in pageRows)
            page.AddGachaMaster(row);

        return page;
    }
}
