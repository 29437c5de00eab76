namespace Torvanel.Game;

/// <summary>Reads which login bonuses the server granted today and shows a calendar for each.</summary>
public sealed class HomeOpeningProc_LoginBonus : Component
{
    private readonly SortedSet<LoginBonusType> waiting = [];

    public required Label jeniferMessageArea { get; init; }

    public required LoginBonusFrame eventFrame { get; init; }
    public required LoginBonusFrame usualFrame { get; init; }
    public required LoginBonusFrame beginnerFrame { get; init; }

    /// <summary>Today's answer, kept for the day counts of each kind.</summary>
    private LoginBonusApiResponseDeserializer? serverResponseContainer;

    private (LoginBonusType Type, LoginBonusFrame Frame)[] Frames =>
        [(LoginBonusType.Event, eventFrame), (LoginBonusType.Usual, usualFrame), (LoginBonusType.Beginner, beginnerFrame)];

    /// <summary>Takes in the answer to the request for today's bonuses.</summary>
    public void LoadingPhase(ApiResult result)
    {
        if (result.isSuccess)
            LoginBonusApiResponseCheck(result.GetDeserializeData<LoginBonusApiResponseDeserializer>());
    }

    public IEnumerator DisplayPhase()
    {
        ShowNextFrame();
        yield return Wait.While(() => Node.Active);
    }

    public void Event_TapScreen()
    {
        AudioControlModule.Instance.PlaySeDecide();
        waiting.Remove(waiting.Min);
        ShowNextFrame();
    }

    private void LoginBonusApiResponseCheck(LoginBonusApiResponseDeserializer reply)
    {
        serverResponseContainer = reply;
        foreach (var type in (reply.login_item_list ?? []).Select(granted => (LoginBonusType)granted.item_login_type))
        {
            var schedule = MasterDataManager.mdr1011.GetLoginBonusDataByBonusType((int)type);
            if (GetFrame(type) is not { } frame || schedule.Length == 0 || !waiting.Add(type))
                continue;

            frame.SetupBonusData(schedule, GetTotalLoginDayCount(type), GetBonusTableIndex(type));
        }
    }

    private LoginBonusFrame? GetFrame(LoginBonusType bonusType) => Array.Find(Frames, entry => entry.Type == bonusType).Frame;

    private int ServedDayCount(LoginBonusType bonusType) => bonusType switch
    {
        LoginBonusType.Event => serverResponseContainer?.spc_count ?? 0,
        LoginBonusType.Usual => serverResponseContainer?.stn_count ?? 0,
        _ => serverResponseContainer?.spc_count2 ?? 0,
    };

    // The usual calendar starts over, but its day count goes on.
    private int GetTotalLoginDayCount(LoginBonusType bonusType) =>
        bonusType == LoginBonusType.Usual ? UserDataManager.GetMainData().loginBonusCount_Usual : ServedDayCount(bonusType);

    private int GetBonusTableIndex(LoginBonusType bonusType) => ServedDayCount(bonusType) - 1;

    private void ShowNextFrame()
    {
        Node.Active = waiting.Count > 0;
        foreach (var (type, frame) in Frames)
        {
            frame.Node.Active = Node.Active && type == waiting.Min;
            if (frame.Node.Active)
                jeniferMessageArea.Text = frame.jeniferMessage;
        }
    }

    public sealed class LoginBonusApiResponseDeserializer
    {
        public int stn_count;
        public int spc_count;
        public int spc_count2;
        public LoginBonusRewardParam[]? login_item_list;
    }

    public sealed class LoginBonusRewardParam
    {
        public int item_login_type;
    }
}
