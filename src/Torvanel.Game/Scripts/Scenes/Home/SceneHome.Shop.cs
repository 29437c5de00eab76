namespace Torvanel.Game;

// The shop menu and its windows.
// TODO(shop): the windows, and the rest of their routes.
public sealed partial class SceneHome
{
    private bool have_jewel_sale;

    public void Button09() { }

    public void Button10() { }

    public void ResetCurrentlyOtherMenuReturnParam() { }

    public void CheckJewelSale()
    {
        // The sale dates are UTC, and the device is taken to run on Japan time.
        var now = Clock.Now.AddHours(-9);
        have_jewel_sale = MasterDataManager.mdr1061.GetPurchaseShopDataList().Exists(product => product.sale_group != 0
            && (product.limit_count < 1 || UserDataManager.GetJewelSale().GetShopBuyCount(product.social_money_shop_id) < product.limit_count)
            && DateText.Holds(product.sale_start_date, product.sale_end_date, now));
        home_menu.SetJewelSale(have_jewel_sale);
    }

    private void StartInJewelStore() => MarkCurrent(Place.Shop);
}
