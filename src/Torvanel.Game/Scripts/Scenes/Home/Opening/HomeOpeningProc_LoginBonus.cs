namespace Torvanel.Game;

/// <summary>Reads which login bonuses the server granted today and shows a calendar for each.</summary>
public sealed class HomeOpeningProc_LoginBonus : Component
{
    private readonly SortedSet<LoginBonusType> waiting = [];

    public required Label jeniferMessageArea { get; init; }

    public required IReadOnlyDictionary<LoginBonusType, LoginBonusFrame> Frames { get; init; }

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
        foreach (var type in (reply.login_item_list ?? []).Select(granted => (LoginBonusType)granted.item_login_type))
        {
            var schedule = MasterDataManager.mdr1011.GetLoginBonusDataByBonusType((int)type);
            if (!Frames.TryGetValue(type, out var frame) || schedule.Length == 0 || !waiting.Add(type))
                continue;

            // The usual calendar starts over, but its day count goes on.
            var day =
                type switch { LoginBonusType.Event => reply.spc_count, LoginBonusType.Usual => reply.stn_count, _ => reply.spc_count2 };
            frame.SetupBonusData(
                schedule, type == LoginBonusType.Usual ? UserDataManager.GetMainData().loginBonusCount_Usual : day, day - 1);
        }
    }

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
