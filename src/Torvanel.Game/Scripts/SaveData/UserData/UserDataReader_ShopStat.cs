namespace Torvanel.Game;

/// <summary>How often each shop offer was bought.</summary>
public sealed class UserDataReader_ShopStat() : UserTable<int, UserDataParams_ShopStat>(row => row.shop_id)
{
    public int[] GetShopIdList() => GetKeyList();

    public UserDataParams_ShopStat[] GetShopDataList() => GetValList();

    public UserDataParams_ShopStat? GetShopData(int shopId) => GetVal(shopId);

    public int GetShopBuyCount(int shopId) => GetVal(shopId)?.count ?? 0;
}
