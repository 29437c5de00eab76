/*
 * Plays a challenge event through the game's own screens and compares what is shown with what the
 * account has stored. EnterTrial brings a team to a stage and departs. The battle is then fought,
 * broken off by launching the game anew, or lost and continued, and Celebrate walks through the
 * rewards of a finished run. Stage data and enemy levels are edited before EnterTrial. A relaunch
 * replaces Game while Journey stays, so the stored run is what links the two launches.
 */
namespace Torvanel.Journeys;

public sealed class ChallengeJourneys : SortieJourney
{
    private const int Trial = 5001, Head = 500101, Second = 500102, Goal = 500104;

    /// <summary>
    /// Reads the stored run anew on each use, so every assertion sees the state at that moment and
    /// not a copy from before the battle.
    /// </summary>
    private UserDataParams_ChallengeEvent Run => Journey.Stored(account => account.Challenges.Get(Trial));
    private int PaidJewels => Journey.Stored(account => account.Entry.social_jewel);

    [Fact]
    public void A_battle_is_resumed_from_the_start_of_its_wave_and_the_chain_is_finished()
    {
        // Without a next stage the chain ends here: clearing this second stage finishes the run
        // and brings the celebration, with no need to fight on to the goal.
        EditStage(Second, stage => stage.next_stage_id = 0);
        // Level 14 against a team of level 8 has to wound someone in wave 1 and still be beatable,
        // because the test goes on from wave 2 with lost HP.
        SetFirstWaveLevel(Head, 14);
        EnterTrial(level: 8);
        ShotOf("StageTitle", "title", after: 0.1f);
        ShotOf("WaveBanner", "wave", after: 0.3f);
        Game.Tap("Skill1", within: "Panel1");
        FightUntil("WAVE 2/2");
        Game.WaitFor("BattleStart");
        var (hp, coolDowns) = (Game.Texts("Hp"), Game.Texts("CoolTime"));
        // At least one kenki must have lost HP. With a full team the comparison after the resume
        // would also hold for a battle begun afresh.
        Assert.Contains(hp, text => text.Split('/') is [var left, var full] && left != full);
        Assert.NotEmpty(coolDowns);
        var effects = HeldEffects();
        Assert.Contains("\"mid\"", effects);
        // The fight goes on for four seconds past the recorded moment. The resumed battle must
        // match the values from before this tap, which shows that it returns to the start of the
        // wave.
        Game.Tap("BattleStart");
        Game.Wait(4);

        Game = Journey.Launch();
        Game.PressStart();
        Game.WaitFor("ステージの中断データ");
        Game.Shot("battle/resume_offer");
        Game.Tap("はい");
        Game.WaitFor("探 索 再 開");
        Game.Shot("battle/resumed");
        Game.WaitFor("BattleStart");
        Assert.Equal("WAVE 2/2", Game.Read("Wave"));
        Assert.Equal(hp, Game.Texts("Hp"));
        Assert.Equal(coolDowns, Game.Texts("CoolTime"));
        Assert.Equal(effects, HeldEffects());
        // Still one start after the relaunch: a resume takes up the open battle and does not
        // announce a new one.
        Assert.Equal(1, Sent(ANO.BTL_EXEC_START));

        Game.Tap("オートスキル");
        FightUntil(Won);
        LeaveResults();
        Game.SettleAtHome();
        Depart("二の踊り場");
        FightUntil(Won);
        LeaveResults();
        Game.WaitFor("リスタートポイントを解放しました。");
        Game.Shot("battle/restart_point");
        Game.Tap("OK");
        Celebrate("challenge_rewards");

        Assert.Equal((Second, 0, 1, 1), (Run.last_clear_stage_id, Run.playable_stage_id, Run.no_continue_cleared, Run.early_cleared));
    }

    [Fact]
    public void Jewels_bought_at_a_defeat_pay_for_continues_which_forfeit_the_no_continue_reward()
    {
        // Lifts the condition of a cleared earlier stage, so the goal can be entered directly and
        // one win there finishes the run.
        EditStage(Goal, stage => stage.release_cond_cleared_stg = 0);
        EnterTrial(level: 3, "てっぺん");
        Assert.Equal(Lost, FightUntil(Won, Lost));
        TapOn(Lost);
        Answer("100ジュエル（有償）を使用してコンテニューしますか？", "はい", "continue_offer");
        Answer("ジュエル（有償）が不足しています。", "はい", "continue_short");
        BuyJewels();
        var bought = PaidJewels;

        var continues = 0;
        do
        {
            // The first defeat was tapped before the jewels were bought, so the first pass begins
            // at the question. Later passes follow a new defeat, which must be tapped first.
            if (continues > 0)
                TapOn(Lost);

            Answer("コンテニューしますか？", "はい");
            Answer("コンテニュー確認", "決定", "continue_cost");
            Game.WaitFor("総 員 復 活");
            Game.Shot("battle/revival");
            // Each continue adds one to the count and takes 100 paid jewels: after the second, the
            // count is 2 and the balance is the bought amount less 200.
            Assert.Equal((++continues, bought - 100 * continues), (Run.continue_count, PaidJewels));
        }
        while (FightUntil(Won, Lost) == Lost);

        LeaveResults();
        Celebrate("challenge_rewards_continued", rewardLeftOut: "ノーコンテニュー報酬");
        // However many defeats came before the win, one end is sent, since a defeat that is
        // continued does not close the battle.
        Assert.Equal((0, 1), (Run.no_continue_cleared, Sent(ANO.BTL_EXEC_END)));
    }

    [Fact]
    public void A_free_continue_can_be_cancelled_and_a_defeat_outlasts_a_restart_until_it_is_given_up()
    {
        SetFirstWaveLevel(Head, 60);
        EnterTrial(level: 1);
        FightUntil(Lost);
        TapOn(Lost);
        Answer("無償でコンテニューが可能です。", "はい");
        Answer("0ジュエル（有償）を使用してコンテニューします。", "キャンセル");
        Game.WaitFor("無償でコンテニューが可能です。");

        Game = Journey.Launch();
        Game.PressStart();
        Answer("ステージの中断データ", "はい");
        // The resumed run stands at the defeat itself, so there is nothing to fight before the
        // question returns.
        TapOn(Lost);
        Answer("コンテニューしますか？", "いいえ");

        Game.SettleAtHome();
        // Giving up empties the stored run: no playable stage, no continues and no battle data
        // that a later launch could offer to resume.
        Assert.Equal((0, 0, ""), (Run.playable_stage_id, Run.continue_count, Run.battle_data));
    }

    [Fact]
    public void A_resume_without_a_saved_run_leads_back_to_the_title()
    {
        StartAtHome();

        // The title offers a resume only for a run that it has found, so no tap leads here.
        Game.Inside(() => SceneHome.Current!.MoveScene(SceneBattle.SceneAddr, SceneBattle.CreateSceneArguments_Resume(Trial)));
        Game.WaitFor("中断データに異常が発生しました。");
        Game.Shot("battle/missing_save", settle: 2);
        Game.Tap("OK");
        Game.WaitForScene(SceneNames.Title);
        Assert.Equal(0, Sent(ANO.BTL_EXEC_START));
    }

    /// <summary>
    /// Puts each living unit on a line with its attack, defence and held effects as JSON, leaving
    /// out effects whose bp is empty. Equal strings before and after the resume mean that stats,
    /// effects and their order were restored.
    /// </summary>
    private string HeldEffects() => Game.Inside(() => string.Join('\n', BattleUtil.FieldInfo.I.AliveUnits.Select(unit =>
        $"{unit.status.atk} {unit.status.def} {WireJson.Write(unit.GetSuspendData().eff.Where(held => held.bp.Length > 0).ToArray())}")));

    private void EnterTrial(int level, string stage = "一の踊り場")
    {
        StartAtHome(level);
        OpenCourse("チャレンジイベント", "試練の螺旋階段", isEventWithHelp: true);
        Depart(stage);
    }

    /// <summary>
    /// Expects the celebration before the rewards and ends at home. When rewardLeftOut is given,
    /// that caption must be missing from the reward list.
    /// </summary>
    private void Celebrate(string shot, string? rewardLeftOut = null)
    {
        Game.WaitFor("CloseCelebration");
        Game.Shot("battle/celebration");
        Game.Tap("CloseCelebration");
        Game.WaitFor("初回報酬");
        Game.Shot($"battle/{shot}");
        Assert.False(rewardLeftOut is not null && Game.Sees(rewardLeftOut));
        Game.Tap("OK");
        Game.SettleAtHome();
    }
}
