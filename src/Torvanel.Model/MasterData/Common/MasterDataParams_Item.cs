/*
 * Holds one item row, found by item_id, and builds the address of its icon from item_image.
 */
namespace Torvanel.Model;

/// <summary>A kind of item.</summary>
public sealed class MasterDataParams_Item
{
    public int item_id;
    public int item_kind;
    public int rarity_id;
    public string item_name = "";
    public string item_image = "";
    public int list_disp_flag;
    public int tab_id;
    public int marquee_flag;
    public int present_enable;
    public int effect_term;
    public int effect_term_max;
    public string caution_msg = "";
    public string effect_list = "";
    public int effect_kind;
    public float effect_param1;
    public float effect_param2;
    public float effect_param3;
    public float effect_param4;
    public float effect_param5;
    public float effect_param6;
    public float effect_param7;
    public float effect_param8;
    public float effect_param9;
    public float effect_param10;
    public float effect_param11;
    public string effect_content = "";
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>
    /// Null until GetIconAddr is first called.
    /// </summary>
    private string? iconAddr;

    /// <summary>
    /// Built once and then reused, so "sword" gives "ItemIcon/sword" on every call, and a later
    /// change to item_image has no effect on a row whose address was already read.
    /// </summary>
    public string GetIconAddr() => iconAddr ??= "ItemIcon/" + item_image;
}
