/*
 * Tests what holds for requests in general, whatever the operation: how bad input is refused, how
 * lost replies are repeated, how a refusal rolls back, and how time and master data versions reach
 * the client. It also covers outages, the test hooks and the asset host. The tests talk to the
 * World of the base class through a client and look at stored data through Backstage or
 * World.Read. Many use a shop line on item 1, of which a new account holds 400, so expected counts
 * follow from that number.
 */
using System.Net;
using System.Text;

namespace Torvanel.Server.Tests;

public sealed class FrameTests : SmallWorld
{
    /// <summary>
    /// Joins the rows of all accounts into one string, so a single comparison covers the whole
    /// table.
    /// </summary>
    private const string Everything = "SELECT group_concat(json) FROM rows";

    [Fact]
    public void Bad_input_is_refused_changes_nothing_and_leaves_the_session_usable()
    {
        var other = World.SignIn();
        var client = World.SignIn();
        // Read after both sign-ins, which store rows themselves. The requests go out while the
        // array below is being built, in the order written.
        var before = StoredRows();
        // Handwritten JSON gets a valid session from this, so the case with two "ano" fields is
        // refused for the repetition and not for a missing session.
        var session = $"\"uid\":\"{client.UserId}\",\"tid\":\"{client.SessionToken}\"";
        (WireReply Reply, string Error)[] cases =
        [
            (client.Post(""), Errors.BadRequest),
            (client.Post("data=%25%25"), Errors.BadRequest),
            (client.Post(new string('k', 5000) + "=1"), Errors.BadRequest),
            (client.SendJson("{"), Errors.BadRequest),
            (client.SendJson("[1]"), Errors.BadRequest),
            (client.SendJson(new string('[', 5000)), Errors.BadRequest),
            (client.SendJson("""{"ano":"2","unm":"\ud800"}"""), Errors.BadRequest),
            (client.SendJson("""{"ano":"6","\ud800":1}"""), Errors.BadRequest),
            (client.SendJson($$"""{"ano":"6","ano":"9999",{{session}}}"""), Errors.BadRequest),
            (client.Send((ANO)1999), Errors.BadRequest),
            (client.Send(ANO.BSC_SHOP), Errors.BadRequest),
            (client.Send(ANO.BSC_SHOP, new { shpid = -1 }), Errors.BadRequest),
            (client.Send(ANO.BSC_SHOP, Line(1, 1, 1L << 32)), Errors.BadRequest),
            (client.Send(ANO.BSC_SHOP, Line(1, 1, int.MinValue)), Errors.BadRequest),
            (client.Send(ANO.BSC_SHOP, Line(1, 999, 1)), Errors.NotAllowed),
            (client.Send(ANO.BSC_SHOP, Line(2, Stranger, 900_000_000)), Errors.NotAllowed),
            (client.Send(ANO.BSC_SHOP, Line(1, 1, -401)), Errors.NotEnough),
            (client.Send(ANO.BSC_CREATE_ACCOUNT, new { unm = new string('あ', 9000) }), Errors.BadRequest),
            (client.Send(ANO.USR_DATA, new { tbls = new[] { "accounts" } }), Errors.BadRequest),
            (client.Send(ANO.USR_DATA, new { tbls = "usr_entry" }), Errors.BadRequest),
            (client.Send(ANO.EXTRA__ACCOUNT_DELETE, new { uid = other.UserId }), Errors.SessionLost),
            (client.Send(ANO.EXTRA__ACCOUNT_DELETE, new { tid = "" }), Errors.SessionLost),
            (client.Send(ANO.BSC_LOG_IN, new { actk = client.SessionToken }), Errors.SignInFailed),
        ];

        Assert.Equal(cases.Select(entry => entry.Error), cases.Select(entry => entry.Reply.Error));
        // Refusals carry the server's time as well. The clock is not advanced in this test, so one
        // value fits all the replies.
        Assert.All(cases, entry => Assert.Equal(World.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)entry.Reply["time"]!));
        Assert.Equal(Errors.BadRequest, client.Post("data=" + new string('A', 2_000_000)).Error);
        Assert.Equal(before, StoredRows());
        // The same session still works after the refusals, and the other account has survived the
        // attempt to delete it.
        client.ReadTables("usr_entry");
        other.ReadTables("usr_entry");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_over_a_megabyte_is_refused_however_it_is_sent(bool chunked)
    {
        var client = World.Connect();
        // Base64 turns three bytes into four characters, so 700,000 letters of padding make a body
        // of about 933,000, under the limit, and 2,000,000 make about 2.7 million. The extra pad
        // field does not stop the smaller sign-up from succeeding.
        string SignUp(int padding) => "data=" + Uri.EscapeDataString(Convert.ToBase64String(
            Encoding.UTF8.GetBytes(client.Write(ANO.BSC_CREATE_ACCOUNT, new { unm = "x", pad = new string('p', padding) }))));
        var newest = World.Backstage.NewestUserId;

        Assert.Equal(Errors.BadRequest, client.Post(SignUp(2_000_000), chunked).Error);
        // Refusal alone would not show that no account was made; the unchanged newest id does.
        Assert.Equal(newest, World.Backstage.NewestUserId);
        Assert.Null(client.Post(SignUp(700_000), chunked).Error);
        Assert.Equal(newest + 1, World.Backstage.NewestUserId);
    }

    [Fact]
    public void A_request_whose_reply_was_lost_applies_once_even_across_a_restart()
    {
        var client = World.SignIn();
        World.Backstage.DropNextReply(ANO.BSC_SHOP);
        Assert.Throws<HttpRequestException>(() => client.Send(ANO.BSC_SHOP, Line(1, 1, -5)));
        // The restart comes between the loss and the resend, so the server must have stored what
        // it needs to recognise the repeated request.
        World.Restart();

        Assert.Equal(395, client.Resend().Tables.usr_item!.Single().item_num);
        var spent = client.LastRequest;
        // The same request with another amount is not a repetition and is refused. Numbers travel
        // as strings, hence the quotes in the replaced text.
        Assert.Equal(Errors.SessionLost, client.SendJson(spent.Replace("\"-5\"", "\"-6\"")).Error);
        // Once a newer request has gone through, the older one can no longer be repeated.
        client.Call(ANO.BSC_SHOP, Line(1, 1, -5));
        Assert.Equal(Errors.SessionLost, client.SendJson(spent).Error);
        // Two purchases of 5 were applied, 400 - 5 - 5 = 390; the resend and the two refused
        // requests took nothing.
        Assert.Equal(390, World.Read(client, account => account.ItemCount(1)));
    }

    [Fact]
    public void A_refusal_halfway_undoes_the_lines_before_it()
    {
        var client = World.SignIn();
        // The first line can be paid, but the second asks for a Key that the account lacks. The
        // count below is 400 and not 395, so the first line was rolled back with it.
        var reply = client.Send(
            ANO.BSC_SHOP, new { shpid = 0, it_tp1 = 1, it_id1 = 1, it_nm1 = -5, it_tp2 = 1, it_id2 = Key, it_nm2 = -1 });

        Assert.Equal(Errors.NotEnough, reply.Error);
        Assert.Equal(400, World.Read(client, account => account.ItemCount(1)));
    }

    [Fact]
    public void Time_settles_lazily_and_comes_as_single_rows_in_a_merge_but_as_whole_tables_in_a_read()
    {
        // Kenki 1 is drunk for one more minute and kenki 2 starts at condition 0, which gives one
        // change that is due soon and one that takes longer.
        var client = World.SignIn(account =>
        {
            account.Kenki.Get(1).status = 1;
            account.Kenki.Get(1).drunkard_time = DateText.Format(account.Now.AddMinutes(1));
            account.SetCondition(account.Kenki.Get(2), 0);
        });
        // Nothing is due yet, so the reply holds no kenki rows.
        Assert.Null(client.ReadTables("usr_entry").Tables.usr_player);

        World.Clock.Advance(TimeSpan.FromMinutes(1));
        // The line changes the item count by 0, so the kenki row in the reply comes from the
        // passing of time. Single proves that the other kenki are not sent along.
        Assert.False(client.Call(ANO.BSC_SHOP, Line(1, 1, 0)).Tables.usr_player!.Single().flgDrunk);

        World.Clock.Advance(TimeSpan.FromDays(1));
        // The read asks for usr_entry, yet the whole kenki table comes with it because a row has
        // changed. After a day kenki 2 has risen from 0 to 3 and the others stand at 4.
        Assert.Equal([4, 3, 4, 4, 4], client.ReadTables("usr_entry").Tables.usr_player!.Select(kenki => kenki.condition));
    }

    [Fact]
    public void Server_state_is_stored_per_account_and_never_sent()
    {
        var client = World.SignIn(account => account.State<Tally>().item_num = 7);
        World.Restart();

        Assert.Equal(7, World.Read(client, account => account.State<Tally>().item_num));
        // Another account starts with its own empty Tally.
        Assert.Equal(0, World.Read(World.SignIn(), account => account.State<Tally>().item_num));
        // The state is changed and saved first, because an untouched one would have nothing to
        // send in any case. Even when whole tables are asked for, no open table offers rows.
        Assert.Empty(World.Read(client, account =>
        {
            account.State<Tally>().item_num++;
            account.Transaction.Save();
            return account.OpenTables.Where(table => table.RowsToSend(wholeIfAny: true) is not null).ToList();
        }));
    }

    [Fact]
    public void A_group_s_version_rises_with_its_content_and_only_then()
    {
        var client = World.Connect();
        // Lists the groups whose version is above 1, in the order of the reply.
        int[] Raised() => [.. client.Call(ANO.MST_SYSTEM).As<MasterDataDeserializer_1001>().mst_version!
            .Where(row => row.version > 1).Select(row => row.table_group_id)];

        // A restart with the same content must leave the versions alone, so this is checked before
        // anything is changed.
        World.Restart();
        Assert.Empty(Raised());
        // A new item raises group 1011, and the explicit call below raises 1031.
        Given(new MasterDataParams_Item { item_id = 77 });
        World.Backstage.RaiseVersion(ANO.MST_BATTLE);

        Assert.Equal([1011, 1031], Raised());
        Assert.Equal(77, client.Call(ANO.MST_COMMON).As<MasterDataDeserializer_1011>().mst_item![^1].item_id);
        // Replies to master reads contain no session token.
        Assert.All(MasterData.Groups, group => Assert.Null(client.Call((ANO)group.Id)["tid"]));
    }

    [Fact]
    public void Maintenance_an_ordered_refusal_and_an_outage_all_pass()
    {
        var client = World.Connect();
        World.Backstage.Maintenance = true;
        Assert.Equal(Errors.Maintenance, client.Send(ANO.BSC_TIME).Error);
        World.Backstage.Maintenance = false;
        // Applies to the next request of this operation and not to later ones, as the resend at
        // the end shows.
        World.Backstage.RefuseNext(ANO.BSC_TIME);
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.BSC_TIME).Error);
        World.Server.Stop();
        Assert.Throws<HttpRequestException>(client.Resend);
        World.Server.Resume();
        // This is the request that was refused before the outage. It now succeeds, so the earlier
        // refusal was not kept as its answer.
        Assert.Null(client.Resend().Error);
    }

    [Fact]
    public void The_server_ships_no_test_hooks_and_runs_each_of_its_settlements_once()
    {
        // Looks through the compiled server assembly, so a test helper that ends up in it fails
        // here by its class name.
        var types = typeof(GameServer).Assembly.GetTypes();
        Assert.DoesNotContain(types, type => type.Name is "Backstage" or "Switches" or "AccountSetup" or "AccountKey");
        Assert.Equal([typeof(NoRequestHooks)], types.Where(type => type.IsClass && type.IsAssignableTo(typeof(IRequestHooks))));
        Assert.Same(NoRequestHooks.Instance, new ServerOptions { DataDirectory = "", BakedDirectory = "" }.Hooks);

        // Both sides are sorted because their order may differ. A settlement class that is not
        // registered, or is registered twice, makes the lists unequal.
        var settlements = types.Where(type => type.IsClass && type.IsAssignableTo(typeof(ISettlement)));
        Assert.Equal(settlements.Order(TypeComparer), Handlers.Settlements.Select(settlement => settlement.GetType()).Order(TypeComparer));
    }

    [Fact]
    public void The_backstage_records_each_request_with_its_fields()
    {
        var client = World.SignIn();
        // Removes what signing in has recorded, so that indexes 0 and 1 below are the two requests
        // of this test.
        World.Backstage.ClearReceived();
        client.Send(ANO.BSC_SHOP, Line(1, 1, 5));
        client.Send(ANO.FAV_EDIT, new { pid = 99 });

        Assert.Equal([ANO.BSC_SHOP, ANO.FAV_EDIT], World.Backstage.Received);
        var (shop, favourite) = (World.Backstage.Requests[0], World.Backstage.Requests[1]);
        Assert.Equal(("1", "5", $"{client.UserId}"), (shop["it_id1"], shop["it_nm1"], shop["uid"]));
        // A field that the request did not contain reads as null.
        Assert.Equal(("99", null), (favourite["pid"], favourite["it_id1"]));
    }

    [Theory]
    [InlineData("1.0.0/catalog.json", HttpStatusCode.OK)]
    [InlineData("1.0.0/../master/mst_item.json", HttpStatusCode.NotFound)]
    [InlineData("1.0.0/..%2Fmaster%2Fmst_item.json", HttpStatusCode.NotFound)]
    [InlineData("1.0.0/..%5Cmaster%5Cmst_item.json", HttpStatusCode.NotFound)]
    [InlineData("1.0.0//etc/passwd", HttpStatusCode.NotFound)]
    public async Task The_asset_host_serves_its_folder_and_nothing_else(string path, HttpStatusCode status)
    {
        // Uri would normally resolve "../" on the client's side, and the server would then never
        // see the path under test. The option sends it as written.
        var url = new Uri(
            $"{World.Server.AssetUrl}/{path}", new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        Assert.Equal(status, (await World.Connect().Http.GetAsync(url)).StatusCode);
    }

    /// <summary>
    /// Type has no natural order, so the lists of settlements are sorted by name.
    /// </summary>
    private static readonly Comparer<Type> TypeComparer = Comparer<Type>.Create((one, other) => string.CompareOrdinal(one.Name, other.Name));

    private string StoredRows() => World.Backstage.Read(0, any => any.Transaction.Database.Query(row => row.GetString(0), Everything)[0]);

    /// <summary>
    /// A state class known to the tests alone, which shows that the server stores account state
    /// without a list of its types.
    /// </summary>
    private sealed class Tally : IAccountState
    {
        public int item_num;
    }
}
