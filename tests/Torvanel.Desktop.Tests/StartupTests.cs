/*
 * Checks how the program starts, refuses to start and stops, by running it as a player would and
 * reading its exit code, standard error, log and windows. Most refusals end in AssertRefuses,
 * which ties the single line on standard error to the log. Where a display is there, RefusalInBox
 * first compares the box on the screen with the expected text, closes it and then calls
 * AssertRefuses. Tests of lost or damaged databases prepare their data with StartAndStopServer,
 * then spoil the files while no server runs.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Torvanel.Desktop.Tests;

public class StartupTests : ProgramTest
{
    /// <summary>
    /// The arguments are split at spaces, so none of them can contain one. Cases that mention
    /// /dev/null skip the check of the log.
    /// </summary>
    [LinuxTheory]
    [InlineData("--colour red", "--help")]
    [InlineData("server --port 70000", "--help")]
    [InlineData("--server http://127.0.0.1:1", "not an https address")]
    [InlineData("--server https://127.0.0.1:1 --certificate /dev/null", "cannot be read as a certificate")]
    [InlineData("--data-dir /dev/null/data", "cannot be written")]
    public void What_prevents_a_start_is_said_in_one_line_and_logged(string arguments, string expected) =>
        AssertRefuses(
            Launch(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)), expected, arguments.Contains("/dev/null") ? null : Folder);

    // The variables as a player's shell may leave them; the first is what a start from a text console or a service has.
    [LinuxTheory]
    [InlineData(null, null, "No window could be opened: there is no display to open it on, as neither DISPLAY nor WAYLAND_DISPLAY is set.")]
    [InlineData("{gone}", "", "No window could be opened: the X display '{gone}' that DISPLAY names did not answer.")]
    [InlineData("{gone}", "torvanel-gone", "No window could be opened: neither the X display '{gone}' nor the Wayland display 'torvanel-gone' answered.")]
    public void A_display_that_cannot_be_opened_is_named_with_what_to_do(string? x, string? wayland, string expected)
    {
        // An X server keeps a lock file for its display number, so the first number from 400 to
        // 499 without one, such as :400, has no server to answer.
        var gone = $":{Enumerable.Range(400, 100).First(number => !File.Exists($"/tmp/.X{number}-lock"))}";
        var program = Launch([], ("DISPLAY", x?.Replace("{gone}", gone)), ("WAYLAND_DISPLAY", wayland));

        var reason = AssertRefuses(program, expected.Replace("{gone}", gone));

        // The advice is the same for all three cases, whichever variables were set.
        Assert.EndsWith(" Start Torvanel from a desktop session, or set DISPLAY or WAYLAND_DISPLAY to a display that is running.", reason);
    }

    [LinuxFact]
    public void Without_a_Japanese_font_it_says_which_to_install()
    {
        // This configuration lists no font directory, so fontconfig finds no fonts at all,
        // whatever the system has installed.
        var noFonts = Path.Combine(Folder, "fonts.conf");
        File.WriteAllText(noFonts, $"<fontconfig><cachedir>{Folder}</cachedir></fontconfig>");

        AssertRefuses(Launch([], ("FONTCONFIG_FILE", noFonts)), "fonts-noto-cjk");
    }

    [LinuxFact]
    public void A_lone_server_shares_its_data_directory_with_one_game_and_both_stop_cleanly()
    {
        var server = Launch(["server"]);
        // The address and certificate are taken from the server's own advice, so the game below
        // connects with just what a player would copy. The quotes around the file are optional and
        // stay out of the group.
        var advice = Regex.Match(server.ReadLine("Listening."), "--server (?<url>\\S+:(?<port>[0-9]+)\\S*) --certificate \"?(?<file>[^\"]+)\"?$").Groups;
        // The same data directory is refused first; the next start has a directory of its own and
        // collides on the port alone, so its reason is in the log of that other directory.
        AssertRefuses(Launch(["server"]), "already running");
        var other = Path.Combine(Folder, "other");
        AssertRefuses(Launch(["server", "--port", advice["port"].Value, "--data-dir", other]), "another --port", other);

        var display = Own(new VirtualDisplay());
        string[] connect = ["--server", advice["url"].Value, "--certificate", advice["file"].Value];
        var game = Launch(connect, ("DISPLAY", display.Name));
        display.WaitForWindow(game);
        // The second game uses the directory of the first, which is still open. The server shares
        // that directory too, yet did not keep the first game out.
        var running = RefusalInBox(display, Launch(connect, ("DISPLAY", display.Name)),
            _ => $"Torvanel はすでに '{Folder}' で起動しています。そちらを閉じるか、--data-dir で別のフォルダーを選んでください。");
        Assert.Contains("already running", running);

        // The game goes first, while its server still answers, and the server's end is then the
        // last thing in the log they share.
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
        // The refusal below has to name a backup, which these two runs must leave behind.
        StartAndStopServer(times: 2, data);
        var database = Path.Combine(data, "server", "server.db");
        // Cuts the database to 0 bytes and leaves the backups beside it alone.
        File.WriteAllBytes(database, []);
        var refused = Launch(["server", "--data-dir", data]);
        var (code, errors) = refused.WaitForExit();
        // The command is what stands between "start Torvanel with: " and the note on what is lost,
        // with its shell quoting still in place.
        var advice = Regex.Match(errors, "damaged: it is empty \\(0 bytes\\)\\..* start Torvanel with: (?<command>.+) \\(what changed").Groups;
        Assert.Equal(1, code);
        Assert.Contains($"'{database}'", errors);

        // Past the program, which here is the build under test rather than the one that the command names.
        var words = ShellWords(advice["command"].Value);
        string[] command = [.. words.Skip(words.IndexOf("server"))];
        // The path came through the shell as one word and still lies directly in the server's
        // folder, so the dollar sign, apostrophe and space in it were quoted well.
        Assert.Equal(["--restore-backup", Path.Combine(data, "server")], [command[^2], Path.GetDirectoryName(command[^1])!]);
        // The second round restores over a database that is sound again, as when a player runs the
        // pasted command once more.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var restored = Launch(command);
            restored.ReadLine("Listening.");
            restored.Terminate();
            restored.AssertEndsWell();
        }

        // Each restore sets the database it replaces aside under a new name, so two rounds leave
        // two files.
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
        // The pattern takes the database and whatever has its name as a prefix, but not the
        // backups, whose names begin with "server-backup-".
        Array.ForEach(Directory.GetFiles(Path.GetDirectoryName(database)!, "server.db*"), File.Delete);

        var (code, errors) = Launch(["server", "--data-dir", data]).WaitForExit();
        Assert.Equal(1, code);
        Assert.Matches("is missing, while a copy of it lies beside it: 'server-backup-.+ start Torvanel with: .+ --restore-backup .+"
            + @"\(what changed after it is lost\)\.", errors);
        // With the database gone there is no damaged file to keep, so that part of the advice must
        // be absent.
        Assert.DoesNotContain("kept beside it", errors);
        // A refused start must not leave a new, empty database where the lost one was.
        Assert.False(File.Exists(database));
    }

    [LinuxFact]
    public void A_database_lost_with_its_backups_is_refused_with_what_it_left_named_and_nothing_moved()
    {
        var data = Path.Combine(Folder, "lost");
        StartAndStopServer(times: 2, data);
        var folder = Path.Combine(data, "server");
        // Backups go as well this time, so no command can be offered and the record file is what
        // shows that a database existed.
        Array.ForEach([.. Directory.GetFiles(folder, "server.db*"), .. Directory.GetFiles(folder, "server-backup-*")], File.Delete);
        // Listed before the refused start and compared after it, in sorted order because the file
        // system promises none.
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
        // Both places are redirected into the test's directory, so the move does not touch the
        // tester's own settings.
        var (config, data) = (Path.Combine(Folder, "config"), Path.Combine(Folder, "share"));
        var (earlier, current) = (Path.Combine(config, "Torvanel"), Path.Combine(data, "Torvanel"));
        Directory.CreateDirectory(earlier);
        File.WriteAllText(Path.Combine(earlier, "sd_local.bin"), "saved");

        // Without --data-dir, which would keep the data where it names.
        var server = Own(new ChildProcess("dotnet", [typeof(PlayCommand).Assembly.Location, "server"],
            ("XDG_CONFIG_HOME", config), ("XDG_DATA_HOME", data), ("XDG_CACHE_HOME", Path.Combine(Folder, "cache"))));
        // The first line of standard output is the usual one, as the notice of the move goes to
        // standard error.
        Assert.StartsWith("Listening.", server.ReadLine());
        server.Terminate();
        var (_, errors) = server.WaitForExit();

        var told = $"Torvanel now keeps its data in '{current}', and has moved it there from '{earlier}'.";
        // The notice is all that standard error holds, so a second message or a repeated notice
        // would fail here.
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
        // The signal is sent once the server listens, so that it meets a running server and not
        // one still starting.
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

        // Serves twice: it checks the whole English message, and its groups supply the parts of
        // the Japanese one. The time is read up to the U of UTC.
        const string damaged = "^The database '(?<database>[^']+server.db)' is damaged: .+ The last good backup is '(?<backup>[^']+)', made "
            + @"(?<made>[^U]+) UTC\. To go back to it, start Torvanel with: (?<command>.+ --restore-backup .+) \(what changed after it is lost; "
            + @"the damaged file is kept beside it\)\.$";
        var reason = RefusalInBox(display, Launch([], ("DISPLAY", display.Name)), InJapanese, picture: "startup/damaged_database_box");

        Assert.Matches(damaged, reason);

        // Paths and times differ from run to run, so they are taken from the logged English and
        // set into the fixed Japanese text.
        static string InJapanese(string logged)
        {
            var said = Regex.Match(logged, damaged).Groups;
            return $"サーバーのデータベース '{said["database"]}' が壊れています。最後の正常なバックアップは '{said["backup"]}'（{said["made"]} UTC に作成）です。"
                + $"そこへ戻すには、次のコマンドで Torvanel を起動してください（それ以降の変更は失われ、壊れたファイルはその横に残ります）: {said["command"]}";
        }
    }

    [LinuxFact]
    public void Each_command_advises_only_options_that_it_has_in_finished_sentences()
    {
        var script = Path.Combine(Folders.SourceTree(new DirectoryInfo(AppContext.BaseDirectory))!.FullName, "run");
        var options = new Dictionary<string, string[]>();
        foreach (var command in (string[])["", "server"])
        {
            // The empty command splits into no words, which asks for the help of the program
            // itself.
            var help = Launch([.. command.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--help"]);
            var text = help.ReadToEnd();
            help.AssertEndsWell();
            var usage = $"{(command.Length > 0 ? command : "\\[command\\]")} \\[options\\]";
            Assert.Matches($"Usage:\n  ({Regex.Escape(script)}|\\./run) {usage}", text);
            // Every long option that the help mentions counts as one the command has; the advice
            // is held against this list below.
            options[command] = [.. Regex.Matches(text, "--[a-z-]+").Select(option => option.Value)];
        }

        // Port 0 lets the system pick a free port, and the listener holds it until the test ends,
        // so the server given that port cannot bind to it.
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start();
        var display = Own(new VirtualDisplay(1280, 800));
        // Run before the certificate is damaged, which would give later starts another reason to
        // fail. The writes below also need the "server" folder, which nothing in this test makes
        // except the programs it launches.
        List<(string Command, string Reason)> said =
        [
            ("server", AssertRefuses(Launch(["server", "--restore-backup", "gone.db"]), "no backup")),
            ("server", AssertRefuses(Launch(["server", "--port", $"{((IPEndPoint)busy.LocalEndpoint).Port}"]), "failed")),
            ("", AssertRefuses(Launch(["--restore-backup", "gone.db", "--server", "https://127.0.0.1:1"]), "--restore-backup")),
            ("", AssertRefuses(Launch(["--certificate", "server.pem"]), "--certificate")),
            ("", RefusalInBox(display, Launch(["--restore-backup", "gone.db"], ("DISPLAY", display.Name)), logged =>
                $"バックアップ '{Regex.Match(logged, "There is no backup '([^']+)'").Groups[1]}' からは戻せません。データベースはそのままです。"
                + "--restore-backup にはサーバーが示したバックアップを指定してください。")),
        ];

        // A certificate that cannot be read fails the server of either command, which has no port of its own in a game.
        foreach (var part in (string[])["pem", "key"])
            File.WriteAllText(Path.Combine(Folder, "server", $"server-certificate.{part}"), "damaged");

        said.Add(("server", AssertRefuses(Launch(["server"]), "failed")));
        // The folder is read from the logged reason and the Japanese text built with port 0, for a
        // game's server whose port the player did not choose.
        said.Add(("", RefusalInBox(display, Launch([], ("DISPLAY", display.Name)), logged =>
            LocalServer.FailureInJapanese(Regex.Match(logged, "^The server in '([^']+)' failed").Groups[1].Value, port: 0))));

        Assert.All(said, refusal =>
        {
            // What the player typed is quoted back, and may be what is wrong.
            var advice = Regex.Replace(refusal.Reason, "'[^']*'", "");
            // An option is checked against the command that was run, so advice for the server that
            // reaches a game's player fails.
            Assert.All(Regex.Matches(advice, "--[a-z-]+"), option => Assert.Contains(option.Value, options[refusal.Command]));
            Assert.EndsWith(".", advice);
            // Finds a sentence that starts without the one before it having ended: "the folder
            // Choose another" fails, "the folder. Choose another" passes.
            Assert.DoesNotMatch("[^.?!:] (Try|Choose|Give|Run|Close|Leave|Add|Start|Install|Set|Build|Move|Unpack) ", advice);
        });
        Assert.Contains("Choose another folder with --data-dir.", said[^1].Reason);
    }

    /// <summary>
    /// Leaves the files of a server that ran and ended well. Without a directory given, Launch
    /// falls back to Folder.
    /// </summary>
    private void StartAndStopServer(int times, string? data = null)
    {
        for (var start = 0; start < times; start++)
        {
            var server = Launch(["server", .. data is null ? [] : (string[])["--data-dir", data]]);
            // Waiting for this line makes sure that the server got as far as listening before it
            // is stopped.
            server.ReadLine("Listening.");
            server.Terminate();
            server.AssertEndsWell();
        }
    }

    /// <summary>The words of a command as the shell of this system reads them when it is pasted.</summary>
    private static List<string> ShellWords(string command)
    {
        // The shell itself splits and unquotes the command, and printf ends each word with a NUL,
        // which no argument can contain. For a "b c" the output splits into a, b c and an empty
        // rest, which the range drops.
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

        // Fails on a second line, such as a stack trace, as well as on none.
        var reason = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains(expected, reason);
        Assert.Equal(1, code);
        // Callers pass null where the log is not to be checked. Otherwise the same reason must
        // stand there, word for word.
        if (logFolder is not null)
            Assert.Contains($" error: Could not start. {reason}\n", LogOf(logFolder));

        return reason;
    }

    /// <summary>
    /// Waits for the box that says why the game cannot start, which holds the program until the player closes it, checks that it
    /// shows the reason in Japanese, as <paramref name="japanese"/> makes it of the reason that was logged, and then that reason, line
    /// for line, and closes it as a player would. Returns the reason from standard error.
    /// </summary>
    private string RefusalInBox(VirtualDisplay display, ChildProcess program, Func<string, string> japanese, string? picture = null)
    {
        // The title finds the box, and its bounds limit each capture to it, without the rest of
        // the display.
        var box = display.WaitForTitled(Refusal.BoxTitle, program);
        var bounds = display.BoundsOf(box);

        // The log has it before the box is shown, in English alone.
        var logged = Regex.Matches(LogText, "error: Could not start\\. (?<reason>.+)\n")[^1].Groups["reason"].Value;
        // Made from the last refusal in the log, since several launches of one test may write to
        // the same log.
        var told = japanese(logged);
        Assert.NotEmpty(told);
        // The text becomes a pattern of full and empty lines, so "a", an empty line and "b" give
        // "#.#". The screen is compared by this layout and not by its letters.
        var expected = Lines(Refusal.ForBox(logged, told, isLinux: true).Split('\n').Select(line => line.Length > 0));
        var seen = "";
        // A window can exist before its text is painted, so captures are repeated until the layout
        // fits or patience runs out. The assertion after the loop then shows the last one seen.
        for (var clock = Stopwatch.StartNew(); seen != expected && clock.Elapsed < ChildProcess.Patience; Thread.Sleep(50))
        {
            using var shown = display.Capture(bounds);
            seen = ShownLines(shown);
        }

        Assert.Equal(expected, seen);
        // The box has to hold the program; had it ended already, closing the box below would prove
        // nothing.
        Assert.False(program.HasExited);

        if (picture is not null)
        {
            using var shown = display.Capture(bounds);
            using var png = shown.Encode(SKEncodedImageFormat.Png, quality: 100);
            var file = Path.Combine(Artifacts.Root, "screens", picture + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png.ToArray());
        }

        // Return presses the button of the box, which lets the program go on to its exit.
        display.Do($"windowfocus {box} key Return");
        // An empty expectation matches any reason, which leaves the checks for one line, exit code
        // 1 and the log. The reason itself is compared next.
        var reason = AssertRefuses(program, "");
        Assert.Equal(logged, reason);
        return reason;
    }

    /// <summary>
    /// The lines of text right of the box's icon and above its button, '#' for one with text and '.' for an empty one. Lines of
    /// Japanese run into each other, as its glyphs fill the whole height of a line, so the lines are read off a grid whose pitch is
    /// that of the bands of text which stand apart, such as those in English.
    /// </summary>
    private static string ShownLines(SKBitmap box)
    {
        // Columns left of this belong to the icon, whose dark pixels would otherwise count as
        // text.
        const int iconWidth = 50;
        // One entry for each row of pixels, true where at least one pixel right of the icon is
        // nearly black.
        var dark = Enumerable.Range(0, box.Height)
            .Select(y => Enumerable.Range(iconWidth, box.Width - iconWidth).Any(x => box.GetPixel(x, y) is { Red: < 80, Green: < 80, Blue: < 80 }))
            .ToArray();
        // Runs of dark rows, both ends included: a dark row after a light one opens a band, and
        // each further dark row moves its bottom down.
        List<(int Top, int Bottom)> bands = [];
        for (var y = 0; y < dark.Length; y++)
        {
            if (dark[y] && (y == 0 || !dark[y - 1]))
                bands.Add((y, y));
            if (dark[y])
                bands[^1] = (bands[^1].Top, y);
        }

        // The last band is the button. Two bands of text at least give the pitch.
        if (bands.Count < 3)
            return $"{bands.Count} bands";

        // Without the button, at least two bands are left, so there is at least one step to
        // measure.
        var text = bands[..^1];

        var steps = text.Zip(text[1..], (above, below) => below.Top - above.Top).ToList();
        // Steps across an empty line or out of merged lines are longer and drop out. Steps of 20,
        // 21 and 40 keep those under 30, and the middle one of 20 and 21, at index 1, makes the
        // pitch 21.
        var oneLine = steps.Where(step => step < 1.5 * steps.Min()).Order().ToList();
        var pitch = oneLine[oneLine.Count / 2];
        var (top, bottom) = (text[0].Top, text[^1].Bottom);
        // A top of 10, a bottom of 105 and a pitch of 20 give 95 / 20 + 1 = 5 lines. Of each, just
        // the middle half is searched, rows 5 to 14 of its 20, so that ink reaching over from a
        // neighbour does not fill an empty line.
        return Lines(Enumerable.Range(0, (bottom - top) / pitch + 1).Select(line => top + line * pitch)
            .Select(lineTop => dark[(lineTop + pitch / 4)..Math.Min(lineTop + 3 * pitch / 4, bottom + 1)].Any(ink => ink)));
    }

    /// <summary>
    /// Used for the expected text and for the screen alike, so the two patterns can be compared as
    /// strings.
    /// </summary>
    private static string Lines(IEnumerable<bool> inked) => string.Concat(inked.Select(ink => ink ? '#' : '.'));
}
