/*
 * Runs purchases on this device and keeps the unconfirmed ones in a ledger file, so that they
 * outlive a run. Initialize opens the store a frame later: the ledger is read, then the listener
 * gets the store, then each purchase still in the ledger. InitiatePurchase checks for an
 * objection, asks the sheet, records the purchase and only then hands it to the listener. It stays
 * in the ledger until ConfirmPendingPurchase takes it out. StoreScript can force failures along
 * the way.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Torvanel.Engine;

/// <summary>Stands in for a platform's store of consumable products. It takes no money and uses no network.</summary>
public sealed class LocalStore
{
    public const string LedgerFile = "store-ledger.json";

    private readonly IStoreListener listener;
    private readonly IStoreSheet sheet;
    private readonly HashSet<string> products;
    /// <summary>
    /// Mirrors the ledger file, except after a confirmation that could not be written: then the
    /// file still holds the purchase.
    /// </summary>
    private List<StorePurchase> unconfirmed = [];
    /// <summary>
    /// Set from the opening of the sheet to its answer; a purchase started in between is refused.
    /// </summary>
    private bool isAsking;

    private LocalStore(IStoreListener listener, IEnumerable<string> productIds, IStoreSheet sheet) =>
        (this.listener, products, this.sheet) = (listener, [.. productIds], sheet);

    public static Operation InitializeServices(string environment) => Operation.NextFrame(() => Log.Info($"Store: local ({environment})."));

    /// <summary>Unconfirmed purchases are delivered in the frame of the success.</summary>
    public static void Initialize(IStoreListener listener, IEnumerable<string> productIds, IStoreSheet sheet) =>
        Operation.NextFrame(new LocalStore(listener, productIds, sheet).Open);

    /// <summary>Is answered exactly once, in a later frame.</summary>
    public void InitiatePurchase(string productId) => Operation.NextFrame(() =>
    {
        if (Objection(productId) is { } reason)
        {
            listener.OnPurchaseFailed(productId, reason, "The purchase cannot be started.");
            return;
        }

        isAsking = true;
        sheet.Ask(productId, buy => Answer(productId, buy));
    });

    public void ConfirmPendingPurchase(string productId)
    {
        // FindAll makes a new list and leaves the old one as it was. Open may be walking the old
        // one when a listener confirms from within ProcessPurchase, and List.ForEach throws if its
        // list changes.
        unconfirmed = unconfirmed.FindAll(purchase => purchase.ProductId != productId);
        try
        {
            WriteLedger(unconfirmed);
        }
        catch (IOException exception)
        {
            // It comes back at the next start, and the server knows its order by then.
            Log.Warning($"A confirmed purchase stays in the store's ledger: {exception.Message}");
        }
    }

    private static void WriteLedger(List<StorePurchase> purchases) =>
        DataFiles.Write(LedgerFile, JsonSerializer.SerializeToUtf8Bytes(purchases));

    private void Open()
    {
        if ((StoreScript.Current.FailsToInitialize ? "The store is unavailable." : ReadLedger()) is { } failure)
        {
            listener.OnInitializeFailed(failure);
            return;
        }

        listener.OnInitialized(this);
        unconfirmed.ForEach(listener.ProcessPurchase);
    }

    /// <returns>What went wrong, or null.</returns>
    private string? ReadLedger()
    {
        try
        {
            if (DataFiles.Read(LedgerFile) is { } bytes)
                unconfirmed = JsonSerializer.Deserialize<List<StorePurchase>>(bytes) ?? [];

            return null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return $"{LedgerFile} cannot be read ({exception.GetType().Name}).";
        }
    }

    /// <summary>
    /// Gives the first reason that applies, or null to go ahead. A scripted failure comes before
    /// the checks and is cleared as it is read, so it hits one attempt.
    /// </summary>
    private StoreFailure? Objection(string productId)
    {
        (var scripted, StoreScript.Current.NextFailure) = (StoreScript.Current.NextFailure, null);
        return scripted ?? (!products.Contains(productId) ? StoreFailure.Other
            : unconfirmed.Exists(purchase => purchase.ProductId == productId) ? StoreFailure.ExistingPurchasePending
            : isAsking ? StoreFailure.DuplicateTransaction
            : null);
    }

    private void Answer(string productId, bool buy)
    {
        isAsking = false;
        if (!buy)
            listener.OnPurchaseFailed(productId, StoreFailure.UserCancelled, "");
        else if (Record(productId) is { } purchase)
            listener.ProcessPurchase(purchase);
        else
            listener.OnPurchaseFailed(productId, StoreFailure.Other, "The purchase cannot be recorded.");
    }

    // Into the ledger before anyone hears of it, so that no crash can lose a purchase.
    private StorePurchase? Record(string productId)
    {
        var script = StoreScript.Current;
        productId = script.NextProduct ?? productId;
        try
        {
            // The script is cleared after the receipt is made, so a receipt that fails leaves it
            // for the next purchase.
            var purchase = new StorePurchase(productId, script.NextReceiptIsUnreadable ? "?" : StoreReceipts.Write(productId));
            (script.NextProduct, script.NextReceiptIsUnreadable) = (null, false);
            // The file gets a copy with the purchase added, and the list follows once that is
            // written. A failed write thus leaves the list unchanged, and Answer reports the
            // failure.
            WriteLedger([.. unconfirmed, purchase]);
            unconfirmed.Add(purchase);
            return purchase;
        }
        catch (Exception exception) when (exception is IOException or CryptographicException)
        {
            Log.Warning($"The store cannot record a purchase: {exception.Message}");
            return null;
        }
    }
}
