/*
 * Opens the shop menu and the shop window, and decides where the shop's back button leads. The
 * shop can be reached from the side menu, the home top, the menu window, the scene's start or
 * another window that asks for it. The back button tests these origins in turn: first the stored
 * return parameter, then the kind of shop together with menu_open, and last whether the tower is
 * open. The sale flag is computed by CheckJewelSale and kept for the shop menu to show.
 */
namespace Torvanel.Game;

// The shop menu and its windows.
public sealed partial class SceneHome
{
    // The menu ids of an other-menu parameter.
    public const string menuId_Shop_Main = "ShopMain";
    public const string menuId_Expedition_Current = "ExpeditionCurrent";

    /// <summary>
    /// The result of the last CheckJewelSale; it is not recomputed when the shop menu opens.
    /// </summary>
    private bool have_jewel_sale;

    /// <summary>Names the window that asked for the shop, and to which its back button leads.</summary>
    private string? currentlyOtherMenuReturnParam;

    public required ShopMenuWindow shop_menu_window_obj { get; init; }
    public required ShopWindow shop_window_obj { get; init; }

    /// <summary>The shop menu, from the side menu.</summary>
    public void Button09()
    {
        if (!BeginSideButton())
            return;

        Audio.PlaySeSwitch();
        OpenShopMenu();
        shop_menu_window_obj.SetJewelSale(have_jewel_sale);
    }

    /// <summary>The shop menu, from the home top: silent, and the jewel counter keeps the sale mark that it last had.</summary>
    public void Button09_2()
    {
        if (!BeginSideButton())
            return;

        OpenShopMenu();
    }

    /// <summary>The player's items.</summary>
    public void Button10()
    {
        Log.Info("倉庫");
        Audio.PlaySeDecide();
        SwitchTo(shop_window_obj);
        shop_window_obj.open((int)ShopWindow.WINDOW_TYPE.ITEM);
    }

    public void ShopWindowTab01Button() => ShopWindowTab(1, "お得セール", "純銀の鍵", "引換券");

    public void ShopWindowTab02Button() => ShopWindowTab(2, "消費", "黄金の鍵", "ご指名券");

    public void ShopWindowTab03Button() => ShopWindowTab(3, "強化", "虹色の鍵", "その他");

    /// <summary>
    /// With no key caption, ShopWindowTab logs this one whatever the window type.
    /// </summary>
    public void ShopWindowTab04Button() => ShopWindowTab(4, "証券");

    public void ShopWindowTab05Button() => ShopWindowTab(5, "装飾");

    public void ShopWindowTab06Button() => ShopWindowTab(6, "特別");

    public void ShopWindowBuy01Button() => Log.Info("アイテム０１購入");

    public void ShopWindowBuy02Button() => Log.Info("アイテム０２購入");

    public void ShopWindowBuy03Button() => Log.Info("アイテム０３購入");

    public void ShopWindowBuy04Button() => Log.Info("アイテム０４購入");

    public void ShopWindowBuy05Button() => Log.Info("アイテム０５購入");

    public void ShopWindowBuy06Button() => Log.Info("アイテム０６購入");

    public void ShopWindowBuy07Button() => Log.Info("アイテム０７購入");

    public void ShopWindowBackButton()
    {
        // True means that the shop lay over the expedition window, which is active again by now,
        // so hiding the shop is all that is left to do.
        if (CloseCurrentlyOtherMenu())
        {
            shop_window_obj.Node.Active = false;
            return;
        }

        Log.Info("戻る");
        var showsItems = shop_window_obj.window_type == ShopWindow.WINDOW_TYPE.ITEM;
        // A purchase window opened from the shop menu goes back to that menu. The item list, and
        // anything reached while the menu is open, goes on to the tower or the home top below.
        if (!showsItems && !menu_open)
        {
            Button09();
            return;
        }

        Audio.PlaySeSwitch();
        // Opening the items hid the menu button but left the tower view open, so the tower needs
        // only the button and its side-menu mark back.
        if (IsTowerOpen)
        {
            (shop_window_obj.Node.Active, menu_button_obj.Active) = (false, true);
            MarkCurrent(Place.Tower);
        }
        else
        {
            Button01();
        }

        // Comes last because Button01 hides the windows and enables taps on the kenki; opening the
        // menu afterwards disables the taps again.
        if (menu_open)
            Button12();
    }

    /// <summary>Each parameter is an <see cref="OtherMenuParam"/>; only the shop can be opened so.</summary>
    public void OpenCurrentlyOtherMenu(string? dstParam, string? returnParam)
    {
        // Needs both the shop's menu id and a window number. A null, another id or a missing
        // number is ignored, and the stored return parameter stays unchanged.
        if (dstParam is null || OtherMenuParam.Parse(dstParam) is not (menuId_Shop_Main, { } windowNumber))
            return;

        shop_window_obj.Node.Active = true;
        // SwitchTo is not used here, so the asking window may still be showing; the shop goes to
        // the end of its siblings to lie over it.
        shop_window_obj.Node.MoveToLast();
        shop_window_obj.open(windowNumber);
        currentlyOtherMenuReturnParam = returnParam;
    }

    /// <summary>
    /// Called at the start of the side-button routes, so that a later visit to the shop does not
    /// return to a window that asked for it earlier.
    /// </summary>
    public void ResetCurrentlyOtherMenuReturnParam() => currentlyOtherMenuReturnParam = null;

    /// <summary>The jewels and the jewel sale shown again after a purchase.</summary>
    public void JewelsBought()
    {
        CheckJewelSale();
        BottomItemUpDate();
    }

    public void CheckJewelSale()
    {
        var now = ProductCell.DeviceUtc;
        // A sale product needs a nonzero sale group, purchases left and a current sale period. A
        // limit below 1 means no limit; with a limit of 3, two purchases still count as a sale and
        // three do not. One such product is enough.
        have_jewel_sale = MasterDataManager.mdr1061.GetPurchaseShopDataList().Exists(product => product.sale_group != 0
            && (product.limit_count < 1
                || UserDataManager.GetJewelSale().GetShopBuyCount(product.social_money_shop_id) < product.limit_count)
            && DateText.Holds(product.sale_start_date, product.sale_end_date, now));
        // The home menu is told at once, whereas the shop menu receives the flag when Button09 or
        // StartInJewelStore opens it.
        home_menu.SetJewelSale(have_jewel_sale);
    }

    /// <summary>
    /// Takes the return parameter and clears it in one assignment, so it serves a single press of
    /// back. The result is true only when it names the expedition; for any other id the caller goes
    /// on with its usual route.
    /// </summary>
    private bool CloseCurrentlyOtherMenu()
    {
        (var returnParam, currentlyOtherMenuReturnParam) = (currentlyOtherMenuReturnParam, null);
        if (returnParam is null)
            return false;

        Audio.PlaySeCancel();
        var toExpedition = OtherMenuParam.Parse(returnParam).MenuId == menuId_Expedition_Current;
        // The or-assignment can only switch the window on; for another destination it keeps its
        // state.
        battle_list_window_obj.Node.Active |= toExpedition;
        return toExpedition;
    }

    /// <summary>The first three tabs are named by the kind of shop; the others are the same in every kind.</summary>
    private void ShopWindowTab(int tab_number, string itemTab, string? keyTab = null, string? employmentTab = null)
    {
        // Tab 2 in the key exchange, for example, logs the second caption, and in the employment
        // shop the third. A window type without an arm gives null, which skips the log but not the
        // change of tab.
        var line = (keyTab, shop_window_obj.window_type) switch
        {
            (null, _) => itemTab,
            (_, ShopWindow.WINDOW_TYPE.ITEM or ShopWindow.WINDOW_TYPE.JEWEL_PURCHASE or ShopWindow.WINDOW_TYPE.ZENEY_PURCHASE) => itemTab,
            (_, ShopWindow.WINDOW_TYPE.KEY_EXCHANGE) => keyTab,
            (_, ShopWindow.WINDOW_TYPE.EMPLOYMENT) => employmentTab,
            _ => null,
        };
        if (line is not null)
            Log.Info(line);

        shop_window_obj.ButtonEvent_Tab(tab_number);
    }

    private void OpenShopMenu()
    {
        Log.Info("問屋");
        Audio.PlayBgm(GameConst.BgmId.home);
        // With the menu open, the tower view is left alone.
        if (!menu_open)
            ResetTowerView();

        SwitchTo(shop_menu_window_obj);
        MarkCurrent(Place.Shop);
    }

    /// <summary>
    /// The start-up route, run by OnStart after the sale check and after the home button was
    /// marked. It therefore relies on a current sale flag and replaces the mark with the shop's.
    /// </summary>
    private void StartInJewelStore()
    {
        SwitchTo(shop_menu_window_obj);
        shop_menu_window_obj.SetJewelSale(have_jewel_sale);
        MarkCurrent(Place.Shop);
        shop_menu_window_obj.ShopWindowOpen_WithoutSE(ShopMenuWindow.WindowNumber.BuyJewel);
    }
}
