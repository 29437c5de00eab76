namespace Torvanel.Game;

/// <summary>The one way for the rest of the game to buy jewels.</summary>
public sealed class PurchaseManager
{
    private PurchaseManager() { }

    public enum PurchaseCallbackState { Sccueed, Failed, Calcelled, Unfinished }

    public static PurchaseManager Instance { get; } = new();

    /// <summary>Drops a waiting caller and looks for an unconfirmed purchase again after the next sign-in.</summary>
    public void Reboot() => PurchaseModule.Instance.Reboot();

    /// <summary>The callback may run inside this call, and never runs while another caller's purchase is under way.</summary>
    public void PurchaseProduct(string product_id, Action<PurchaseCallbackState>? purchase_comlete_callback) =>
        PurchaseModule.Instance.ProcessInstance.StartPurchase(product_id, purchase_comlete_callback);
}
