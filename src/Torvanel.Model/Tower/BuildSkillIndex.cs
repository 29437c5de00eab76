namespace Torvanel.Model;

/// <summary>The places of a crew's building-skill values, all in per cent. The effect with id n adds to place n - 1.</summary>
public static class BuildSkillIndex
{
    public const int ProductionRate = 0;
    public const int StockpileRate = 1;
    public const int AuxiliaryRate = 2;
    public const int BaseRate = 3;
    public const int RenovationBonus = 4;
    public const int MaterialCut = 5;
    public const int TimeCut = 6;
}
