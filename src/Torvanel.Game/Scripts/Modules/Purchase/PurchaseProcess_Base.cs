/*
 * Runs a purchase as a chain of states. ChangeStat records a state and starts its step, and each
 * step ends by choosing the next state or by ending the process. Init or Reboot comes first and
 * looks for a purchase to resume; StartPurchase is accepted only in NONE. The steps share the
 * saved Session, whose finish flag tells whether there is something left to resume. A derived
 * class supplies the store's own steps and reports through the public Purchase methods.
 */
using static Torvanel.Game.PurchaseManager;

namespace Torvanel.Game;

/// <summary>Carries one purchase at a time from the store to the server, and resumes one that was cut off.</summary>
public abstract partial class PurchaseProcess_Base
{
    private readonly SaveManager<PurchaseSaveData> StatusSaveData = new(PurchaseSaveData.FileName);
    /// <summary>
    /// Null while nobody waits for a result, as when a purchase is resumed at start-up.
    /// </summary>
    private Action<PurchaseCallbackState>? CompleteCallback;
    /// <summary>
    /// Number of the newest ReserveResumeSession; one that holds a lower number gives up after its
    /// wait.
    /// </summary>
    private int latestCheck;

    /// <summary>
    /// P900 and P901 both discard a saved session and differ only in what follows: NONE after the
    /// first, P100 after the second.
    /// </summary>
    public enum eProcessState
    {
        NONE,
        P000_RESERVE_RESUME_SESSION,
        P001_RESUME_SESSION,
        P100_START_SESSION,
        P101_SEND_GAME_SERVER,
        P102_POSTPROCESS_SESSION,
        P900_DELETE_SAVED_SESSION_AT_INIT,
        P901_DELETE_SAVED_SESSION_AT_EXEC,
    }

    public eProcessState ProcessState { get; private set; }

    /// <summary>What the current caller asked for.</summary>
    public string ProductID { get; private set; } = "";

    /// <summary>
    /// Waited for only with PendingSessionUse. It must become true after a failed start too, or the
    /// process stays in P000 and refuses purchases.
    /// </summary>
    protected abstract bool Init_Sub_IsFinished { get; }

    protected abstract bool Init_Sub_IsSucceeded { get; }

    /// <summary>Whether the store remembers unconfirmed purchases itself, and is asked in place of the session file.</summary>
    protected virtual bool PendingSessionUse => false;

    private PurchaseSaveData Session => StatusSaveData.savedata;

    /// <summary>
    /// A uid of 0 counts as nobody else's. With user 9 signed in, a session of uid 7 gives true,
    /// while uid 9 or 0 gives false.
    /// </summary>
    private bool IsAnotherUsersSession => Session.uid != 0 && Session.uid != UserDataManager.userId;

    public void Init()
    {
        // A file that cannot be read leaves a finished, empty session.
        StatusSaveData.TryLoad();
        ChangeStat(eProcessState.P000_RESERVE_RESUME_SESSION);
        Init_Sub();
    }

    /// <summary>
    /// The waiting callback is dropped without being called.
    /// </summary>
    public void Reboot()
    {
        ChangeStat(eProcessState.P000_RESERVE_RESUME_SESSION);
        CompleteCallback = null;
    }

    /// <summary>
    /// A call while the process is busy is refused. It hears Failed only if no earlier caller is
    /// waiting; otherwise it is ignored without an answer.
    /// </summary>
    public void StartPurchase(string product_id, Action<PurchaseCallbackState>? purchase_comlete_callback)
    {
        if (ProcessState != eProcessState.NONE)
        {
            if (CompleteCallback is null)
                purchase_comlete_callback?.Invoke(PurchaseCallbackState.Failed);

            return;
        }

        (CompleteCallback, ProductID) = (purchase_comlete_callback, product_id);
        // An unconfirmed purchase goes ahead of the requested one. Without PendingSessionUse the
        // session file decides: finished starts afresh, the user's own is resumed, and another
        // user's is discarded before the new purchase starts.
        if (PendingSessionUse && PendingSessionStatus() is { } pending)
            PurchaseConflict(pending);
        else if (PendingSessionUse || Session.finish)
            ChangeStat(eProcessState.P100_START_SESSION);
        else
            ChangeStat(IsAnotherUsersSession ? eProcessState.P901_DELETE_SAVED_SESSION_AT_EXEC : eProcessState.P001_RESUME_SESSION);
    }

    protected abstract void Init_Sub();

    /// <summary>The purchase that the store holds unconfirmed, if any.</summary>
    protected virtual SignedReceipt? PendingSessionStatus() => null;

    /// <summary>
    /// Has to end in PurchaseSuccess, PurchaseConflict, PurchaseCancel or PurchaseFailed; until one
    /// is called the state stays P100 and StartPurchase refuses.
    /// </summary>
    protected abstract IEnumerator StartSession(string productId);

    /// <summary>Confirms the purchase at the store.</summary>
    protected abstract IEnumerator PostProcessSession_Sub();

    /// <summary>Discards the purchase at the store.</summary>
    protected abstract IEnumerator DeleteSavedSession_Sub();

    /// <summary>
    /// The state is set before its step starts, because a step may read it or change it again at
    /// once. NONE starts nothing.
    /// </summary>
    private void ChangeStat(eProcessState newState)
    {
        ProcessState = newState;
        var module = PurchaseModule.Instance;
        switch (newState)
        {
            case eProcessState.P000_RESERVE_RESUME_SESSION:
                module.RequestCoroutine(ReserveResumeSession());
                break;
            case eProcessState.P001_RESUME_SESSION:
                ResumeSession();
                break;
            case eProcessState.P100_START_SESSION:
                module.RequestCoroutine(StartSession(ProductID));
                break;
            case eProcessState.P101_SEND_GAME_SERVER:
                SendGameServer();
                break;
            case eProcessState.P102_POSTPROCESS_SESSION:
                module.RequestCoroutine(PostProcessSession());
                break;
            case eProcessState.P900_DELETE_SAVED_SESSION_AT_INIT or eProcessState.P901_DELETE_SAVED_SESSION_AT_EXEC:
                module.RequestCoroutine(DeleteSavedSession());
                break;
        }
    }

    private IEnumerator ReserveResumeSession()
    {
        // A reboot starts a new check while an earlier one may still wait; both resuming would count the price twice.
        var check = ++latestCheck;
        // Login comes first because the owner check below compares user ids.
        yield return Wait.Until(() => ApiConnectModule.flgLogIn && (!PendingSessionUse || Init_Sub_IsFinished));
        if (check != latestCheck)
            yield break;

        if (PendingSessionUse && Init_Sub_IsSucceeded && PendingSessionStatus() is { } pending)
        {
            SaveSessionParam(pending);
        }
        else if (PendingSessionUse || Session.finish || IsAnotherUsersSession)
        {
            // Nothing to resume leads to NONE. Only an unfinished session file of another user
            // leads to P900: saved uid 7, user 9.
            ChangeStat(PendingSessionUse || Session.finish ? eProcessState.NONE : eProcessState.P900_DELETE_SAVED_SESSION_AT_INIT);
            yield break;
        }

        // Resuming opens a dialog, so it waits for a settled Home scene. The state stays P000
        // meanwhile, which keeps new purchases out.
        yield return Wait.Until(() => SceneControlModule.CurrentSceneAddr == SceneNames.Home && !SceneControlModule.isSceneChanging);
        if (check == latestCheck)
            ChangeStat(eProcessState.P001_RESUME_SESSION);
    }

    private IEnumerator DeleteSavedSession()
    {
        yield return DeleteSavedSession_Sub();
        SaveSessionComplete();
        // The state still tells which of the two deletions this was; P901 goes on to buy
        // ProductID.
        ChangeStat(ProcessState == eProcessState.P901_DELETE_SAVED_SESSION_AT_EXEC ? eProcessState.P100_START_SESSION : eProcessState.NONE);
    }

    /// <summary>
    /// Overwrites the one session there is and writes it to disk as unfinished, owned by the
    /// current user.
    /// </summary>
    private void SaveSessionParam(SignedReceipt purchase)
    {
        (Session.id, Session.receipt, Session.signature) = purchase;
        (Session.finish, Session.quantity, Session.mflag) = (false, 1, (int)AppSys.Define.platformType);
        (Session.buydate, Session.uid) = (DateText.Format(Clock.Now), UserDataManager.userId);
        StatusSaveData.Save();
    }

    /// <summary>
    /// Only the flag changes; the id and receipt stay readable.
    /// </summary>
    private void SaveSessionComplete()
    {
        Session.finish = true;
        StatusSaveData.Save();
    }
}
