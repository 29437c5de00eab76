namespace Torvanel.Model;

/// <summary>A subscription bought in the jewel shop, and the end of its paid period.</summary>
public sealed class UserDataParams_Subscription
{
    public int user_id;
    public int social_money_shop_id;
    public string end_date = "";
    public int invalid;
    public string created = "";
    public string modified = "";
}
