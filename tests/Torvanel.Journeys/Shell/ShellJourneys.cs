/*
 * Plays whole sessions of the game to check what lies over or between its screens: notices, the
 * quit question, reboots, retries, music and dialogs. Each test starts an account at home through
 * the shared journey, arranges a server fault through Backstage or calls a module directly with
 * Inside, then drives the game by its visible texts. Results are read from the screen, from the
 * game's own data and from the account the server stores. The test framework builds a new instance
 * for each test case, so no state passes between them, and Dispose ends the journey.
 */
namespace Torvanel.Journeys;

public sealed class ShellJourneys : IDisposable
{
    private const int Ether = GameConst.ItemId.drink_ether;

    private readonly Journey journey = new();

    private Backstage Backstage => journey.Backstage;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void Escape_puts_the_quit_question_over_an_open_notice()
    {
        var game = journey.StartAtHome(account => account.WithItem(Ether, 1));
        // The refusal has to be armed before the ether is drunk, as it applies to the next request
        // of that kind.
        Backstage.RefuseNext(ANO.KENKI_USE_DRINK);
        DrinkEther(game);
        game.WaitFor("エラーコード");
        game.Shot("shell/notice");

        game.PressEscape();
        game.Shot("shell/quit-question");
        // The notice is still open but its OK lies under the question; it can be tapped again once
        // the question is declined.
        Assert.False(game.CanTap("OK"));
        game.Tap("いいえ");
        game.WaitUntil(() => game.CanTap("OK"));

        game.PressEscape();
        game.Tap("はい");
        game.WaitUntil(() => game.App.HasQuit);
    }

    [Fact]
    public void A_reboot_at_any_moment_of_a_scene_change_loads_only_the_title()
    {
        var game = journey.StartAtHome();
        // Each count lets the reboot fall at another moment of the same scene change. The game is
        // reused, so each pass has to end settled at home before the next begins.
        foreach (var frames in (int[])[5, 23, 24, 25, 26, 27, 28, 30, 45])
        {
            game.Inside(() => SceneControlModule.MoveScene(SceneNames.Home, null));
            game.Frames(frames);
            game.Inside(() => Module.RebootApp());

            // A third loaded scene also ends the wait, so a stray scene fails the comparison below
            // instead of running into a timeout.
            game.WaitUntil(() => game.Sees("タップしてスタート") || Scenes.Loaded.Count > 2);
            Assert.Equal(["modules", "title"], Scenes.Loaded.Select(scene => scene.Name));
            game.PressStart();
            game.SettleAtHome();
        }
    }

    [Fact]
    public void A_request_outlives_an_outage_and_a_lost_reply_and_is_applied_once()
    {
        var game = journey.StartAtHome(account => account.WithItem(Ether, 5));
        // Read back instead of taken as 5, so the check does not rest on what a new account
        // already holds.
        var held = journey.Stored(account => account.Items.Get(Ether).item_num);
        journey.Server.Stop();

        DrinkEther(game);
        var began = Time.Elapsed;
        game.Shot("shell/busy");
        game.WaitFor("再試行しますか？");
        // The game waits about ten seconds for a reply before it asks whether to retry.
        Assert.InRange(Time.Elapsed - began, 9.9, 10.5);
        game.Shot("title/retry-question");

        journey.Server.Resume();
        // This time the server handles the request and only its reply is lost. The game has to
        // send it again, and the repeat must not take a second ether: the stored and the displayed
        // count both end at held - 1.
        Backstage.DropNextReply(ANO.KENKI_USE_DRINK);
        game.Tap("はい");
        game.Settle();

        Assert.Equal(held - 1, journey.Stored(account => account.Items.Get(Ether).item_num));
        Assert.Equal(held - 1, game.Inside(() => UserDataManager.GetItemList().GetItemNum(Ether)));
    }

    [Fact]
    public void A_refused_request_is_explained_changes_nothing_and_leaves_the_screen_usable()
    {
        var game = journey.StartAtHome(account => account.WithItem(Ether, 1));
        // Only the stored count drops to zero. The game still believes it has one ether, so it
        // sends a request that the server refuses.
        journey.Edit(account => account.Items.Get(Ether).item_num = 0);

        DrinkEther(game);
        game.WaitFor("必要なアイテムや通貨が足りません。\nエラーコード[E-0012]");
        game.Tap("OK", within: "MessageBox");
        game.Settle();

        Assert.False(journey.Stored(account => account.Kenki.Any(kenki => kenki.flgDrunk)));
        game.WaitUntil(() => game.CanTap("メニュー"));
    }

    [Fact]
    public void A_long_press_on_a_skill_describes_it_until_the_screen_is_tapped()
    {
        var game = journey.StartAtHome(account => account.ReadyForBoss(level: 10));
        game.EnterBattle(BattleMoves.BossStage);
        game.WaitFor("BattleStart");

        game.LongPress("Skill1", within: "Panel1");
        game.Shot("shell/skill-description");
        // The cool time has to be at least 1, and the hint to close has to be the last text.
        Assert.Matches(@"クールタイム : [1-9]\d* タップして閉じる$", game.Read("Description"));
        game.TapAt(20, 320);

        game.WaitUntilGone("Description");
    }

    [Fact]
    public void Asking_for_the_playing_track_keeps_one_that_is_still_loading_from_taking_over()
    {
        var game = journey.StartAtHome();
        game.Inside(() => AudioControlModule.Instance.PlayBgm(3));
        game.Wait(0.2f);

        game.Inside(() =>
        {
            // All three calls run in one step, so track 12 is still loading when track 3, which is
            // already playing, is asked for again.
            AudioControlModule.Instance.LoadBgm(11);
            AudioControlModule.Instance.PlayBgm(12);
            AudioControlModule.Instance.PlayBgm(3);
        });
        game.Wait(0.2f);

        Assert.Equal("bgm/bgm_003", game.Inside(() => AudioControlModule.Instance.PlayingBgm));
        // The overtaken loads must also come to an end and not leave the loader busy.
        Assert.False(game.Inside(() => AssetLoaderModule.Instance.flgLoading));
    }

    [Fact]
    public void Dialogs_give_their_answers_after_closing_and_may_open_the_next()
    {
        var game = journey.StartAtHome(account => account.WithItem(Ether, 3));
        var answers = new List<bool>();

        game.Inside(() => DialogControlModule.Instance.OpenConfirmDialog("確認", "アイテムの説明を見ますか？", true, yes =>
        {
            answers.Add(yes);
            // Opening a dialog from inside the answer works only if the first one has already
            // closed by then.
            DialogControlModule.Instance.OpenItemDescriptionDialog(GameConst.RewardDataCategory.item, Ether, null, 1);
        }));
        game.Shot("shell/confirm");
        game.Tap("はい");
        game.WaitFor("所持数 : ");
        game.Shot("shell/item-description");
        game.TapAt(20, 20);
        game.WaitUntilGone("Description");

        Assert.Equal([true], answers);
    }

    /// <summary>
    /// The account holds 100 paid jewels and the price is 300. Paid only: 100 - 300 = -200 and the
    /// 500 free stay, 300 in total. Either kind with 250 free: the free ones go to 0 and 50 paid
    /// remain. With 150 free both run out, and the missing 50 is shown on the free side.
    /// </summary>
    [Theory]
    [InlineData(CostConfirmDialog.CostType.jewel_paid, 500, "300 有償 -200 無償 500")]
    [InlineData(CostConfirmDialog.CostType.jewel_all, 250, "50 有償 50 無償 0")]
    [InlineData(CostConfirmDialog.CostType.jewel_all, 150, "-50 有償 0 無償 -50")]
    public void The_cost_panel_spends_free_jewels_first(CostConfirmDialog.CostType type, int free, string after)
    {
        var game = journey.StartAtHome();
        var answers = new List<bool>();

        game.Inside(() =>
        {
            // Only the game's copy of the balance is set, which is what the panel reads.
            var entry = UserDataManager.GetMainData().udMain!;
            (entry.social_jewel, entry.game_jewel) = (100, free);
            CostConfirmDialog.Instance.Open("コンテニュー", "ジュエルを300個消費して\n探索を続けますか？", type, 0, 300, false, answers.Add);
        });
        game.Shot("shell/cost-panel");
        Assert.Equal(after, game.Read("FundAfter"));
        game.Tap("キャンセル");

        Assert.Equal([false], answers);
    }

    /// <summary>
    /// Returns without waiting for the reply, so that callers can watch the request fail.
    /// </summary>
    private static void DrinkEther(RunningGame game)
    {
        game.Tap("ether");
        game.Tap("OK");
    }
}
