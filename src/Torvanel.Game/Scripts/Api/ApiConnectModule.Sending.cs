/*
 * Carries one request from its posting to its outcome. Connecting waits out the pause after the
 * previous request, then posts until TryDecode ends the asking or the re-sends run out. Finish
 * judges the header, test-reads the tables, and either applies the reply or opens an error dialog.
 * The TaskParam carries the results between them, and a null header in it means that there is no
 * usable reply. Finish also restarts the pause in connectedDelayLeft, which Update counts down.
 */
using System.Text;
using System.Text.Json;
using static Torvanel.Game.ErrorMessageDataMgr;

namespace Torvanel.Game;

public sealed partial class ApiConnectModule
{
    private const float connectingTimeOutRange = 15;
    private const float connectingRetryStartDelay = 5;

    private static readonly Wait connectingRetryTime = Wait.Seconds(connectingRetryStartDelay);

    /// <summary>
    /// The limit runs from the last progress, not from the start: a transfer that advances every 10
    /// s may go on for minutes, while one that stalls is left after 15 s. It can return with the
    /// request unfinished, which Finish reports as a timeout.
    /// </summary>
    private static IEnumerator WaitWhileProgressing(WebRequest request)
    {
        var (progress, progressTime) = (request.Progress, Time.Elapsed);
        while (!request.IsDone && Time.Elapsed - progressTime <= connectingTimeOutRange)
        {
            yield return null;
            if (request.Progress > progress)
                (progress, progressTime) = (request.Progress, Time.Elapsed);
        }

        if (!request.IsDone)
            Log.Warning($"The server sent nothing for {connectingTimeOutRange} s, so the request is given up.");
    }

    /// <summary>
    /// True means that asking again is pointless, not that the reply is good: a time outside the
    /// calendar also gives true, with a null header.
    /// </summary>
    private static bool TryDecode(TaskParam task, string body)
    {
        try
        {
            var text = Encoding.UTF8.GetString(Convert.FromBase64String(body));
            var header = WireJson.Read<ApiBasicResponseData>(text);
            // Only a successful MST_SYSTEM reply is checked. Its rc of 0 may become 2 or 3 here,
            // so that IsSuccess turns it down and the error dialog handles the update.
            if (task.apiNumber == ANO.MST_SYSTEM && header.rc == ApiBasicResponseData.RcSuccess)
                header.rc = CheckVersions(WireJson.Read<MasterDataDeserializer_1001>(text), task.extraParam);

            (task.resultRecieveData, task.resultBasicResponseData) = (text, header);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            Log.Warning("受信データ複合化、解凍Exception :" + exception.Message);
            return false;
        }
        catch (ArgumentOutOfRangeException exception)
        {
            // A server clock beyond the calendar will not mend itself by asking again: end with the data error's retry dialog.
            Log.Warning("受信データ複合化、解凍Exception :" + exception.Message);
            (task.resultRecieveData, task.resultBasicResponseData) = ("", null);
            return true;
        }
    }

    /// <summary>
    /// The arms run in order, so a needed application update wins over newer master data. Only the
    /// first row of mst_system is looked at, and an empty list passes on to the next arm.
    /// </summary>
    private static int CheckVersions(MasterDataDeserializer_1001 system, ApiGateway.EXP exp) => system switch
    {
        { mst_system: [{ isNeedUpdate: true }, ..] } => ApiBasicResponseData.RcAppOutdated,
        _ when exp == ApiGateway.EXP.EXP1001_RUNTIME_VERSION_CHECK && MasterDataManager.CheckMasterDataUpdate(system) =>
            ApiBasicResponseData.RcMasterDataOutdated,
        _ => ApiBasicResponseData.RcSuccess,
    };

    // Two refusals are ordinary answers, which their callers tell apart themselves.
    private static bool IsSuccess(ANO operation, ApiBasicResponseData header) => (operation, header)
        is (_, { rc: ApiBasicResponseData.RcSuccess })
        or (ANO.BSC_LOG_IN_BONUS, { rc: ApiBasicResponseData.RcRefused, err: ApiBasicResponseData.ErrNoLogInBonus })
        or (ANO.BSC_LOG_IN, { rc: ApiBasicResponseData.RcRefused, err_p: ApiBasicResponseData.ErrUnknownPortalUser });

    // Tried before anything is applied: tables that throw later would leave the queue, or the title's update, waiting for ever.
    private static bool HasReadableTables(TaskParam task)
    {
        // An operation without a master data group leaves this null, and its reply is then tried
        // as user data.
        var group = MasterData.Groups.FirstOrDefault(group => group.Id == (int)task.apiNumber);
        try
        {
            // The result is dropped, since only the parsing counts here; SetSuccessAction hands
            // the text on to be read again.
            WireJson.Read(task.resultRecieveData, group?.ReplyType ?? typeof(UserDataDeserializer_All));
            return true;
        }
        catch (JsonException exception)
        {
            Log.Warning($"The reply to {task.apiNumber} is malformed at {exception.Path}.");
            return false;
        }
    }

    private IEnumerator Connecting(TaskParam task)
    {
        // A retry chosen in the error dialog comes through here too, so it keeps the same pause.
        yield return Wait.While(() => connectedDelayLeft > 0);
        (task.resultRecieveData, task.resultBasicResponseData) = ("", null);
        // Counts re-sends, not posts: a limit of 2 ends at the third failed post, when the value
        // tested is 0.
        var resendsLeft = connectingRetryCountLimit;
        while (true)
        {
            using var request = WebRequest.PostForm(AppWeb.Define.apiUrl, [new(ApiRequestForm.FieldName, task.sendParamDic.ToBase64())]);
            yield return WaitWhileProgressing(request);

            // An answer that cannot be read uses up no re-send: it is asked for again without limit.
            if (request.Result == WebResult.Success ? TryDecode(task, request.Text) : resendsLeft-- <= 0)
            {
                Finish(task, request);
                yield break;
            }

            // Without this the request would stay open through the 5 s wait, as its using ends
            // only with the loop's turn.
            request.Dispose();
            yield return connectingRetryTime;
        }
    }

    private void Finish(TaskParam task, WebRequest request)
    {
        connectedDelayLeft = connectedDelayBase;
        var header = task.resultBasicResponseData;
        task.resultSuccess = header is not null && IsSuccess(task.apiNumber, header);
        // Clearing the header as well leads the switch below to ApiFailure.Data, since the web
        // result itself is still a success.
        if (task.resultSuccess && !HasReadableTables(task))
            (task.resultSuccess, task.resultRecieveData, task.resultBasicResponseData, header) = (false, "", null, null);

        if (task.resultSuccess)
        {
            // Applied before FixResult calls the delegate, so the caller finds the new data in
            // memory. If a save fails, resultSuccess stays true and the caller hears of the
            // success after the notice.
            if (SetSuccessAction(task, header!))
                FixResult(task, RESULT_ACT.NONE);
            else
                SetupErrorDialog(task, ApiFailure.Storage(errorMessageDataMgr));

            return;
        }

        SetupErrorDialog(task, request.Result switch
        {
            WebResult.InProgress => ApiFailure.Timeout(errorMessageDataMgr),
            WebResult.ConnectionError => ApiFailure.Network(errorMessageDataMgr),
            WebResult.ProtocolError => ApiFailure.Http(errorMessageDataMgr, request.StatusCode),
            _ => header is null ? ApiFailure.Data(errorMessageDataMgr) : ApiFailure.Reply(errorMessageDataMgr, header),
        });
    }
}
