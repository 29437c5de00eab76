/*
 * Handles a lost battle: either the loss is reported and the battle finishes, or the continue is
 * saved, the team is revived and the turn is left. ExecStatResultLose and ExecStatContinue both
 * read intStatInternalPhase, which server replies and the player's answer raise from outside their
 * switches. A value without a case simply means that something is still awaited.
 */
namespace Torvanel.Game;

public sealed partial class BattleMain
{
    // A reply and the player's answer each add to the phase, so they may come in either order.
    private const int AnswerEnd = 1;
    /// <summary>
    /// Far enough from AnswerEnd that the sums cannot be confused: reply and end give 2, reply and
    /// continue give 102, and 1 or 101 alone keeps waiting.
    /// </summary>
    private const int AnswerContinue = 101;
    private const int GivenUp = 1 + AnswerEnd;
    private const int ContinueChosen = 1 + AnswerContinue;
    /// <summary>
    /// Sending the loss raises the phase from 2 to 3, and its reply brings it to 4.
    /// </summary>
    private const int LossAnswered = GivenUp + 2;

    private const int ContinuePaid = 1;
    private const int Reviving = 2;
    private const int ContinueBannerOver = 90;

    private void ExecStatResultLose()
    {
        if (IsFirstFrame())
            BeginDefeat();
        switch (intStatInternalPhase)
        {
            case ContinueChosen:
                SetStat(BattleStat.CONTINUE);
                break;
            // Where a continue was possible, the first reply only confirmed the saved progress, so
            // the loss is still to be sent. Otherwise BeginDefeat has sent it and the next case
            // finishes. The step after sending keeps it from going out twice.
            case GivenUp when Field.IsContinueEnable:
                SendLoss();
                intStatInternalPhase++;
                break;
            case GivenUp or LossAnswered:
                Finish(cleared: false);
                break;
        }
    }

    private void BeginDefeat()
    {
        if (!Field.IsContinueEnable)
            SendLoss();
        else if (suspendData is null)
            SaveCurrentProgress(flgContinue: false, AdvanceOrGiveUp);
        else
            (suspendData, intStatInternalPhase) = (null, 1); // The server holds this defeat already.
        Audio.PlayCurrentSceneBgm(GameConst.BgmId.battle_lose_jingle, GameConst.BgmId.battle_lose_loop);
        // The defeat screen runs at normal speed; after a continue, RefreshGameSpeed sets the
        // speed again.
        TimeKeeperModule.GameSpeed = 1;
        ResultScreens.OpenDefeat(answer =>
            intStatInternalPhase += answer switch { "end" => AnswerEnd, "continue" => AnswerContinue, _ => 0 });
    }

    private void SendLoss()
    {
        IsResultSent = true;
        ApiGateway.BtlExecLose(Field.stageId, MakeRewardData(), result => ExecStatResult_SubRoutine_ConnEndCB(result, points: null));
    }

    private void ExecStatContinue()
    {
        if (IsFirstFrame())
        {
            ResultScreens.CloseDefeat();
            SaveCurrentProgress(flgContinue: true, AdvanceOrGiveUp);
        }
        switch (intStatInternalPhase)
        {
            // The phase stays at 0 until the save has been answered, so nobody is revived before
            // that.
            case ContinuePaid:
                ShowRevival();
                intStatInternalPhase++;
                break;
            case Reviving when !FieldEffectMgr.IsPlaying():
                PlayWaveMusic();
                PlayRestartBanner("総 員 復 活");
                intStatInternalPhase++;
                break;
            // Counts from 3 to 90, which gives the banner at least 87 frames; the last case then
            // waits for it to end.
            case > Reviving and < ContinueBannerOver:
                intStatInternalPhase++;
                break;
            case ContinueBannerOver when !ScreenEffect.IsPlaying:
                BattleUtil.F.RefreshGameSpeed();
                LeaveTurn();
                break;
        }
    }

    private void ShowRevival()
    {
        UnitListKenki.ForEach(unit => unit.Resurrection_Performance());
        if (Field.IsBattleStage)
            UnitListKenki[Field.Random.RandI(0, UnitListKenki.Count - 1)].PlayVoice(GameConst.VoiceId.battle_effect_character_resurrect);
        Audio.PlaySe(BattleSe.Revival);
        Audio.StopCurrentSceneBgm();
    }
}
