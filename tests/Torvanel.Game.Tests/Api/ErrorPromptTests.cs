/*
 * Checks the prompt that the player sees when an API call fails. A small table of messages is read
 * once, ApiFailure picks the entry for the failure, and Prompt adds the error code or type and a
 * tail that says what the buttons do. The operation, and for some the current scene, can change
 * that reaction.
 */
using static Torvanel.Game.ErrorMessageDataMgr;

namespace Torvanel.Game.Tests;

public sealed class ErrorPromptTests
{
    /// <summary>
    /// The rows mix line endings and include a commented, a short and an empty one, which must do
    /// no harm. The backslash and n in the api_rc row become a line break in the prompt.
    /// </summary>
    private static readonly ErrorMessageDataMgr Table = new(
        "#web,timeout,T,comment,1\r\nweb,timeout,T,slow,99\r\nweb,http,T,http,3\nweb,0,T,web,3\nweb,short,T\n\n"
        + "api_rc,3,T,A\\nB,103\napi_etc,E-1,T,general\napi_etc,E-1-2,T,detail,1\ndefault,,T,fallback,");

    /// <summary>
    /// Only a plain retry gets a single OK button; the other reactions ask Yes or No. USR_DATA
    /// retries in the title scene but resets the game from home.
    /// </summary>
    [Theory]
    [InlineData(ANO.MST_COMMON, "title", RESULT_ACT.CLOSE_APP, "\n\n再試行しますか？\n（「いいえ」を押すとアプリを終了します）")]
    [InlineData(ANO.USR_DATA, "home", RESULT_ACT.REBOOT_APP, "\n\n再試行しますか？\n（「いいえ」を押すとゲームをリセットします）")]
    [InlineData(ANO.USR_DATA, "title", RESULT_ACT.RETRY, "\n\n（「OK」を押すと再試行します）")]
    public void The_operation_can_override_the_reaction_to_a_timeout(ANO operation, string scene, RESULT_ACT reaction, string tail) =>
        Assert.Equal(
            new ErrorPrompt("T", "slow\nエラータイプ[タイムアウト]" + tail, reaction != RESULT_ACT.RETRY, reaction),
            ApiFailure.Timeout(Table).Prompt(operation, scene));

    /// <summary>
    /// E-1-9 has no row, so the row of E-1 explains it, yet the prompt shows E-1-9. Code 9 has no
    /// row at all and falls to the default one.
    /// </summary>
    [Theory]
    [InlineData(ANO.MST_SYSTEM, 3, null, null, "A\nB\n\n（「OK」を押すとゲームをリセットします）")]
    [InlineData(ANO.BSC_SHOP, 9, null, null, "fallback\nエラーコード[rc-9]")]
    [InlineData(ANO.BSC_SHOP, 6, "E-1", "", "general\nエラーコード[E-1]")]
    [InlineData(ANO.BSC_SHOP, 6, "E-1", "E-1-9", "general\nエラーコード[E-1-9]")]
    [InlineData(ANO.BSC_SHOP, 6, "E-1", "E-1-2", "detail\nエラーコード[E-1-2]\n\n（「OK」を押すとアプリを終了します）")]
    [InlineData(ANO.USR_TUTORIAL_PROG, 6, "E-1", "", "general\nエラーコード[E-1]\n\n（「OK」を押すと再試行します）")]
    public void A_refusal_is_explained_by_its_most_exact_entry(ANO operation, int rc, string? err, string? detail, string text) =>
        Assert.Equal(text, ApiFailure.Reply(Table, new() { rc = rc, err = err, err_p = detail }).Prompt(operation, "home").Text);
}
