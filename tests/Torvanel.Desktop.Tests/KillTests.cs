using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;
using Torvanel.Model;
using Torvanel.Server;
using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Desktop.Tests;

/// <summary>The real server, killed without warning while a client trades as fast as it can. TORVANEL_KILLS makes the run longer.</summary>
public class KillTests : ProgramTest
{
    private const int Coffee = GameConst.ItemId.drink_coffee;

    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("TORVANEL_KILLS") ?? "3");

    // Two tables in one request, so that half a commit would show.
    private static readonly object JewelAndCoffee =
        new { shpid = 0, it_tp1 = Category.jewel_free, it_id1 = 0, it_nm1 = 1, it_tp2 = Category.item, it_id2 = Coffee, it_nm2 = 1 };

    [Fact]
    public async Task Every_answered_request_is_kept_and_the_one_in_flight_applies_once_when_sent_again()
    {
        var random = new Random(1);
        var (server, client) = Start();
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
            (server, client) = Start();
            Assert.Null(client.SendJson(inFlight).Error);
            answered++;

            var stored = client.SignIn(key).ReadTables("usr_entry", "usr_item");
            Assert.Equal(answered, stored.Entry.game_jewel);
            Assert.Equal(answered, stored.Tables.usr_item!.Single(item => item.item_id == Coffee).item_num);
        }
    }

    private static int TradeUntilCutOff(WireClient client)
    {
        for (var answered = 0; ; answered++)
        {
            try
            {
                client.Call(ANO.BSC_SHOP, JewelAndCoffee);
            }
            catch (Exception error) when (error is HttpRequestException or IOException)
            {
                return answered;
            }
        }
    }

    private (ChildProcess Server, WireClient Client) Start()
    {
        var server = Launch(["server"]);
        var advice = Regex.Match(server.ReadLine(), "--server (?<url>.+) --certificate \"(?<file>.+)\"").Groups;
        var certificate = Own(X509CertificateLoader.LoadCertificateFromFile(advice["file"].Value));
        return (server, Own(new WireClient(new Uri(new Uri(advice["url"].Value), "api_call.php"), certificate)));
    }
}
