namespace Torvanel.Game;

/// <summary>The tower's production of each material.</summary>
public sealed class UserDataReader_Architecture() : UserTable<int, UserDataParams_Architecture>(row => row.manufacture_item_id)
{
    public int[] GetArchStatIdList() => GetKeyList();

    public UserDataParams_Architecture[] GetArchStatDataList() => GetValList();

    public UserDataParams_Architecture? GetArchStatData(int matItemId) => GetVal(matItemId);
}
