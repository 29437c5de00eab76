using System.Text.RegularExpressions;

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
    public void What_prevents_a_start_is_said_in_one_line(string arguments, string expected) =>
        AssertRefuses(Launch(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)), expected);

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
        var advice = Regex.Match(server.ReadLine(), "--server (?<url>\\S+:(?<port>[0-9]+)\\S*) --certificate \"?(?<file>[^\"]+)\"?$").Groups;
        AssertRefuses(Launch(["server"]), "already running");
        AssertRefuses(Launch(["server", "--port", advice["port"].Value, "--data-dir", Path.Combine(Folder, "other")]), "another --port");

        var display = Own(new VirtualDisplay());
        string[] connect = ["--server", advice["url"].Value, "--certificate", advice["file"].Value];
        var game = Launch(connect, ("DISPLAY", display.Name));
        display.WaitForWindow(game);
        AssertRefuses(Launch(connect, ("DISPLAY", display.Name)), "already running");

        foreach (var program in (ChildProcess[])[game, server])
        {
            program.Terminate();
            program.AssertEndsWell();
        }

        Assert.EndsWith("Quit.\n", LogText);
    }

    [LinuxFact]
    public void An_emptied_database_is_refused_with_the_command_that_brings_its_last_backup_back()
    {
        for (var start = 0; start < 2; start++)
        {
            var server = Launch(["server"]);
            server.ReadLine();
            server.Terminate();
            server.AssertEndsWell();
        }

        var database = Path.Combine(Folder, "server", "server.db");
        File.WriteAllBytes(database, []);
        var refused = Launch(["server"]);
        var (code, errors) = refused.WaitForExit();
        var advice = Regex.Match(errors, "damaged: it is empty \\(0 bytes\\)\\..* start Torvanel with: (?<command>.+) \\(what changed").Groups;
        Assert.Equal(1, code);
        Assert.Contains($"'{database}'", errors);

        string[] command = [.. Regex.Matches(advice["command"].Value, "\"(?<quoted>[^\"]*)\"|(?<bare>\\S+)")
            .Select(word => word.Groups["quoted"].Success ? word.Groups["quoted"].Value : word.Groups["bare"].Value)];
        Assert.Equal(["--restore-backup", Path.Combine(Folder, "server")], [command[^2], Path.GetDirectoryName(command[^1])!]);
        var restored = Launch(command[1..]);
        Assert.StartsWith("Listening.", restored.ReadLine());
        restored.Terminate();
        restored.AssertEndsWell();
        Assert.Single(Directory.GetFiles(Path.Combine(Folder, "server"), "server.db.replaced-*"));
    }

    [LinuxTheory]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_lone_server_stops_cleanly_on_ctrl_c_and_when_its_terminal_closes(string signal)
    {
        var server = Launch(["server"]);
        Assert.StartsWith("Listening.", server.ReadLine());

        server.Terminate(signal);
        server.AssertEndsWell();
    }

    private static void AssertRefuses(ChildProcess program, string expected)
    {
        var (code, errors) = program.WaitForExit();

        Assert.Contains(expected, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Equal(1, code);
    }
}
