using System.Security.Cryptography;

namespace Torvanel.Game;

/// <summary>The player's own data: the account on this device, the tables that replies refresh, and the local settings.</summary>
public static partial class UserDataManager
{
    private const string _v2udFile = "savedata_user.bin";
    private const string _v3udFile = "ad.bin";
    private const string _v2opFile = "usrparam.bin";
    private const string _v3opFile = "sd_local.bin";
    private const int SignUpIdLength = 32;

    private static readonly string[] dataLists00 = ["usr_arch_item"];
    private static readonly string[] dataLists01 = ["usr_battle_stage", "usr_collection", "usr_entry"];
    private static readonly string[] dataLists02 = ["usr_exepisode", "usr_formation_arch", "usr_formation_btl", "usr_gacha", "usr_stepup_gacha"];
    private static readonly string[] dataLists03 = ["usr_player"];
    private static readonly string[] dataLists04 = ["usr_received_system_mail", "usr_shop", "usr_point"];
    private static readonly string[] dataLists05 = ["usr_mission", "usr_subscription", "usr_jewel_sale"];
    private static readonly string[] dataLists06 = ["usr_challenge_event"];

    // The full synchronisation asks for the groups in this order.
    private static readonly string[][] dataTypes = [dataLists00, dataLists01, dataLists02, dataLists03, dataLists04, dataLists05, dataLists06];

    // What the manager holds belongs to one game: a new one reads the files again.
    private static readonly AppLocal<Held> held = new(() => new());

    // Until an account arrives every sign-up of this run carries the same id, so that a second press after a lost reply
    // is answered with the account that the first one made. It opens that reply, so it comes from no seeded source.
    private static readonly AppLocal<string?> pendingSignUpId = new();

    public delegate void ResultDelegate(bool result);

    private static AccountFile sdUserOld => held.Value.sdUserOld;
    private static AccountFile sdUserNow => held.Value.sdUserNow;
    private static SaveManager<SaveDataLocal> sdLocal => held.Value.sdLocal;

    public static bool IsInit { get => held.Value.IsInit; private set => held.Value.IsInit = value; }

    public static int userId => IsInit ? sdUserNow.Account.userId : 0;

    public static string accountToken => IsInit ? sdUserNow.Account.accountToken : "";

    public static int cryptedUserId => IsInit ? sdUserNow.Account.GetCryptedUserId() : 0;

    public static bool isFoundAccountData => userId != 0 && accountToken.Length > 0;

    public static int userIdOld => IsInit ? sdUserOld.Account.userId : 0;

    public static int cryptedUserIdOld => IsInit ? sdUserOld.Account.GetCryptedUserId() : 0;

    public static bool isFoundAccountDataOld => userIdOld != 0;

    /// <summary>Why this device's account file is there but gave no account; <see cref="AccountFile.Problem.None"/> otherwise.</summary>
    internal static AccountFile.Problem accountFileProblem => IsInit ? sdUserNow.LoadProblem : AccountFile.Problem.None;

    public static string signUpRequestId =>
        pendingSignUpId.Value ??= RandomNumberGenerator.GetHexString(SignUpIdLength, lowercase: true);

    public static int currentCryptedUserId => isFoundAccountData ? cryptedUserId : isFoundAccountDataOld ? cryptedUserIdOld : 0;

    /// <summary>Loads one file a frame. One that cannot be read counts as missing.</summary>
    public static IEnumerator CoroutineMethod_LoadData()
    {
        if (!IsInit)
        {
            sdUserOld.Load();
            yield return null;
            sdUserNow.Load();
            yield return null;
            var hasSettings = sdLocal.CheckExist() && sdLocal.TryLoad();
            yield return null;
            if (!hasSettings)
                sdLocal.savedata.Conversion(_v2opFile);
        }

        InitDataReader();
        IsInit = true;
    }

    public static IEnumerator CoroutineMethod_CreateAccount(string userName, ResultDelegate? resultCallback) =>
        Request(answer => ApiGateway.BscCreateAccount(userName, answer), success => Report(success, resultCallback));

    /// <summary>Signs in and then fetches every table.</summary>
    public static IEnumerator CoroutineMethod_LogIn(ResultDelegate? resultCallback) =>
        Request(ApiGateway.BscLogIn, success => success ? CoroutineMethod_SyncAll(resultCallback) : Report(false, resultCallback));

    /// <summary>Turns the previous version's account into a current one and signs in with it.</summary>
    public static IEnumerator CoroutineMethod_Convert(ResultDelegate? resultCallback) =>
        Request(ApiGateway.BscConvert, success => success ? CoroutineMethod_LogIn(resultCallback) : Report(false, resultCallback));

    /// <summary>A group that fails does not keep the others from being asked for.</summary>
    public static IEnumerator CoroutineMethod_SyncAll(ResultDelegate? resultCallback) => SyncFrom(0, allArrived: true, resultCallback);

    /// <summary>Forgets both accounts of this device; the settings stay.</summary>
    public static void AccountDelete()
    {
        sdUserOld.Delete();
        sdUserNow.Delete();
    }

    public static void CacheClear() => InitDataReader();

    private static IEnumerator SyncFrom(int group, bool allArrived, ResultDelegate? resultCallback) => group == dataTypes.Length
        ? Report(allArrived, resultCallback)
        : Request(answer => ApiGateway.UsrData(dataTypes[group], answer),
            success => SyncFrom(group + 1, allArrived && success, resultCallback));

    // A reboot drops the request, so the routine ends with it and nobody is called back.
    private static IEnumerator Request(Action<ApiResultDelegate> send, Func<bool, IEnumerator> next)
    {
        ApiResult? result = null;
        send(answer => result = answer);
        yield return Wait.Until(() => result is not null || Module.isRebooting);
        if (result is not null)
            yield return next(result.isSuccess);
    }

    private static IEnumerator Report(bool success, ResultDelegate? resultCallback)
    {
        resultCallback?.Invoke(success);
        yield break;
    }

    private static void SwitchAccount(UserDataParams_Entry entry)
    {
        InitDataReader();
        pendingSignUpId.Value = null;
        (sdUserNow.Account.userId, sdUserNow.Account.accountToken) = (entry.user_id, entry.token);
        sdLocal.savedata.CheckUser(entry.user_id);
    }

    private static void SaveAccount()
    {
        if (!ZervaLinkModule.isEnableGuid)
            sdUserNow.Save();

        SaveSdLocal();
    }

    private sealed partial class Held
    {
        public readonly AccountFile sdUserOld = new(_v2udFile);
        public readonly AccountFile sdUserNow = new(AppSys.Define.FilePrefix + _v3udFile);
        public readonly SaveManager<SaveDataLocal> sdLocal = new(AppSys.Define.FilePrefix + _v3opFile);

        public bool IsInit;
    }
}
