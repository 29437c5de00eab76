/*
 * Runs a challenge event whose stages open one after another, and checks the ways back into a run
 * that was left. Clear wins a stage and confirms the next, Leave abandons the run and opens the
 * stage selection, and Ask picks a reached stage and accepts the question it raises. The single
 * test chains these, so its steps depend on the progress and jewels left by the steps before.
 */
namespace Torvanel.Journeys;

public sealed class RestartJourneys : ExpeditionJourney
{
    private const int Trial = 5001;
    private const string One = "一の踊り場", Two = "二の踊り場", Three = "三の踊り場", Top = "てっぺん";

    private int PaidJewels => Journey.Stored(account => account.Entry.social_jewel);

    [Fact]
    public void A_run_that_was_left_is_retried_for_free_restarted_for_paid_jewels_and_started_over()
    {
        StartAtHome(Veteran, account => account.Challenges.GetOrAdd(Trial).no_continue_cleared = 1);
        OpenCourse("チャレンジイベント", "試練の螺旋階段", isEventWithHelp: true);
        AssertNext(One);
        Game.Tap("探索開始");
        Clear(thenNext: Two);
        Game.Tap("探索開始");
        Clear(thenNext: Three);
        Game.Shot("expedition/challenge-stages");

        // The refused abort must leave the run as it was, with the third stage still next.
        Journey.Backstage.RefuseNext(ANO.CHALLENGEEVENT_ABORT);
        Game.Tap("戻る");
        Game.Shot("expedition/challenge-leave");
        Game.Tap("はい");
        Game.WaitFor("現在この操作は行えません。");
        Game.Tap("OK");
        Game.Settle();
        AssertNext(Three);
        Leave(reached: Two);
        Assert.Equal([Two, One], OpenStages);
        Game.Tap(One);
        Assert.Equal([One], MarkedStages);

        Ask(Two, "リトライ（無償）", "free-retry");
        Clear(thenNext: Three);
        Game.Tap("探索開始");
        Clear(thenNext: Top);
        Leave(reached: Three);
        Assert.Equal([Three, Two, One], OpenStages);

        Ask(Three, "ジュエル（有償）が不足しています。", "short-of-jewels");
        BuyJewels();
        // Read after the purchase, so that the restart's price of 100 can be measured against it.
        var bought = PaidJewels;
        Answer("リスタート（有償）", "はい");
        Game.WaitFor("リスタート（有償）確認");
        Game.Shot("expedition/paid-restart");
        Game.Tap("決定");
        Clear(thenNext: Top);
        Assert.Equal(bought - 100, PaidJewels);
        Leave(reached: Three);

        Ask(One, "始めからやり直す", "start-over");
        Clear(thenNext: Two);
        // Starting over is free: the balance still lacks just the 100 of the paid restart.
        Assert.Equal(bought - 100, PaidJewels);
    }

    private void AssertNext(string stage)
    {
        // Assert.Single fails unless exactly one stage is open and exactly one is marked, and both
        // must be the stage chosen.
        Assert.Equal((stage, stage, stage), (ChosenStage, Assert.Single(OpenStages), Assert.Single(MarkedStages)));
        Assert.False(Game.CanTap("ホーム"));
    }

    private void Ask(string stage, string question, string shot)
    {
        Game.Tap(stage);
        Game.Tap("探索開始");
        Game.WaitFor(question);
        Game.Shot($"expedition/{shot}");
        Game.Tap("はい");
    }

    private void Clear(string thenNext)
    {
        Game.WaitForScene(SceneNames.Battle);
        Win();
        // A win either leads straight home or first announces a new restart point, which has to be
        // confirmed with OK.
        Game.WaitUntil(() => Game.Scene == SceneNames.Home || Game.Sees("リスタートポイントを解放しました。"), what: "the way home");
        if (Game.Scene != SceneNames.Home)
            Game.Tap("OK");

        Game.SettleAtHome();
        AssertNext(thenNext);
    }

    private void Leave(string reached)
    {
        Game.Tap("戻る");
        Game.Tap("はい");
        Game.WaitFor($"到達ステージ　{reached}");
        // The home button, blocked during a run as AssertNext checks, works again once the run is
        // left.
        Game.WaitUntil(() => Game.CanTap("ホーム"));
        Game.Shot("expedition/challenge-panel");
        Game.Tap("ステージ選択");
        Assert.Equal(0, Journey.Stored(account => account.Challenges.Get(Trial).playable_stage_id));
    }
}
