/*
 * Turns a gacha row into what a draw button shows: cost, funds, title, badge and picture. A row
 * that allows both single and multi draws is wrapped twice, once for each mode. Apart from
 * stepNum, the values are worked out anew on each read, so they follow the player's money and play
 * counts.
 */
using System.Globalization;
using static Torvanel.Model.MasterDataParams_Gacha;

namespace Torvanel.Game;

/// <summary>The pages and draw buttons of the gacha menu, worked out from the master rows and the player's tables.</summary>
public static partial class GachaMenuUtil
{
    /// <summary>
    /// The numbers are those of gacha_disp, which is cast straight to this type; GachaCatalogue
    /// drops pages whose number is not defined here.
    /// </summary>
    public enum Category { Extra = 1, PickUp, Gold, StepUp, Ticket }

    private static MasterDataReader_ShopAndGacha Gachas => MasterDataManager.mdr1061;

    /// <summary>
    /// The step with condition 0 opens its group; null if the group has none.
    /// </summary>
    private static MasterDataParams_Gacha? FirstStepOf(MasterDataParams_Gacha step) =>
        Gachas.GetGachaList().Find(row => row.stepup_group_id == step.stepup_group_id && row.stepup_condition == 0);

    /// <summary>One draw button: a gacha row, drawn once or many times.</summary>
    public sealed class GachaExecInfo(MasterDataParams_Gacha row, bool multi) : IGachaCourse
    {
        private const int ButtonPictures = 3;

        public MasterDataParams_Gacha mdGacha => row;
        public bool multiMode => multi;
        /// <summary>
        /// Found once on construction, because it means walking the chain; 0 for rows outside a
        /// step-up.
        /// </summary>
        public int stepNum { get; } = row.isStepUp ? PositionInChain(row) : 0;
        public int costValue => row.GetPrice(multi);
        public int playCount => row.GetDrawCount(multi);
        /// <summary>
        /// disp_type is the id of the page's base row, so all buttons of a page share that row's
        /// name.
        /// </summary>
        public string mainTitleText => Gachas.GetGacha(row.disp_type)?.gacha_name ?? "";
        public bool costEnough => Funds >= costValue;
        public bool costIconUsePaidTxt => row.isPaidJewelOnly;
        /// <summary>
        /// A picture number out of range, such as 3 or -1, falls back to 0, so it cannot overrun
        /// the button's textures.
        /// </summary>
        public int buttonTextureIndex => row.execButtonImgType is >= 0 and < ButtonPictures ? row.execButtonImgType : 0;
        public MasterDataParams_Item? costItem => MasterDataManager.mdr1011.GetItemData(row.cost_id);

        public string costIconAddr => row.cost_type switch
        {
            CostType_Jewel or CostType_PaidJewel => GameConst.ItemAssetAddr.jewel,
            CostType_Item or CostType_Ticket => ItemDataSlot.ItemIconAddr(row.cost_id),
            _ => GameConst.ItemAssetAddr.zeni,
        };

        /// <summary>
        /// The count is named only where it tells two buttons apart; a row with a single mode uses
        /// its own name. A step-up takes its count from gacha_max.
        /// </summary>
        public string buttonTitleText => row switch
        {
            { isStepUp: true } => string.Format(CultureInfo.InvariantCulture, "{0}回ガチャ", row.gacha_max),
            { isEnableSingleRot: true, isEnableMultiRot: true } => string.Format(CultureInfo.InvariantCulture, "{0}回ガチャ", playCount),
            _ => row.gacha_name,
        };

        /// <summary>
        /// The first match wins, so a step-up row shows its step even if it is also daily or
        /// limited. A limited row with gacha_count 5 and 2 plays reads "あと3回".
        /// </summary>
        public string? buttonInfoText => row switch
        {
            { isStepUp: true } => $"STEP{stepNum}",
            { gacha_type2: Type2_Daily } => "1日1回限定！",
            { gacha_type2: Type2_Limited } => string.Format(
                CultureInfo.InvariantCulture, "あと{0}回", row.gacha_count - UserDataManager.GetGachaStat().GetGachaPlayCount(row.gacha_id)),
            _ => null,
        };

        /// <summary>
        /// Paid-only draws count paid jewels alone, others the total. Its cases must match those of
        /// costIconAddr, or the icon would show a different currency from the one checked.
        /// </summary>
        private int Funds => row.cost_type switch
        {
            CostType_PaidJewel => UserDataManager.GetMainData().jewelPaid,
            CostType_Jewel => UserDataManager.GetMainData().jewelTotal,
            CostType_Item or CostType_Ticket => UserDataManager.GetItemList().GetItemNum(row.cost_id),
            _ => UserDataManager.GetMainData().inGameMoney,
        };

        // A chain may loop back to its start, so a row that it never reaches must not be searched for ever.
        private static int PositionInChain(MasterDataParams_Gacha target)
        {
            // Holds the steps before the target: in a chain A, B, C the target C leaves A and B
            // here, which gives 3, and A itself gives 1.
            HashSet<int> passed = [];
            var step = FirstStepOf(target);
            // Add returns false on a step already seen, which ends the walk in a loop.
            while (step is not null && step.gacha_id != target.gacha_id && passed.Add(step.gacha_id))
                step = Gachas.GetGacha(step.stepup_next);

            return passed.Count + 1;
        }
    }
}
