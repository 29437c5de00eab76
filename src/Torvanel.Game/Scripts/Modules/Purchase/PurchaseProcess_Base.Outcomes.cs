/*
 * Carries a store purchase from its receipt to the caller's callback. PurchaseSuccess and
 * PurchaseConflict save the receipt first, then move the state on until SendGameServer asks the
 * server to grant it. OnReply either reports a failure or goes on to PostProcessSession, which
 * confirms at the store and closes the saved session. Both endings meet in EndPurchaseProcess,
 * which frees the process for the next purchase.
 */
using static Torvanel.Game.PurchaseManager;

namespace Torvanel.Game;

public abstract partial class PurchaseProcess_Base
{
    private const string InitializeErrorText =
        "商品購入システムにエラーが発生しました。\nアプリの再起動や再インストールなどをしてもうまくいかない場合は、動作環境に問題がある可能性があります。";

    private const string ExecuteErrorText =
        "商品の購入手続きに失敗しました。\n時間を空けてから再度実行してください。\n\n繰り返し失敗する場合は、\nお手数ですがお問い合わせください。";

    private const string ReflectErrorText =
        "購入した商品の反映が\n正常に完了できませんでした。\n\nアプリ再起動時か、「ジュエル購入」メニューの商品を選択した際に、手続きの再開を試行します。\n試行が起きなかったりうまくいかない場合は、\nお手数ですがお問い合わせください。";

    /// <summary>
    /// Jewel total from just before the server request; it means nothing until SendGameServer has
    /// run.
    /// </summary>
    private int prevJewel;

    public enum PurchaseFailedReason { SystemInitializeError, SystemExecuteError, ReflectError, Unknown }

    /// <summary>
    /// A difference in either direction counts: 500 before and 620 after gives true, 500 and 500
    /// gives false.
    /// </summary>
    private bool JewelsChanged => UserDataManager.GetMainData().jewelTotal != prevJewel;

    public void PurchaseCancel() => EndPurchaseProcess(PurchaseCallbackState.Calcelled);

    /// <summary>
    /// Reasons with a text report only once the dialog is closed, and the process stays busy until
    /// then. Unknown has no text and reports Failed at once.
    /// </summary>
    public void PurchaseFailed(PurchaseFailedReason reason)
    {
        var (message, result) = reason switch
        {
            PurchaseFailedReason.SystemInitializeError => (InitializeErrorText, PurchaseCallbackState.Calcelled),
            PurchaseFailedReason.SystemExecuteError => (ExecuteErrorText, PurchaseCallbackState.Calcelled),
            PurchaseFailedReason.ReflectError => (ReflectErrorText, PurchaseCallbackState.Unfinished),
            _ => (null, PurchaseCallbackState.Failed),
        };
        if (message is null)
            EndPurchaseProcess(result);
        else
            DialogControlModule.Instance.OpenNoticeDialog("エラー", message, flgMsgCentering: true, () => EndPurchaseProcess(result));
    }

    /// <summary>An earlier purchase is finished in place of the one that was asked for.</summary>
    public void PurchaseConflict(SignedReceipt purchase)
    {
        // Must come before the state change, because SendGameServer reads the receipt from
        // Session.
        SaveSessionParam(purchase);
        ChangeStat(eProcessState.P001_RESUME_SESSION);
    }

    public void PurchaseSuccess(SignedReceipt purchase)
    {
        SaveSessionParam(purchase);
        ChangeStat(eProcessState.P101_SEND_GAME_SERVER);
    }

    private static void Notify(string message, DialogInstance.SimpleDialogResultDelegate? closed = null) =>
        DialogControlModule.Instance.OpenNoticeDialog("お知らせ", message, flgMsgCentering: true, closed);

    private void ResumeSession() =>
        Notify("前回の商品購入手続きが正常に完了していません。\n手続きの再開を試行します。", () => ChangeStat(eProcessState.P101_SEND_GAME_SERVER));

    private void SendGameServer()
    {
        // Read before the request goes out, since the grant is recognised by comparing the total
        // with this one.
        prevJewel = UserDataManager.GetMainData().jewelTotal;
        ApiGateway.BuyJewel(Session.id, Session.receipt, Session.buydate, Session.quantity, Session.signature, OnReply);
    }

    private void OnReply(ApiResult result)
    {
        if (!result.isSuccess)
        {
            // The store still holds the purchase, so it is found again.
            SaveSessionComplete();
            PurchaseFailed(PurchaseFailedReason.ReflectError);
            return;
        }

        // Both are read before the state change, because the coroutine requested there ends by
        // clearing CompleteCallback.
        var (granted, callerReports) = (JewelsChanged, CompleteCallback is not null);
        var product = MasterDataManager.mdr1061.GetPurchaseShopData(Session.id);
        ChangeStat(eProcessState.P102_POSTPROCESS_SESSION);
        if (!granted)
        {
            Notify("購入した商品は既に反映済みです。");
        }
        else if (!callerReports)
        {
            Notify("購入した商品の反映が完了しました。");
            SceneHome.Current?.BottomItemUpDate();
        }

        // A product that the master data does not hold has no price to add.
        if (product is not null)
            AgeCheckDialog.AddPurchasePrice(product.price);
    }

    private IEnumerator PostProcessSession()
    {
        // The store confirms before the session is marked finished, so a break in between leaves
        // the session file unfinished.
        yield return PostProcessSession_Sub();
        SaveSessionComplete();
        EndPurchaseProcess(JewelsChanged ? PurchaseCallbackState.Sccueed : PurchaseCallbackState.Calcelled);
    }

    /// <summary>
    /// The callback is null for a purchase resumed at start-up; then only the state is reset.
    /// </summary>
    private void EndPurchaseProcess(PurchaseCallbackState result)
    {
        ProcessState = eProcessState.NONE;
        CompleteCallback?.Invoke(result);
        CompleteCallback = null;
    }
}
