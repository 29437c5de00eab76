/*
 * Answers from the bound floor table, by its keyed lookups or by scanning its rows for a floor
 * type or the highest number.
 */
namespace Torvanel.Game;

/// <summary>The floors of the player's tower, by floor number.</summary>
public sealed class UserDataReader_ArchFloor(UserDataSaveBase_ArchFloor table) : UserDataReader<UserDataSaveBase_ArchFloor>(table)
{
    public int[] GetFloorIdList() => dat.GetKeyList();

    public UserDataParams_ArchFloor[] GetFloorDataList() => dat.GetValList();

    public UserDataParams_ArchFloor? GetFloorData(int floorId) => dat.GetVal(floorId);

    public UserDataParams_ArchFloor[] GetFloorDataListByType(int floorTypeId) =>
        Array.FindAll(dat.floorList, row => row.mst_floor_id == floorTypeId);

    /// <summary>
    /// The fold starts from 0, so no floors gives 0; floors 3, 7 and 5 give 7.
    /// </summary>
    public int GetMaxFloorNumber() => dat.floorList.Aggregate(0, (highest, row) => Math.Max(highest, row.floor_no));
}
