namespace Torvanel.Model;

/// <summary>How often a jewel-shop row has been bought.</summary>
public sealed class UserDataParams_JewelSale
{
    public int user_id;
    public int social_money_shop_id;
    public int count;
    public int invalid;
    public string created = "";
    public string modified = "";
}
