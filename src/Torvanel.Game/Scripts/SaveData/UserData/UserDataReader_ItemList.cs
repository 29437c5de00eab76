namespace Torvanel.Game;

/// <summary>The player's items. A spent stack stays, at 0.</summary>
public sealed class UserDataReader_ItemList() : UserTable<int, UserDataParams_Item>(row => row.item_id)
{
    public int[] GetItemIdList() => GetKeyList();

    public UserDataParams_Item[] GetItemDataList() => GetValList();

    public UserDataParams_Item? GetItemData(int itemId) => GetVal(itemId);

    public UserDataParams_Item? GetItem(int itemId) => GetVal(itemId);

    public int GetItemNum(int itemId) => GetVal(itemId)?.item_num ?? 0;

    public UserDataParams_Item? GetItemByIndex(int dataIndex) => Rows.ElementAtOrDefault(dataIndex);

    public int itemNumAll => Rows.Length;

    public int itemNumHave => Rows.Count(row => row.item_num > 0);
}
