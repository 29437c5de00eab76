/*
 * Holds the outcome of the account id check that runs at start-up, in static state that each game
 * keeps for itself. StartGuidCheck runs CheckGuid only while no check has finished; CheckGuid
 * passes no id and no demand for one to SetupGuidInfo, which records the result. CheckGuid goes
 * through Instance, so the module must exist first, which IsModuleLoaded tells.
 */
namespace Torvanel.Game;

/// <summary>The account id that a portal edition is started with. This edition is never given one.</summary>
public sealed class ZervaLinkModule : ServiceModule<ZervaLinkModule>
{
    private static readonly AppLocal<string?> guid = new();
    private static readonly AppLocal<bool> guidChecked = new();
    private static readonly AppLocal<bool> extraUser = new();

    public static string? guidFromBoot { get => guid.Value; private set => guid.Value = value; }

    public static bool isFinishGuidCheck { get => guidChecked.Value; private set => guidChecked.Value = value; }

    public static bool isExtraUser { get => extraUser.Value; private set => extraUser.Value = value; }

    public static bool isEnableGuid => !string.IsNullOrEmpty(guidFromBoot);

    public static bool IsModuleLoaded => Instance is not null;

    public static void StartGuidCheck()
    {
        if (!isFinishGuidCheck)
            CheckGuid();
    }

    public static void CheckGuid() => Instance.SetupGuidInfo(mustNeed: false, id: null, ut: null);

    public static void SetError() => DialogControlModule.Instance.OpenNoticeDialog(
        "エラー",
        "Zervaアカウントとの連携に失敗しました。\n少し時間を置いてやり直してください。\n\n（「OK」を押すとアプリを終了します）",
        flgMsgCentering: true,
        Module.CloseApp);

    public void SetupGuidInfo(bool mustNeed, string? id, string? ut)
    {
        // Only an id that is needed but missing opens the error dialog. The check then stays
        // unfinished, so StartGuidCheck would run it again.
        if (mustNeed && string.IsNullOrEmpty(id))
            SetError();
        else
            (isFinishGuidCheck, guidFromBoot, isExtraUser) = (true, id, ut is "developer" or "staff");
    }

    protected override void OnDestroyed()
    {
        // Destroying an older module must not clear the reference to its successor.
        if (Instance == this)
            Instance = null!;
    }
}
