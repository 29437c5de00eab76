/*
 * Looks stacks up by item id or by position in the array, and counts them with or without the
 * spent ones.
 */
namespace Torvanel.Game;

/// <summary>The player's items. A spent stack stays, at 0.</summary>
public sealed class UserDataReader_ItemList(UserDataSaveBase_ItemList table) : UserDataReader<UserDataSaveBase_ItemList>(table)
{
    public int[] GetItemIdList() => dat.GetKeyList();

    public UserDataParams_Item[] GetItemDataList() => dat.GetValList();

    public UserDataParams_Item? GetItemData(int itemId) => dat.GetVal(itemId);

    public UserDataParams_Item? GetItem(int itemId) => dat.GetVal(itemId);

    public int GetItemNum(int itemId) => dat.GetVal(itemId)?.item_num ?? 0;

    /// <summary>
    /// The index follows the array, not the item id; one below 0 or past the end gives null.
    /// </summary>
    public UserDataParams_Item? GetItemByIndex(int dataIndex) => dat.itemList.ElementAtOrDefault(dataIndex);

    public int itemNumAll => dat.itemList.Length;

    public int itemNumHave => dat.itemList.Count(row => row.item_num > 0);
}
