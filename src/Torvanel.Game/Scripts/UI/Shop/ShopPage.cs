namespace Torvanel.Game;

/// <summary>What is fixed about one page of the shop window. A page without tab captions still lists its first tab.</summary>
internal sealed record ShopPage(string Title, int FirstTabId, Vector2 CellSize, params string[] Tabs)
{
    public const int MaxTabs = 6;
    public const int VoiceTabId = 50;
    public const int FirstKeyItem = 5001;

    public static readonly Vector2 OfferCellSize = new(448, 124);

    private static readonly string[] GoodsTabs = ["お得セール", "消費", "強化", "証券", "装飾", "特別"];

    public static ShopPage Of(ShopWindow.WINDOW_TYPE type) => type switch
    {
        ShopWindow.WINDOW_TYPE.ITEM => new("倉庫", 1, new(140, 175), "資材", "消費", "強化", "証券", "その他"),
        ShopWindow.WINDOW_TYPE.JEWEL_PURCHASE => new("ジュエルで購入", 0, OfferCellSize, GoodsTabs),
        ShopWindow.WINDOW_TYPE.ZENEY_PURCHASE => new("ゼニーで購入", 10, OfferCellSize, GoodsTabs),
        ShopWindow.WINDOW_TYPE.JEWEL_SUPPLY => new("ジュエル購入", 0, new(217, 300)),
        ShopWindow.WINDOW_TYPE.KEY_EXCHANGE => new("カギの交換", 20, OfferCellSize, [.. Enumerable.Range(FirstKeyItem, 3).Select(NameOf)]),
        ShopWindow.WINDOW_TYPE.EMPLOYMENT => new("建姫の雇用", 30, OfferCellSize, "引換券", "ご指名券", "その他"),
        ShopWindow.WINDOW_TYPE.EVENT_EXCHANGE => new("イベント交換", 40, OfferCellSize),
        _ => new("ボイス購入", VoiceTabId, OfferCellSize),
    };

    /// <summary>The offers on sale under a tab, counted from 1.</summary>
    public MasterDataParams_Shop[] Offers(int tabNumber) => MasterDataManager.mdr1061.GetInGameShopDataList(TabIDChanger(tabNumber)) ?? [];

    /// <summary>The shop table's tab id of a tab, counted from 1.</summary>
    public int TabIDChanger(int tab_number) => FirstTabId + tab_number - 1;

    private static string NameOf(int itemId) => ShopRules.Item(itemId)?.item_name ?? "";
}
