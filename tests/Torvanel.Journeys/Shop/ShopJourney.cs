/*
 * Gives the shop tests their shared steps: opening a page, buying for game currency or money, and
 * closing notices. Derived classes work on the one Journey held here, which Dispose ends after
 * each test.
 */
namespace Torvanel.Journeys;

/// <summary>The ways into the shops, for the journeys that buy something.</summary>
public abstract class ShopJourney : IDisposable
{
    private int presses;

    protected Journey Journey { get; } = new();

    /// <summary>
    /// Free and paid jewels together, as the server stores them.
    /// </summary>
    protected int Jewels => Journey.Stored(account => account.Entry.game_jewel + account.Entry.social_jewel);

    public void Dispose()
    {
        Journey.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Works from home, from the shop menu or from inside a page: it goes back if it can, otherwise
    /// uses the side menu.
    /// </summary>
    protected static RunningGame OpenShop(RunningGame game, string shop)
    {
        if (!game.Sees("ShopMenu") && game.CanTap("戻る"))
            game.Tap("戻る");
        else if (!game.Sees("ShopMenu"))
            game.Tap("問屋", within: "SideMenu");

        game.Tap(shop, within: "ShopMenu");
        game.Settle();
        return game;
    }

    protected static void ConfirmOffer(RunningGame game)
    {
        game.Tap("購入する", within: "ShopDetail");
        game.WaitUntilGone("ShopDetail");
        game.Settle();
    }

    /// <summary>Each press lands a little further right, as the store ignores one that has not moved.</summary>
    protected void PressBuy(RunningGame game, string productId)
    {
        var button = game.Find("Buy", within: productId);
        // Scrolls down only if the button lies too low; its position is read again for the tap,
        // once the list has come to rest.
        game.Wheel(game.Find("ShopList").WorldPosition, button.WorldPosition.Y < 120 ? -20 : 0);
        game.Wait(1);
        game.TapAt(button.WorldPosition.X + ++presses, button.WorldPosition.Y);
    }

    protected void BuyProduct(RunningGame game, string productId)
    {
        PressBuy(game, productId);
        game.Tap("購入", within: "StoreSheet");
        Acknowledge(game, "購入が完了しました");
    }

    /// <summary>
    /// The pauses let the notice finish opening and closing before the next tap.
    /// </summary>
    protected static void Acknowledge(RunningGame game, string message)
    {
        game.WaitFor(message);
        game.Wait(0.5f);
        game.Tap("OK");
        game.WaitUntilGone(message);
        game.Wait(0.5f);
    }
}
