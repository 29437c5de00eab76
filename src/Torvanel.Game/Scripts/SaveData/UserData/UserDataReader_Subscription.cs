/*
 * Works out from a row's end date whether a subscription runs and when it may be extended, and
 * compares those times with the server time. DateTime.MinValue stands for no end date. The last
 * period dealt with is kept as a signed number of seconds.
 */
namespace Torvanel.Game;

/// <summary>The subscriptions, held against the server time of the latest reply.</summary>
public sealed class UserDataReader_Subscription(UserDataSaveBase_Subscription table) : UserDataReader<UserDataSaveBase_Subscription>(table)
{
    public const int extendAvailableDaysCount = 3;

    public int[] GetSubscriptionIdList() => dat.GetKeyList();

    public UserDataParams_Subscription[] GetSubscriptionDataList() => dat.GetValList();

    public UserDataParams_Subscription? GetSubscriptionData(int shopId) => dat.GetVal(shopId);

    public DateTime SubscriptionExpireTime(int shopId) =>
        TimeKeeperModule.ParseDateTimeString(dat.GetVal(shopId)?.end_date, unlimitedFuture: false);

    /// <summary>
    /// An end on the 10th gives the 7th. MinValue is passed on as it is, since taking days from it
    /// would throw.
    /// </summary>
    public DateTime SubscriptionExtendEnableTime(int shopId) =>
        SubscriptionExpireTime(shopId) is var end && end != DateTime.MinValue ? end.AddDays(-extendAvailableDaysCount) : DateTime.MinValue;

    public bool SubscriptionEnableStatus(int shopId) =>
        TimeKeeperModule.CheckServerTime(DateTime.MinValue, SubscriptionExpireTime(shopId), useJstFormat: false);

    public bool SubscriptionShopEnable(int shopId) =>
        TimeKeeperModule.CheckServerTime(SubscriptionExtendEnableTime(shopId), DateTime.MaxValue, useJstFormat: false);

    public bool HaveEnableSubscription() => dat.GetKeyList().Any(SubscriptionEnableStatus);

    /// <summary>
    /// Whole seconds since the year 1, with fractions dropped; MinValue gives 0.
    /// </summary>
    public long GetSubscriptionExpireTimeForSaveData(int shopId) => SubscriptionExpireTime(shopId).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Remembers the end of the period last dealt with, negated once its expiry has been announced.</summary>
    public void SaveSubscriptionActivateHist(int shopId, bool notified)
    {
        // The sign carries the notified flag: an end at second 5000 is kept as 5000, then as -5000
        // once announced.
        var value = GetSubscriptionExpireTimeForSaveData(shopId) * (notified ? -1 : 1);
        if (value != UserDataManager.GetSubscriptionExtendGuideParam(shopId))
            UserDataManager.SetSubscriptionExtendGuideParam(shopId, value);
    }
}
