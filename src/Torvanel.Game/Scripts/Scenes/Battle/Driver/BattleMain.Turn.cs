/*
 * Opens a turn, takes the player's commands and closes the turn again. StartTurn ends the battle
 * when the turns have run out; otherwise it enters COMMAND or, with auto start, goes straight to
 * SetActionStatStart, which both paths use to reach ACTION_INIT. At the other end ExecStatTurnEnd
 * is stepped once a frame through its phases, and LeaveTurn then picks the next turn, the next
 * wave or a result. The handlers rely on SetStat putting intStatInternalPhase back to 0 at each
 * change of state.
 */
using static Torvanel.Game.BattleFieldEffectMgr;
using TutorialEvent = Torvanel.Game.TutorialControlModule.Event;

namespace Torvanel.Game;

// The start of a turn with the player's commands, and its end.
public sealed partial class BattleMain
{
    // Poison and regeneration each take two phases: one to start, one to wait and apply.
    private const int TurnClosingPhase = 4;

    private BattleUnitBase? currentSelectUnit;

    public void pushButtonStart()
    {
        // A second press does nothing, because the first has already moved the state on to
        // ACTION_INIT.
        if (stat != BattleStat.COMMAND)
            return;
        SetGameUIEnables(false);
        Audio.PlaySe(BattleSe.TurnStart);
        SetActionStatStart();
    }

    private static void AnnounceTurn(bool isFirst) =>
        Tutorial.SetEvent(isFirst ? TutorialEvent.Battle_InitFirstTurn : TutorialEvent.Battle_InitTurn);

    private static void ApplyMoveToAll()
    {
        foreach (var unit in Field.Units)
            unit.SetMoveResult();
    }

    /// <param name="progTurn">False for the first turn of a wave or of a resumed battle.</param>
    private void StartTurn(bool progTurn)
    {
        if (progTurn && turnDisplay.ProgTurn())
        {
            SetStat(Field.IsGatherStage ? BattleStat.RESULT_END : BattleStat.RESULT_LOSE);
            return;
        }
        // A resumed battle still holds suspendData here, so it does not save again the state it
        // was just loaded from. Clearing the field before this test would lose that distinction.
        if (!progTurn && suspendData is null && Field.IsChallengeEvent)
            SaveCurrentProgress(flgContinue: false, null);
        suspendData = null;

        foreach (var panel in ShownPanels)
            panel.UpdateButtonStatus();
        if (UserDataManager.Option_BattleAutoStart)
        {
            AnnounceTurn(isFirst: !progTurn);
            SetActionStatStart();
        }
        else
        {
            SetStat(BattleStat.COMMAND);
        }
    }

    private void ExecStatCommand()
    {
        if (!IsFirstFrame())
            return;
        SetAllKenkiAction(BattleActorBase.Action.THINK);
        SetGameUIEnables(true);
        RefreshEnemyHpGauge(hiddenMode: false);
        AnnounceTurn(turnDisplay.isFirstTurn);
    }

    private void TouchUnit(BattleUnitBase touchedUnit)
    {
        if (stat != BattleStat.COMMAND || touchedUnit.IsPlayerSide)
            return;
        // Touching the marked enemy again takes the mark off.
        currentSelectUnit = touchedUnit == currentSelectUnit ? null : touchedUnit;
        Audio.PlaySe(currentSelectUnit is null ? BattleSe.TargetReleased : BattleSe.TargetChosen);
        RefreshEnemyTargetMarker(hiddenMode: false);
    }

    private void SetActionStatStart()
    {
        SetAllKenkiAction(BattleActorBase.Action.READY);
        RefreshEnemyTargetMarker(hiddenMode: true);
        RefreshEnemyHpGauge(hiddenMode: true);
        // Skills are decided before ACTION_INIT is entered, and only for units still alive.
        foreach (var unit in Field.AliveUnits)
            unit.CalcUseSkillDecide();
        SetStat(BattleStat.ACTION_INIT);
        Tutorial.SetEvent(TutorialEvent.Battle_TapStart);
    }

    private void SetGameUIEnables(bool flgEnable)
    {
        btnStart.Active = flgEnable;
        foreach (var panel in ShownPanels)
            panel.SetSkillButtonAreaVisibility(flgEnable && !Tutorial.LockSystem_Battle_Skill);
        RefreshEnemyTargetMarker(hiddenMode: !flgEnable);
    }

    private void RefreshEnemyTargetMarker(bool hiddenMode)
    {
        foreach (var enemy in AliveEnemies)
            enemy.SetActorTargetMarkerVisible(!hiddenMode && enemy == currentSelectUnit);
    }

    private void RefreshEnemyHpGauge(bool hiddenMode)
    {
        foreach (var enemy in AliveEnemies)
            enemy.SetActorHpGaugeVisibility(!hiddenMode);
    }

    /// <summary>
    /// Even phases start an effect and odd ones wait for it. With poison but no regeneration the
    /// phases run 0, 1, 2, 4: phase 2 finds nothing to start and skips its wait.
    /// </summary>
    private void ExecStatTurnEnd()
    {
        if (intStatInternalPhase == TurnClosingPhase)
        {
            foreach (var unit in Field.Units)
                unit.FinalizeTurn();
            LeaveTurn();
        }
        else if (intStatInternalPhase % 2 == 0)
        {
            intStatInternalPhase += StartTurnEndEffect(intStatInternalPhase / 2) ? 1 : 2;
        }
        else if (!Field.IsActionPlayingUnitExist && !FieldEffectMgr.IsPlaying() && !CtrlInjuryCutin())
        {
            ApplyMoveToAll();
            intStatInternalPhase++;
        }
    }

    private bool StartTurnEndEffect(int phase)
    {
        var any = false;
        // The |= operator does not short-circuit, so each living unit works out its effect even
        // after one has reported true.
        foreach (var unit in Field.AliveUnits)
            any |= unit.CalcTurnEndEffect(phase);
        if (!any)
            return false;
        Field.SendAttackEffectEvent(phase == BattleUnitBase.TurnEndDamage ? FieldEffectType.DeBuff : FieldEffectType.Heal, 1);
        Field.SendAttackHitEvent(1, 1, FieldEffectType._None);
        injuryCutinControlIndex = BattleUnitBase.DamageStat.DAMAGED_LIGHT;
        return true;
    }

    private void LeaveTurn()
    {
        // The counts read below must be brought up to date first. Defeat is tested before victory,
        // so a turn that leaves nobody standing on either side is lost.
        UpdateAliveUnitNum();
        if (Field.aliveUnitNumK <= 0)
            SetStat(BattleStat.RESULT_LOSE);
        else if (Field.aliveUnitNumE > 0)
            StartTurn(progTurn: true);
        else if (CheckNextWaveExist())
            SetNextWave();
        else
            SetStat(BattleStat.RESULT_WIN);
    }
}
