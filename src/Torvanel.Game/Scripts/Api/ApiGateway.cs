namespace Torvanel.Game;

/// <summary>
/// The vocabulary of the game server: one method for each operation. A method only queues its request; the outcome
/// comes through the callback, after the user tables of the reply have been applied.
/// </summary>
public static partial class ApiGateway
{
    /// <summary>Extra handling that is kept with a queued request and never sent.</summary>
    public enum EXP
    {
        NONE = 0,
        EXP0006_CHECK_MAINTENANCE = 1,
        EXP1001_RUNTIME_VERSION_CHECK = 2,
    }

    public static bool IsMasterDataApi(ANO ano) => ano is >= ANO._MST_START and <= ANO._MST_END;

    public static bool IsUidUnusedApi(ANO ano) => ano is ANO.BSC_CREATE_ACCOUNT or ANO.BSC_ACCOUNT_TAKEOVER || IsMasterDataApi(ano);

    /// <summary>Whether a portal guid, when there is one, takes the place of the user id.</summary>
    public static bool IsGuidEffectiveApi(ANO ano, EXP exp) =>
        ano is ANO.BSC_CREATE_ACCOUNT or ANO.BSC_LOG_IN || (ano == ANO.BSC_TIME && exp == EXP.EXP0006_CHECK_MAINTENANCE);

    public static void MstSystem(ApiResultDelegate? callback) => Send(ANO.MST_SYSTEM, [], callback);

    /// <summary>Fails, with its error dialog, when the application or any master-data group is outdated.</summary>
    public static void MstSystemCheckUpdate(ApiResultDelegate? callback) =>
        Send(ANO.MST_SYSTEM, [], callback, EXP.EXP1001_RUNTIME_VERSION_CHECK);

    public static void MstData(int groupId, ApiResultDelegate? callback) => Send((ANO)groupId, [], callback);

    public static void UsrData(string[] dataTypes, ApiResultDelegate? callback) =>
        Send(ANO.USR_DATA, new() { ["tbls"] = RawArray(dataTypes.Select(ApiRequestForm.Quote)) }, callback);

    public static void ServerTime(ApiResultDelegate? callback) => Send(ANO.BSC_TIME, [], callback);

    public static void CheckMaintenance(ApiResultDelegate? callback) =>
        Send(ANO.BSC_TIME, WithGuid([]), callback, EXP.EXP0006_CHECK_MAINTENANCE);

    private static void Send(ANO ano, ApiRequestForm fields, ApiResultDelegate? callback, EXP exp = EXP.NONE) =>
        ApiConnectModule.AddTask(ano, fields, callback, exp);

    private static PostValue Raw(string json) => new(json, PostValue.Forms.RawValue);

    private static PostValue RawArray(IEnumerable<string> elements) => Raw($"[{string.Join(',', elements)}]");

    private static ApiRequestForm WithGuid(ApiRequestForm fields)
    {
        if (ZervaLinkModule.isEnableGuid)
        {
            fields["guid"] = ZervaLinkModule.guidFromBoot;
        }

        return fields;
    }
}
