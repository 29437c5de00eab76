using static Torvanel.Game.ErrorMessageDataMgr;

namespace Torvanel.Game;

/// <summary>The queue in front of the game server. It sends one request at a time and applies each reply before anyone sees it.</summary>
public sealed partial class ApiConnectModule : ServiceModule<ApiConnectModule>
{
    private const float connectedDelayBase = 0.0625f;

    private readonly Queue<TaskParam> taskQueue = new();
    private float connectedDelayLeft;
    private Routine? sending;
    private Stat stat;
    private string oneTimeToken = "";

    private enum Stat { READY, CONNECTING, ERROR, END }

    public static bool flgLogIn => Instance is { oneTimeToken.Length: > 0 };

    /// <summary>Also true while a request's error dialog is open.</summary>
    public static bool IsConnecting => Instance is { stat: not Stat.READY };

    public required int connectingRetryCountLimit { get; init; }

    public required string errorMessagesData { get; init; }

    private ErrorMessageDataMgr errorMessageDataMgr => field ??= new ErrorMessageDataMgr(errorMessagesData);

    /// <summary>Forgets the session and every request, the one in flight included.</summary>
    public static void LogOut()
    {
        if (Instance is not { } link)
            return;

        link.taskQueue.Clear();
        link.sending?.Stop();
        (link.stat, link.oneTimeToken) = (Stat.END, "");
    }

    internal static void AddTask(ANO ano, ApiRequestForm param, ApiResultDelegate? resultDelegate, ApiGateway.EXP exp)
    {
        // The old scene runs on while it fades out, but its session is gone: a request of its would only raise another error.
        if (Module.isRebooting)
            return;

        param["ano"] = (int)ano;
        param["ver"] = AppSys.Define.versionIdAtGame_Dat;
        param["mobile"] = (int)AppSys.Define.deviceType;
        if (!ApiGateway.IsUidUnusedApi(ano) && !(ZervaLinkModule.isEnableGuid && ApiGateway.IsGuidEffectiveApi(ano, exp)))
            param["uid"] = ano == ANO.BSC_CONVERT ? UserDataManager.userIdOld : UserDataManager.userId;

        Instance?.taskQueue.Enqueue(new TaskParam(ano, param, resultDelegate, exp));
    }

    protected override void Update()
    {
        if (connectedDelayLeft > 0)
            connectedDelayLeft -= TimeKeeperModule.DeltaTime;

        if (stat is Stat.CONNECTING or Stat.ERROR)
            return;

        stat = Stat.READY;
        if (!taskQueue.TryDequeue(out var task))
            return;

        // Set once: the server knows a re-sent request by its being the same to the byte.
        if (flgLogIn)
            task.sendParamDic["tid"] = oneTimeToken;

        Send(task);
    }

    private void Send(TaskParam task)
    {
        stat = Stat.CONNECTING;
        sending = StartRoutine(Connecting(task));
    }

    /// <returns>False when a save file could not be written. The reply is in memory all the same.</returns>
    private bool SetSuccessAction(TaskParam task, ApiBasicResponseData header)
    {
        if (!string.IsNullOrEmpty(header.tid))
            oneTimeToken = header.tid;

        if (header.time >= 1)
            TimeKeeperModule.SetServerTime(header.time, header.utcDate, header.jstDate);

        var saved = task.apiNumber != ANO.BSC_PRESENT_BOX_LIST
            || WhileSaving(() => UserDataManager.SavePresentBoxApiLastAccessTime(header.localDate));
        if (task.apiNumber is ANO.BSC_CREATE_ACCOUNT or ANO.BSC_LOG_IN or ANO.BSC_CONVERT or ANO.USR_DATA or ANO.EVENT_GET_GLOBAL_POINT)
            saved &= WhileSaving(() => UserDataManager.OverwriteApiResponse(task.resultRecieveData));
        else if (task.apiNumber != ANO.BSC_TIME && !ApiGateway.IsMasterDataApi(task.apiNumber))
            saved &= WhileSaving(() => UserDataManager.MergeApiResponse(task.resultRecieveData));

        return saved;
    }

    // The files are written after the memory has changed, so a full disk costs the player the files only, and the queue goes on.
    private static bool WhileSaving(Action apply)
    {
        try
        {
            apply();
            return true;
        }
        catch (IOException exception)
        {
            // Not the message: it may quote the file.
            Log.Warning($"A reply is applied, but a save file cannot be written ({exception.GetType().Name}).");
            return false;
        }
    }

    private void SetupErrorDialog(TaskParam task, ApiFailure failure)
    {
        stat = Stat.ERROR;
        var (title, text, isQuestion, reaction) = failure.Prompt(task.apiNumber, SceneControlModule.CurrentSceneAddr);
        var dialogs = DialogControlModule.Instance;
        if (isQuestion)
            dialogs.OpenConfirmDialog(title, text, true, again => FixResult(task, again ? RESULT_ACT.RETRY : reaction));
        else
            dialogs.OpenNoticeDialog(title, text, true, () => FixResult(task, reaction));
    }

    private void FixResult(TaskParam task, RESULT_ACT mode)
    {
        switch (mode)
        {
            case RESULT_ACT.NONE:
                stat = Stat.END;
                task.resultDelegate?.Invoke(new ApiResult(task.resultSuccess, task.resultBasicResponseData, task.resultRecieveData));
                break;
            case RESULT_ACT.RETRY:
                Send(task);
                break;
            case RESULT_ACT.REBOOT_APP:
                Module.RebootApp();
                break;
            case RESULT_ACT.UPDATE_APP or RESULT_ACT.CLOSE_APP:
                taskQueue.Clear();
                if (mode == RESULT_ACT.UPDATE_APP)
                    App.OpenUrl(AppWeb.Define.appPageUrl);

                Module.CloseApp();
                break;
        }
    }

    private sealed record TaskParam(
        ANO apiNumber, ApiRequestForm sendParamDic, ApiResultDelegate? resultDelegate, ApiGateway.EXP extraParam)
    {
        public ApiBasicResponseData? resultBasicResponseData { get; set; }
        public bool resultSuccess { get; set; }
        public string resultRecieveData { get; set; } = "";
    }
}
