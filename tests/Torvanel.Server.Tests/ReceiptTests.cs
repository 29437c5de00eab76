/*
 * Checks that a signed purchase receipt is honoured once, for the product it names, and that a
 * subscription's end date adds up. The constructor puts the public half of a fresh P-256 key where
 * the test server looks for the store's key, and Order signs receipts with the private half. The
 * tests send those receipts as BSC_PURCHASE calls and read the balance or the end date that comes
 * back.
 */
using System.Security.Cryptography;
using System.Text;

namespace Torvanel.Server.Tests;

public sealed class ReceiptTests : IDisposable
{
    private const string Pass = "master_pass";

    private readonly TestServer world = new();
    private readonly ECDsa store = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public ReceiptTests() => File.WriteAllText(world.StoreKeyFile, store.ExportSubjectPublicKeyInfoPem());

    public void Dispose()
    {
        store.Dispose();
        world.Dispose();
    }

    [Fact]
    public void An_order_is_granted_once_whoever_sends_it_again()
    {
        var buyer = world.SignIn();
        var order = Order("jewel_heap", "A");
        Assert.Equal(500, buyer.Call(ANO.BSC_PURCHASE, order).Entry.social_jewel);
        // The restart drops whatever was held in memory alone, so the second send can be
        // recognised only by what was stored.
        world.Restart();
        var other = world.SignIn();
        Assert.Equal(0, other.Call(ANO.BSC_PURCHASE, order).Entry.social_jewel);
    }

    [Fact]
    public void A_forged_receipt_or_one_for_another_product_is_refused()
    {
        using var forger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var client = world.SignIn();
        // In turn: a sound receipt signed by a foreign key, a receipt for jewel_single sent as
        // jewel_cart, and a properly signed receipt for a product called nothing.
        object[] orders = [Order("jewel_cart", "A", signer: forger), Order("jewel_single", "B", claimed: "jewel_cart"), Order("nothing", "C")];
        Assert.All(orders, order => Assert.Equal(Errors.BadRequest, client.Send(ANO.BSC_PURCHASE, order).Error));
        Assert.Equal(0, world.Read(client, account => account.Entry.social_jewel));
    }

    /// <summary>
    /// A purchase adds 30 days. Bought on day 28, the second runs on from day 30 to day 60; bought
    /// on day 40, after the first has ended, it runs from then to day 70.
    /// </summary>
    [Theory]
    [InlineData(28, 60)]
    [InlineData(40, 70)]
    public void A_subscription_runs_on_from_its_end_or_from_now(int daysBetween, int daysInAll)
    {
        var key = world.Backstage.CreateAccount();
        var start = world.Clock.GetUtcNow().UtcDateTime;
        world.Connect().SignIn(key).Call(ANO.BSC_PURCHASE, Order(Pass, "A"));
        world.Clock.Advance(TimeSpan.FromDays(daysBetween));
        var reply = world.Connect().SignIn(key).Call(ANO.BSC_PURCHASE, Order(Pass, "B"));
        Assert.Equal(DateText.Format(start.AddDays(daysInAll)), reply.Tables.usr_subscription!.Single().end_date);
    }

    private object Order(string productId, string orderId, string? claimed = null, ECDsa? signer = null)
    {
        var receipt = $$"""{"orderId":"{{orderId}}","productId":"{{productId}}"}""";
        var signature = Convert.ToBase64String((signer ?? store).SignData(Encoding.UTF8.GetBytes(receipt), HashAlgorithmName.SHA256));
        return new { prdctid = claimed ?? productId, receipt, signature };
    }
}
