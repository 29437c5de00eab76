/*
 * Looks rows up by material item id; the lists are new arrays in the order in which the ids first
 * came, over the table's own rows.
 */
namespace Torvanel.Game;

/// <summary>The tower's production of each material.</summary>
public sealed class UserDataReader_Architecture(UserDataSaveBase_Architecture table) : UserDataReader<UserDataSaveBase_Architecture>(table)
{
    public int[] GetArchStatIdList() => dat.GetKeyList();

    public UserDataParams_Architecture[] GetArchStatDataList() => dat.GetValList();

    public UserDataParams_Architecture? GetArchStatData(int matItemId) => dat.GetVal(matItemId);
}
