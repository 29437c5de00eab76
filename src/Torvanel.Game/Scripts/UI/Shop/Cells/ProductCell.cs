/*
 * Shows one jewel store product with its texts, picture, price, subscription period and sale. Show
 * fills the common parts, then lets ShowSubscription and ShowSale add theirs. Both write to the
 * same period plate through ShowPeriod. Nothing here switches the plate or the sale parts off
 * again, so Show expects a freshly built cell.
 */
using System.Globalization;
using static System.FormattableString;

namespace Torvanel.Game;

/// <summary>One product of the jewel store.</summary>
public sealed class ProductCell : Component
{
    private const string JEWEL_IMAGE_ADDR = "ShopJewelImage/";

    /// <summary>The store's dates are UTC, and the device is taken to run on Japan time.</summary>
    public static DateTime DeviceUtc => Clock.Now.AddHours(-JapanTime.HoursAheadOfUtc);

    public required Image Background { get; init; }
    public required Label Title { get; init; }
    public required Image Picture { get; init; }
    public required Label FirstLine { get; init; }
    public required Label SecondLine { get; init; }
    public required Label Period { get; init; }
    public required Node PeriodPlate { get; init; }
    public required Button BuyButton { get; init; }
    public required Label RegularPrice { get; init; }
    public required Label SalePrice { get; init; }
    public required Label FormerPrice { get; init; }
    public required Label SalesLeft { get; init; }
    public required Button InformationButton { get; init; }

    /// <summary>The mark, the two prices and the purchases left.</summary>
    public required Node[] SaleParts { get; init; }

    /// <summary>
    /// The text is split at line breaks. A missing or empty second line gives "", and lines after
    /// the second are dropped.
    /// </summary>
    public void Show(MasterDataParams_SocialMoneyShop product)
    {
        // The second line starts with a character that is not meant to be shown.
        var lines = product.context.Split('\n');
        (FirstLine.Text, SecondLine.Text) = (lines[0], lines is [_, [_, .. var rest], ..] ? rest : "");
        (Node.Name, Title.Text) = (product.product_id, product.context2);
        InformationButton.Node.Active = product.is_subscription == 1;
        ShopCellLayout.Load(Picture, JEWEL_IMAGE_ADDR + product.image);

        BuyButton.Interactable = UserDataManager.GetSubscription().SubscriptionShopEnable(product.social_money_shop_id);
        // Both labels get the same text, since ShowSale later decides which of them is seen. A
        // product that cannot be bought now reads as purchased.
        RegularPrice.Text = SalePrice.Text = BuyButton.Interactable ? Yen(product.price) : "購入済み";
        ShowSubscription(product.social_money_shop_id);
        // The sale comes after the subscription, so its end date wins the shared plate.
        if (product.sale_group != 0)
            ShowSale(product);
    }

    public static string Yen(int price) => string.Format(CultureInfo.InvariantCulture, "{0:#,0} 円", price);

    /// <summary>
    /// Invariant formatting keeps "/" and ":" as written; in a custom date format they would
    /// otherwise become the device culture's separators.
    /// </summary>
    private static string EndOf(MasterDataParams_SocialMoneyShop sale) =>
        Invariant($"{DateText.Parse(sale.sale_end_date).AddHours(JapanTime.HoursAheadOfUtc):M/d HH:mm}まで");

    private void ShowSubscription(int id)
    {
        var subscriptions = UserDataManager.GetSubscription();
        // Both times are UTC. A negative rest means the subscription has run out, and the plate is
        // left alone.
        var left = subscriptions.SubscriptionExpireTime(id) - DeviceUtc;
        if (left < TimeSpan.Zero)
            return;

        var renewable = subscriptions.SubscriptionExtendEnableTime(id).AddHours(JapanTime.HoursAheadOfUtc);
        // Days drops the part of a day, so 36 hours left read as 1 and the last day reads as 0.
        ShowPeriod(string.Format(CultureInfo.InvariantCulture, "有効期限：残り{0}日{1}{2}から追加購入可", left.Days, "\n", renewable.ToString("M/d", CultureInfo.InvariantCulture)));
    }

    private void ShowSale(MasterDataParams_SocialMoneyShop sale)
    {
        // Looks up the product that the sale replaces, for its price as the former one. If none is
        // found, 0 is shown.
        var regular = MasterDataManager.mdr1061.GetPurchaseShopDataList()
            .FindLast(product => product.social_money_shop_id == sale.replaced_id);
        Background.Sprite = Tone.Pink.Tile;
        ShowPeriod(EndOf(sale));
        FormerPrice.Text = Yen(regular?.price ?? 0);
        // Purchases left are the sale's limit less those already made: a limit of 3 with 1 bought
        // gives 2.
        SalesLeft.Text = $"あと{sale.limit_count - UserDataManager.GetJewelSale().GetShopBuyCount(sale.social_money_shop_id)}回";
        RegularPrice.Node.Active = false;
        Array.ForEach(SaleParts, part => part.Active = true);
    }

    private void ShowPeriod(string text)
    {
        (Period.Text, PeriodPlate.Active) = (text, true);
        // Measured after the text is set, as the subscription's period takes two lines and the
        // sale's one.
        PeriodPlate.Height = Period.PreferredHeight + 6;
    }
}
