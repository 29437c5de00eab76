/*
 * Reads purchase counts by shop id; a sale without a row gives null as data but 0 as its count.
 */
namespace Torvanel.Game;

/// <summary>How often each jewel sale was bought.</summary>
public sealed class UserDataReader_JewelSale(UserDataSaveBase_JewelSale table) : UserDataReader<UserDataSaveBase_JewelSale>(table)
{
    public int[] GetShopIdList() => dat.GetKeyList();

    public UserDataParams_JewelSale[] GetShopDataList() => dat.GetValList();

    public UserDataParams_JewelSale? GetShopData(int shopId) => dat.GetVal(shopId);

    public int GetShopBuyCount(int shopId) => dat.GetVal(shopId)?.count ?? 0;
}
