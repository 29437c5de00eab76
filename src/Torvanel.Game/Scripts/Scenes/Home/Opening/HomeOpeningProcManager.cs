namespace Torvanel.Game;

/// <summary>What happens each time the home scene opens: the tables are read, then bonuses, news and reminders are shown in turn.</summary>
public sealed class HomeOpeningProcManager : Component
{
    public required HomeOpeningProc_LoginBonus procLoginBonus { get; init; }

    public bool isLoading { get; private set; } = true;

    public bool isIncompleted { get; private set; } = true;

    /// <summary>The callback comes when all is loaded, before anything is shown.</summary>
    public void BeginProc(SimpleDelegate onLoadEnd) => StartRoutine(ExecProc(onLoadEnd));

    /// <summary>Waits for something that reports its end through a callback.</summary>
    internal static Wait UntilDone(Action<SimpleDelegate> start)
    {
        var done = false;
        start(() => done = true);
        return Wait.Until(() => done);
    }

    // A failed request has had its error dialog, and does not stop the opening.
    private IEnumerator ExecProc(SimpleDelegate onLoadEnd)
    {
        TutorialControlModule.Instance.SetEnable(false);
        var requests = SceneControlModule.TakeHomeOpeningRequests() ?? new HomeOpeningRequests();
        yield return Wait.Until(() => requests.LogInBonus is not null);
        procLoginBonus.LoadingPhase(requests.LogInBonus!);
        var procNews = new HomeOpeningProc_News();

        isLoading = false;
        onLoadEnd();
        yield return procLoginBonus.DisplayPhase();
        yield return procNews.DisplayPhase();
        yield return HomeOpeningProc_Notifications.DisplayPhase();

        isIncompleted = false;
        TutorialControlModule.Instance.SetEnable(true);
    }
}
