namespace Torvanel.Game;

/// <summary>Tells, once for each period, that a subscription is about to run out or has, and offers the jewel store.</summary>
public sealed class HomeOpeningProc_Notifications : IHomeOpeningProc
{
    /// <summary>The kinds of notice, told in this order.</summary>
    public enum NotifyType
    {
        _Init,
        SubscriptionExpire,
        _End,
    }

    /// <summary>The scene that the notices are told over.</summary>
    public required Func<SceneHome> refSceneHome { get; init; }

    public SimpleDelegate? loadingCallback;
    public SimpleDelegate? displayCallback;

    public NotifyType notifyType { get; private set; } = NotifyType._Init;

    /// <summary>For a run that is to end without its closing touches; nothing stops one yet.</summary>
    public bool flgAbort { get; set; }

    /// <summary>Nothing to load.</summary>
    public bool LoadingPhase(SimpleDelegate callback)
    {
        loadingCallback = callback;
        return false;
    }

    /// <summary>Waits while a notice or the store is open.</summary>
    public bool DisplayPhase(SimpleDelegate callback)
    {
        displayCallback = callback;
        notifyType = NotifyType._Init;
        return CheckNotification();
    }

    /// <summary>Tells the next kind of notice that has something to tell, from the present one on.</summary>
    /// <returns>Whether a notice is open; otherwise every kind has been told.</returns>
    public bool CheckNotification()
    {
        for (; notifyType < NotifyType._End; notifyType++)
        {
            if (notifyType == NotifyType.SubscriptionExpire && SubscriptionExpireMessage() is { Length: > 0 } message)
            {
                DialogControlModule.Instance.OpenConfirmDialog("お知らせ", message + "\nジュエル購入画面に移行しますか？", true, Event_DialogCallback);
                return true;
            }
        }

        return false;
    }

    public void NextNotification()
    {
        notifyType++;
        if (!CheckNotification())
            displayCallback?.Invoke();
    }

    public void Event_DialogCallback(bool response)
    {
        if (response && notifyType == NotifyType.SubscriptionExpire)
            JewelSellMenuModule.Instance.Open(null, NextNotification);
        else
            NextNotification();
    }

    public void Event_DialogCallback() => NextNotification();

    private static string SubscriptionExpireMessage() => string.Concat(
        UserDataManager.GetSubscription().GetSubscriptionDataList().Select(row => SubscriptionExpireLine(row.social_money_shop_id)));

    // Each expiry is told once: when the window to buy again opens, or at the first opening after the end if it was noted before.
    private static string SubscriptionExpireLine(int shopId)
    {
        var subscriptions = UserDataManager.GetSubscription();
        if (!subscriptions.SubscriptionShopEnable(shopId))
        {
            subscriptions.SaveSubscriptionActivateHist(shopId, notified: false);
            return "";
        }

        var (recorded, active) = (UserDataManager.GetSubscriptionExtendGuideParam(shopId), subscriptions.SubscriptionEnableStatus(shopId));
        if (recorded == -subscriptions.GetSubscriptionExpireTimeForSaveData(shopId) || (recorded == 0 && !active))
            return "";

        subscriptions.SaveSubscriptionActivateHist(shopId, notified: true);
        return $"「{MasterDataManager.mdr1061.GetPurchaseShopData(shopId)?.context2}」の\n" + (active ? "有効期限が間もなく切れます。\n" : "有効期限が切れました。\n");
    }
}
