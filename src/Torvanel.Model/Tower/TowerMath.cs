using static Torvanel.Model.GameConst;

namespace Torvanel.Model;

/// <summary>What the floors of a tower add up to.</summary>
public static class TowerMath
{
    public const int MaterialCount = 5;

    private static readonly int[] Factories =
        [FloorTypeId.factoryFood, FloorTypeId.factoryMana, FloorTypeId.factoryGold, FloorTypeId.factoryGem, FloorTypeId.factoryFuel];

    private static readonly int[] Stores =
        [FloorTypeId.storageFood, FloorTypeId.storageMana, FloorTypeId.storageGold, FloorTypeId.storageGem, FloorTypeId.storageFuel];

    public static bool IsFacility(int kind) => kind is FloorTypeId.subOffice or FloorTypeId.subBath;

    /// <summary>The permit that each start of building a facility uses up; null for a tower floor.</summary>
    public static int? PermitFor(int kind) => kind switch
    {
        FloorTypeId.subOffice => ItemId.build_ticket_office,
        FloorTypeId.subBath => ItemId.build_ticket_bath,
        _ => null,
    };

    public static bool IsFactory(int kind) => Factories.Contains(kind);

    public static bool IsStore(int kind) => Stores.Contains(kind);

    public static bool IsStatShrine(int kind) => kind is >= 4030 and <= 4039;

    /// <summary>The highest rank up to which no row is missing.</summary>
    public static int HighestRank(int kind, MasterDataReader_Arch master)
    {
        var rank = 0;
        while (master.GetFloorRankData(kind, rank + 1) is not null)
            rank++;
        return rank;
    }

    /// <summary>Whether the base carries one more floor.</summary>
    public static bool HasRoomForFloor(IEnumerable<UserDataParams_ArchFloor> floors, MasterDataReader_Arch master) =>
        floors.FirstOrDefault(floor => floor.floor_no == 0) is { } foot
        && floors.Count(floor => floor.floor_no > 0) < EffectOf(foot, master);

    /// <summary>How much of each material can be stored, by material id - 1.</summary>
    public static int[] Stock(IEnumerable<UserDataParams_ArchFloor> floors, MasterDataReader_Arch master)
    {
        var least = Basics(master).min_stockpile;
        return Array.ConvertAll(
            Stores, kind => least + floors.Where(floor => floor.mst_floor_id == kind).Sum(floor => EffectOf(floor, master)));
    }

    /// <summary>How much of each material is made in an hour, by material id - 1.</summary>
    public static int[] Output(IReadOnlyList<UserDataParams_ArchFloor> floors, MasterDataReader_Arch master)
    {
        var least = Basics(master).min_manufacture;
        return Array.ConvertAll(Factories, kind => least + floors
            .Where(floor => floor.mst_floor_id == kind)
            .Sum(floor => EffectOf(floor, master) * (100 + BoostAt(floor.floor_no, floors, master)) / 100));
    }

    /// <summary>Boosters do not add up: the strongest that reaches the floor sets the percentage.</summary>
    private static int BoostAt(int floorNumber, IEnumerable<UserDataParams_ArchFloor> floors, MasterDataReader_Arch master) => floors
        .Where(floor => floor.mst_floor_id == FloorTypeId.buffToFactory)
        .Max(booster => master.GetFloorEffectData(booster.mst_floor_id, booster.rank) is { } effect
            && Math.Abs(booster.floor_no - floorNumber) <= effect.param1 ? effect.param2 : (int?)null) ?? 0;

    private static int EffectOf(UserDataParams_ArchFloor floor, MasterDataReader_Arch master) =>
        master.GetFloorRankData(floor.mst_floor_id, floor.rank)?.effect_qty ?? 0;

    private static MasterDataParams_Arch Basics(MasterDataReader_Arch master) =>
        master.GetArchBasicDataByIndex(master.archBasicDataNum - 1) ?? new();
}
