namespace Torvanel.Game;

/// <summary>How often each jewel sale was bought.</summary>
public sealed class UserDataReader_JewelSale() : UserTable<int, UserDataParams_JewelSale>(row => row.social_money_shop_id)
{
    public int[] GetShopIdList() => GetKeyList();

    public UserDataParams_JewelSale[] GetShopDataList() => GetValList();

    public UserDataParams_JewelSale? GetShopData(int shopId) => GetVal(shopId);

    public int GetShopBuyCount(int shopId) => GetVal(shopId)?.count ?? 0;
}
