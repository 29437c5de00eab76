/*
 * Holds one cost beside what the player owns of it, read when the entry is made; a later change in
 * the player's stock needs a new entry.
 */
namespace Torvanel.Game;

/// <summary>One thing that a special improvement or an evolution uses up.</summary>
public sealed record CostEntry(string Icon, string Name, int Required, int Owned)
{
    /// <summary>
    /// A requirement of 0 is covered even when the player owns none.
    /// </summary>
    public bool IsCovered => Owned >= Required;

    public static CostEntry Item(int itemId, int required)
    {
        var item = MasterDataManager.mdr1011.GetItemData(itemId)!;
        return new(item.GetIconAddr(), item.item_name, required, UserDataManager.GetItemList().GetItemNum(itemId));
    }

    public static CostEntry Zeni(int required) =>
        new(GameConst.ItemAssetAddr.zeni, GameConst.ItemName.zeni, required, UserDataManager.GetMainData().inGameMoney);
}
