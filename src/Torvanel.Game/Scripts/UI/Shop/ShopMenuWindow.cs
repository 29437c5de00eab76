/*
 * Opens the chosen shop, activating its node before open runs and hiding the menu last.
 */
namespace Torvanel.Game;

/// <summary>The wholesaler's counter, where the player picks one of the shops.</summary>
public sealed class ShopMenuWindow : Component
{
    /// <summary>
    /// The values are passed on as plain numbers to ShopWindow.open, so inserting or reordering
    /// members changes which shop opens.
    /// </summary>
    public enum WindowNumber { PayJewel = 1, PayZeny, BuyJewel, PayKey, PayTradeTicket, PayEventItem, BuyVoiceSkin }

    public required ShopWindow ShopWindow { get; init; }
    public required Node JewelSaleMark { get; init; }

    public void ShopWindowOpen(int window_number)
    {
        AudioControlModule.Instance.PlaySeSwitch();
        ShopWindowOpen_WithoutSE((WindowNumber)window_number);
    }

    public void ShopWindowOpen_WithoutSE(WindowNumber window_number)
    {
        ShopWindow.Node.Active = true;
        ShopWindow.open((int)window_number);
        Node.Active = false;
    }

    public void SetJewelSale(bool have_jewel_sale) => JewelSaleMark.Active = have_jewel_sale;
}
