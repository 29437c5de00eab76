/*
 * Runs the end of a won battle, for RESULT_WIN and RESULT_END alike. ExecStatResultWin acts on its
 * first frame only: it sends the rewards and starts a routine that shows the result screens in
 * turn. The routine is paced by intStatInternalPhase, which the server's reply and the screens'
 * callbacks raise and NextPhase waits for and clears. A failed reply goes to FINALIZE instead,
 * while a success ends in Finish.
 */
namespace Torvanel.Game;

public sealed partial class BattleMain
{
    /// <summary>The server has been told of a win or a loss, so it is too late to retire.</summary>
    public bool IsResultSent { get; private set; }

    /// <summary>Draws the rewards anew at every call.</summary>
    public BattleUtil.RewardData MakeRewardData() => new(UnitListKenki);

    /// <summary>Opens something and waits until it calls back.</summary>
    private static Wait Closed(Action<SimpleDelegate> open)
    {
        // The flag is set up before the opening, so a callback that comes at once, inside open, is
        // still seen by the wait.
        var chk = false;
        open(() => chk = true);
        return Wait.Until(() => chk);
    }

    private void ExecStatResultWin()
    {
        if (!IsFirstFrame())
            return;
        // Drawn once and shared, because another MakeRewardData call could give the screens
        // different rewards from those sent to the server.
        var rewards = MakeRewardData();
        ResultScreens.OpenExperience(rewards, _ => intStatInternalPhase++);
        IsResultSent = true;
        ApiGateway.BtlExecWin(Field.stageId, rewards, result => ExecStatResult_SubRoutine_ConnEndCB(result, rewards.resultEvent));
        if (Field.IsChallengeEvent)
        {
            ScreenEffect.PlayStageClear();
            Audio.PlaySe(BattleSe.Banner);
        }
        Audio.PlayCurrentSceneBgm(GameConst.BgmId.battle_win_intro, GameConst.BgmId.battle_win_main);
        TimeKeeperModule.GameSpeed = 1;
        PlayVoiceAtFrontKenki(GameConst.VoiceId.battle_prog_end);
        StartRoutine(ExecStatResultWin_SubRoutine(rewards));
    }

    /// <param name="points">The event points that were sent; a loss sends none, and its reply must not replace the total.</param>
    private void ExecStatResult_SubRoutine_ConnEndCB(ApiResult result, EventRewardCurrentResult? points)
    {
        AdvanceOrGiveUp(result);
        if (!result.isSuccess)
            return;
        UserDataManager.LotPlayerIdInBathRoom();
        if (points is not null)
            EventDataUtil.SetEventPoint(points.expeditionId, result);
    }

    // The request queue has already shown the error.
    private void AdvanceOrGiveUp(ApiResult result)
    {
        if (result.isSuccess)
            intStatInternalPhase++;
        else
            SetStat(BattleStat.FINALIZE);
    }

    private IEnumerator ExecStatResultWin_SubRoutine(BattleUtil.RewardData rewards)
    {
        yield return NextPhase();
        // Keeps the experience from playing while the stage clear effect or a loading is still
        // running.
        yield return Wait.While(() => ScreenEffect.IsPlaying || AssetLoaderModule.Instance.flgLoading);
        ResultScreens.PlayExperience();
        yield return NextPhase();
        ResultScreens.OpenBonus(rewards, _ => intStatInternalPhase++);
        rewards.resultItem_kenkiAceUnit?.PlayVoice(GameConst.VoiceId.battle_prog_ace);
        yield return NextPhase();
        if (Field.IsChallengeEvent)
            yield return ShowChallengeNews(rewards);
        // Finish is handed over as the event's callback, so the battle is not finalized until the
        // tutorial calls back.
        Tutorial.SetEvent(TutorialControlModule.Event.Battle_EndBattleAtWon, () => Finish(cleared: true));
    }

    private IEnumerator NextPhase()
    {
        // Clears the counter instead of subtracting one, so several additions made before the
        // routine resumes count as a single step.
        yield return Wait.Until(() => intStatInternalPhase != 0);
        intStatInternalPhase = 0;
    }

    private IEnumerator ShowChallengeNews(BattleUtil.RewardData rewards)
    {
        // Announces the restart point only where restarting is possible and costs no jewels.
        if (Field.mdStage is { release_cond_cleared_stg: not 0, can_restart: not 0, restart_jewel: 0 })
        {
            yield return Closed(done => DialogControlModule.Instance.OpenNoticeDialog(
                "リスタートポイント解放", "リスタートポイントを解放しました。\n次回このステージからの再開（無償）で始められます。", flgMsgCentering: true, () => done()));
        }
        // The celebration and the reward dialog belong to the last stage, the one with no next
        // stage. Each is waited for, so they never overlap.
        if (Field.nextStageId != 0)
            yield break;
        if (Field.IsFirstClearTry)
            yield return Closed(done => ChallengeEventGoalController.OpenCelebrationImage(Field.expeditionId, done));
        if (rewards.HasChallengeReward)
            yield return Closed(done => ChallengeEventGoalController.OpenRewardDialog(rewards, done));
    }

    private void Finish(bool cleared)
    {
        // The result is stored before FINALIZE, since IsEnd turns true from that state on.
        Field.SetResult(cleared);
        SceneControlModule.RequestSlowFade();
        SetStat(BattleStat.FINALIZE);
    }
}
