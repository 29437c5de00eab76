/*
 * Answers lookups over the four tables of the shop and gacha record: by position, by id, or as
 * filtered lists. Without a record or table the counts are 0 and the lookups by position give
 * null. GachaOdds takes its draw tables from GetGachaRotList.
 */
namespace Torvanel.Model;

/// <summary>Looks up gachas, shop offers and store products.</summary>
public sealed class MasterDataReader_ShopAndGacha(MasterDataSaveBase_1061? record = null)
    : MasterDataReader<MasterDataSaveBase_1061>(record)
{
    public int gachaDataNum => md?.gachaEvent?.Length ?? 0;

    /// <summary>
    /// A position outside the table, negative ones included, gives null and does not throw.
    /// </summary>
    public MasterDataParams_Gacha? GetGachaByIndex(int dataIndex) => md?.gachaEvent?.ElementAtOrDefault(dataIndex);

    /// <summary>
    /// Leaves out rows marked invalid, which GetGacha and GetGachaByIndex can still return.
    /// </summary>
    public List<MasterDataParams_Gacha> GetGachaList() => [.. Where(md?.gachaEvent, row => row.invalid == 0)];

    public MasterDataParams_Gacha? GetGacha(int gachaId) => First(md?.gachaEvent, row => row.gacha_id == gachaId);

    /// <summary>
    /// Rows without a ratio or an item are dropped here, so callers can add up gacha_ratio over the
    /// result as the table's total weight.
    /// </summary>
    public MasterDataParams_GachaItem[] GetGachaRotList(int gachaItemId) =>
        [.. Where(md?.gachaRotTable, row => row.gacha_item_id == gachaItemId && row.gacha_ratio != 0 && row.item_id != 0)];

    public int inGameShopDataNum => md?.shopInGame?.Length ?? 0;

    public MasterDataParams_Shop? GetInGameShopDataByIndex(int dataIndex) => md?.shopInGame?.ElementAtOrDefault(dataIndex);

    /// <summary>The offers of a tab that are on sale at a time; null, not empty, without the table.</summary>
    public MasterDataParams_Shop[]? GetInGameShopDataList(int tabId, DateTime utc) =>
        md?.shopInGame?.Where(row => row.tab_id == tabId && row.IsOpenAt(utc)).ToArray();

    public MasterDataParams_Shop? GetInGameShopData(int shopId) => First(md?.shopInGame, row => row.shop_id == shopId);

    public int purchaseShopDataNum => md?.shopPurchase?.Length ?? 0;

    public MasterDataParams_SocialMoneyShop? GetPurchaseShopDataByIndex(int dataIndex) => md?.shopPurchase?.ElementAtOrDefault(dataIndex);

    public MasterDataParams_SocialMoneyShop? GetPurchaseShopData(int shopId) =>
        First(md?.shopPurchase, row => row.social_money_shop_id == shopId);

    /// <summary>
    /// Matches the store's product id exactly, including upper and lower case.
    /// </summary>
    public MasterDataParams_SocialMoneyShop? GetPurchaseShopData(string productId) =>
        First(md?.shopPurchase, row => row.product_id == productId);

    /// <summary>
    /// Keeps the products for the device that the program runs on, so the list can be shorter than
    /// purchaseShopDataNum.
    /// </summary>
    public List<MasterDataParams_SocialMoneyShop> GetPurchaseShopDataList() => [.. Where(md?.shopPurchase, row => row.isCurrentPlatform)];
}
