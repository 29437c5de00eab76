namespace Torvanel.Game;

/// <summary>The notices that have begun since the home scene was last opened on this device.</summary>
public sealed class HomeOpeningProc_News : IHomeOpeningProc
{
    private const string LastLogInKey = "LastLogInTime";

    public SimpleDelegate? loadingCallback;
    public SimpleDelegate? displayCallback;

    private List<MasterDataParams_NoticeNew> noticeList = [];

    /// <summary>The server time, in unix seconds, at which the notices were looked up.</summary>
    private long checkedServerTime;

    /// <summary>The notices are looked up at once: nothing to wait for.</summary>
    public bool LoadingPhase(SimpleDelegate callback)
    {
        loadingCallback = callback;
        LookUpStatus();
        return false;
    }

    /// <summary>Waits while there are notices to read.</summary>
    public bool DisplayPhase(SimpleDelegate callback)
    {
        if (noticeList.Count == 0)
        {
            displayCallback = null;
            FinishProc();
            return false;
        }

        displayCallback = callback;
        InfoControlModule.Instance.OpenNotice(noticeList, FinishProc);
        return true;
    }

    /// <summary>Picks the notices and starts loading their pictures. Their periods are in Japan time.</summary>
    public void LookUpStatus()
    {
        var last = Preferences.Has(LastLogInKey)
            ? DateTime.UnixEpoch.AddSeconds(Preferences.GetInt(LastLogInKey)).AddHours(JapanTime.HoursAheadOfUtc)
            : DateTime.MinValue;
        var reader = MasterDataManager.mdr1071;
        noticeList =
        [
            .. Enumerable.Range(0, reader.newNoticeDataNum).Select(index => reader.GetNewNoticeDataByIndex(index)!).Where(notice =>
                notice is { invalid: <= 0, isDisplayAtStart: true }
                && TimeKeeperModule.CheckServerTime(notice.notice_start_date, notice.notice_end_date, useJstFormat: true)
                && TimeKeeperModule.ParseDateTimeString(notice.notice_start_date, unlimitedFuture: false) >= last),
        ];
        foreach (var notice in noticeList.Where(notice => notice.isImageType))
            AssetLoaderModule.Instance.LoadRequest(notice.imageAddr!, null, AssetLoaderModule.Slot.SCENE);

        checkedServerTime = TimeKeeperModule.Instance.serverTime_Tick;
    }

    public void FinishProc()
    {
        Preferences.SetInt(LastLogInKey, (int)checkedServerTime);
        displayCallback?.Invoke();
    }
}
