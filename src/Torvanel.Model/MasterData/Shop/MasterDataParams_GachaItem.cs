/*
 * Holds one row of a draw table: rows that share a gacha_item_id form one table, and gacha_ratio
 * weighs a row within it.
 */
namespace Torvanel.Model;

/// <summary>One line of a gacha's draw table.</summary>
public sealed class MasterDataParams_GachaItem
{
    public int gacha_item_id;
    public int item_type;
    public int item_id;
    public int gacha_ratio;
    public int gacha_output_num;
    public int recommend_flag;
    public int rare_level;
    public int output_exp;
    public int box_left;
    public int invalid;
    public DateTime created;
    public DateTime modified;
}
