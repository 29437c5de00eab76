using static Torvanel.Model.GameConst;

namespace Torvanel.Model;

/// <summary>Why one more floor of a kind cannot stand. The client words it for the player; the server refuses with it.</summary>
public enum BuildBar
{
    None,

    /// <summary>The base carries no more tower floors.</summary>
    BaseFull,

    /// <summary>As many floors of the kind stand as may.</summary>
    KindFull,

    /// <summary>Every bath has its shrine already.</summary>
    NoBathFree,
}

/// <summary>How many floors of a kind may stand at once. Permits and the player's level are other checks.</summary>
public static class BuildLimits
{
    /// <summary>Of each facility, and of shrines to the bath.</summary>
    public const int MostOfAKind = 4;

    /// <summary>The weightiest reason why a floor of the kind cannot be added, or another renovated into it.</summary>
    /// <remarks>A renovation takes no room on the base, and a facility none on the tower.</remarks>
    public static BuildBar WhyNot(int kind, bool isRenovation, IEnumerable<UserDataParams_ArchFloor> floors, MasterDataReader_Arch master) =>
        LimitNumCheck(kind, isRenovation, floors, master) ? BuildBar.BaseFull : WhyNoMoreOf(kind, floors);

    /// <summary>Whether the limit of the kind itself leaves room for one more, wherever it goes.</summary>
    public static BuildBar WhyNoMoreOf(int kind, IEnumerable<UserDataParams_ArchFloor> floors) => kind switch
    {
        _ when TowerMath.IsFacility(kind) => FacilityLimitCheck(kind, floors),
        FloorTypeId.buffToBath => YashiroCheck(floors),
        _ when TowerMath.IsStatShrine(kind) => KamiYashiro(kind, floors),
        _ => BuildBar.None,
    };

    /// <summary>True when the base carries no more tower floors.</summary>
    private static bool LimitNumCheck(
        int kind, bool isRenovation, IEnumerable<UserDataParams_ArchFloor> floors, MasterDataReader_Arch master) =>
        !isRenovation && !TowerMath.IsFacility(kind) && !TowerMath.HasRoomForFloor(floors, master);

    private static BuildBar FacilityLimitCheck(int kind, IEnumerable<UserDataParams_ArchFloor> floors) =>
        CountOf(kind, floors) >= MostOfAKind ? BuildBar.KindFull : BuildBar.None;

    // Each shrine to the bath serves one bath.
    private static BuildBar YashiroCheck(IEnumerable<UserDataParams_ArchFloor> floors)
    {
        var standing = CountOf(FloorTypeId.buffToBath, floors);
        return standing >= MostOfAKind ? BuildBar.KindFull
            : standing >= CountOf(FloorTypeId.subBath, floors) ? BuildBar.NoBathFree
            : BuildBar.None;
    }

    /// <summary>One shrine of each stat.</summary>
    private static BuildBar KamiYashiro(int kind, IEnumerable<UserDataParams_ArchFloor> floors) =>
        CountOf(kind, floors) > 0 ? BuildBar.KindFull : BuildBar.None;

    private static int CountOf(int kind, IEnumerable<UserDataParams_ArchFloor> floors) => floors.Count(floor => floor.mst_floor_id == kind);
}
