/*
 * Checks the fields that ApiGateway writes into its requests, and that it sends nothing when the
 * player cannot pay. A test sets up balances with Own and offers through the shared master data,
 * calls an operation and reads the fields back with Sent. Sent first lets the queue settle, so it
 * must come after the call.
 */
using System.Text.Json.Nodes;

namespace Torvanel.Game.Tests;

public sealed class GatewayTests : ShellTest
{
    public override void Dispose()
    {
        // The master data is static and would otherwise leak into the next test.
        MasterDataManager.mdr1061.SetMaster(null);
        base.Dispose();
    }

    /// <summary>
    /// Quotes, a trailing backslash and control characters would break out of a JSON string, or
    /// spoil it, if they were pasted in unescaped.
    /// </summary>
    [Theory]
    [InlineData("a\",\"uid\":\"1")]
    [InlineData("ends in \\")]
    [InlineData("\b{\"raw\":1}")]
    [InlineData("塔の\n主+/=&")]
    public void Typed_text_arrives_as_typed_and_adds_no_field(string typed)
    {
        ApiGateway.AccountTakeOverExec(typed, typed, null);
        var sent = Sent();

        Assert.Equal([("pswd", typed), ("topswd", typed)], sent.Select(field => (field.Key, (string)field.Value!)));
        // 塔 is U+5854, so an escape in the body would show that such letters are not sent as they
        // are.
        Assert.DoesNotContain("\\u58", Server.Requests[0]);
    }

    /// <summary>
    /// Two at 100 cost 200. With type 4, free jewels go first, 150 of them, and paid ones cover the
    /// other 50; 150 and 49 fall one short, and nothing is sent. With type -4 only paid jewels
    /// count, so 999 free ones do not help. Cost item 3503 is paid from 3502 first: 2 of that and 2
    /// of its own make 4. Type 5 is sent although both balances are 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 100, 150, 80, "14 0 -150 13 0 -50")]
    [InlineData(4, 0, 100, 0, 250, "13 0 -200")]
    [InlineData(4, 0, 100, 150, 49, null)]
    [InlineData(-4, 0, 100, 999, 199, null)]
    [InlineData(1, 3503, 2, 0, 0, "1 3502 -2 1 3503 -2")]
    [InlineData(1, 3503, 4, 0, 0, null)]
    [InlineData(5, 0, 100, 0, 0, "5 0 -200")]
    public void Two_of_an_offer_are_paid_from_the_right_balances(int type, int costId, int price, int free, int paid, string? costs)
    {
        Own(free, paid);
        MasterDataManager.mdr1061.SetMaster(new()
        {
            shopInGame =
            [
                new()
                {
                    shop_id = 9, item_type = 1, item_id = 7, sell_num = 3,
                    sell_amount_type = type, buy_item_id = costId, sell_amount = price,
                },
            ],
        });

        Assert.Equal(costs is not null, ApiGateway.BuyShopItem(9, 2, null));
        Assert.Equal(costs is null ? "" : $"9 2 1 7 6 {price} {costs}", string.Join(' ', Sent().Select(field => field.Value)));
    }

    /// <summary>
    /// A multiple draw gives 11 but is priced as 10, at 30 each. 100 free and 200 paid jewels just
    /// cover the 300, and with 99 free the draw is refused.
    /// </summary>
    [Theory]
    [InlineData(false, 0, """{"gachaid":"5","count":"1","tuid":"0","ams":"30"}""")]
    [InlineData(true, 100, """{"gachaid":"5","count":"11","tuid":"0","amg":"100","ams":"200"}""")]
    [InlineData(true, 99, "{}")]
    public void A_draw_names_only_the_jewels_that_it_spends(bool multiple, int free, string fields)
    {
        Own(free, paid: 200);
        MasterDataManager.mdr1061.SetMaster(new()
        {
            gachaEvent = [new() { gacha_id = 5, cost_type = 1, spend_amount = 30, gacha_max = 11, gacha_exec_num_max = 10 }],
        });

        Assert.Equal(fields != "{}", ApiGateway.BscGacha(5, multiple, 0, null));
        Assert.Equal(fields, Sent().ToJsonString());
    }

    [Fact]
    public void Lists_and_records_travel_as_JSON()
    {
        // Rewards of the same item are summed, 1 + 2 = 3, while characters are listed once for
        // each one received.
        ApiGateway.MissionFinalize([5, 6], [new(3, 7, 1), new(1, 0, 20), new(3, 7, 2), new(4, 11, 1), new(4, 11, 1)], null);
        Assert.Equal(
            """{"mission_ids":["5","6"],"rws":{"jwl":20,"znny":0,"itms":[{"item_id":7,"qty":3}],"chrs":[11,11]}}""",
            Sent().ToJsonString());

        ApiGateway.BtlChallengeEventStatusSave(3, "\"battle_data\":\"turn 4\"", true, null);
        Assert.Equal("""{"event_id":"3","battle_data":"turn 4","is_continue":"1"}""", Sent().ToJsonString());
    }

    [Fact]
    public void A_crew_that_is_saved_while_at_work_stays_on_its_floor()
    {
        // The edit names only the players. The floor fields must be filled in from the record
        // held, and the unused third place goes out as 0.
        Merge(new() { usr_formation_arch = [new() { formation_no = 2, now_building_floor_no = 4, now_building_floor_id = 2011 }] });
        ApiGateway.BldTeamEdit(2, [8, 9], null);
        var crew = WireJson.Read<UserDataParams_FormationArch>(Sent()["frms"]![0]!.ToJsonString());

        Assert.Equal((9, 0, 4, 2011), (crew.player2, crew.player3, crew.now_building_floor_no, crew.now_building_floor_id));
    }

    private static void Own(int free, int paid)
    {
        Merge(new()
        {
            usr_entry = [new() { user_id = 1, game_jewel = free, social_jewel = paid }],
            usr_item = [new() { item_id = 3502, item_num = 2 }, new() { item_id = 3503, item_num = 5 }],
        });
    }

    /// <summary>The operation's own fields of the latest request; none when nothing was sent.</summary>
    private JsonObject Sent()
    {
        Settle();
        // Every request ends with common fields that begin at "ano", so the operation's own are
        // those before it. They are cloned because a JSON node can have only one parent.
        var fields = JsonNode.Parse(Server.Requests.LastOrDefault() ?? "{}")!.AsObject();
        return new(fields.TakeWhile(field => field.Key != "ano")
            .Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone())));
    }
}
