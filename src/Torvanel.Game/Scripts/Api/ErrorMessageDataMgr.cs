using System.Globalization;

namespace Torvanel.Game;

/// <summary>The error-message table: what the player is told about a failed request, and what happens next.</summary>
public sealed class ErrorMessageDataMgr
{
    private const string FallbackKey = "0";

    private readonly ErrorMessageParam error_default = new("", "", RESULT_ACT.NONE, false);
    private readonly Dictionary<string, ErrorMessageParam> error_web = [];
    private readonly Dictionary<string, ErrorMessageParam> error_api_rc = [];
    private readonly Dictionary<string, ErrorMessageParam> error_api_etc = [];

    /// <summary>Reads lines of "kind,key,title,message[,code]". There is no quoting, so no text can hold a comma.</summary>
    public ErrorMessageDataMgr(string table)
    {
        var rows = table.Split('\r', '\n').Where(line => !line.StartsWith('#')).Select(line => line.Split(','));
        foreach (var row in rows.Where(row => row.Length >= 4))
        {
            var entry = ErrorMessageParam.Parse(row);
            switch (row[0])
            {
                case "default":
                    error_default = entry;
                    break;
                case "web":
                    error_web[row[1]] = entry;
                    break;
                case "api_rc":
                    error_api_rc[row[1]] = entry;
                    break;
                case "api_etc":
                    error_api_etc[row[1]] = entry;
                    break;
            }
        }
    }

    /// <summary>What happens once the player has answered an error dialog.</summary>
    public enum RESULT_ACT
    {
        /// <summary>The caller's callback gets the failure.</summary>
        NONE = 0,
        CLOSE_APP = 1,

        /// <summary>Opens the store page, then closes the application.</summary>
        UPDATE_APP = 2,
        REBOOT_APP = 3,
        RETRY = 99,
    }

    public ErrorMessageParam Default => error_default;

    public ErrorMessageParam getParam_Web(string key, string? subKey = null) => seekKey(error_web, key, subKey);

    public ErrorMessageParam getParam_ApiRc(int key) => seekKey(error_api_rc, key.ToString(CultureInfo.InvariantCulture), null);

    public ErrorMessageParam getParam_ApiEtc(string? key, string? subKey) => seekKey(error_api_etc, key, subKey);

    private ErrorMessageParam seekKey(Dictionary<string, ErrorMessageParam> entries, string? key, string? subKey)
    {
        return Find(key) ?? Find(subKey) ?? Find(FallbackKey) ?? error_default;

        ErrorMessageParam? Find(string? name) => string.IsNullOrEmpty(name) ? null : entries.GetValueOrDefault(name);
    }

    /// <summary>One entry of the table.</summary>
    public sealed record ErrorMessageParam(string title, string message, RESULT_ACT mode, bool codeHide)
    {
        /// <summary>The code's last two digits are the reaction; a leading 1 hides the dialog's code line.</summary>
        internal static ErrorMessageParam Parse(string[] values)
        {
            var code = int.TryParse(values.ElementAtOrDefault(4), CultureInfo.InvariantCulture, out var number) ? number : 0;
            var mode = (RESULT_ACT)(code % 100);
            return new(values[2], values[3].Replace("\\n", "\n"), Enum.IsDefined(mode) ? mode : RESULT_ACT.NONE, code / 100 == 1);
        }
    }
}
