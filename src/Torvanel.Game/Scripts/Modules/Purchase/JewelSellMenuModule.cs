namespace Torvanel.Game;

/// <summary>Opens the jewel store over whatever scene finds the player short of jewels.</summary>
public sealed class JewelSellMenuModule : ServiceModule<JewelSellMenuModule>
{
    public required ShopWindow shopWindow { get; init; }

    /// <param name="updateCallback">Runs after each purchase.</param>
    /// <param name="closeCallback">Runs when the player closes the store.</param>
    public void Open(SimpleDelegate? updateCallback, SimpleDelegate? closeCallback) =>
        shopWindow.OpenJewelSellMode(updateCallback, closeCallback);

    /// <summary>A reboot drops the purchase callback, so nothing else would take the store and its overlay down.</summary>
    public void Reboot() => shopWindow.Abandon();
}
