namespace Torvanel.Game;

/// <summary>Asks which login bonuses the server granted today and shows a calendar for each, one tap at a time.</summary>
public sealed class HomeOpeningProc_LoginBonus : Component, IHomeOpeningProc
{
    public const int BonusType_Event = (int)LoginBonusType.Event;
    public const int BonusType_Usual = (int)LoginBonusType.Usual;
    public const int BonusType_Begin = (int)LoginBonusType.Beginner;

    /// <summary>The kinds, in the order in which their calendars are shown.</summary>
    public const int BonusTypeIndexInit = BonusType_Event;
    public const int BonusTypeIndexLast = BonusType_Begin;

    public required Label jeniferMessageArea { get; init; }

    public required LoginBonusFrame eventFrame { get; init; }
    public required LoginBonusFrame usualFrame { get; init; }
    public required LoginBonusFrame beginnerFrame { get; init; }

    public SimpleDelegate? loadingCallback;
    public SimpleDelegate? displayCallback;

    /// <summary>Today's answer, kept for the day counts of each kind.</summary>
    private LoginBonusApiResponseDeserializer? serverResponseContainer;

    public void Init()
    {
        Node.Active = false;
        foreach (var frame in (LoginBonusFrame[])[eventFrame, usualFrame, beginnerFrame])
            frame.Node.Active = false;
    }

    /// <summary>Waits for the answer to the request for today's bonuses.</summary>
    public bool LoadingPhase(SimpleDelegate callback)
    {
        loadingCallback = callback;
        Init();
        return LoginBonusApiExec();
    }

    /// <summary>Waits while there are calendars to tap through.</summary>
    public bool DisplayPhase(SimpleDelegate callback)
    {
        displayCallback = callback;
        return ShowNextFrame(false);
    }

    public bool LoginBonusApiExec()
    {
        ApiGateway.BscLogInBonus(LoginBonusApiCallback);
        return true;
    }

    // A refused request has had its error dialog; the opening goes on without calendars.
    public void LoginBonusApiCallback(ApiResult result)
    {
        if (result.isSuccess)
            LoginBonusApiResponseCheck(result);

        loadingCallback?.Invoke();
    }

    public void LoginBonusApiResponseCheck(ApiResult result)
    {
        serverResponseContainer = result.GetDeserializeData<LoginBonusApiResponseDeserializer>();
        foreach (var bonusType in (serverResponseContainer.login_item_list ?? []).Select(granted => granted.item_login_type))
        {
            // A kind without days in the master has nothing to show.
            var schedule = MasterDataManager.mdr1011.GetLoginBonusDataByBonusType(bonusType);
            if (GetFrame(bonusType) is { isNeedDisp: false } frame && schedule.Length > 0)
                frame.SetupBonusData(schedule, GetTotalLoginDayCount(bonusType), GetBonusTableIndex(bonusType));
        }
    }

    public void Event_TapScreen()
    {
        AudioControlModule.Instance.PlaySeDecide();
        if (ShowNextFrame(true))
            return;

        Node.Active = false;
        displayCallback?.Invoke();
    }

    /// <summary>Ends the calendar on show, when asked, and shows the next that is set up.</summary>
    /// <returns>Whether one is shown.</returns>
    public bool ShowNextFrame(bool HideCurrentFrame)
    {
        for (var bonusType = BonusTypeIndexInit; bonusType <= BonusTypeIndexLast; bonusType++)
        {
            if (GetFrame(bonusType) is not { isNeedDisp: true } frame)
                continue;

            if (HideCurrentFrame)
            {
                frame.EndDisp();
                HideCurrentFrame = false;
                continue;
            }

            frame.StartDisp();
            Node.Active = true;
            jeniferMessageArea.Text = frame.jeniferMessage;
            return true;
        }

        return false;
    }

    private LoginBonusFrame? GetFrame(int bonusType) => bonusType switch
    {
        BonusType_Event => eventFrame,
        BonusType_Usual => usualFrame,
        BonusType_Begin => beginnerFrame,
        _ => null,
    };

    // The usual calendar starts over, but its day count goes on.
    private int GetTotalLoginDayCount(int bonusType) => bonusType switch
    {
        BonusType_Event => serverResponseContainer?.spc_count ?? 0,
        BonusType_Usual => UserDataManager.GetMainData().loginBonusCount_Usual,
        BonusType_Begin => serverResponseContainer?.spc_count2 ?? 0,
        _ => 0,
    };

    private int GetBonusTableIndex(int bonusType) => bonusType switch
    {
        BonusType_Event => serverResponseContainer?.spc_count - 1 ?? 0,
        BonusType_Usual => serverResponseContainer?.stn_count - 1 ?? 0,
        BonusType_Begin => serverResponseContainer?.spc_count2 - 1 ?? 0,
        _ => 0,
    };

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
