namespace Torvanel.Game;

/// <summary>
/// What happens each time the home scene opens. A loading pass brings the tables up to date and asks for today's bonuses; a
/// display pass then shows the bonuses, the news and the subscription notice in turn. Each pass walks the procedures in
/// order, and a procedure that waits for a reply or for the player hands the walk on through its callback.
/// </summary>
public sealed class HomeOpeningProcManager : Component
{
    private static readonly string[] Tables = ["usr_arch_item", "usr_entry", "usr_point", "usr_mission", "usr_subscription"];

    public enum OpeningProcessIndex
    {
        _Init,
        LoginBonus,
        News,
        Notifications,
        _End,
    }

    public required HomeOpeningProc_LoginBonus procLoginBonus { get; init; }

    public required HomeOpeningProc_News procNews { get; init; }

    public required HomeOpeningProc_Notifications procNotifications { get; init; }

    /// <summary>Until the display pass starts.</summary>
    public bool isLoading { get; private set; } = true;

    /// <summary>Until the whole sequence has ended.</summary>
    public bool isIncompleted { get; private set; } = true;

    public bool isAborted => procNotifications.flgAbort;

    private readonly List<SimpleDelegate> loadEndCallbackList = [];
    private readonly List<SimpleDelegate> execEndCallbackList = [];

    /// <summary>
    /// Each request follows the reply to the one before, whatever it says, in the frame that it comes: the scene waits behind the
    /// cover until the last one is in.
    /// </summary>
    public void BeginProc()
    {
        (isLoading, isIncompleted) = (true, true);
        TutorialControlModule.Instance.SetEnable(false);
        ExecProc(true, OpeningProcessIndex._Init);
    }

    public void StartProc() => BeginProc();

    /// <summary>For when all is loaded, before anything is shown.</summary>
    public void AddLoadEndCallback(SimpleDelegate callback) => loadEndCallbackList.Add(callback);

    /// <summary>For when the whole sequence has ended.</summary>
    public void AddExecEndCallback(SimpleDelegate callback) => execEndCallbackList.Add(callback);

    /// <summary>
    /// For a request that the scene's windows make on their own as they appear: it waits until the tables are in, so that it
    /// does not hold up the requests that the cover waits for.
    /// </summary>
    public void AfterLoading(SimpleDelegate action)
    {
        if (isLoading)
            AddLoadEndCallback(action);
        else
            action();
    }

    /// <summary>
    /// Runs the steps from the given one on, until one of them waits: its callback then goes on from the next. A scene that has
    /// been left, as a reboot leaves it, shows nothing more of its opening.
    /// </summary>
    private void ExecProc(bool isLoadingPhase, OpeningProcessIndex processIndex)
    {
        if (IsDestroyed)
            return;

        for (var index = processIndex; index <= OpeningProcessIndex._End; index++)
        {
            var next = index + 1;
            SimpleDelegate goOn = () => ExecProc(isLoadingPhase, next);
            if (isLoadingPhase ? LoadingStep(index, goOn) : DisplayStep(index, goOn))
                return;
        }
    }

    // A failed request has had its error dialog, and does not stop the opening.
    private bool LoadingStep(OpeningProcessIndex processIndex, SimpleDelegate goOn)
    {
        switch (processIndex)
        {
            case OpeningProcessIndex._Init:
                ApiGateway.UsrData(Tables, _ => ApiGateway.CheckEventGlobalPoint(_ => goOn()));
                return true;
            case OpeningProcessIndex._End:
                ExecProc(false, OpeningProcessIndex._Init);
                return true;
            default:
                return GetProc(processIndex).LoadingPhase(goOn);
        }
    }

    private bool DisplayStep(OpeningProcessIndex processIndex, SimpleDelegate goOn)
    {
        switch (processIndex)
        {
            case OpeningProcessIndex._Init:
                isLoading = false;
                loadEndCallbackList.ForEach(callback => callback());
                return false;
            case OpeningProcessIndex._End:
                EndProc();
                return true;
            default:
                return GetProc(processIndex).DisplayPhase(goOn);
        }
    }

    private IHomeOpeningProc GetProc(OpeningProcessIndex processIndex) => processIndex switch
    {
        OpeningProcessIndex.LoginBonus => procLoginBonus,
        OpeningProcessIndex.News => procNews,
        _ => procNotifications,
    };

    private void EndProc()
    {
        (isLoading, isIncompleted) = (false, false);
        TutorialControlModule.Instance.SetEnable(true);
        execEndCallbackList.ForEach(callback => callback());
    }
}

/// <summary>One of the opening procedures. Each phase answers whether it waits; if it does, it runs the callback when it is done.</summary>
public interface IHomeOpeningProc
{
    bool LoadingPhase(SimpleDelegate callback);

    bool DisplayPhase(SimpleDelegate callback);
}
