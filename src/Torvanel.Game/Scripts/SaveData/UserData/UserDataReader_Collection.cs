namespace Torvanel.Game;

/// <summary>What the player has ever had. The key is the item id alone, whatever the type.</summary>
public sealed class UserDataReader_Collection(UserDataSaveBase_Collection table) : UserDataReader<UserDataSaveBase_Collection>(table)
{
    public int[] GetCollectionIdList() => dat.GetKeyList();

    public UserDataParams_Collection[] GetCollectionDataList() => dat.GetValList();

    public UserDataParams_Collection? GetCollectionData(int itemId) => dat.GetVal(itemId);

    public List<UserDataParams_Collection> GetCharacterDataList() => [.. dat.collectionList.Where(row => row.isKenki)];

    public UserDataParams_Collection? GetCharacterDataByCharacterId(int charaId) =>
        Array.Find(dat.collectionList, row => row.isKenki && row.item_id == charaId);
}
