/*
 * Sells jewels for real money within the shop window. A press on a product's buy button goes
 * through JewelSupply to the age check, then to PurchaseManager, and ends in
 * PurchacsePostProcessing, which lifts the dimming and reports the result. The chosen product
 * waits in currentSocialMoneyShopItem meanwhile, because the age check answers with no more than a
 * bool. SortSocialData decides which products are listed, and NewProductCell connects each one's
 * buttons.
 */
using static Torvanel.Game.PurchaseManager;

namespace Torvanel.Game;

public sealed partial class ShopWindow
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a movement of 0.00001.
    /// </summary>
    private const float SamePress = 1e-10f;

    private Vector2 before_pos;
    private MasterDataParams_SocialMoneyShop? currentSocialMoneyShopItem;

    public required AgeCheckDialog REF_AgeCheckDialog { get; init; }

    /// <summary>Dims and blocks the screen while a purchase runs.</summary>
    public required Node Black { get; init; }

    public required Node sub_window { get; init; }
    public required Label SubWindowText { get; init; }
    public required Node SubWindowOk { get; init; }
    public required Node subscription_information_obj { get; init; }
    public required Label subscription_information_text { get; init; }

    public void SubWindowClose() => sub_window.Active = false;

    public void SubscriptionInformationBackButton()
    {
        Audio.PlaySeDecide();
        subscription_information_obj.Active = false;
    }

    /// <summary>Closes the window and all that lies on it, and calls nobody back.</summary>
    public void Abandon()
    {
        (jewelSellModeCallback_Update, jewelSellModeCallback_Close) = (null, null);
        Black.Active = sub_window.Active = Node.Active = false;
    }

    /// <summary>The products in table order, each running sale in place of the one that it stands in for.</summary>
    private static List<MasterDataParams_SocialMoneyShop> SortSocialData()
    {
        var products = MasterDataManager.mdr1061.GetPurchaseShopDataList();
        // FindAll returns a separate list, so products can lose entries while the loop runs.
        foreach (var sale in products.FindAll(product => product.sale_group != 0))
        {
            // Without a purchase record the count is null and the comparison false, so the sale
            // counts as not bought out.
            var isBoughtOut = UserDataManager.GetJewelSale().GetShopData(sale.social_money_shop_id)?.count >= sale.limit_count;
            var isRunning = DateText.Parse(sale.sale_start_date) <= ProductCell.DeviceUtc
                && ProductCell.DeviceUtc <= DateText.Parse(sale.sale_end_date);
            // Say sale 12 replaces product 3: while it runs, 3 is removed and 12 stays; once it is
            // over or bought out, 12 is removed and 3 stays.
            var dropped = isBoughtOut || !isRunning ? sale.social_money_shop_id : sale.replaced_id;
            products.RemoveAll(product => product.social_money_shop_id == dropped);
        }

        return products;
    }

    private ProductCell NewProductCell(MasterDataParams_SocialMoneyShop social_data)
    {
        var cell = ShopCellLayout.Product();
        cell.Show(social_data);
        cell.BuyButton.Clicked += () => JewelSupply(social_data);
        cell.InformationButton.Clicked += () =>
        {
            Audio.PlaySeDecide();
            (subscription_information_text.Text, subscription_information_obj.Active) = (social_data.information, true);
        };
        return cell;
    }

    private void JewelSupply(MasterDataParams_SocialMoneyShop product)
    {
        // A press that has not moved since the last one is taken for its echo.
        if (Vector2.DistanceSquared(Input.PointerPosition, before_pos) < SamePress)
            return;

        before_pos = Input.PointerPosition;
        currentSocialMoneyShopItem = product;
        REF_AgeCheckDialog.Check(AgeCheckDialog.Mode.Buy, AgeCheckCallback);
    }

    private void AgeCheckCallback(bool checkResult)
    {
        if (!checkResult || currentSocialMoneyShopItem is not { } product)
            return;

        // Before the call, which may answer at once.
        Black.Active = true;
        Log.Info("課金ジュエル");
        ShowMessage("手続きに時間を要する場合があります\nしばらくそのままでお待ちください", withOk: false);
        PurchaseManager.Instance.PurchaseProduct(product.product_id, PurchacsePostProcessing);
    }

    private void PurchacsePostProcessing(PurchaseCallbackState result)
    {
        // Comes before the result is examined, so the screen is freed whatever the outcome. A
        // cancelled purchase shows no message.
        Black.Active = false;
        SubWindowClose();
        if (result == PurchaseCallbackState.Sccueed)
        {
            JewelUpdate();
            // The page is built anew because a purchase can use up a sale, which changes what
            // SortSocialData returns.
            init((int)WINDOW_TYPE.JEWEL_SUPPLY);
            Audio.PlaySe(PurchaseSound);
            ShowMessage("購入が完了しました", withOk: true);
            Log.Info("購入完了");
        }
        else if (result == PurchaseCallbackState.Failed)
        {
            ShowMessage("購入に失敗しました", withOk: true);
            Log.Info("購入失敗");
        }
        else if (result == PurchaseCallbackState.Calcelled)
        {
            Log.Info("キャンセル");
        }
    }

    private void JewelUpdate()
    {
        ShowPossession([]);
        JewelsBought?.Invoke();
        jewelSellModeCallback_Update?.Invoke();
    }

    private void ShowMessage(string message, bool withOk) =>
        (SubWindowText.Text, SubWindowOk.Active, sub_window.Active) = (message, withOk, true);
}
