using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>What the player may build, and what it takes.</summary>
public static class BuildRules
{
    private const int MostOfAKind = 4;
    private const string LimitReached = "建築上限数に達しています";

    private static UserDataParams_ArchFloor[] Floors => UserDataManager.GetArchFloor().GetFloorDataList();

    /// <summary>The permit that building a facility uses up; null for a tower floor.</summary>
    public static int? PermitFor(int kind) => TowerMath.PermitFor(kind);

    /// <summary>The weightiest reason why the kind cannot be built now, or null. A permit stands in for the player's level.</summary>
    public static string? WhyLocked(int kind, bool isRenovation) => PermitFor(kind) is { } permit
        ? FacilityLimitCheck(kind) ?? PermitCheck(permit, isRenovation)
        : LimitNumCheck(isRenovation) ?? ShrineCheck(kind) ?? PermitLevelCheck(kind);

    /// <summary>The three material slots of a rank, less a crew's savings. An unused slot has item 0.</summary>
    public static (int Item, int Quantity)[] Costs(MasterDataParams_ArchFloorRank rank, float[]? skillPoint = null) =>
        Array.ConvertAll(rank.GetCosts(), cost => (cost.ItemId, BuildMath.GetMaterialQuantity(cost.Quantity, skillPoint)));

    private static int Owned(int kind) => Floors.Count(floor => floor.mst_floor_id == kind);

    private static string? PermitLevelCheck(int kind)
    {
        var needed = MasterDataManager.mdr1041.GetFloorRankData(kind, 1)?.required_player_lv ?? 0;
        return UserDataManager.GetMainData().userLevelNum < needed ? $"オヤカタランク\n{needed}から開放" : null;
    }

    private static string? LimitNumCheck(bool isRenovation) =>
        isRenovation || TowerMath.HasRoomForFloor(Floors, MasterDataManager.mdr1041) ? null : "基礎ランクの建築上限数に達しています";

    private static string? ShrineCheck(int kind) => kind switch
    {
        FloorTypeId.buffToBath when Owned(kind) >= MostOfAKind => LimitReached,
        FloorTypeId.buffToBath when Owned(kind) == Owned(FloorTypeId.subBath) => "建築には浴場が足りません",
        _ when TowerMath.IsStatShrine(kind) && Owned(kind) > 0 => LimitReached,
        _ => null,
    };

    private static string? PermitCheck(int permit, bool isRenovation)
    {
        if (isRenovation)
            return "施設への改築は出来ません";

        var isHeld = UserDataManager.GetItemList().GetItemNum(permit) > 0;
        return isHeld ? null : $"建築には{MasterDataManager.mdr1011.GetItemData(permit)?.item_name}が必要です";
    }

    private static string? FacilityLimitCheck(int kind) => Owned(kind) >= MostOfAKind ? LimitReached : null;
}
