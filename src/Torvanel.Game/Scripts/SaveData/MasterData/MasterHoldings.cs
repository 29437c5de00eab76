/*
 * Joins master rows with the player's data from UserDataManager: gacha play counts, currency held,
 * item names and icons, and episode unlocking.
 */
namespace Torvanel.Game;

/// <summary>The members of master rows that depend on what the player has.</summary>
public static class MasterHoldings
{
    extension(MasterDataParams_Gacha gacha)
    {
        public bool isCountOver => gacha.IsCountOverAt(UserDataManager.GetGachaStat().GetGachaPlayCount(gacha.gacha_id));
    }

    /// <summary>
    /// With 300 game_jewel and 20 social_jewel, shop_value_jewel gives 320 and the payment-only
    /// category 20. The item case ignores the main row, so it works while that is null; the other
    /// currencies then fall through to 0.
    /// </summary>
    extension(MasterDataParams_Shop offer)
    {
        /// <summary>How much the player holds of the currency that the offer is paid in.</summary>
        public int useFundageNum => (offer.sell_amount_type, UserDataManager.GetMainData().udMain) switch
        {
            (GameConst.ObjectDataCategory.item, _) =>
                Held(offer.buy_item_id) + (offer.isUseExchangeTicket ? Held(offer.PrevExchangeTicketId) : 0),
            (GameConst.ObjectDataCategory.shop_value_jewel, { } main) => main.game_jewel + main.social_jewel,
            (GameConst.ObjectDataCategory.shop_value_jewel_payment_only, { } main) => main.social_jewel,
            (GameConst.ObjectDataCategory.zeni, { } main) => main.game_money,
            _ => 0,
        };
    }

    extension(MasterDataParams_Bonus bonus)
    {
        public string name => ItemDataSlot.Name(bonus.rewardDataCategory, bonus.bonus_item_id);
        public string iconAddr => ItemDataSlot.Addr(bonus.rewardDataCategory, bonus.bonus_item_id);
    }

    /// <summary>
    /// An unknown episode counts as locked. For a character the player has no row for, the rank
    /// handed to IsUnlocked is null, not 0.
    /// </summary>
    public static bool IsUnlockedEpisode(this MasterDataReader_Episode reader, int episodeId) =>
        reader.GetEpisodeData(episodeId)?.IsUnlocked(LikeRankOf) ?? false;

    private static int? LikeRankOf(int charaId) => UserDataManager.GetPlayer().GetPlayerDataByCharaId(charaId)?.like_rank;

    private static int Held(int itemId) => UserDataManager.GetItemList().GetItemNum(itemId);
}
