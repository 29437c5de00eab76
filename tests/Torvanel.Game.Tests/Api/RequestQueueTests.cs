/*
 * Checks the request queue from the call to the callback: order, tokens, retries, prompts and the
 * storing of replies. Each test scripts the server's answers first, since they are used up in
 * order, and a request beyond them succeeds. Then it makes calls whose results gather in a list,
 * answers any dialog and lets the queue settle. A dialog holds the queue, so a test that expects
 * one must answer it before the later requests go out.
 */
namespace Torvanel.Game.Tests;

public sealed class RequestQueueTests : ShellTest
{
    private readonly List<ApiResult> results = [];

    [Fact]
    public void Requests_go_one_by_one_each_with_the_token_of_the_last_good_reply()
    {
        SignIn(12345);
        Server.Answer("""{"rc":0,"tid":"first","time":86400,"usr_item":[{"item_id":3,"item_num":7}]}""");
        Server.Answer("""{"rc":6,"err":"E-0012","tid":"refused","time":5}""");
        var heldInCallback = 0;
        // Reading the item inside the callback shows that the reply's data is merged before the
        // caller hears of it.
        ApiGateway.BldStartWork(3, 2011, false, 1, _ => heldInCallback = UserDataManager.GetItemList().GetItemData(3)!.item_num);
        ApiGateway.KenkiFavoriteSet(1, results.Add);
        ApiGateway.MstData(1011, results.Add);
        RunUntil(() => Dialog.IsOpen);
        // The third request must wait for as long as the dialog is open, so the count stays at 2.
        Frames(60);
        Assert.Equal(2, Server.Requests.Length);
        Answer(Dialog.PushButtonOk);
        Settle();

        // The first request has no token yet. The third carries "first" and not "refused", since a
        // refusal does not replace the token.
        Assert.Equal(
            [
                """{"fno":"3","fid":"2011","fmno":"1","reconstruction":"0","ano":"4021","ver":"57","mobile":"2","uid":"12345"}""",
                """{"pid":"1","ano":"7001","ver":"57","mobile":"2","uid":"12345","tid":"first"}""",
                """{"ano":"1011","ver":"57","mobile":"2","tid":"first"}""",
            ],
            Server.Requests);
        Assert.Equal(7, heldInCallback);
        Assert.Equal([false, true], results.Select(result => result.isSuccess));
        // 86400 seconds after the epoch is midnight UTC on 2 January, 09:00 in Japan. The
        // refusal's time of 5 is not taken over.
        Assert.Equal(new DateTime(1970, 1, 2, 9, 0, 0), TimeKeeperModule.Instance.serverTime_JST);
    }

    [Fact]
    public void A_transport_failure_is_sent_twice_more_before_the_player_is_asked_and_Yes_starts_over()
    {
        // The first three failures lead to the dialog. After Yes two more fail, and the sixth
        // request succeeds with the same body as all the others.
        Server.AnswerRaw(503, times: 5);
        ApiGateway.ServerTime(results.Add);
        Assert.InRange(RunUntil(() => Dialog.IsOpen), 10, 10.3);
        Assert.Contains("エラータイプ[HTTP 503]", Answer(Dialog.PushButtonYes));
        Settle();

        Assert.Equal(6, Server.Requests.Length);
        Assert.Single(Server.Requests.Distinct());
        Assert.True(Assert.Single(results).isSuccess);
    }

    [Fact]
    public void A_silent_server_times_out_and_No_reboots_without_any_callback()
    {
        Server.Silent = true;
        ApiGateway.ServerTime(results.Add);
        // Still waiting in the queue when the reboot comes, and dropped with the first request:
        // neither gets a callback.
        ApiGateway.PresentBoxOpen(1, results.Add);
        Assert.InRange(RunUntil(() => Dialog.IsOpen), 55, 55.3);
        Assert.Contains("エラータイプ[タイムアウト]", Answer(Dialog.PushButtonNo));
        Settle();

        Assert.Equal("title", SceneControlModule.CurrentSceneAddr);
        Assert.Empty(results);
    }

    [Fact]
    public void An_unreadable_reply_is_asked_for_again_without_limit()
    {
        // Four unreadable replies in a row are more than the three sends allowed to a transport
        // failure, yet no dialog opens and the fifth request succeeds.
        Server.AnswerRaw(200, "<html>");
        foreach (var json in (string[])["", "null", "{\"rc\":"])
            Server.Answer(json);

        ApiGateway.ServerTime(results.Add);
        Settle();

        Assert.Equal(5, Server.Requests.Length);
        Assert.True(Assert.Single(results).isSuccess);
    }

    /// <summary>
    /// In the first case a sound item table comes before the broken shop table, so applying tables
    /// one by one would leave item 3 behind. In the last, the time is far too large for a date when
    /// read as seconds.
    /// </summary>
    [Theory]
    [InlineData(false, """{"rc":0,"tid":"bad","usr_item":[{"item_id":3,"item_num":7}],"usr_shop":[{"count":"many"}]}""")]
    [InlineData(true, """{"rc":0,"tid":"bad","mst_item":{}}""")]
    [InlineData(false, """{"rc":0,"tid":"bad","time":1790000000000,"usr_item":[{"item_id":3,"item_num":7}]}""")]
    public void A_good_header_over_malformed_tables_applies_nothing_and_asks_the_player(bool isMasterGroup, string reply)
    {
        Server.Answer(reply);
        if (isMasterGroup)
            ApiGateway.MstData(1011, results.Add);
        else
            ApiGateway.PresentBoxOpen(1, results.Add);

        Assert.Contains("エラータイプ[データエラー]", Answer(Dialog.PushButtonYes));
        Settle();

        Assert.Equal((2, true), (Server.Requests.Length, Assert.Single(results).isSuccess));
        Assert.Null(UserDataManager.GetItemList().GetItemData(3));
        Assert.False(ApiConnectModule.flgLogIn);
    }

    [Theory]
    [InlineData("sd_local.bin", ANO.BSC_PRESENT_BOX_LIST, 12345)]
    [InlineData("ad.bin", ANO.BSC_ACCOUNT_TAKEOVER, 777)]
    public void A_save_file_that_cannot_be_written_is_reported_but_keeps_neither_the_reply_nor_the_queue(
        string file, ANO operation, int userAfter)
    {
        SignIn(12345);
        var path = Path.Combine(App.Current.Options.DataDirectory, AppSys.Define.FilePrefix + file);
        File.Delete(path);
        // A directory in the place of the save file makes writing it fail.
        Directory.CreateDirectory(path);
        Server.Answer($$$"""{"rc":0,"tid":"next","time":86400,"usr_entry":[{"user_id":{{{userAfter}}},"token":"t"}],"usr_item":[{"item_id":3,"item_num":7}]}""");
        if (operation == ANO.BSC_PRESENT_BOX_LIST)
            ApiGateway.PresentBoxList(results.Add);
        else
            ApiGateway.AccountTakeOverExec("himitsu1", "12345678", results.Add);

        ApiGateway.ServerTime(results.Add);
        Assert.Contains("エラータイプ[保存エラー]", Answer(Dialog.PushButtonOk));
        Settle();

        Assert.Equal([true, true], results.Select(result => result.isSuccess));
        // The new token is in use although saving failed, so the session goes on from the reply.
        Assert.Contains("\"tid\":\"next\"", Server.Requests[1]);
        Assert.Equal((userAfter, 7), (UserDataManager.userId, UserDataManager.GetItemList().GetItemData(3)!.item_num));
        Assert.Empty(Directory.GetFiles(App.Current.Options.DataDirectory, "*.tmp"));
    }

    [Fact]
    public void Two_refusals_are_ordinary_answers_but_only_for_their_own_operations()
    {
        // The same refusal counts as success for the log-in bonus, but for the present box it
        // opens a dialog and fails.
        const string noBonus = """{"rc":6,"err":"E-0061"}""";
        Server.Answer(noBonus);
        Server.Answer("""{"rc":6,"err":"E-0001","err_p":"E-0001-08"}""");
        Server.Answer(noBonus);
        ApiGateway.BscLogInBonus(results.Add);
        ApiGateway.BscLogIn(results.Add);
        ApiGateway.PresentBoxOpen(1, results.Add);
        Answer(Dialog.PushButtonOk);

        Assert.Equal([true, true, false], results.Select(result => result.isSuccess));
    }
}
