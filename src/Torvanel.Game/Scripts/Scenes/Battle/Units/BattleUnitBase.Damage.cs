/*
 * Works out what a move does to its target and, through drain and recoil, to its actor, writing
 * everything into their curActResult and leaving hit points to SetMoveResult. A hit passes from
 * the formula through absorption, drain and recoil, and the guts check to the score and the
 * counters, and each step relies on the damage left by the one before.
 */
namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    /// <summary>Works out one move on this unit, the target; true when it hit. Hit points change only later.</summary>
    public bool CalcActionResult_GetDamage(BattleUnitBase actor, MasterDataParamReader_BtlSkill skill)
    {
        if (skill.BaseParam.IsSupportSkill)
            return false;
        var blow = new BlowFormula(actor.status, status, skill);
        actor.curActResult.flgActor = true;
        curActResult.flgTarget = true;
        curActResult.flgHit = blow.DrawHit();
        if (!curActResult.flgHit)
        {
            // An actor with a CounterTarget is itself making a counter, which must not provoke
            // another, or two units could go on answering each other. A miss can provoke only the
            // plain counter, as there is no damage to return.
            if (actor.CounterTarget is null)
                CalcActionResult_GetDamage_AtCounter(actor);
            return false;
        }

        // Peeks only, because NextCounter removes the entry once the move is closed. The hit was
        // still drawn above, but a fixed counter is never critical.
        if (actor.curActResult.IsCounterFixDamage)
            curActResult.damageVal = actor.curActResult.keepInfo.counterParam.Peek();
        else
            (curActResult.damageVal, curActResult.flgCritical) = blow.DrawDamage();

        if (skill.BaseParam.IsHealSkill)
        {
            // Healing is negative, so this guarantees at least 1 point of it, just as a blow below
            // deals at least 1.
            curActResult.damageVal = Math.Min(curActResult.damageVal, -1);
            return true;
        }
        curActResult.damageVal = Math.Max(curActResult.damageVal, 1);
        CalcAfterEffects(actor, skill);
        return true;
    }

    private void CalcAfterEffects(BattleUnitBase actor, MasterDataParamReader_BtlSkill skill)
    {
        if (!status.flgUneffectableInstantDeath && actor.Effects.GetLotParam3(Proc.InstantDeath, skill))
            curActResult.flgInstantDeath = true;
        // Absorption turns damage into healing: at 50, a blow of 200 becomes -100, which then
        // scores nothing and provokes no counter.
        if (Effects.GetStandardParam3(Proc.Absorb) / 100 is > 0 and var absorbed)
            curActResult.damageVal = (int)-(absorbed * curActResult.damageVal);
        actor.CalcDrainAndRecoil(this, skill);
        CheckGutsOrDown();

        var damage = curActResult.damageVal;
        if (damage <= 0)
            return;
        var killed = damage >= status.hp && !curActResult.flgGuts;
        actor.status.AddScore(damage, killed, friendlyFire: actor.IsPlayerSide == IsPlayerSide);
        if (actor.CounterTarget is not null || curActResult.flgKO)
            return;
        CalcActionResult_GetDamage_AtCounter(actor);
        // May join a plain counter in the queue, which is then made first. At 30, a blow of 200
        // returns 60.
        if (Effects.GetStandardParam3(Proc.FixedCounter) / 100 is not 0 and var returned)
            curActResult.keepInfo.AddCounter(actor, Proc.FixedCounter, (int)(returned * damage));
    }

    // Adds up over all the targets of a move.
    private void CalcDrainAndRecoil(BattleUnitBase target, MasterDataParamReader_BtlSkill skill)
    {
        var dealt = target.curActResult;
        // Drain counts only the hit points that the target had left, recoil the full blow. With 30
        // left, a blow of 100, drain 50 and recoil 10, the actor gains 15 and loses 10, a net -5.
        var drainable = Math.Min(dealt.damageVal, target.status.hp);
        curActResult.damageVal -= (int)(Effects.GetStandardParam3(Proc.Drain, skill: skill) * drainable / 100);
        curActResult.damageVal += (int)(Effects.GetStandardParam3(Proc.Recoil, skill: skill) * dealt.damageVal / 100);
        if (curActResult.damageVal == 0)
            return;
        curActResult.flgTarget = curActResult.flgHit = true;
        CheckGutsOrDown();
    }

    private void CalcActionResult_GetDamage_AtCounter(BattleUnitBase actor)
    {
        // The 0 keeps counterParam in step with counterProcId, since NextCounter dequeues from
        // both.
        if (Effects.GetLotParam2(Proc.Counter))
            curActResult.keepInfo.AddCounter(actor, Proc.Counter, 0);
    }
}
