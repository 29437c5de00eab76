/*
 * Checks the expedition window up to the start of a battle: costs, locked chapters, team choice,
 * event help and point rewards. Each test prepares its account through StartAtHome and then taps
 * from the home screen into a category. CloseHelp deals with the help that an event shows on its
 * first visit. The test of a refused start goes furthest, as far as the battle scene.
 */
namespace Torvanel.Journeys;

public sealed class StageSelectJourneys : IDisposable
{
    private const int Food = 1;

    private static readonly int[] FirstChapter = [100101, 100102, 100103, 100104, 100105];

    /// <summary>
    /// xUnit creates the class anew for each test, so the tests share no journey, and Dispose ends
    /// the one that this test used.
    /// </summary>
    private readonly Journey journey = new();

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_short_cost_holds_the_start_and_a_chapter_waits_for_the_tower()
    {
        // Food of 15 pays for the normal stage but not for the hard one, which the two checks of
        // the start button below rely on.
        var game = journey.StartAtHome(account => account.WithClearedStages(FirstChapter).Items.Get(Food).item_num = 15);
        game.Tap("探索");
        game.Shot("expedition/categories");
        game.Tap("メインストーリー");
        game.WaitFor("魔塔の高さ3Fで解放");
        game.Shot("expedition/chapters");
        Assert.False(game.CanTap("第2章 ささやきの森"));

        game.Tap("第1章 はじまりの丘");
        game.Shot("expedition/stages");
        // The count of runs stays at one: its arrows answer no tap.
        Assert.All(["arrow_left", "arrow_right"], arrow => Assert.False(game.CanTap(arrow, within: "TimesBonus"), arrow));
        // Tapped by position, because the arrow itself was just found not to accept taps.
        game.TapAt(game.Find("arrow_right", within: "TimesBonus").WorldRect.Center);
        Assert.Equal("✖1", game.Read("BonusTimes"));
        Assert.True(game.CanTap("探索開始"));
        Assert.False(game.Sees("BeforeEpisode"));
        game.Tap("初回報酬");
        // A kenki among the rewards has no description to open, unlike the goods beside her.
        game.Tap(game.FindAll("ItemIcon", within: "Rewards")[1]);
        game.Settle();
        Assert.False(game.Sees("ドライバ"));
        game.Tap("ハード");
        game.Shot("expedition/stages-hard");
        Assert.False(game.CanTap("探索開始"));
        // Red marks the cost that the account cannot pay. Labels with empty text are left out of
        // the comparison.
        Assert.Equal([Color.Red, Color.White],
            game.Find("Costs").FindAll<Label>().Where(label => label.Text != "").Select(label => label.Color));

        // Floors 1 to 3 meet the 3F condition seen above. The account is changed behind the
        // running game, so the test goes home and opens the chapters anew.
        journey.Edit(account => Enumerable.Range(1, 3).ToList().ForEach(floor => account.AddFinishedFloor(floor, 2011)));
        game.Tap("ホーム");
        game.Tap("探索");
        game.Tap("メインストーリー");
        game.WaitUntil(() => game.CanTap("第2章 ささやきの森"));
    }

    [Fact]
    public void The_team_can_be_edited_on_the_way_and_a_refused_start_leaves_the_window_usable()
    {
        // Team 2 gets a member so that it can start; team 3 is left as it is and must hold the
        // start button.
        var game = journey.StartAtHome(account =>
            account.WithClearedStages(100101).Teams.Get(2).player_id_rear_center = account.Entry.favorite_player_id);
        game.Tap("探索");
        game.Tap("メインストーリー");
        game.Tap("第1章 はじまりの丘");
        game.Tap("編成3");
        game.Frames(1);
        Assert.False(game.CanTap("探索開始"));
        game.Tap("編成2");
        game.Tap("編成変更");
        game.Tap("戻る");
        game.Settle();

        // Refuses one save: the first tap ends in the message, and the second, in the same window,
        // reaches the battle.
        journey.Backstage.RefuseNext(ANO.BTL_SAVE_TEAM);
        game.Tap("探索開始");
        game.WaitFor("現在この操作は行えません。");
        game.Tap("OK");
        game.Tap("探索開始");
        game.WaitUntil(() => game.Scene == SceneNames.Battle);

        // Team 2 must be the single one stored with status 1, although team 3 was selected for a
        // moment on the way.
        Assert.Equal([2],
            journey.Stored(account => account.Teams.Where(team => team.status == 1).Select(team => team.formation_no).ToList()));
    }

    [Fact]
    public void An_event_shows_its_help_once_and_a_point_event_lists_what_is_still_ahead_first()
    {
        // 1,200 points lie above the five thresholds up to 1,000 and below the next at 2,000,
        // which fixes the order and the count checked at the end.
        var game = journey.StartAtHome(account =>
            account.WithClearedStages(200101, 200201).WithItem(6001, 42).EventPoints.GetOrAdd(2002).point = 1200);
        game.Tap("探索");
        game.Tap("イベント");
        Assert.False(game.Sees("去年の雪まつり"));
        game.Shot("expedition/events");
        game.Tap("どんぐり収穫祭");
        CloseHelp(game, "expedition/event-help");
        game.Shot("expedition/event-panel");
        Assert.Equal("どんぐり 42", game.Read("Counter"));
        game.Tap("戻る");
        game.Tap("どんぐり収穫祭");
        Assert.False(game.Sees("Help"));

        game.Tap("戻る");
        game.Tap("渚の星ひろい");
        CloseHelp(game, "expedition/point-help");
        game.Shot("expedition/point-panel");
        game.Tap("ポイント報酬");
        game.Shot("expedition/point-rewards");
        Assert.Empty(game.UngroupedAmounts());

        // Lines still ahead come first, then the reached ones, both in ascending order. The
        // repeating line names its next step: 3,500 + 1,000 = 4,500.
        Assert.Equal(
            ["2,000pt", "3,500pt", "3,500pt以降1,000ptごと(次回4,500pt)", "100pt", "300pt", "300pt", "600pt", "1,000pt"],
            game.Texts("RewardLine").Where(text => text.Contains("pt")));
        Assert.Equal(5, game.FindAll("Reached").Count);
    }

    [Fact]
    public void A_step_of_no_points_ends_the_ladder_and_a_chapter_without_stages_starts_nothing()
    {
        var backstage = journey.Backstage;
        // A repeating row with a step of 0 has no next threshold to name, so the list must end at
        // 3,500.
        backstage.EditMaster<MasterDataParams_EventReward>(
            "mst_event_reward", rows => rows.Add(new() { reward_id = 2002, point = 0, rewards_pack_id = 30001, loop_flag = 1 }));
        // FindAll returns a new list of the same row objects, so changing them alters the table
        // itself. With difficulty 2 the expedition's stages drop out of the selection.
        backstage.EditMaster<MasterDataParams_BtlStage>(
            "mst_battle_stage", rows => rows.FindAll(row => row.expedition_id == 2002).ForEach(row => row.difficulty = 2));
        var game = journey.StartAtHome(account => account.WithClearedStages(200201));
        game.Tap("探索");
        game.Tap("イベント");
        game.Tap("渚の星ひろい");
        CloseHelp(game, "expedition/point-help");
        game.Tap("ポイント報酬");
        Assert.Equal("3,500pt", game.Texts("Threshold")[^1]);

        game.Tap("OK");
        game.Tap("ステージ選択");
        game.Frames(1);
        Assert.False(game.Sees("Stage") || game.CanTap("探索開始"));
    }

    /// <summary>
    /// Fits a first visit alone, since it waits for the help to appear. It returns once the help is
    /// gone and the game has settled, so the caller can tap at once.
    /// </summary>
    private static void CloseHelp(RunningGame game, string shot)
    {
        game.WaitFor("Help");
        Assert.True(game.Sees("タップして閉じる", within: "Help"));
        game.Shot(shot);
        game.TapAt(640, 320);
        game.WaitUntilGone("Help");
        game.Settle();
    }
}
