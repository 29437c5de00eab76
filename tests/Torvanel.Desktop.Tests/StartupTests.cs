using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Torvanel.Desktop.Tests;

public class StartupTests : ProgramTest
{
    [LinuxTheory]
    [InlineData("", "no display")]
    [InlineData("--colour red", "--help")]
    [InlineData("server --port 70000", "--help")]
    [InlineData("--server http://127.0.0.1:1", "not an https address")]
    [InlineData("--server https://127.0.0.1:1 --certificate /dev/null", "cannot be read as a certificate")]
    [InlineData("--data-dir /dev/null/data", "cannot be written")]
    public void What_prevents_a_start_is_said_in_one_line_and_logged(string arguments, string expected) =>
        AssertRefuses(
            Launch(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)), expected, arguments.Contains("/dev/null") ? null : Folder);

    [LinuxFact]
    public void Without_a_Japanese_font_it_says_which_to_install()
    {
        var noFonts = Path.Combine(Folder, "fonts.conf");
        File.WriteAllText(noFonts, $"<fontconfig><cachedir>{Folder}</cachedir></fontconfig>");

        AssertRefuses(Launch([], ("FONTCONFIG_FILE", noFonts)), "fonts-noto-cjk");
    }

    [LinuxFact]
    public void A_lone_server_shares_its_data_directory_with_one_game_and_both_stop_cleanly()
    {
        var server = Launch(["server"]);
        var advice = Regex.Match(server.ReadLine("Listening."), "--server (?<url>\\S+:(?<port>[0-9]+)\\S*) --certificate \"?(?<file>[^\"]+)\"?$").Groups;
        AssertRefuses(Launch(["server"]), "already running");
        var other = Path.Combine(Folder, "other");
        AssertRefuses(Launch(["server", "--port", advice["port"].Value, "--data-dir", other]), "another --port", other);

        var display = Own(new VirtualDisplay());
        string[] connect = ["--server", advice["url"].Value, "--certificate", advice["file"].Value];
        var game = Launch(connect, ("DISPLAY", display.Name));
        display.WaitForWindow(game);
        Assert.Contains("already running", RefusalInBox(display, Launch(connect, ("DISPLAY", display.Name))));

        foreach (var program in (ChildProcess[])[game, server])
        {
            program.Terminate();
            program.AssertEndsWell();
        }

        Assert.EndsWith("Quit.\n", LogText);
    }

    [LinuxFact]
    public void An_emptied_database_is_refused_with_the_command_that_brings_its_last_backup_back_as_often_as_it_is_pasted()
    {
        // A shell reads something into each of these, bare or in double quotes.
        var data = Path.Combine(Folder, "d$HOME it's 棟梁");
        StartAndStopServer(times: 2, data);
        var database = Path.Combine(data, "server", "server.db");
        File.WriteAllBytes(database, []);
        var refused = Launch(["server", "--data-dir", data]);
        var (code, errors) = refused.WaitForExit();
        var advice = Regex.Match(errors, "damaged: it is empty \\(0 bytes\\)\\..* start Torvanel with: (?<command>.+) \\(what changed").Groups;
        Assert.Equal(1, code);
        Assert.Contains($"'{database}'", errors);

        // Past the program, which here is the build under test rather than the one that the command names.
        var words = ShellWords(advice["command"].Value);
        string[] command = [.. words.Skip(words.IndexOf("server"))];
        Assert.Equal(["--restore-backup", Path.Combine(data, "server")], [command[^2], Path.GetDirectoryName(command[^1])!]);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var restored = Launch(command);
            restored.ReadLine("Listening.");
            restored.Terminate();
            restored.AssertEndsWell();
        }

        Assert.Equal(2, Directory.GetFiles(Path.Combine(data, "server"), "server.db.replaced-*").Length);
        Assert.Equal(2, Regex.Matches(LogOf(data), $" info: Server: The database was restored from '{Regex.Escape(command[^1])}'").Count);
        Assert.Contains(" info: Server: A backup of the database was made: ", LogOf(data));
    }

    [LinuxFact]
    public void A_lost_database_beside_its_backups_is_refused_with_the_command_that_brings_the_last_one_back()
    {
        var data = Path.Combine(Folder, "lost");
        StartAndStopServer(times: 2, data);
        var database = Path.Combine(data, "server", "server.db");
        Array.ForEach(Directory.GetFiles(Path.GetDirectoryName(database)!, "server.db*"), File.Delete);

        var (code, errors) = Launch(["server", "--data-dir", data]).WaitForExit();
        Assert.Equal(1, code);
        Assert.Matches("is missing, while a copy of it lies beside it: 'server-backup-.+ start Torvanel with: .+ --restore-backup .+"
            + @"\(what changed after it is lost\)\.", errors);
        Assert.DoesNotContain("kept beside it", errors);
        Assert.False(File.Exists(database));
    }

    [LinuxFact]
    public void A_database_lost_with_its_backups_is_refused_with_what_it_left_named_and_nothing_moved()
    {
        var data = Path.Combine(Folder, "lost");
        StartAndStopServer(times: 2, data);
        var folder = Path.Combine(data, "server");
        Array.ForEach([.. Directory.GetFiles(folder, "server.db*"), .. Directory.GetFiles(folder, "server-backup-*")], File.Delete);
        var left = Directory.GetFiles(folder).Order().ToList();

        var (code, errors) = Launch(["server", "--data-dir", data]).WaitForExit();
        Assert.Equal(1, code);
        Assert.Matches("is missing, while the server's record of it 'server-database-made.txt' lies beside it, which shows that this folder "
            + "held it. No backup of it was found. If the file was only moved, put it back as '[^']+/server.db'; to start anew without its "
            + "accounts, move the files named out of '[^']+'.", errors);
        Assert.Equal(left, Directory.GetFiles(folder).Order());
    }

    [LinuxFact]
    public void Data_that_an_earlier_version_kept_among_the_settings_moves_and_the_log_of_the_new_place_says_so()
    {
        var (config, data) = (Path.Combine(Folder, "config"), Path.Combine(Folder, "share"));
        var (earlier, current) = (Path.Combine(config, "Torvanel"), Path.Combine(data, "Torvanel"));
        Directory.CreateDirectory(earlier);
        File.WriteAllText(Path.Combine(earlier, "sd_local.bin"), "saved");

        // Without --data-dir, which would keep the data where it names.
        var server = Own(new ChildProcess("dotnet", [typeof(PlayCommand).Assembly.Location, "server"],
            ("XDG_CONFIG_HOME", config), ("XDG_DATA_HOME", data), ("XDG_CACHE_HOME", Path.Combine(Folder, "cache"))));
        Assert.StartsWith("Listening.", server.ReadLine());
        server.Terminate();
        var (_, errors) = server.WaitForExit();

        var told = $"Torvanel now keeps its data in '{current}', and has moved it there from '{earlier}'.";
        Assert.Equal(told, errors.TrimEnd());
        Assert.Contains($" info: {told}\n", LogOf(current));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(current, "sd_local.bin")));
    }

    [LinuxTheory]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_lone_server_stops_cleanly_on_ctrl_c_and_when_its_terminal_closes(string signal)
    {
        var server = Launch(["server"]);
        server.ReadLine("Listening.");

        server.Terminate(signal);
        server.AssertEndsWell();
    }

    [LinuxFact]
    public void A_game_that_cannot_start_says_why_in_a_box_as_well_as_in_the_log_and_on_standard_error()
    {
        StartAndStopServer(times: 2);
        File.WriteAllBytes(Path.Combine(Folder, "server", "server.db"), []);
        var display = Own(new VirtualDisplay(1280, 800));

        var reason = RefusalInBox(display, Launch([], ("DISPLAY", display.Name)), picture: "startup/damaged_database_box");

        Assert.Matches(
            "^The database '[^']+server.db' is damaged: .+ The last good backup is '[^']+', made .+ start Torvanel with: .+ --restore-backup .+",
            reason);
    }

    [LinuxFact]
    public void Each_command_advises_only_options_that_it_has_in_finished_sentences()
    {
        var script = Path.Combine(Folders.SourceTree(new DirectoryInfo(AppContext.BaseDirectory))!.FullName, "run");
        var options = new Dictionary<string, string[]>();
        foreach (var command in (string[])["", "server"])
        {
            var help = Launch([.. command.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--help"]);
            var text = help.ReadToEnd();
            help.AssertEndsWell();
            var usage = $"{(command.Length > 0 ? command : "\\[command\\]")} \\[options\\]";
            Assert.Matches($"Usage:\n  ({Regex.Escape(script)}|\\./run) {usage}", text);
            options[command] = [.. Regex.Matches(text, "--[a-z-]+").Select(option => option.Value)];
        }

        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start();
        var display = Own(new VirtualDisplay(1280, 800));
        List<(string Command, string Reason)> said =
        [
            ("server", AssertRefuses(Launch(["server", "--restore-backup", "gone.db"]), "no backup")),
            ("server", AssertRefuses(Launch(["server", "--port", $"{((IPEndPoint)busy.LocalEndpoint).Port}"]), "failed")),
            ("", AssertRefuses(Launch(["--restore-backup", "gone.db", "--server", "https://127.0.0.1:1"]), "--restore-backup")),
            ("", AssertRefuses(Launch(["--certificate", "server.pem"]), "--certificate")),
            ("", RefusalInBox(display, Launch(["--restore-backup", "gone.db"], ("DISPLAY", display.Name)))),
        ];

        // A certificate that cannot be read fails the server of either command, which has no port of its own in a game.
        foreach (var part in (string[])["pem", "key"])
            File.WriteAllText(Path.Combine(Folder, "server", $"server-certificate.{part}"), "damaged");

        said.Add(("server", AssertRefuses(Launch(["server"]), "failed")));
        said.Add(("", RefusalInBox(display, Launch([], ("DISPLAY", display.Name)))));

        Assert.All(said, refusal =>
        {
            // What the player typed is quoted back, and may be what is wrong.
            var advice = Regex.Replace(refusal.Reason, "'[^']*'", "");
            Assert.All(Regex.Matches(advice, "--[a-z-]+"), option => Assert.Contains(option.Value, options[refusal.Command]));
            Assert.EndsWith(".", advice);
            Assert.DoesNotMatch("[^.?!:] (Try|Choose|Give|Run|Close|Leave|Add|Start|Install|Set|Build|Move|Unpack) ", advice);
        });
        Assert.Contains("Choose another folder with --data-dir.", said[^1].Reason);
    }

    private void StartAndStopServer(int times, string? data = null)
    {
        for (var start = 0; start < times; start++)
        {
            var server = Launch(["server", .. data is null ? [] : (string[])["--data-dir", data]]);
            server.ReadLine("Listening.");
            server.Terminate();
            server.AssertEndsWell();
        }
    }

    /// <summary>The words of a command as the shell of this system reads them when it is pasted.</summary>
    private static List<string> ShellWords(string command)
    {
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", $"printf '%s\\0' {command}"]) { RedirectStandardOutput = true })!;
        var words = shell.StandardOutput.ReadToEnd().Split('\0')[..^1];
        shell.WaitForExit();
        return [.. words];
    }

    private string AssertRefuses(ChildProcess program, string expected) => AssertRefuses(program, expected, Folder);

    /// <summary>Returns the one line that says why, which the log of <paramref name="logFolder"/> holds too.</summary>
    private static string AssertRefuses(ChildProcess program, string expected, string? logFolder)
    {
        var (code, errors) = program.WaitForExit();

        var reason = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains(expected, reason);
        Assert.Equal(1, code);
        if (logFolder is not null)
            Assert.Contains($" error: Could not start. {reason}\n", LogOf(logFolder));

        return reason;
    }

    /// <summary>
    /// Waits for the box that says why the game cannot start, which holds the program until the player closes it, checks that it
    /// shows the reason in Japanese above as many lines as the reason that was logged, and closes it as a player would. Returns the
    /// reason from standard error.
    /// </summary>
    private string RefusalInBox(VirtualDisplay display, ChildProcess program, string? picture = null)
    {
        var box = display.WaitForTitled(Refusal.BoxTitle, program);
        var bounds = display.BoundsOf(box);

        // The log has it before the box is shown, in English alone.
        var logged = Regex.Matches(LogText, "error: Could not start\\. (?<reason>.+)\n")[^1].Groups["reason"].Value;
        var lines = Refusal.ForBox(logged, japanese: null, isLinux: true).Split('\n').Length;
        ChildProcess.WaitUntil(
            () =>
            {
                using var shown = display.Capture(bounds);
                return TextRows(shown) > lines + 1;
            },
            $"the box to show lines in Japanese above {lines} lines in English and its button");
        Assert.False(program.HasExited);

        if (picture is not null)
        {
            using var shown = display.Capture(bounds);
            using var png = shown.Encode(SKEncodedImageFormat.Png, quality: 100);
            var file = Path.Combine(Artifacts.Root, "screens", picture + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png.ToArray());
        }

        display.Do($"windowfocus {box} key Return");
        var reason = AssertRefuses(program, "");
        Assert.Equal(logged, reason);
        return reason;
    }

    /// <summary>The bands of dark rows right of the box's icon: one a line of text, and one for the button.</summary>
    private static int TextRows(SKBitmap box)
    {
        const int iconWidth = 50;
        var (bands, inBand) = (0, false);
        for (var y = 0; y < box.Height; y++)
        {
            var dark = Enumerable.Range(iconWidth, box.Width - iconWidth)
                .Any(x => box.GetPixel(x, y) is { Red: < 80, Green: < 80, Blue: < 80 });
            bands += dark && !inBand ? 1 : 0;
            inBand = dark;
        }

        return bands;
    }
}
