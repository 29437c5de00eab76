namespace Torvanel.Model;

/// <summary>A store product: jewels or a subscription for real money.</summary>
public sealed class MasterDataParams_SocialMoneyShop
{
    public int social_money_shop_id;
    public string product_id = "";
    public int price;
    public int add_money;
    public int add_social_money_amount;
    public string image = "";
    public string context = "";
    public string context2 = "";
    public int mobile_flag;
    public int is_subscription;
    public string information = "";
    public int sale_group;
    public string sale_start_date = "";
    public string sale_end_date = "";
    public int limit_count;
    public int replaced_id;
    public int invalid;
    public string created = "";
    public string modified = "";

    // The flag numbers the first two platforms the other way round from the device type.
    public bool isCurrentPlatform => (mobile_flag, AppSys.Define.deviceType)
        is (1, AppSys.Define.DEVICE_TYPE.ANDROID) or (2, AppSys.Define.DEVICE_TYPE.IPHONE) or (3, AppSys.Define.DEVICE_TYPE.ZERVA);
}
