namespace Torvanel.Model;

/// <summary>The enemy (0 for none) and its level offset in each cell of the 3×3 grid.</summary>
public sealed class MasterDataParams_BtlEnemyGroup
{
    public int id;
    public int enemy_id_front_upper;
    public int base_lv_offset_front_upper;
    public int enemy_id_front_center;
    public int base_lv_offset_front_center;
    public int enemy_id_front_lower;
    public int base_lv_offset_front_lower;
    public int enemy_id_middle_upper;
    public int base_lv_offset_middle_upper;
    public int enemy_id_middle_center;
    public int base_lv_offset_middle_center;
    public int enemy_id_middle_lower;
    public int base_lv_offset_middle_lower;
    public int enemy_id_rear_upper;
    public int base_lv_offset_rear_upper;
    public int enemy_id_rear_center;
    public int base_lv_offset_rear_center;
    public int enemy_id_rear_lower;
    public int base_lv_offset_rear_lower;
}
