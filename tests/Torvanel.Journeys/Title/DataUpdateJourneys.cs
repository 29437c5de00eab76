/*
 * Checks how the game notices changed master data, fetches it, and gets through an interrupted
 * update, an outdated version or maintenance. The server side is arranged through Backstage, often
 * between two steps of the game, and GroupsFetched then tells which groups of tables were asked
 * for.
 */
namespace Torvanel.Journeys;

public sealed class DataUpdateJourneys : IDisposable
{
    private readonly Journey journey = new();

    private Backstage Backstage => journey.Backstage;

    /// <summary>
    /// Evaluated anew at each use, so it covers what came in since the last ClearReceived. Both
    /// bounds are exclusive: 1001 itself is left out.
    /// </summary>
    private IEnumerable<int> GroupsFetched =>
        Backstage.Received.Select(operation => (int)operation).Where(number => number is > 1001 and < 2000);

    public void Dispose() => journey.Dispose();

    [Fact]
    public void Newer_master_data_stops_a_scene_change_and_the_title_fetches_only_that_group()
    {
        var game = journey.StartAtHome(account => account.WithClearedStages(100101).Episodes.GetOrAdd(1000101));
        game.Tap("探索");
        game.Tap("メインストーリー");
        game.Tap("第1章 はじまりの丘");
        // Raised after the game has loaded its data, so the next scene change is the first to meet
        // the newer version.
        Backstage.RaiseVersion((ANO)1031);
        Backstage.ClearReceived();

        game.Tap("探索開始");
        game.WaitFor("新しいデータが見つかりました");
        game.Shot("shell/error-during-scene-change");
        game.Tap("OK");
        game.WaitUntil(() => game.Scene != "");

        // The change of scene is given up altogether: only the modules and the title are loaded.
        Assert.Equal(["modules", "title"], Scenes.Loaded.Select(scene => scene.Name));
        game.WaitFor("タップしてスタート");
        Assert.Equal([1031], GroupsFetched);
    }

    [Fact]
    public void An_update_that_was_cut_short_is_taken_up_at_the_next_start()
    {
        journey.GiveAccount();
        Backstage.RefuseNext((ANO)1041);
        var game = journey.Launch();
        game.WaitFor("を押すとアプリを終了します");
        game.Tap("OK");
        game.WaitUntil(() => game.App.HasQuit);
        Backstage.ClearReceived();

        journey.Restart();

        // The refusal struck at group 1041; group 1071 must still be fetched at the next start.
        Assert.Contains(1071, GroupsFetched);
    }

    [Fact]
    public void The_title_menu_refreshes_the_tables_and_clears_the_cache_and_an_outdated_game_is_sent_to_the_store()
    {
        journey.GiveAccount();
        var game = journey.Launch();
        game.Tap("データ更新");
        game.Shot("title/refresh-confirm");
        Backstage.ClearReceived();
        game.Tap("OK");
        // Opens the second question only, so the nine groups counted next all come from the
        // refresh.
        game.Tap("キャッシュクリア");
        Assert.Equal(9, GroupsFetched.Count());

        // A file planted in the cache folder, whose absence later shows that the cache was
        // cleared.
        var stale = Path.Combine(journey.PathOf(RemoteAssets.CacheFolder), new string('0', 64));
        File.WriteAllText(stale, "");
        game.Shot("title/cache-clear-confirm");
        // Raised only now, so that the title is reached first and the version check fails after
        // the cache is cleared.
        Backstage.RequireAppVersion(58);
        game.Tap("OK");
        game.WaitFor("アプリを更新してください");
        Assert.False(File.Exists(stale));

        game.Tap("OK", within: "MessageBox");
        game.WaitUntil(() => game.App.HasQuit);
        Assert.Equal(AppWeb.Define.appPageUrl, Assert.Single(game.OpenedUrls).AbsoluteUri);
    }

    [Fact]
    public void Maintenance_holds_the_title_until_it_is_over()
    {
        journey.GiveAccount();
        Backstage.Maintenance = true;
        var game = journey.Launch();
        game.WaitFor("メンテナンス中");
        // Maintenance ends while its notice is still open; OK repeats the check and gets through.
        Backstage.Maintenance = false;

        game.Tap("OK");

        game.WaitFor("タップしてスタート");
    }

    [Fact]
    public void A_maintenance_check_that_fails_for_any_other_reason_starts_over_too()
    {
        journey.GiveAccount();
        Backstage.RefuseNext(ANO.BSC_TIME);
        var game = journey.Launch();

        // The refusal applies once, so starting over from the notice succeeds.
        game.Tap("OK", within: "MessageBox");

        game.WaitFor("タップしてスタート");
    }
}
