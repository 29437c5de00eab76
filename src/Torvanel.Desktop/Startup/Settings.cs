using Torvanel.Model;

namespace Torvanel.Desktop;

/// <summary>The settings that come from the environment.</summary>
internal static class Settings
{
    private const string ScrambleVariable = "TORVANEL_USER_ID_SCRAMBLE";

    /// <summary>The table behind the transfer form of a user id. A game and its server must be given the same.</summary>
    public static string? ScrambleText => Environment.GetEnvironmentVariable(ScrambleVariable);

    public static UserIdScramble ReadScramble()
    {
        try
        {
            return UserIdScramble.FromSetting(ScrambleText);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            throw new StartupException(
                $"環境変数 {ScrambleVariable} の値が正しくありません。コンマで区切った 8 つの整数にするか、設定を外してください。",
                $"{ScrambleVariable} is malformed. Set it to eight whole numbers with commas between, or unset it.");
        }
    }
}
