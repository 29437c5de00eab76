namespace Torvanel.Game;

/// <summary>The notices that have begun since the home scene was last opened on this device.</summary>
internal sealed class HomeOpeningProc_News
{
    private const string LastLogInKey = "LastLogInTime";

    private readonly List<MasterDataParams_NoticeNew> noticeList;
    private readonly long checkedServerTime = TimeKeeperModule.Instance.serverTime_Tick;

    /// <summary>Looks the notices up and starts loading their pictures. Their periods are in Japan time.</summary>
    public HomeOpeningProc_News()
    {
        var last = Preferences.Has(LastLogInKey)
            ? DateTime.UnixEpoch.AddSeconds(Preferences.GetInt(LastLogInKey)).AddHours(JapanTime.HoursAheadOfUtc)
            : DateTime.MinValue;
        var reader = MasterDataManager.mdr1071;
        noticeList =
        [
            .. Enumerable.Range(0, reader.newNoticeDataNum).Select(index => reader.GetNewNoticeDataByIndex(index)!).Where(notice =>
                notice is { invalid: <= 0, isDisplayAtStart: true } && DateText.Parse(notice.notice_start_date) >= last
                && TimeKeeperModule.CheckServerTime(notice.notice_start_date, notice.notice_end_date, useJstFormat: true)),
        ];
        foreach (var address in noticeList.Select(notice => notice.imageAddr).OfType<string>())
            AssetLoaderModule.Instance.LoadRequest(address, null, AssetLoaderModule.Slot.SCENE);
    }

    public IEnumerator DisplayPhase()
    {
        if (noticeList.Count > 0)
            yield return HomeOpeningProcManager.UntilDone(done => InfoControlModule.Instance.OpenNotice(noticeList, done));

        FinishProc();
    }

    private void FinishProc() => Preferences.SetInt(LastLogInKey, (int)checkedServerTime);
}
