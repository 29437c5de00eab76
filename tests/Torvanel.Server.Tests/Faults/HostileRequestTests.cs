/*
 * Sends damaged and intact requests to a test server and compares stored rows before and after
 * each one. The first test goes through the samples one by one, with an account made ready for
 * each; the second mixes changing requests on one account while the clock moves on. Both pass
 * their payloads to SendHarmlessly, which holds the checks: no server fault, no change after a
 * refusal, no new negative number, and no change to the bystander. The constructor signs in the
 * bystander and records its rows before any payload goes out, since later comparisons rest on
 * them.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Torvanel.Server.Tests;

/// <summary>Spoilt copies of every good request. TORVANEL_ROUNDS makes the run longer.</summary>
public sealed class HostileRequestTests : IDisposable
{
    private static readonly int Rounds = int.Parse(Environment.GetEnvironmentVariable("TORVANEL_ROUNDS") ?? "12");

    // Facilities lie below the ground, and an idle floor has crew -1.
    private static readonly string[] MayBeNegative = ["floor_no", "now_building_floor_no", "formation_no"];

    private readonly TestServer world = SampleRequests.StartServer();
    /// <summary>
    /// The fixed seed makes each test draw the same numbers on every run, so a failure can be
    /// repeated. The mangler shares this instance, so an extra draw anywhere shifts what follows.
    /// </summary>
    private readonly Random random = new(1);
    private readonly WireClient client;
    private readonly WireClient bystander;
    private readonly List<string> bystandersRows;
    private readonly RequestMangler mangler;

    public HostileRequestTests()
    {
        client = world.Connect();
        bystander = world.SignIn(account => account.Rich());
        bystandersRows = world.RowsOf(bystander.UserId);
        mangler = new RequestMangler(random, bystander.UserId);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_spoilt_request_does_no_harm_to_an_account_that_was_ready_for_the_good_one()
    {
        Assert.All(SampleRequests.All.Keys, name =>
        {
            var sample = SampleRequests.All[name];
            var fields = sample.Prepare(world, client);
            client.Call(sample.Operation, fields);
            // More fields earn more rounds: with Rounds at 12, three fields give 2, five give 26,
            // and seven or more give 50. The good call above has to come first, because
            // LastRequest is what gets counted.
            var rounds = Rounds * Math.Min(JsonNode.Parse(client.LastRequest)!.AsObject().Count - 3, 4) + 2;
            for (var isSpent = true; rounds > 0; rounds--)
            {
                // An accepted request may have used up what Arrange prepared, so the next round
                // needs a new account. After a refusal the rows are unchanged and the account
                // serves again.
                if (isSpent)
                    fields = sample.Prepare(world, client);

                isSpent = SendHarmlessly(mangler.Mangle(client.Write(sample.Operation, fields)));
            }
        });
        bystander.ReadTables("usr_entry");
    }

    [Fact]
    public void Good_and_spoilt_requests_in_any_order_and_over_days_do_no_harm()
    {
        // Each Prepare signs the client in to another new account, so the steps below run on the
        // one made for "read tables", the last in the list. Deletion is left out because it would
        // end that account early.
        var requests = SampleRequests.Changing.Values.Where(sample => sample.Operation != ANO.EXTRA__ACCOUNT_DELETE)
            .Append(SampleRequests.All["read tables"])
            .Select(sample => (sample.Operation, Fields: sample.Prepare(world, client))).ToList();
        for (var step = 0; step < Rounds * 50; step++)
        {
            var (operation, fields) = requests[random.Next(requests.Count)];
            var json = client.Write(operation, fields);
            SendHarmlessly(random.Next(3) == 0 ? Encoding.UTF8.GetBytes(json) : mangler.Mangle(json));
            // At 12 rounds there are 600 steps of 0 to 59 minutes, which comes to about twelve
            // days.
            world.Clock.Advance(TimeSpan.FromMinutes(random.Next(60)));
        }

        client.ReadTables("usr_arch_item");
        bystander.ReadTables("usr_entry");
    }

    /// <returns>Whether the server took it.</returns>
    private bool SendHarmlessly(byte[] payload)
    {
        // A refused construction returns a permit that was just spent: the one refusal that may change something.
        world.Backstage.Edit(client.UserId, account => account.ForgetSpentPermit());
        // Taken after the permit is forgotten, so that edit does not count as a change made by the
        // request.
        var before = world.RowsOf(client.UserId);
        var error = client.SendBytes(payload).Error;
        var after = world.RowsOf(client.UserId);

        var request = Encoding.UTF8.GetString(payload);
        Assert.False(error == Errors.ServerFault, $"{request} caused {world.Backstage.Faults.LastOrDefault()}");
        Assert.True(error is null || before.SequenceEqual(after), $"{request} was refused but changed the account");
        // Rows that were there before are skipped, so only a row that this request added or
        // altered can fail.
        var negative = after.Except(before).FirstOrDefault(HasNegativeNumber);
        Assert.True(negative is null, $"{request} left {negative}");
        Assert.True(bystandersRows.SequenceEqual(world.RowsOf(bystander.UserId)), $"{request} changed another account");
        return error is null;
    }

    /// <summary>
    /// Numbers stored as strings count too, while null, fractions and other text fail to parse and
    /// are passed over.
    /// </summary>
    private static bool HasNegativeNumber(string row) => JsonNode.Parse(row)!.AsObject()
        .Any(field => !MayBeNegative.Contains(field.Key) && long.TryParse($"{field.Value}", out var number) && number < 0);
}
