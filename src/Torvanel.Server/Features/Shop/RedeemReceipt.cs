using System.Security.Cryptography;
using System.Text;

namespace Torvanel.Server;

/// <summary>Grants the product of a store receipt, once for each order.</summary>
[Operation(ANO.BSC_PURCHASE)]
internal sealed class RedeemReceipt : IOperation
{
    private const int MaxTextLength = 4096;
    private const int SubscriptionDays = 30;

    public void Run(Call call)
    {
        var order = ReadOrder(call);
        var product = call.Master.mdr1061.GetPurchaseShopData(order.productId)
            ?? throw new Refusal(Errors.BadRequest, "the receipt is for an unknown product");

        // A repeat is no error: the client confirms a purchase at the store only after a success.
        var redeemed = call.Account.SharedState<RedeemedOrders>().ids;
        call.Account.Entries.SendWhole();
        if (redeemed.Contains(order.orderId))
            return;

        redeemed.Add(order.orderId);
        Grant(call.Account, product);
    }

    private static Order ReadOrder(Call call)
    {
        string Text(string name) => call.Request.Text(name, 1, MaxTextLength);

        var receipt = Text("receipt");
        Refusal.Unless(
            IsSigned(receipt, Text("signature"), call.Transaction.Options.StorePublicKeyFile),
            Errors.BadRequest, "the store did not sign the receipt");
        return WireJson.TryRead<Order>(receipt) is { orderId.Length: > 0 } order && order.productId == Text("prdctid")
            ? order
            : throw new Refusal(Errors.BadRequest, "the receipt is not for this product");
    }

    private static bool IsSigned(string receipt, string signature, string? keyFile)
    {
        var bytes = new byte[signature.Length];
        if (!File.Exists(keyFile) || !Convert.TryFromBase64String(signature, bytes, out var length))
            return false;

        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(keyFile));
        return key.VerifyData(Encoding.UTF8.GetBytes(receipt), bytes.AsSpan(0, length), HashAlgorithmName.SHA256);
    }

    // The store has already sold it, so a sale's period and limit are no reason to refuse.
    private static void Grant(Account account, MasterDataParams_SocialMoneyShop product)
    {
        account.GrantPaidJewels(product.add_social_money_amount);
        account.GrantFreeJewels(product.add_money);
        if (product.sale_group != 0)
            account.JewelSales.GetOrAdd(product.social_money_shop_id).count++;

        if (product.is_subscription == 1)
        {
            var subscription = account.Subscriptions.GetOrAdd(product.social_money_shop_id);
            var end = DateText.Parse(subscription.end_date);
            subscription.end_date = DateText.Format((end > account.Now ? end : account.Now).AddDays(SubscriptionDays));
        }
    }

    public sealed class Order
    {
        public string orderId = "";
        public string productId = "";
    }

    /// <summary>Shared by all accounts, so that a receipt cannot be redeemed again by another.</summary>
    public sealed class RedeemedOrders : IAccountState
    {
        public List<string> ids = [];
    }
}
