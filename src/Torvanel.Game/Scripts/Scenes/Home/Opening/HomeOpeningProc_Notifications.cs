namespace Torvanel.Game;

/// <summary>Tells, once for each period, that a subscription is about to run out or has.</summary>
internal static class HomeOpeningProc_Notifications
{
    public static IEnumerator DisplayPhase()
    {
        var text = string.Concat(UserDataManager.GetSubscription().GetSubscriptionIdList().Select(CheckNotification));
        if (text.Length == 0)
            yield break;

        bool? toStore = null;
        DialogControlModule.Instance.OpenConfirmDialog("お知らせ", text + "\nジュエル購入画面に移行しますか？", true, answer => toStore = answer);
        yield return Wait.Until(() => toStore is not null);

        if (toStore == true)
            yield return HomeOpeningProcManager.UntilDone(done => JewelSellMenuModule.Instance.Open(null, () => done()));
    }

    private static string CheckNotification(int shopId)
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
