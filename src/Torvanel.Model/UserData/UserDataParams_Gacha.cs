/*
 * Keeps one gacha's draw counts and ten item ids as plain fields.
 */
namespace Torvanel.Model;

/// <summary>How often a gacha has been drawn.</summary>
public sealed class UserDataParams_Gacha
{
    public int user_id;
    public int gacha_id;
    public int count;
    public int retry_count;
    /// <summary>
    /// Ten separate fields rather than an array, so code that walks them must name each one; a
    /// field that was not set reads 0.
    /// </summary>
    public int tmp_item_id_01;
    public int tmp_item_id_02;
    public int tmp_item_id_03;
    public int tmp_item_id_04;
    public int tmp_item_id_05;
    public int tmp_item_id_06;
    public int tmp_item_id_07;
    public int tmp_item_id_08;
    public int tmp_item_id_09;
    public int tmp_item_id_10;
    public int invalid;
    public string created = "";
    public string modified = "";
}
