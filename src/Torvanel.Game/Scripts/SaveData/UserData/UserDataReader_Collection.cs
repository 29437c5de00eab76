namespace Torvanel.Game;

/// <summary>What the player has ever had. The key is the item id alone, whatever the type.</summary>
public sealed class UserDataReader_Collection() : UserTable<int, UserDataParams_Collection>(row => row.item_id)
{
    public int[] GetCollectionIdList() => GetKeyList();

    public UserDataParams_Collection[] GetCollectionDataList() => GetValList();

    public UserDataParams_Collection? GetCollectionData(int itemId) => GetVal(itemId);

    public List<UserDataParams_Collection> GetCharacterDataList() => [.. Rows.Where(row => row.isKenki)];

    public UserDataParams_Collection? GetCharacterDataByCharacterId(int charaId) =>
        Array.Find(Rows, row => row.isKenki && row.item_id == charaId);
}
