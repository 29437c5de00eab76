namespace Torvanel.Game;

public static partial class ApiGateway
{
    /// <summary>The request id lets the server answer a sign-up sent again with the account that it already made.</summary>
    public static void BscCreateAccount(string userName, ApiResultDelegate? callback) =>
        Send(ANO.BSC_CREATE_ACCOUNT, WithGuid(new() { ["unm"] = userName, ["rqid"] = UserDataManager.signUpRequestId }), callback);

    public static void BscLogIn(ApiResultDelegate? callback) =>
        Send(ANO.BSC_LOG_IN, ZervaLinkModule.isEnableGuid ? WithGuid([]) : new() { ["actk"] = UserDataManager.accountToken }, callback);

    /// <summary>Turns the account of the previous application version into a current one.</summary>
    public static void BscConvert(ApiResultDelegate? callback) =>
        Send(ANO.BSC_CONVERT, new() { ["euid"] = UserDataManager.cryptedUserIdOld }, callback);

    public static void AccountHandOverRegistration(string password, ApiResultDelegate? callback) =>
        Send(ANO.BSC_ACCOUNT_HANDOVER, new() { ["pswd"] = password }, callback);

    public static void AccountTakeOverExec(string myPassword, string serverPassword, ApiResultDelegate? callback) =>
        Send(ANO.BSC_ACCOUNT_TAKEOVER, WithGuid(new() { ["pswd"] = myPassword, ["topswd"] = serverPassword }), callback);

    public static void AccountDelete(ApiResultDelegate? callback) => Send(ANO.EXTRA__ACCOUNT_DELETE, [], callback);

    public static void UsrTutorialProgUpdate(int newProgId, ApiResultDelegate? callback) =>
        Send(ANO.USR_TUTORIAL_PROG, new() { ["tutorial"] = newProgId }, callback);
}
