/*
 * Turns an action order into movement, poses and hit reports for a figure on the field. SetAction
 * asks RoutineOf for a step sequence; with one it replaces the routine held in actionRoutine,
 * without one it just sets a pose. The attack routines step ahead through MoveTo and report blows
 * through Hits, then leave the figure standing forward until ATTACK_END walks it back to
 * charaPosBase. ResetAll must have run first, since it supplies that base and the direction of
 * Forward.
 */
using static Torvanel.Game.BattleFieldEffectMgr;
using static Torvanel.Game.ChibiCharaAnimator;

namespace Torvanel.Game;

public abstract partial class BattleActorBase
{
    private const float AttackAheadRange = 75;
    private const float AttackAheadTime = 0.25f;
    private const float AttackHittingTime = 0.625f;
    private const float CastTime = 0.4f;
    private const float JumpHeight = 30;
    private const float HealerStep = 0.375f;
    private const float DodgeTime = 1 / 16f;
    private const float DodgeStay = 0.375f;
    private const float FlinchTime = 0.625f;
    private const float FlinchShakeTime = 0.4f;
    private const float FlinchShake = 12;
    /// <summary>
    /// At 11 waves a second, Shiver climbs from 0 to 1 in about 0.023 s, falls to -1 and is back at
    /// 0 after about 0.09 s.
    /// </summary>
    private const float ShakesPerSecond = 11;

    private Routine? actionRoutine;
    /// <summary>
    /// Kept from one attack to the next until SetAttackHitNum changes it; at least 1, so that Hits
    /// reports a blow and never divides by zero.
    /// </summary>
    private int attackHitNum = 1;

    public bool IsActionProgressing => actionRoutine is { IsDone: false };

    /// <summary>
    /// 75 to the right for the player's side and 75 to the left for the enemy's.
    /// </summary>
    private Vector2 Forward => AttackAheadRange * vecMovDirMultiplier;

    public void SetAttackHitNum(int hitNum) => attackHitNum = Math.Max(hitNum, 1);

    /// <summary>A mere pose leaves a running action alone; any other action cuts it short.</summary>
    public void SetAction(Action act)
    {
        // Any action but these three hides the gauge, even a mere pose.
        SetVisibleGauge(act is Action.KO or Action.HEAL or Action.DAMAGE);
        if (RoutineOf(act) is not { } steps)
        {
            SetMotion(act switch { Action.WALK => Motion.WALK, Action.THINK => Motion.THINK, _ => Motion.READY });
            return;
        }

        ActionRoutineStarter(steps);
    }

    private void ActionRoutineStarter(IEnumerator steps)
    {
        // The old routine has to stop first, or both would go on moving the same node.
        actionRoutine?.Stop();
        actionRoutine = StartRoutine(steps);
    }

    /// <summary>A triangle wave between -1 and 1.</summary>
    protected static float Shiver(float time) => 4 * (time * ShakesPerSecond % 1) switch
    {
        < 0.25f and var phase => phase,
        < 0.75f and var phase => 0.5f - phase,
        var phase => phase - 1,
    };

    protected abstract IEnumerator ActionRoutine_KO();

    protected IEnumerator ActionRoutine_Damage()
    {
        SetMotion(Motion.DOWN);
        // The shake fades linearly and is gone at 0.4 s (at 0.2 s it reaches 6 of the 12), so the
        // last 0.225 s are a still pause. Displace works from charaPosBase, so a figure hit while
        // out of place returns to its own.
        yield return Tween.Over(FlinchTime, share =>
        {
            var time = share * FlinchTime;
            Displace(new Vector2(Shiver(time) * FlinchShake * Math.Max(1 - time / FlinchShakeTime, 0), 0));
        });
        SetVisibleGauge(false);
        SetMotion(Motion.READY);
    }

    private IEnumerator? RoutineOf(Action act) => act switch
    {
        Action.ATTACK_CAST => ActionRoutine_AttackCast(),
        Action.ATTACK_JUMP => ActionRoutine_AttackJump(),
        Action.ATTACK_WALK => ActionRoutine_AttackWalk(),
        Action.ATTACK_HEAL => ActionRoutine_AttackHeal(),
        Action.ATTACK_END => ActionRoutine_AttackEnd(),
        Action.DAMAGE => ActionRoutine_Damage(),
        Action.AVOID => ActionRoutine_Avoid(),
        Action.KO => ActionRoutine_KO(),
        _ => null,
    };

    // The casting effect of an attack is numbered one above its hit effect.
    private IEnumerator ActionRoutine_AttackCast()
    {
        SetMotion(Motion.WALK);
        yield return MoveTo(charaPosBase + Forward, AttackAheadTime);
        SetMotion(Motion.ATTACK1);
        Field.SendAttackEffectEvent(GetAttackEffectType() + 1, 1);
        yield return Tween.Hold(CastTime);
        yield return Hits(Motion.ATTACK2, GetAttackEffectType());
    }

    private IEnumerator ActionRoutine_AttackJump()
    {
        SetMotion(Motion.ATTACK1);
        yield return MoveTo(charaPosBase + Forward, AttackAheadTime, JumpHeight);
        yield return Hits(Motion.ATTACK2, GetAttackEffectType());
    }

    private IEnumerator ActionRoutine_AttackWalk()
    {
        SetMotion(Motion.ATTACK1);
        yield return MoveTo(charaPosBase + Forward, AttackAheadTime);
        yield return Hits(Motion.ATTACK3, GetAttackEffectType());
    }

    /// <summary>
    /// Steps ahead 0.375 of the usual range, about 28, and reports its hits with the heal effect
    /// whatever attack effect the figure has.
    /// </summary>
    private IEnumerator ActionRoutine_AttackHeal()
    {
        SetMotion(Motion.WALK);
        yield return MoveTo(charaPosBase + HealerStep * Forward, AttackAheadTime);
        yield return Hits(Motion.READY, FieldEffectType.Heal);
    }

    private IEnumerator ActionRoutine_AttackEnd()
    {
        SetMotion(Motion.WALK);
        yield return MoveTo(charaPosBase, AttackAheadTime);
        SetMotion(Motion.READY);
    }

    /// <summary>
    /// Back in 1/16 s, 0.375 s away, and forth in 1/16 s: half a second in all. The earlier pose
    /// stays on until the end.
    /// </summary>
    private IEnumerator ActionRoutine_Avoid()
    {
        yield return MoveTo(charaPosBase - Forward, DodgeTime);
        yield return Tween.Hold(DodgeStay);
        yield return MoveTo(charaPosBase, DodgeTime);
        SetMotion(Motion.READY);
    }

    private IEnumerator MoveTo(Vector2 end, float seconds, float arc = 0)
    {
        // Read when the move begins, so a move that follows an interrupted one sets out from where
        // the figure is drawn now.
        var start = Node.LocalPosition;
        return Tween.Over(seconds, share =>
        {
            // A parabola that is 0 at both ends and peaks halfway: with an arc of 30, share 0.25
            // gives 22.5 and share 0.5 gives 30.
            charaPosActOffset = new Vector2(0, arc * 4 * share * (1 - share));
            SetPosition(Vector2.Lerp(start, end, share));
        });
    }

    private IEnumerator Hits(Motion motion, FieldEffectType effect)
    {
        SetMotion(motion);
        for (var attackHitCnt = 1; attackHitCnt <= attackHitNum; attackHitCnt++)
        {
            Field.SendAttackHitEvent(attackHitCnt, attackHitNum, effect);
            // The blows share 0.625 s, so more hits do not lengthen the attack: 5 hits come 0.125
            // s apart.
            yield return Tween.Hold(AttackHittingTime / attackHitNum);
        }
    }
}
