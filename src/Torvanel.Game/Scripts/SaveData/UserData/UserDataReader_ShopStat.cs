/*
 * Reads purchase counts by shop id; an offer without a row gives null as data but 0 as its count.
 */
namespace Torvanel.Game;

/// <summary>How often each shop offer was bought.</summary>
public sealed class UserDataReader_ShopStat(UserDataSaveBase_ShopStat table) : UserDataReader<UserDataSaveBase_ShopStat>(table)
{
    public int[] GetShopIdList() => dat.GetKeyList();

    public UserDataParams_ShopStat[] GetShopDataList() => dat.GetValList();

    public UserDataParams_ShopStat? GetShopData(int shopId) => dat.GetVal(shopId);

    public int GetShopBuyCount(int shopId) => dat.GetVal(shopId)?.count ?? 0;
}
