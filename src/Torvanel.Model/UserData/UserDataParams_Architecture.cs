namespace Torvanel.Model;

/// <summary>The tower's production and storage of one material.</summary>
public sealed class UserDataParams_Architecture
{
    public int user_id;
    public int manufacture_item_id;
    public int manufacture_item_qty;
    public int max_stockpile_item_qty;
    public string last_collected_time = "";
    public int invalid;
    public string created = "";
    public string modified = "";
}
