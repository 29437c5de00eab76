using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;
using Torvanel.Model;
using Torvanel.Server;
using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Desktop.Tests;

/// <summary>
/// The real server and the windowed game, killed without warning while they are busy. TORVANEL_KILLS and TORVANEL_GAME_KILLS make the
/// runs longer.
/// </summary>
public class KillTests : ProgramTest
{
    private const int Width = 1136, Height = 640;

    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("TORVANEL_KILLS") ?? "3");
    private static readonly int GameKills = int.Parse(Environment.GetEnvironmentVariable("TORVANEL_GAME_KILLS") ?? "2");

    private const int StartingZeni = 1000, StartingMaterials = 5 * 400;

    // Two tables in one request, so that half a commit would show. Spending what the account holds is always allowed; the
    // materials take turns so that the zeni, a thousand rounds' worth, runs out first. A new account's tower makes its first
    // material only after two minutes, longer than these runs.
    private static object ZeniAndMaterial(int round) => new
    {
        shpid = 0,
        it_tp1 = Category.zeni,
        it_id1 = 0,
        it_nm1 = -1,
        it_tp2 = Category.item,
        it_id2 = GameConst.ItemId.material_food + round % 5,
        it_nm2 = -1,
    };

    [Fact]
    public async Task Every_answered_request_is_kept_and_the_one_in_flight_applies_once_when_sent_again()
    {
        var random = new Random(1);
        var (server, client, _) = Start();
        var entry = client.Call(ANO.BSC_CREATE_ACCOUNT, new { unm = "テスト" }).Entry;
        var key = new AccountKey(entry.user_id, entry.token);
        client.SignIn(key);
        var answered = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var trading = Task.Factory.StartNew(() => TradeUntilCutOff(client), TaskCreationOptions.LongRunning);
            await Task.Delay(random.Next(300));
            server.Kill();
            answered += await trading;

            var inFlight = client.LastRequest;
            (server, client, _) = Start();
            Assert.Null(client.SendJson(inFlight).Error);
            answered++;

            var stored = client.SignIn(key).ReadTables("usr_entry", "usr_item");
            Assert.Equal(StartingZeni - answered, stored.Entry.game_money);
            Assert.Equal(StartingMaterials - answered, stored.Tables.usr_item!.Where(item => item.item_id <= GameConst.ItemId.material_fuel).Sum(item => item.item_num));
        }
    }

    // Every other launch is let run until it has signed in, and is then killed a little later.
    [LinuxFact]
    public void A_game_killed_at_any_moment_of_play_starts_again_on_the_same_account()
    {
        var random = new Random(1);
        var (_, client, connect) = Start();
        var entry = client.Call(ANO.BSC_CREATE_ACCOUNT, new { unm = "テスト" }).Entry;
        var key = new AccountKey(entry.user_id, entry.token);
        client.SignIn(key).Call(ANO.USR_TUTORIAL_PROG, new { tutorial = NewAccount.TutorialFinished });
        var device = Directory.CreateDirectory(Path.Combine(Folder, "device")).FullName;
        DeviceFiles.WriteAccount(device, key);
        var display = Own(new VirtualDisplay());
        for (var kill = 0; kill < GameKills; kill++)
        {
            client.SignIn(key);
            var mustSignIn = kill % 2 == 1;
            var game = Launch([.. connect, "--data-dir", device], ("DISPLAY", display.Name));
            var window = display.WaitForWindow(game);
            display.Do($"windowmove {window} 0 0 windowsize {window} {Width} {Height}");
            var clock = Stopwatch.StartNew();
            var playFor = TimeSpan.FromSeconds(random.NextDouble() * 12);
            while (clock.Elapsed < playFor || (mustSignIn && !HasSignedIn(client)))
            {
                Assert.True(clock.Elapsed < ChildProcess.Patience, $"Launch {kill + 1} did not sign in.");
                if (game.HasExited)
                    Assert.Fail($"Launch {kill + 1} ended: {game.WaitForExit().Errors}");

                display.Do($"mousemove {random.Next(Width)} {random.Next(Height)} click 1 sleep 0.{random.Next(1, 4)}");
            }

            if (mustSignIn)
                Thread.Sleep(random.Next(3000));

            game.Kill();
        }

        var complaints = File.ReadLines(Path.Combine(device, Log.FileName)).Where(line => !line.Contains(" info: "));
        Assert.Empty(complaints);
    }

    // The game's sign-in ends the test's session, as an account has one.
    private static bool HasSignedIn(WireClient client) => client.Send(ANO.USR_DATA, new { tbls = new[] { "usr_entry" } }).Error == Errors.SessionLost;

    private static int TradeUntilCutOff(WireClient client)
    {
        for (var answered = 0; ; answered++)
        {
            try
            {
                client.Call(ANO.BSC_SHOP, ZeniAndMaterial(answered));
            }
            catch (Exception error) when (error is HttpRequestException or IOException)
            {
                return answered;
            }
        }
    }

    /// <returns>Also the arguments that connect a game to the server.</returns>
    private (ChildProcess Server, WireClient Client, string[] Connect) Start()
    {
        var server = Launch(["server"]);
        var advice = Regex.Match(server.ReadLine("Listening."), "--server (?<url>\\S+) --certificate \"?(?<file>[^\"]+)\"?$").Groups;
        var certificate = Own(X509CertificateLoader.LoadCertificateFromFile(advice["file"].Value));
        var client = Own(new WireClient(new Uri(new Uri(advice["url"].Value), "api_call.php"), certificate));
        return (server, client, ["--server", advice["url"].Value, "--certificate", advice["file"].Value]);
    }
}
