/*
 * Describes one bonus row and translates its object category into the category that rewards use.
 * Rows may share a bonus_id, in which case GetBonusData takes the last.
 */
namespace Torvanel.Model;

/// <summary>A prize of the login calendar or a bonus of a gacha draw.</summary>
public sealed class MasterDataParams_Bonus
{
    public int bonus_id;
    public int bonus_flag;
    public int bonus_item_id;
    public int bonus_item_num;
    public int bonus_item_max_num;
    public int lottery_ratio;
    public int chest_type;
    public int stage_disp_flag;
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>
    /// Any flag not listed, unknown ones included, counts as an item.
    /// </summary>
    public int rewardDataCategory => bonus_flag switch
    {
        GameConst.ObjectDataCategory.character => GameConst.RewardDataCategory.character,
        GameConst.ObjectDataCategory.zeni => GameConst.RewardDataCategory.zeni,
        GameConst.ObjectDataCategory.jewel_free => GameConst.RewardDataCategory.jewel,
        _ => GameConst.RewardDataCategory.item,
    };
}
