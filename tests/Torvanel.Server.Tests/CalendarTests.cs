/*
 * Checks that master tables with dates stay current while the test clock moves on. The tests
 * compare the rows served to a client with the rows stored in the baked files: offers that end in
 * 2099 or later must appear as short rounds around today, news must look recent, and an event that
 * has ended must come back unchanged. Stored reads a file and Served asks the server, so the clock
 * must be advanced before Served is called.
 */
using System.Text.Json.Nodes;

namespace Torvanel.Server.Tests;

public sealed class CalendarTests : IDisposable
{
    /// <summary>
    /// Each table has its own names for the start and end columns, so they are listed here.
    /// </summary>
    private static readonly (string Table, string Start, string End)[] Periods =
    [
        ("mst_battle_expedition", "start_date", "end_date"), ("mst_gacha", "valid_term_start", "valid_term_end"),
        ("mst_shop", "sell_start_date", "sell_end_date"), ("mst_social_money_shop", "sale_start_date", "sale_end_date"),
        ("mst_login", "valid_term_start", "valid_term_end"),
    ];

    private readonly TestServer world = new();

    public void Dispose() => world.Dispose();

    private DateTime Now => world.Clock.GetUtcNow().UtcDateTime;

    [Fact]
    public void A_lasting_offer_is_served_in_rounds_of_weeks_that_hold_today_and_follow_one_another()
    {
        var client = world.Connect();
        // The steps add up: the checks run on day 0, 9, 39 and 439.
        foreach (var days in (int[])[0, 9, 30, 400])
        {
            world.Clock.Advance(TimeSpan.FromDays(days));
            foreach (var (table, start, end) in Periods)
            {
                var served = Served(client, table);
                // Rows are matched by position, so lasting[i] speaks of served[i] only while the
                // server keeps the number and order of the stored rows.
                var lasting = Stored(table).Select(row => DateText.Parse((string?)row![end]).Year >= 2099).ToList();
                Assert.Equal(lasting.Count, served.Count);
                for (var i = 0; i < served.Count; i++)
                {
                    var (from, to) = (DateText.Parse((string?)served[i]![start]), DateText.Parse((string?)served[i]![end]));
                    // Applies to the rows that don't last, too: no end date may lie more than a
                    // year ahead.
                    Assert.True(to <= Now.AddYears(1), $"{table} row {i} ends {to} on {Now}");
                    if (lasting[i])
                        Assert.True(from <= Now && Now <= to && to - from <= TimeSpan.FromDays(28), $"{table} row {i}: {from} to {to} on {Now}");
                }
            }
        }

        // A second after a round ends, the next one has begun and its group's version has risen.
        var gacha = Served(client, "mst_gacha").First(row => (string?)row!["valid_term_end"] is { } text && DateText.Parse(text) > Now)!;
        var (id, roundEnd) = ((int)gacha["gacha_id"]!, DateText.Parse((string?)gacha["valid_term_end"]));
        var version = ShopVersion();
        // Jumps to one second after the end of the round, the first moment of the next one.
        world.Clock.Advance(roundEnd - Now + TimeSpan.FromSeconds(1));
        var next = Served(client, "mst_gacha").First(row => (int)row!["gacha_id"]! == id)!;
        Assert.Equal(roundEnd.AddSeconds(1), DateText.Parse((string?)next["valid_term_start"]));
        // A client that compares versions learns from the higher number that its copy of the table
        // is out of date.
        Assert.True(ShopVersion() > version);

        // Versions are kept per group of tables, so the number is found through the group that
        // holds mst_gacha.
        int ShopVersion() => client.Call(ANO.MST_SYSTEM).As<MasterDataDeserializer_1001>().mst_version!
            .Single(row => row.table_group_id == MasterData.Tables.Single(t => t.Name == "mst_gacha").Group).version;
    }

    [Fact]
    public void News_is_from_the_last_weeks_and_an_event_that_is_over_stays_over()
    {
        var client = world.Connect();
        world.Clock.Advance(TimeSpan.FromDays(200));

        var starts = Served(client, "mst_notice_new").Select(row => DateText.Parse((string?)row!["notice_start_date"])).ToList();
        // After 200 days the newest notice must have started within the last 14 days, and none may
        // start in the future.
        Assert.InRange(starts.Max(), Now.AddDays(-14), Now);
        Assert.All(Served(client, "mst_notice_new"), row => Assert.True(
            DateText.Parse((string?)row!["notice_end_date"]) - DateText.Parse((string?)row["notice_start_date"]) <= TimeSpan.FromDays(60)));

        // Single requires the baked data to hold exactly one expedition that ends before 2099; a
        // second one would break this test.
        var over = Stored("mst_battle_expedition").Single(row => (string?)row!["end_date"] is { } end && DateText.Parse(end).Year < 2099)!;
        // Comparing the JSON text covers every field of the row, not just its dates.
        Assert.Equal(over.ToJsonString(), Served(client, "mst_battle_expedition").Single(row => (int)row!["id"]! == (int)over["id"]!)!.ToJsonString());
    }

    private static JsonArray Stored(string table) => (JsonArray)JsonNode.Parse(File.ReadAllText(Path.Combine(Artifacts.Baked, "master", table + ".json")))!;

    /// <summary>
    /// A group's number doubles as the operation that fetches it, hence the cast; the wanted table
    /// is then picked from the reply by name.
    /// </summary>
    private static JsonArray Served(WireClient client, string table) =>
        (JsonArray)client.Call((ANO)MasterData.Tables.Single(t => t.Name == table).Group)[table]!;
}
