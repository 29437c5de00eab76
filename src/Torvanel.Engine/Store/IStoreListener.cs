namespace Torvanel.Engine;

public enum StoreFailure { UserCancelled, ExistingPurchasePending, DuplicateTransaction, Other }

/// <summary>A purchase that the store keeps, and delivers again at each start, until it is confirmed.</summary>
public sealed record StorePurchase(string ProductId, string Receipt);

/// <summary>Gets the store's answers: on the main thread, and never inside the call that asked.</summary>
public interface IStoreListener
{
    void OnInitialized(LocalStore controller);

    void OnInitializeFailed(string reason);

    /// <summary>The purchase stays pending until <see cref="LocalStore.ConfirmPendingPurchase"/>.</summary>
    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, StoreFailure reason, string message);
}

/// <summary>The store's own question to the player.</summary>
public interface IStoreSheet
{
    /// <summary>Answers once: true to buy.</summary>
    void Ask(string productId, Action<bool> answer);
}
