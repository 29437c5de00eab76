namespace Torvanel.Game;

/// <summary>The periods of the master tables, held against the server time of the latest reply.</summary>
public static class MasterPeriods
{
    private static DateTime ServerTime => TimeKeeperModule.Instance?.serverTime_UTC ?? DateTime.MinValue;

    extension(MasterDataParams_Gacha gacha)
    {
        public bool isOutOfTime => !gacha.IsOpenAt(ServerTime);
    }

    public static MasterDataParams_BtlExpedition[] GetBattleExpeditionListByCategory(
        this MasterDataReader_Battle reader, int type, bool allDate) =>
        reader.GetBattleExpeditionListByCategory(type, allDate ? null : ServerTime);

    public static MasterDataParams_Shop[]? GetInGameShopDataList(this MasterDataReader_ShopAndGacha reader, int tabId) =>
        reader.GetInGameShopDataList(tabId, ServerTime);
}
