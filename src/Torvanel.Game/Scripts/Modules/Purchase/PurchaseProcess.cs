/*
 * Connects the general purchase session to the store through a single IAPListener. Init_Sub starts
 * the store's services, and when they are done, SetupSystem waits for sign-in, creates the
 * listener and waits for the store's answer. Starting, finishing or deleting a session goes
 * through WithStore, which runs that setup first and acts only if it succeeded.
 */
namespace Torvanel.Game;

/// <summary>The purchase session bound to the store, which is set up once, after sign-in.</summary>
public sealed class PurchaseProcess : PurchaseProcess_Base
{
    private const string Environment = "production";

    /// <summary>The time that the store gets to deliver its unconfirmed purchases.</summary>
    private const int DeliveryFrames = 3;

    private bool ServiceInitialized;
    private IAPListener? StoreListenerInstance;
    private bool IsSetupFinish;
    private bool IsSetupSucceed;

    protected override bool Init_Sub_IsFinished => IsSetupFinish;

    protected override bool Init_Sub_IsSucceeded => IsSetupSucceed;

    protected override bool PendingSessionUse => true;

    protected override void Init_Sub()
    {
        var services = LocalStore.InitializeServices(Environment);
        services.WhenDone(() =>
        {
            ServiceInitialized = services.Succeeded;
            if (services.Error is { } error)
                Log.Warning($"The store's services did not start: {error.Message}");

            PurchaseModule.Instance.RequestCoroutine(SetupSystem());
        });
    }

    protected override SignedReceipt? PendingSessionStatus() => StoreListenerInstance?.GetPendingSessionStatus();

    protected override IEnumerator StartSession(string productId) =>
        WithStore(store => store.StartPurchase(productId), otherwise: () => PurchaseFailed(PurchaseFailedReason.SystemInitializeError));

    protected override IEnumerator PostProcessSession_Sub() => WithStore(store => store.PostProcessSession());

    /// <summary>
    /// The saved session is the purchase the listener holds, so deleting it means confirming it
    /// with the store.
    /// </summary>
    protected override IEnumerator DeleteSavedSession_Sub() => PostProcessSession_Sub();

    private IEnumerator WithStore(Action<IAPListener> action, Action? otherwise = null)
    {
        // Returns at once when the setup is finished; otherwise the caller waits here along with
        // it.
        yield return SetupSystem();
        if (IsSetupSucceed)
            action(StoreListenerInstance!);
        else
            otherwise?.Invoke();
    }

    private IEnumerator SetupSystem()
    {
        // Services that did not start end the setup here with IsSetupSucceed still false, so
        // callers are not left waiting.
        IsSetupFinish |= !ServiceInitialized;
        if (IsSetupFinish)
            yield break;

        // The product rows are only there after sign-in.
        yield return Wait.Until(() => StoreListenerInstance is not null || ApiConnectModule.flgLogIn);
        // Several routines can be waiting here at once, and ??= makes them share the first
        // listener.
        var listener = StoreListenerInstance ??= new IAPListener(this);
        yield return Wait.Until(() => listener.IsInitialized);
        // Skipped when the store failed to start, as there is then nothing to deliver.
        for (var frame = 0; listener.IsInitializeSucceed && frame < DeliveryFrames; frame++)
            yield return null;

        (IsSetupFinish, IsSetupSucceed) = (true, listener.IsInitializeSucceed);
    }
}
