namespace Torvanel.Desktop;

/// <summary>What a player of this platform types or does, for the messages that tell them.</summary>
internal static class Platform
{
    public static string BuildAgain => OperatingSystem.IsLinux() ? "Build again with ./run or 'dotnet build'." : "Build again with 'dotnet build'.";

    public static string BuildAgainInJapanese =>
        OperatingSystem.IsLinux() ? "./run か 'dotnet build' でもう一度ビルドしてください。" : "'dotnet build' でもう一度ビルドしてください。";

    public static string InstallJapaneseFont =>
        OperatingSystem.IsWindows() ? "Add the Japanese language under Settings, Time & language, which brings its fonts."
        : OperatingSystem.IsMacOS() ? "macOS comes with Japanese fonts: restore the standard fonts in Font Book."
        : "Install one, such as Noto Sans CJK (on Debian and Ubuntu: sudo apt-get install fonts-noto-cjk).";
}
