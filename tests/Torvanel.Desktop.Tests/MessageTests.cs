/*
 * Pins what the program tells a player outside the game: the command shown in its help, the
 * two-language refusal box, the reasons for a missing window, quoted paths and advice about a
 * failed server. The tests pass plain values to the code that builds each text and compare the
 * result. Where the wording depends on the system, that is an argument too, so the Windows and Mac
 * cases run on any host. Only the quoting test starts other processes.
 */
using System.Diagnostics;

namespace Torvanel.Desktop.Tests;

public sealed class MessageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every row has a folder of its own, which
    /// Dispose removes.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("torvanel-messages-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // The game's assembly lies beside a package's executable, or in the build's output of a clone.
    [Theory]
    [InlineData("/opt/Torvanel/Torvanel", "beside", "/home/player", true, "Torvanel")]
    [InlineData("/Applications/Torvanel.app/Contents/MacOS/Torvanel", "beside", "/", false, "Torvanel")]
    [InlineData("C:/Games/Torvanel/Torvanel.exe", "beside", "C:/Users/player", false, "Torvanel.exe")]
    [InlineData("/usr/bin/dotnet", "built", "{clone}", true, "./run")]
    [InlineData("/usr/bin/dotnet", "built", "/home/player", true, "{clone}/run")]
    [InlineData("/usr/local/share/dotnet/dotnet", "built", "{clone}", false, "dotnet run --project src/Torvanel.Desktop -c Release --")]
    [InlineData("/usr/bin/dotnet", "/opt/elsewhere/Torvanel.Desktop.dll", "/home/player", true, "dotnet Torvanel.Desktop.dll")]
    public void The_help_names_the_program_as_it_was_started(string process, string assembly, string folder, bool onLinux, string expected)
    {
        // These two entries make the folder look like a clone. The assembly itself is never
        // written; only its path is passed on.
        var clone = Path.Combine(root, "clone");
        Directory.CreateDirectory(Path.Combine(clone, "src", "Torvanel.Desktop"));
        File.WriteAllText(Path.Combine(clone, "run"), "");
        // "beside" and "built" stand for paths worked out per row, so "/opt/Torvanel/Torvanel"
        // with "beside" gives "/opt/Torvanel/Torvanel.Desktop.dll". Anything else is taken as the
        // path itself.
        var dll = assembly switch
        {
            "beside" => Path.Combine(Path.GetDirectoryName(process)!, "Torvanel.Desktop.dll"),
            "built" => Path.Combine(clone, "artifacts", "bin", "Torvanel.Desktop", "release", "Torvanel.Desktop.dll"),
            _ => assembly,
        };

        var start = new Invocation.Start(process, dll, folder.Replace("{clone}", clone), onLinux);

        Assert.Equal(expected.Replace("{clone}", clone), start.Program(byName: true));
    }

    [Fact]
    public void A_box_says_why_in_Japanese_first_and_folds_both_only_where_a_line_may_break()
    {
        // With its quotes this is 95 columns wide, more than a line may hold, so it must stay
        // whole on a line of its own.
        var folder = $"'/home/player/{new string('x', 80)}'";
        var japanese = $"Torvanel はすでに {folder} で起動しています。そちらを閉じるか、--data-dir で別のフォルダーを選んでください。";
        var english = $"Torvanel is already running on {folder}. Close it, or choose another with --data-dir.";

        var parts = Refusal.ForBox(english, japanese, isLinux: true).Split("\n\n");

        Assert.Equal(japanese + "\n\n" + english, Refusal.ForBox(english, japanese, isLinux: false));
        // With spaces and line breaks removed from both sides, this shows that folding loses, adds
        // and reorders nothing else.
        Assert.Equal([japanese.Replace(" ", ""), english.Replace(" ", "")], parts.Select(part => part.Replace("\n", "").Replace(" ", "")));
        var lines = parts.SelectMany(part => part.Split('\n')).ToList();
        // Japanese characters take two columns each, and a line may have 72. Only the line with
        // the unbreakable folder may be longer.
        Assert.All(lines, line => Assert.True(line.Sum(character => character > '\u2e80' ? 2 : 1) <= 72 || line.StartsWith(folder), line));
        // The third line is 46 columns wide; a space and the 34 columns after it would make 81, so
        // it breaks at that space and not inside the Japanese.
        Assert.Equal(["Torvanel はすでに", folder, "で起動しています。そちらを閉じるか、--data-dir", "で別のフォルダーを選んでください。"], parts[0].Split('\n'));
    }

    // Under Wine the window fails as on Linux without a display, and SDL gives no reason; a display that answered is named as such.
    [Theory]
    [InlineData("Wine", "windows", null, null, "there is no display to open it on, as neither DISPLAY nor WAYLAND_DISPLAY is set",
        "DISPLAY も WAYLAND_DISPLAY も設定されておらず")]
    [InlineData("Wine", "windows", ":7", "", "the X display ':7' that DISPLAY names did not answer", "DISPLAY が指す X のディスプレイ ':7' が応答")]
    [InlineData("Linux", null, "", "wayland-1", "the Wayland display 'wayland-1' that WAYLAND_DISPLAY names did not answer",
        "WAYLAND_DISPLAY が指す Wayland のディスプレイ 'wayland-1'")]
    [InlineData("Linux", "x11", ":0", "wayland-0", "on the X display ':0'. Start Torvanel from a desktop session", "X のディスプレイ ':0' にウィンドウを開けませんでした")]
    [InlineData("Linux", "wayland", ":0", null, "on the Wayland display 'wayland-0'.", "Wayland のディスプレイ 'wayland-0' に")]
    [InlineData("Windows", "windows", null, null, "on the desktop of this session. Start Torvanel from the desktop of a signed-in user.",
        "サインインしているユーザーのデスクトップから")]
    [InlineData("MacOS", "cocoa", null, null, "on the screen of this Mac.", "この Mac の画面に")]
    public void A_window_that_cannot_be_opened_is_explained_by_the_display_that_was_tried(
        string host, string? driver, string? x, string? wayland, string english, string japanese)
    {
        // An empty variable counts as unset, so DISPLAY "" beside "wayland-1" blames Wayland
        // alone. When the Wayland driver was in use without WAYLAND_DISPLAY, the text names the
        // default, "wayland-0".
        var refusal = NoWindow.Explain(Enum.Parse<NoWindow.Host>(host), driver, x, wayland);

        Assert.StartsWith("No window could be opened", refusal.Message);
        Assert.Contains(english, refusal.Message);
        Assert.Contains("ウィンドウを開けませんでした。", refusal.Japanese);
        Assert.Contains(japanese, refusal.Japanese);
    }

    /// <summary>
    /// A Windows box takes a single "&amp;" as the mark of a shortcut key and shows "&amp;&amp;" as
    /// one, so each is doubled, even in a pair: "&amp;&amp;" becomes "&amp;&amp;&amp;&amp;".
    /// </summary>
    [Theory]
    [InlineData("Settings, Time & language", true, "Settings, Time && language")]
    [InlineData("A && B &", true, "A &&&& B &&")]
    [InlineData("日本語のフォント", true, "日本語のフォント")]
    [InlineData("Settings, Time & language", false, "Settings, Time & language")]
    public void A_box_on_Windows_shows_an_ampersand_rather_than_a_shortcut_mark(string text, bool forWindows, string given) =>
        Assert.Equal(given, Refusal.AsWritten(text, forWindows));

    /// <summary>
    /// A path with nothing special stays bare. Nothing can be escaped inside single quotes, so an
    /// apostrophe closes them, stands escaped, and opens them again: it's becomes 'it'\''s'. The
    /// Windows form uses double quotes instead.
    /// </summary>
    [Theory]
    [InlineData("/home/player/server-backup-20270105-030000.db", false, "/home/player/server-backup-20270105-030000.db")]
    [InlineData("/home/a player/b.db", false, "'/home/a player/b.db'")]
    [InlineData("/home/d$HOME/b.db", false, "'/home/d$HOME/b.db'")]
    [InlineData("/home/it's/b.db", false, "'/home/it'\\''s/b.db'")]
    [InlineData("/home/棟梁/`ls` \\ \"b\".db", false, "'/home/棟梁/`ls` \\ \"b\".db'")]
    [InlineData(@"C:\Users\player\b.db", true, @"C:\Users\player\b.db")]
    [InlineData(@"C:\Users\a player\it's $x\棟梁.db", true, @"""C:\Users\a player\it's $x\棟梁.db""")]
    public void A_path_is_quoted_so_that_the_shell_of_its_system_reads_it_back_as_it_is(string path, bool forWindows, string quoted)
    {
        Assert.Equal(quoted, Invocation.Quoted(path, forWindows));
        if (forWindows || OperatingSystem.IsWindows())
            return;

        // Real shells read the quoted text back. Since printf %s joins its arguments, a path split
        // at a space would show as "/home/aplayer/b.db" and fail.
        foreach (var shell in (string[])["sh", "bash"])
        {
            using var echo = Process.Start(new ProcessStartInfo(shell, ["-c", $"printf %s {quoted}"]) { RedirectStandardOutput = true })!;
            // The output is read to its end before the wait, so the child cannot block on a full
            // pipe.
            Assert.Equal(path, echo.StandardOutput.ReadToEnd());
            echo.WaitForExit();
        }
    }

    /// <summary>
    /// Port 0 stands for no port given, so the advice then leaves out --port.
    /// </summary>
    [Theory]
    [InlineData(0, "failed: Unknown error (0x80090029). Choose another folder with --data-dir.")]
    [InlineData(8443, "failed: Unknown error (0x80090029). Try another --port or --data-dir.")]
    public void A_failed_server_is_advised_another_port_only_where_one_was_given(int port, string expected) =>
        Assert.EndsWith(expected, LocalServer.Failure("server", port, "Unknown error (0x80090029)"));
}
