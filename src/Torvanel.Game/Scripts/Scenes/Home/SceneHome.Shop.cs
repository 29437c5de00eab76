namespace Torvanel.Game;

// The shop menu and its windows.
public sealed partial class SceneHome
{
    private const string ShopMenuId = "ShopMain";
    private const string ExpeditionMenuId = "ExpeditionCurrent";

    private bool have_jewel_sale;

    /// <summary>Names the window that asked for the shop, and to which its back button leads.</summary>
    private string? otherMenuReturnParam;

    public required ShopMenuWindow shop_menu_window_obj { get; init; }
    public required ShopWindow shop_window_obj { get; init; }

    /// <summary>The shop menu.</summary>
    public void Button09()
    {
        if (!BeginSideButton())
            return;

        Audio.PlaySeSwitch();
        Audio.PlayBgm(GameConst.BgmId.home);
        if (!menu_open)
            ResetTowerView();

        ShowShopMenu();
    }

    /// <summary>The player's items.</summary>
    public void Button10()
    {
        Audio.PlaySeDecide();
        SwitchTo(shop_window_obj);
        shop_window_obj.open((int)ShopWindow.WINDOW_TYPE.ITEM);
    }

    public void ShopWindowBackButton()
    {
        if (CloseCurrentlyOtherMenu())
        {
            shop_window_obj.Node.Active = false;
            return;
        }

        var showsItems = shop_window_obj.window_type == ShopWindow.WINDOW_TYPE.ITEM;
        if (!showsItems && !menu_open)
        {
            Button09();
            return;
        }

        Audio.PlaySeSwitch();
        if (IsTowerOpen)
        {
            (shop_window_obj.Node.Active, menu_button_obj.Active) = (false, true);
            MarkCurrent(Place.Tower);
        }
        else
        {
            Button01();
        }

        if (menu_open)
            Button12();
    }

    /// <summary>Each parameter is a menu id, perhaps with a comma and a number: "ShopMain,6".</summary>
    public void OpenCurrentlyOtherMenu(string? dstParam, string? returnParam)
    {
        if (dstParam?.Split(',') is not [ShopMenuId, var number, ..] || !int.TryParse(number, out var windowNumber))
            return;

        shop_window_obj.Node.Active = true;
        shop_window_obj.Node.MoveToLast();
        shop_window_obj.open(windowNumber);
        otherMenuReturnParam = returnParam;
    }

    public void ResetCurrentlyOtherMenuReturnParam() => otherMenuReturnParam = null;

    /// <summary>The jewels and the jewel sale shown again after a purchase.</summary>
    public void JewelsBought()
    {
        CheckJewelSale();
        BottomItemUpDate();
    }

    public void CheckJewelSale()
    {
        var now = ProductCell.DeviceUtc;
        have_jewel_sale = MasterDataManager.mdr1061.GetPurchaseShopDataList().Exists(product => product.sale_group != 0
            && (product.limit_count < 1
                || UserDataManager.GetJewelSale().GetShopBuyCount(product.social_money_shop_id) < product.limit_count)
            && DateText.Holds(product.sale_start_date, product.sale_end_date, now));
        home_menu.SetJewelSale(have_jewel_sale);
    }

    private bool CloseCurrentlyOtherMenu()
    {
        (var returnParam, otherMenuReturnParam) = (otherMenuReturnParam, null);
        if (returnParam is null)
            return false;

        Audio.PlaySeCancel();
        var toExpedition = returnParam.Split(',')[0] == ExpeditionMenuId;
        battle_list_window_obj.Node.Active |= toExpedition;
        return toExpedition;
    }

    private void ShowShopMenu()
    {
        SwitchTo(shop_menu_window_obj);
        shop_menu_window_obj.SetJewelSale(have_jewel_sale);
        MarkCurrent(Place.Shop);
    }

    private void StartInJewelStore()
    {
        ShowShopMenu();
        shop_menu_window_obj.ShopWindowOpen_WithoutSE(ShopMenuWindow.WindowNumber.BuyJewel);
    }
}
