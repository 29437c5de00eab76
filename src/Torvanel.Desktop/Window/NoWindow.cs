namespace Torvanel.Desktop;

/// <summary>
/// Why the game has no window, with the display that was tried and what the player can do about it. SDL's own words are left out:
/// where the system gave no reason they are stale, as "Couldn't create window: Success." is under Wine without a display.
/// </summary>
internal static class NoWindow
{
    private const string Advice = "Start Torvanel from a desktop session, or set DISPLAY or WAYLAND_DISPLAY to a display that is running.";
    private const string AdviceInJapanese = "デスクトップのセッションから Torvanel を起動するか、DISPLAY か WAYLAND_DISPLAY に動いているディスプレイを設定してください。";
    private const string SignedInAdvice = "Start Torvanel from the desktop of a signed-in user.";
    private const string SignedInAdviceInJapanese = "サインインしているユーザーのデスクトップから Torvanel を起動してください。";

    /// <summary>Wine shows a Windows program's windows on the X or Wayland display of the system beneath, as a Linux program's.</summary>
    public enum Host
    {
        Linux,
        Wine,
        Windows,
        MacOS,
    }

    /// <param name="driver">The video driver that started and then opened no window; null where none started.</param>
    public static StartupException Here(string? driver) => Explain(
        Platform.IsWine ? Host.Wine : OperatingSystem.IsWindows() ? Host.Windows : OperatingSystem.IsMacOS() ? Host.MacOS : Host.Linux,
        driver,
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <param name="x">What DISPLAY says.</param>
    /// <param name="wayland">What WAYLAND_DISPLAY says.</param>
    public static StartupException Explain(Host host, string? driver, string? x, string? wayland)
    {
        (x, wayland) = (NullIfEmpty(x), NullIfEmpty(wayland));
        return (host, driver) switch
        {
            (Host.Windows, _) => new StartupException(
                $"このセッションのデスクトップにウィンドウを開けませんでした。{SignedInAdviceInJapanese}",
                $"No window could be opened on the desktop of this session. {SignedInAdvice}"),
            (Host.MacOS, _) => new StartupException(
                $"この Mac の画面にウィンドウを開けませんでした。{SignedInAdviceInJapanese}",
                $"No window could be opened on the screen of this Mac. {SignedInAdvice}"),

            // The display answered, and then refused the window.
            (Host.Linux, "x11") when x is not null => Refused($"X のディスプレイ '{x}'", $"the X display '{x}'"),
            (Host.Linux, "wayland") => Refused($"Wayland のディスプレイ '{wayland ?? "wayland-0"}'", $"the Wayland display '{wayland ?? "wayland-0"}'"),

            _ => (x, wayland) switch
            {
                (null, null) => Unanswered(
                    "DISPLAY も WAYLAND_DISPLAY も設定されておらず、開く先のディスプレイがありません",
                    "there is no display to open it on, as neither DISPLAY nor WAYLAND_DISPLAY is set"),
                (_, null) => Unanswered($"DISPLAY が指す X のディスプレイ '{x}' が応答しませんでした", $"the X display '{x}' that DISPLAY names did not answer"),
                (null, _) => Unanswered(
                    $"WAYLAND_DISPLAY が指す Wayland のディスプレイ '{wayland}' が応答しませんでした",
                    $"the Wayland display '{wayland}' that WAYLAND_DISPLAY names did not answer"),
                _ => Unanswered(
                    $"X のディスプレイ '{x}' も Wayland のディスプレイ '{wayland}' も応答しませんでした",
                    $"neither the X display '{x}' nor the Wayland display '{wayland}' answered"),
            },
        };
    }

    private static StartupException Refused(string displayInJapanese, string display) => new(
        $"{displayInJapanese} にウィンドウを開けませんでした。{AdviceInJapanese}", $"No window could be opened on {display}. {Advice}");

    private static StartupException Unanswered(string whyInJapanese, string why) => new(
        $"ウィンドウを開けませんでした。{whyInJapanese}。{AdviceInJapanese}", $"No window could be opened: {why}. {Advice}");

    private static string? NullIfEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
