namespace Torvanel.Game;

/// <summary>What happens each time the home scene opens: the tables are read, then bonuses, news and reminders are shown in turn.</summary>
public sealed class HomeOpeningProcManager : Component
{
    private static readonly string[] Tables = ["usr_arch_item", "usr_entry", "usr_point", "usr_mission", "usr_subscription"];

    public required HomeOpeningProc_LoginBonus procLoginBonus { get; init; }

    public bool isLoading { get; private set; } = true;

    public bool isIncompleted { get; private set; } = true;

    private readonly List<SimpleDelegate> loadEndCallbackList = [];

    /// <summary>
    /// Each request follows the reply to the one before, whatever it says, in the frame that it comes: the scene waits behind the
    /// cover until the last one is in.
    /// </summary>
    public void BeginProc()
    {
        (isLoading, isIncompleted) = (true, true);
        TutorialControlModule.Instance.SetEnable(false);
        ApiGateway.UsrData(Tables, _ => ApiGateway.CheckEventGlobalPoint(_ => ApiGateway.BscLogInBonus(bonus =>
        {
            procLoginBonus.LoadingPhase(bonus);
            var procNews = new HomeOpeningProc_News();
            isLoading = false;
            loadEndCallbackList.ForEach(callback => callback());
            StartRoutine(DisplayPass(procNews));
        })));
    }

    /// <summary>For when all is loaded, before anything is shown.</summary>
    public void AddLoadEndCallback(SimpleDelegate callback) => loadEndCallbackList.Add(callback);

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

    /// <summary>Waits for something that reports its end through a callback.</summary>
    internal static Wait UntilDone(Action<SimpleDelegate> start)
    {
        var done = false;
        start(() => done = true);
        return Wait.Until(() => done);
    }

    // A failed request has had its error dialog, and does not stop the opening.
    private IEnumerator DisplayPass(HomeOpeningProc_News procNews)
    {
        yield return procLoginBonus.DisplayPhase();
        yield return procNews.DisplayPhase();
        yield return HomeOpeningProc_Notifications.DisplayPhase();

        isIncompleted = false;
        TutorialControlModule.Instance.SetEnable(true);
    }
}
