/*
 * Carries a turn's actions out one at a time: ACTION_INIT picks and announces the next one,
 * ACTION_MOVE plays its moves, and ACTION_ADDEFF hands out the effects they leave before it goes
 * back to ACTION_INIT. These three stats share currentActionUnit, which ExecStatActionInit sets,
 * so it has to run before the other two. The turn ends in TURN_END when nobody is left to act or a
 * side has fallen, and in RESULT_WIN once the last wave's enemies are gone. SetPassiveSkillEffect
 * stands apart and serves the encounter before the first turn.
 */
using static Torvanel.Game.BattleUnitBase;

namespace Torvanel.Game;

// One unit's action: its announcement, its moves and the effects that it leaves.
public sealed partial class BattleMain
{
    private readonly BattleTargeting targeting = new();
    private BattleUnitBase? currentActionUnit;

    // The next injury level to look for; NORMAL when no cut-in is pending.
    private DamageStat injuryCutinControlIndex;

    private BattleUnitBase Actor => currentActionUnit ?? throw new InvalidOperationException("Nobody is acting.");

    private static bool BothSidesStand => Field is { aliveUnitNumK: > 0, aliveUnitNumE: > 0 };

    private bool IsStageWon => Field is { aliveUnitNumK: > 0, aliveUnitNumE: <= 0 } && !CheckNextWaveExist();

    /// <summary>
    /// A counterattack goes on only while its target lives and counters are left; an ordinary
    /// action asks only for moves left. An actor who fell during its own move gets no further one.
    /// </summary>
    private bool HasAnotherMove => Actor.IsAliveUnit
        && (Actor.CounterTarget is { } target ? target.IsAliveUnit && Actor.IsLeftCounterCnt : Actor.IsLeftMoveCnt);

    private void ExecStatActionInit()
    {
        if (IsFirstFrame())
        {
            currentActionUnit = targeting.StartNextAction(currentSelectUnit);
            if (currentActionUnit is null)
            {
                SetStat(BattleStat.TURN_END);
                return;
            }
            AnnounceAction(Actor.CurrentActionParam!);
        }

        var action = Actor.CurrentActionParam!;
        // Holds the action back until the cut-in is over, except for a skill with a simple
        // message, whose moves run under the banner.
        if (ScreenEffect.IsPlaying && !(action.IsTruelySkill && Actor.IsSimpleMessageSkill()))
            return;
        if (action.IsActionFailure)
        {
            Actor.SetMoveResult();
            SetStat(BattleStat.ACTION_INIT);
        }
        else if (Actor.IsLeftMoveCnt)
        {
            SetStat(BattleStat.ACTION_MOVE);
        }
        else
        {
            // An action without any moves never reaches StartMove, so its result is worked out
            // here before the effects are handed out.
            targeting.CalcCurrentActionResult(Actor);
            SetStat(BattleStat.ACTION_ADDEFF);
        }
    }

    private void AnnounceAction(BattleUtil.ActionParam action)
    {
        if (action.IsActionFailure)
            ScreenEffect.PlaySimpleMessage(Actor.GetNotActMessage());
        if (!action.IsTruelySkill)
            return;
        if (Actor.IsSimpleMessageSkill())
            ScreenEffect.PlaySkillCutinSimple(action.SkillName);
        else
            ScreenEffect.PlaySkillCutinFull(Actor.GetSkillCutinSprite(), [action.SkillName], Actor.IsPlayerSide);
        // Normal attacks have returned by now; they get their voice in StartMove.
        Actor.PlaySkillVoice(isPassive: false);
    }

    private void ExecStatActionMove()
    {
        if (IsFirstFrame())
        {
            StartMove(Actor.CurrentActionParam!);
        }
        else if (intStatInternalPhase == 0)
        {
            // Injuries are known only after the last hit: asked any earlier, the cut-ins would find none and give up.
            if (!Actor.IsActionPlayingUnit && !CtrlInjuryCutin())
                FinishMove();
        }
        else if (!Field.IsActionPlayingUnitExist)
        {
            // A fallen team is looked for first, so if both sides fall together the turn ends
            // without a win. If the enemies are gone but another wave follows, IsStageWon is
            // false: the effects are still handed out, and ExecStatActionAddEff then leads to
            // TURN_END.
            SetStat(Field.aliveUnitNumK <= 0 ? BattleStat.TURN_END : IsStageWon ? BattleStat.RESULT_WIN : BattleStat.ACTION_ADDEFF);
        }
    }

    private void StartMove(BattleUtil.ActionParam action)
    {
        targeting.CalcCurrentActionResult(Actor);
        if (action.ActionBaseParam.IsAttackSkill)
        {
            Actor.SetAttackAction();
            // AnnounceAction has already given a skill its voice, so its first move stays silent
            // here and only its later moves use the attack voice.
            if (action.IsNormalAttack || !Actor.IsFirstMove)
                Actor.PlayVoice(GameConst.VoiceId.Battle_NormalAttack());
        }
        else
        {
            Actor.SetHealAction();
        }
        // Starts the injury search afresh for this move, since CtrlInjuryCutin leaves the index at
        // NORMAL when it is done.
        injuryCutinControlIndex = DamageStat.DAMAGED_LIGHT;
    }

    private void FinishMove()
    {
        // The move is applied before the units are counted, because BothSidesStand decides from
        // those counts whether another move follows.
        ApplyMoveToAll();
        UpdateAliveUnitNum();
        if (BothSidesStand && HasAnotherMove)
        {
            SetStat(BattleStat.ACTION_MOVE);
            return;
        }
        Actor.SetAction(BattleActorBase.Action.ATTACK_END);
        // Reached once per action, after its last move. The next phase waits for all figures on
        // the field and not just the actor.
        intStatInternalPhase++;
    }

    // Each pass hands every unit one effect, and waits for its animation.
    private void ExecStatActionAddEff()
    {
        if (ScreenEffect.IsPlaying || FieldEffectMgr.IsPlaying())
            return;
        var busy = false;
        // Neither | nor |= stops early, so every unit gets its effect in the same pass. With || a
        // busy unit would keep the later ones from starting until the next pass.
        foreach (var unit in Field.AliveUnits)
            busy |= unit.SetSpecialEffectByAction() | unit.IsLeftSpecialEffectByAction();
        if (busy)
            return;
        // Only a pass in which no unit was busy gets here. Effects can change who is alive, so the
        // units are counted again before the next stat is chosen.
        Actor.SetMoveResult();
        UpdateAliveUnitNum();
        SetStat(BothSidesStand ? BattleStat.ACTION_INIT : IsStageWon ? BattleStat.RESULT_WIN : BattleStat.TURN_END);
    }

    /// <summary>Shows the kenki who were hurt by this move, light injuries first; true while the caller has to wait.</summary>
    private bool CtrlInjuryCutin()
    {
        if (injuryCutinControlIndex == DamageStat.NORMAL)
            return false;
        if (ScreenEffect.IsPlaying)
            return true;
        // Each call shows at most one level and leaves the index on the next, so the following
        // call goes on from there. Levels without injured kenki are passed over at once. With the
        // cut-ins switched off the loop does not run and the search ends immediately.
        while (!UserDataManager.Option_BattleDamageCutinCut && injuryCutinControlIndex <= DamageStat.KO)
        {
            var level = injuryCutinControlIndex++;
            var hurt = UnitListKenki.FindAll(unit => unit.IsAliveData && unit.CheckInjuryCutinLevel() == level);
            if (hurt.Count == 0)
                continue;
            ScreenEffect.PlayInjury(level, [.. hurt.Select(unit => unit.GetInjuryCutinSprite())]);
            return true;
        }
        injuryCutinControlIndex = DamageStat.NORMAL;
        return false;
    }

    /// <summary>Applies a side's passive skills. Those that act for the first time share one cut-in.</summary>
    private (bool Applied, bool CutinShown) SetPassiveSkillEffect(bool isPlayerSide)
    {
        var applied = targeting.ApplyPassiveSkills(isPlayerSide, isFirstWave: nowWaveIndex == 0, currentSelectUnit);
        var news = applied.FindAll(passive => !passive.Slot.IsShowedPassive);
        if (news.Count == 0)
            return (applied.Count > 0, false);
        // The mark lasts beyond this call, so a passive that is applied again later counts as
        // applied but brings no new cut-in.
        news.ForEach(passive => passive.Slot.SetPassiveSkillShowed());
        // The last boss in the list speaks for all. Without one the draw is among skills, not
        // units, so a unit with two new passives is twice as likely to speak as a unit with one.
        var speaker = news.Select(passive => passive.Unit).LastOrDefault(unit => unit is BattleUnitEnemy { charaMasterData.IsBoss: true })
            ?? news[Field.Random.Range(0, news.Count)].Unit;
        speaker.PlaySkillVoice(isPassive: true);
        string[] names = [.. news.Select(passive => passive.Slot.skillDataSet.SkillName)];
        ScreenEffect.PlaySkillCutinFull(speaker.GetSkillCutinSprite(), names, isPlayerSide);
        return (true, true);
    }
}
