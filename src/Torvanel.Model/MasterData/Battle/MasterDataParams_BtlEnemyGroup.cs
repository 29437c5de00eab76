/*
 * Stores a formation as one flat row, two fields to a cell, and lets GetCell turn grid coordinates
 * into the matching pair. A position outside the grid gives the same (0, 0) as an empty cell
 * without an offset, so callers cannot tell the two apart.
 */
namespace Torvanel.Model;

/// <summary>The enemy (0 for none) and its level offset in each cell of the 3×3 grid.</summary>
public sealed class MasterDataParams_BtlEnemyGroup
{
    public int id;
    /// <summary>
    /// The fields go from the front and the top, but GetCell counts from the rear and the bottom:
    /// this cell is (2, 2), and front_lower is (2, 0).
    /// </summary>
    public int enemy_id_front_upper;
    /// <summary>
    /// GetCell returns the offset even where the enemy is 0, so look at the enemy first.
    /// </summary>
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

    /// <summary>The columns run from 0 (rear) to 2 (front), the rows from 0 (lower) to 2 (upper).</summary>
    public (int EnemyId, int LevelOffset) GetCell(int posX, int posY) => (posX, posY) switch
    {
        (2, 2) => (enemy_id_front_upper, base_lv_offset_front_upper),
        (2, 1) => (enemy_id_front_center, base_lv_offset_front_center),
        (2, 0) => (enemy_id_front_lower, base_lv_offset_front_lower),
        (1, 2) => (enemy_id_middle_upper, base_lv_offset_middle_upper),
        (1, 1) => (enemy_id_middle_center, base_lv_offset_middle_center),
        (1, 0) => (enemy_id_middle_lower, base_lv_offset_middle_lower),
        (0, 2) => (enemy_id_rear_upper, base_lv_offset_rear_upper),
        (0, 1) => (enemy_id_rear_center, base_lv_offset_rear_center),
        (0, 0) => (enemy_id_rear_lower, base_lv_offset_rear_lower),
        _ => (0, 0),
    };
}
