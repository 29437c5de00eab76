using System.Globalization;
using static Torvanel.Game.ErrorMessageDataMgr;

namespace Torvanel.Game;

/// <summary>
/// Why a request failed. <paramref name="IsWeb"/> means that no answer of the server could be read; <paramref name="IsApplied"/>, that the
/// answer was good and is in memory, so that its caller is told of a success once the player has read the notice.
/// </summary>
internal sealed record ApiFailure(ErrorMessageParam Entry, string CodeLine, bool IsWeb, bool IsApplied = false)
{
    public static ApiFailure Timeout(ErrorMessageDataMgr table) => Web(table.getParam_Web("timeout"), "エラータイプ[タイムアウト]");

    public static ApiFailure Network(ErrorMessageDataMgr table) => Web(table.getParam_Web("network"), "エラータイプ[ネットワークエラー]");

    public static ApiFailure Http(ErrorMessageDataMgr table, int status) =>
        Web(table.getParam_Web($"http{status}", "http"), string.Format(CultureInfo.InvariantCulture, "エラータイプ[HTTP {0}]", status));

    public static ApiFailure Data(ErrorMessageDataMgr table) => Web(table.Default, "エラータイプ[データエラー]");

    public static ApiFailure Storage(ErrorMessageDataMgr table) =>
        new(table.getParam_Web("storage"), "エラータイプ[保存エラー]", IsWeb: false, IsApplied: true);

    public static ApiFailure Reply(ErrorMessageDataMgr table, ApiBasicResponseData header)
    {
        if (header.rc != ApiBasicResponseData.RcRefused)
        {
            return new(table.getParam_ApiRc(header.rc), string.Format(CultureInfo.InvariantCulture, "エラーコード[rc-{0}]", header.rc), IsWeb: false);
        }

        var id = string.IsNullOrEmpty(header.err_p) ? header.err : header.err_p;
        return new(table.getParam_ApiEtc(header.err_p, header.err), $"エラーコード[{id}]", IsWeb: false);
    }

    /// <summary>The dialog that reports this failure of an operation in a scene.</summary>
    public ErrorPrompt Prompt(ANO operation, string scene)
    {
        var reaction = Reaction(operation, scene);
        var isQuestion = IsWeb && reaction != RESULT_ACT.RETRY;
        var text = Entry.codeHide ? Entry.message : $"{Entry.message}\n{CodeLine}";
        if (isQuestion)
        {
            text += "\n\n再試行しますか？";
        }

        if (Hint(reaction) is { } hint)
        {
            text += isQuestion ? $"\n（「いいえ」{hint}" : $"\n\n（「OK」{hint}";
        }

        return new(Entry.title, text, isQuestion, reaction);
    }

    private static ApiFailure Web(ErrorMessageParam entry, string codeLine) => new(entry, codeLine, IsWeb: true);

    private static string? Hint(RESULT_ACT reaction) => reaction switch
    {
        RESULT_ACT.RETRY => "を押すと再試行します）",
        RESULT_ACT.REBOOT_APP => "を押すとゲームをリセットします）",
        RESULT_ACT.CLOSE_APP => "を押すとアプリを終了します）",
        _ => null,
    };

    // The game cannot go on without these operations, so their callers are never simply told that they failed.
    private RESULT_ACT Reaction(ANO operation, string scene) => operation switch
    {
        _ when IsApplied => RESULT_ACT.NONE,
        _ when !IsWeb && Entry.mode != RESULT_ACT.NONE => Entry.mode,
        _ when ApiGateway.IsMasterDataApi(operation) => RESULT_ACT.CLOSE_APP,
        ANO.USR_DATA when scene != SceneNames.Title => RESULT_ACT.REBOOT_APP,
        ANO.BSC_TIME when scene == SceneNames.Title && Entry.mode == RESULT_ACT.NONE => RESULT_ACT.REBOOT_APP,
        ANO.USR_TUTORIAL_PROG => RESULT_ACT.RETRY,
        _ => Entry.mode,
    };
}

/// <summary>An error dialog. A question's Yes sends the request again; its No, or a notice's OK, runs the reaction.</summary>
internal sealed record ErrorPrompt(string Title, string Text, bool IsQuestion, RESULT_ACT Reaction);
