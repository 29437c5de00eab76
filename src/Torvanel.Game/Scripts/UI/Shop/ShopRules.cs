using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Game;

/// <summary>What the shop's cells and its purchase dialog both ask of an offer or a kenki.</summary>
internal static class ShopRules
{
    public const int NominationTicket = 3004;

    extension(MasterDataParams_Shop offer)
    {
        public bool SellsKenki => offer.item_type == Category.character;
        public bool SellsMaterial => offer.item_type == Category.item && offer.item_id <= GameConst.ItemId.material_fuel;
        public bool IsLimited => offer.sell_max_num != 0;

        /// <summary>Only meaningful for a limited offer.</summary>
        public int PurchasesLeft =>
            offer.sell_max_num - (offer.IsLimited ? UserDataManager.GetShopStat().GetShopBuyCount(offer.shop_id) : 0);

        public MasterDataParams_Chara? Kenki => offer.SellsKenki ? MasterDataManager.mdr1021.GetChara(offer.item_id) : null;
    }

    public static int Held(int itemId) => UserDataManager.GetItemList().GetItemNum(itemId);

    public static MasterDataParams_Item? Item(int itemId) => MasterDataManager.mdr1011.GetItemData(itemId);

    /// <summary>Null when she has not been hired.</summary>
    public static int? AwakeLevel(MasterDataParams_Chara? form) =>
        form is null ? null : UserDataManager.GetPlayer().GetPlayerDataByCharaId(form.previous_id)?.awake_level;

    /// <summary>How many more of a kenki can be had, through an offer or, without one, by nomination.</summary>
    public static int CopiesLeft(MasterDataParams_Shop? offer, MasterDataParams_Chara? form) =>
        Math.Min(offer is { IsLimited: true } ? offer.PurchasesLeft : int.MaxValue, KenkiMath.CopiesLeft(AwakeLevel(form)));
}
