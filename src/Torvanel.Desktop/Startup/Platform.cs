using System.Runtime.InteropServices;

namespace Torvanel.Desktop;

/// <summary>What a player of this platform types or does, for the messages that tell them.</summary>
internal static class Platform
{
    public static string BuildAgain => OperatingSystem.IsLinux() ? "Build again with ./run or 'dotnet build'." : "Build again with 'dotnet build'.";

    public static string BuildAgainInJapanese =>
        OperatingSystem.IsLinux() ? "./run か 'dotnet build' でもう一度ビルドしてください。" : "'dotnet build' でもう一度ビルドしてください。";

    /// <summary>Whether this Windows program runs under Wine, whose system library alone has this export.</summary>
    public static bool IsWine =>
        OperatingSystem.IsWindows() && NativeLibrary.TryLoad("ntdll.dll", out var system) && NativeLibrary.TryGetExport(system, "wine_get_version", out _);

    public static string InstallJapaneseFont =>
        OperatingSystem.IsWindows() ? "Add the Japanese language under Settings, Time & language, which brings its fonts."
        : OperatingSystem.IsMacOS() ? "macOS comes with Japanese fonts: restore the standard fonts in Font Book."
        : "Install one, such as Noto Sans CJK (on Debian and Ubuntu: sudo apt-get install fonts-noto-cjk).";

    public static string InstallJapaneseFontInJapanese =>
        OperatingSystem.IsWindows() ? "設定の「時刻と言語」で日本語を追加すると、日本語のフォントも入ります。"
        : OperatingSystem.IsMacOS() ? "macOS には日本語のフォントが付いています。Font Book で標準のフォントを復元してください。"
        : "Noto Sans CJK などをインストールしてください（Debian と Ubuntu では: sudo apt-get install fonts-noto-cjk）。";
}
