/*
 * Fixed ids, category numbers and texts through which the rest of the game recognises particular
 * items and the two currencies. Rewards and shop goods are numbered by two separate category sets
 * that overlap in value but not in meaning, so a number has to be read against the set it came
 * from. ApiRewardParam.Add, for one, switches on the reward set.
 */
namespace Torvanel.Model;

public static partial class GameConst
{
    /// <summary>The items that the game treats specially.</summary>
    public static class ItemId
    {
        /// <summary>
        /// The five materials hold the unbroken run 1 to 5, which isMaterialItem relies on.
        /// </summary>
        public const int material_food = 1;
        public const int material_mana = 2;
        public const int material_gems = 3;
        public const int material_gold = 4;
        public const int material_fuel = 5;
        public const int drink_coffee = 1001;
        public const int drink_ether = 1002;
        public const int fujin_card = 1003;
        public const int mochimochi_poten_doll = 1004;
        public const int build_quicken_normal = 1005;
        public const int build_ticket_office = 3101;
        public const int build_ticket_bath = 3102;
        public const int decoration_season_sep_skin = 4001;
        public const int decoration_season_sep_voice = 4002;
        public const int decoration_season_dec_skin = 4011;
        public const int decoration_season_dec_voice = 4012;
        public const int decoration_season_jan_skin = 4021;
        public const int decoration_season_jan_voice = 4022;
        public const int decoration_season_feb_skin = 4031;
        public const int decoration_season_feb_voice = 4032;
        public const int decoration_season_aug_skin = 4061;
        public const int decoration_season_aug_voice = 4062;
        public const int subscription_1 = 10001;

        /// <summary>
        /// Tests an inclusive range: 1 and 5 pass, 0 and 6 do not. A material numbered outside the
        /// run would need this check changed.
        /// </summary>
        public static bool isMaterialItem(int itemId) => itemId is >= material_food and <= material_fuel;

        /// <summary>
        /// Voice ids alternate with skin ids, so they are listed singly: 4002 passes, 4001 does
        /// not. Another season's voice counts only once it is added here.
        /// </summary>
        public static bool isVoiceChangeItem(int itemId) => itemId
            is decoration_season_sep_voice or decoration_season_dec_voice or decoration_season_jan_voice
            or decoration_season_feb_voice or decoration_season_aug_voice;
    }

    /// <summary>The icons of the two currencies, which have no item row.</summary>
    public static class ItemAssetAddr
    {
        public const string jewel = "ItemIcon/item_icon_jewel";
        public const string zeni = "ItemIcon/item_icon_zeni";
    }

    /// <summary>The names of the two currencies.</summary>
    public static class ItemName
    {
        public const string jewel = "ジュエル";
        public const string zeni = "ゼニー";
    }

    /// <summary>The descriptions of the two currencies.</summary>
    public static class ItemDescription
    {
        public const string jewel = "この世界で産出される宝石。比較的レートが安定している。ガチャや交換など多用途。";
        public const string zeni = "王国で造幣されている通貨。変動相場制。建姫の強化や交換などに必要。";
    }

    /// <summary>What a reward or cost slot holds.</summary>
    public static class RewardDataCategory
    {
        public const int jewel = 1;
        public const int zeni = 2;
        public const int item = 3;
        /// <summary>
        /// For this category ApiRewardParam.Add records the id once and ignores the quantity.
        /// </summary>
        public const int character = 4;
    }

    /// <summary>The kinds of goods and prices in the shop and the gacha.</summary>
    public static class ObjectDataCategory
    {
        /// <summary>
        /// Differs from shop_value_jewel only by its sign, so taking the absolute value would merge
        /// the two.
        /// </summary>
        public const int shop_value_jewel_payment_only = -4;
        public const int shop_value_jewel = 4;
        /// <summary>
        /// Here 1 is an item, while in RewardDataCategory 1 is jewels.
        /// </summary>
        public const int item = 1;
        public const int character = 2;
        public const int zeni = 5;
        public const int package = 8;
        public const int jewel_paid = 13;
        public const int jewel_free = 14;
    }
}
