/*
 * Passes purchases between the store and the purchase session. StartPurchase sends the request,
 * and the store answers through ProcessPurchase or OnPurchaseFailed, which translate the outcome
 * into one of the session's calls. A delivered purchase stays in CurrentPurchaseEventArgs until
 * PostProcessSession confirms it. While a readable one is held, StartPurchase reports a conflict
 * instead of buying again.
 */
using static Torvanel.Game.PurchaseProcess_Base;

namespace Torvanel.Game;

/// <summary>The only object that talks to the store. It holds one unconfirmed purchase until the session has it confirmed.</summary>
internal sealed class IAPListener : IStoreListener
{
    private readonly PurchaseProcess PurchaseProcessInstance;
    private LocalStore? StoreController;
    private StorePurchase? CurrentPurchaseEventArgs;
    /// <summary>
    /// Tells a purchase the player has just asked for from one that the store delivers by itself.
    /// Either answer from the store clears it.
    /// </summary>
    private bool FlgPurchaseStartCalled;

    public IAPListener(PurchaseProcess parent)
    {
        PurchaseProcessInstance = parent;
        var products = MasterDataManager.mdr1061.GetPurchaseShopDataList().Select(row => row.product_id);
        LocalStore.Initialize(this, products, PurchaseModule.Instance.Sheet);
    }

    /// <summary>The store has answered, successfully or not.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Also false before the store has answered, so it means failure only once IsInitialized is
    /// true.
    /// </summary>
    public bool IsInitializeSucceed => StoreController is not null;

    public void StartPurchase(string productId)
    {
        if (CheckPurchaseConflict())
            return;

        FlgPurchaseStartCalled = true;
        StoreController?.InitiatePurchase(productId);
    }

    public void PostProcessSession()
    {
        if (CurrentPurchaseEventArgs is not null)
            StoreController?.ConfirmPendingPurchase(CurrentPurchaseEventArgs.ProductId);

        CurrentPurchaseEventArgs = null;
    }

    /// <summary>
    /// Null means that nothing is held. A held purchase whose receipt cannot be parsed gives
    /// Unreadable, so the session can tell the two cases apart.
    /// </summary>
    public SignedReceipt? GetPendingSessionStatus() => CurrentPurchaseEventArgs is null ? null : ParseReceiptArgs(CurrentPurchaseEventArgs) ?? SignedReceipt.Unreadable;

    public void OnInitialized(LocalStore controller) => (StoreController, IsInitialized) = (controller, true);

    public void OnInitializeFailed(string reason)
    {
        (StoreController, IsInitialized) = (null, true);
        Log.Warning($"The store did not start: {reason}");
    }

    public void ProcessPurchase(StorePurchase purchase)
    {
        // Stored before the flag is looked at, so that an unasked purchase can still be found by
        // GetPendingSessionStatus and CheckPurchaseConflict.
        CurrentPurchaseEventArgs = purchase;

        // One that nobody just asked for waits for the start-up check or the next purchase.
        if (!FlgPurchaseStartCalled)
            return;

        FlgPurchaseStartCalled = false;
        // The store may deliver an older purchase in answer to a new request. If the session asked
        // for product B and the receipt names A, that is a conflict, not a success.
        if (ParseReceiptArgs(purchase) is not { } receipt)
            PurchaseProcessInstance.PurchaseFailed(PurchaseFailedReason.ReflectError);
        else if (receipt.ProductId == PurchaseProcessInstance.ProductID)
            PurchaseProcessInstance.PurchaseSuccess(receipt);
        else
            PurchaseProcessInstance.PurchaseConflict(receipt);
    }

    public void OnPurchaseFailed(string productId, StoreFailure reason, string message)
    {
        FlgPurchaseStartCalled = false;
        if (reason == StoreFailure.UserCancelled)
        {
            PurchaseProcessInstance.PurchaseCancel();
            return;
        }

        Log.Warning($"The purchase of '{productId}' failed ({reason}): {message}");
        // These two reasons point to an earlier purchase. If it is held and readable,
        // CheckPurchaseConflict has already reported it; otherwise the session gets a failure, so
        // it hears back in both cases.
        if (reason is not (StoreFailure.ExistingPurchasePending or StoreFailure.DuplicateTransaction))
            PurchaseProcessInstance.PurchaseFailed(PurchaseFailedReason.Unknown);
        else if (!CheckPurchaseConflict())
            PurchaseProcessInstance.PurchaseFailed(PurchaseFailedReason.SystemExecuteError);
    }

    /// <summary>A receipt is three JSON texts, one inside the other. Null when it is not.</summary>
    private static SignedReceipt? ParseReceiptArgs(StorePurchase purchase)
    {
        // Each level is read from a text inside the one before. payload.json is passed on exactly
        // as it arrived, because the signature goes with that text and not with the parsed data.
        if (WireJson.TryRead<IAPReceiptJson>(purchase.Receipt) is { } outer
            && WireJson.TryRead<PayloadJson>(outer.Payload) is { } payload
            && WireJson.TryRead<ReceiptJson>(payload.json) is { } data)
            return new SignedReceipt(data.productId, payload.json, payload.signature);

        Log.Warning("The store's receipt cannot be read.");
        return null;
    }

    private bool CheckPurchaseConflict()
    {
        // An unreadable receipt counts as no conflict, since there is no product to report.
        if (CurrentPurchaseEventArgs is null || ParseReceiptArgs(CurrentPurchaseEventArgs) is not { } receipt)
            return false;

        PurchaseProcessInstance.PurchaseConflict(receipt);
        return true;
    }

    public sealed class IAPReceiptJson
    {
        public string Payload = "";
    }

    public sealed class PayloadJson
    {
        public string json = "";
        public string signature = "";
    }

    public sealed class ReceiptJson
    {
        public string productId = "";
    }
}
