using System.Globalization;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>What the player may build, and what it takes.</summary>
public static class BuildRules
{
    private static UserDataParams_ArchFloor[] Floors => UserDataManager.GetArchFloor().GetFloorDataList();

    /// <summary>The permit that building a facility uses up; null for a tower floor.</summary>
    public static int? PermitFor(int kind) => TowerMath.PermitFor(kind);

    /// <summary>The weightiest reason why the kind cannot be built now, or null. A permit stands in for the player's level.</summary>
    public static string? WhyLocked(int kind, bool isRenovation) =>
        TextOf(BuildLimits.WhyNot(kind, isRenovation, Floors, MasterDataManager.mdr1041))
        ?? (PermitFor(kind) is { } permit ? PermitCheck(permit, isRenovation) : PermitLevelCheck(kind));

    /// <summary>The three material slots of a rank, less a crew's savings. An unused slot has item 0.</summary>
    public static (int Item, int Quantity)[] Costs(MasterDataParams_ArchFloorRank rank, float[]? skillPoint = null) =>
        Array.ConvertAll(rank.GetCosts(), cost => (cost.ItemId, BuildMath.GetMaterialQuantity(cost.Quantity, skillPoint)));

    private static string? PermitLevelCheck(int kind)
    {
        var needed = MasterDataManager.mdr1041.GetFloorRankData(kind, 1)?.required_player_lv ?? 0;
        return UserDataManager.GetMainData().userLevelNum < needed
            ? string.Format(CultureInfo.InvariantCulture, "オヤカタランク\n{0:0}から開放", needed)
            : null;
    }

    private static string? TextOf(BuildBar bar) => bar switch
    {
        BuildBar.BaseFull => "基礎ランクの建築上限数に達しています",
        BuildBar.KindFull => "建築上限数に達しています",
        BuildBar.NoBathFree => "建築には浴場が足りません",
        _ => null,
    };

    private static string? PermitCheck(int permit, bool isRenovation)
    {
        if (isRenovation)
            return "施設への改築は出来ません";

        var isHeld = UserDataManager.GetItemList().GetItemNum(permit) > 0;
        return isHeld ? null : $"建築には{MasterDataManager.mdr1011.GetItemData(permit)?.item_name}が必要です";
    }
}
