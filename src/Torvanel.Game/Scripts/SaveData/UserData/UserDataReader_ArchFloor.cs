namespace Torvanel.Game;

/// <summary>The floors of the player's tower, by floor number.</summary>
public sealed class UserDataReader_ArchFloor() : UserTable<int, UserDataParams_ArchFloor>(row => row.floor_no)
{
    public int[] GetFloorIdList() => GetKeyList();

    public UserDataParams_ArchFloor[] GetFloorDataList() => GetValList();

    public UserDataParams_ArchFloor? GetFloorData(int floorId) => GetVal(floorId);

    public UserDataParams_ArchFloor[] GetFloorDataListByType(int floorTypeId) =>
        Array.FindAll(Rows, row => row.mst_floor_id == floorTypeId);

    public int GetMaxFloorNumber() => Rows.Aggregate(0, (highest, row) => Math.Max(highest, row.floor_no));
}
