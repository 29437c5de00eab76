namespace Torvanel.Model;

/// <summary>How often a shop row has been bought.</summary>
public sealed class UserDataParams_ShopStat
{
    public int user_id;
    public int shop_id;
    public int count;
    public int invalid;
    public string created = "";
    public string modified = "";
}
