using static Torvanel.Game.BattleFieldEffectMgr;
using NumberType = Torvanel.Game.BattleFieldUiDamageMgr.ValueType;

namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    /// <summary>The phases of <see cref="CalcTurnEndEffect"/>.</summary>
    public const int TurnEndDamage = 0, TurnEndHealing = 1;

    /// <summary>True while the move being applied is the unit's own action, not a counter.</summary>
    protected bool IsOwnAction => curActResult.flgActor && CounterTarget is null;

    /// <summary>Shows one hit of a move. The damage is spread over the hits; hit points do not change here.</summary>
    public void SetReactionMove(int hitCnt, int hitNum, FieldEffectType effType)
    {
        if (!curActResult.flgTarget)
            return;
        var effect = curActResult.damageVal < 0 ? FieldEffectType.Heal : effType;
        if (curActResult.flgHit)
            ShowHit(hitCnt, Math.Max(1, hitNum), effect);
        else if (hitCnt == 1)
            ShowMiss(effect);
    }

    public void SetAttackEffect(FieldEffectType type, int currentHitCount)
    {
        if (curActResult.flgTarget && (currentHitCount == 1 || curActResult.flgHit))
            Field.FireFieldEffectToUnit(this, type, currentHitCount);
    }

    /// <summary>Applies the move: the only place where one changes hit points.</summary>
    public void SetMoveResult()
    {
        if (!IsAliveData)
            return;
        if (IsOwnAction && curActResult.IsLastMove)
            status.actCount++;
        if (curActResult is { flgTarget: true, flgHit: true })
            status.hp = curActResult.flgKO ? 0 : HpAfter(curActResult.damageVal);
        damageStatPrev = damageStat;
        SetMoveResult_SubClass();
        curActResult.SetMoveResult();
    }

    /// <summary>A null keeps the unit in step with those that do get an effect in this pass.</summary>
    public void CalcActionResult_AddSpecialEffectPlan(MasterDataParams_BtlSkillEffect? row) => curActResult.keepInfo.addEffect.Enqueue(row);

    public bool IsLeftSpecialEffectByAction() => curActResult.keepInfo.addEffect.Count > 0;

    /// <summary>Delivers the next planned effect; false when there was none for this pass.</summary>
    public bool SetSpecialEffectByAction()
    {
        if (!IsAliveUnit || curActResult.SetSpecialEffectAddResult() is not { } row)
            return false;
        AddEffect(row, isPassive: false);
        var kind = row.IsAdditionalInstantProc ? FieldEffectType.Support : row.IsBuff ? FieldEffectType.Buff : FieldEffectType.DeBuff;
        Field.FireFieldEffectToUnit(this, kind, 1);
        return true;
    }

    public void AddEffect(MasterDataParams_BtlSkillEffect row, bool isPassive)
    {
        if (status.AddEffect(row, isPassive))
            RefreshEffect(false);
    }

    /// <summary>Works out poison or regeneration as a move on this unit; true when there is any.</summary>
    public bool CalcTurnEndEffect(int phase)
    {
        ResetActionResult();
        curActResult.damageVal = phase switch
        {
            TurnEndDamage => AmountPerTurn(Proc.PoisonFlat, Proc.PoisonPercent),
            TurnEndHealing when HpRate < 1 => -AmountPerTurn(Proc.RegenerationFlat, Proc.RegenerationPercent),
            _ => 0,
        };
        if (curActResult.damageVal == 0)
            return false;
        curActResult.flgTarget = curActResult.flgHit = true;
        SetAction(phase == TurnEndDamage ? BattleActorBase.Action.DAMAGE : BattleActorBase.Action.HEAL);
        CheckGutsOrDown();
        return true;
    }

    public void FinalizeTurn()
    {
        if (!IsAliveUnit)
            return;
        status.actCount = 0;
        if (Effects.SetTurnProgression())
            RefreshEffect(false);
        ResetActionResult();
        FinalizeTurnSub();
    }

    protected static DamageStat CalcDamageStat(int nowHp, int maxHp) => ((float)nowHp * 100 / maxHp) switch
    {
        <= 0 => DamageStat.KO,
        <= 25 => DamageStat.DAMAGED_HEAVY,
        <= 50 => DamageStat.DAMAGED_LIGHT,
        _ => DamageStat.NORMAL,
    };

    protected virtual void SetReactionMove_SubClass_UpdateCurrentHp(int curHp) { }

    protected abstract void SetMoveResult_SubClass();

    protected abstract void FinalizeTurnSub();

    // Every lethal check spends another guts, so recoil from several targets can spend several.
    private void CheckGutsOrDown()
    {
        if (curActResult.damageVal < status.hp && !curActResult.flgInstantDeath)
            return;
        var endured = Effects.ConsumeSpEffBaseParamOne(Proc.Guts);
        curActResult.flgGuts |= endured;
        curActResult.flgKO = !endured;
    }

    private int HpAfter(int damage) => status.hp - damage <= 0 ? (curActResult.flgGuts ? 1 : 0) : Math.Min(status.hp - damage, status.hpm);

    private int AmountPerTurn(int flatProc, int percentProc) =>
        (int)(Effects.GetStandardParam3(flatProc) + Effects.GetStandardParam3(percentProc) * status.hpm / 100);

    private void ShowHit(int hitCnt, int hitNum, FieldEffectType effect)
    {
        var result = curActResult;
        var isLast = hitCnt == hitNum;
        var total = result.damageVal * hitCnt / hitNum;
        var shownHp = isLast && result.flgKO ? 0 : HpAfter(total);
        if (isLast)
        {
            damageStat = CalcDamageStat(shownHp, status.hpm);
            if (!result.flgActor || damageStat != damageStatPrev)
                PlayDamageVoice();
        }

        charaActor.SetGaugeValue(shownHp, status.hpm);
        if (hitNum > 1)
            charaActor.SetCurrentDamageValue(total - result.damageVal * (hitCnt - 1) / hitNum, NumberColour());
        if (isLast)
            charaActor.SetTotalDamageValue(total, NumberColour(), result.flgInstantDeath, result.flgGuts);
        SetAttackEffect(effect, hitCnt);
        SetReactionMove_SubClass_UpdateCurrentHp(shownHp);

        if (isLast && result.flgKO)
            SetAction(BattleActorBase.Action.KO);
        else if (result is { damageVal: > 0, flgActor: false })
            SetAction(BattleActorBase.Action.DAMAGE);
    }

    // Work on a building is progress, so its damage is shown in the colours of healing.
    private NumberType NumberColour() => (curActResult.damageVal < 0) == (unitType == UnitType.BUILD)
        ? curActResult.flgCritical ? NumberType.Critical : NumberType.Normal
        : curActResult.flgCritical ? NumberType.HealCritical : NumberType.Heal;

    private void ShowMiss(FieldEffectType effect)
    {
        charaActor.SetDamageAvoid();
        SetAttackEffect(effect, 1);
        SetAction(BattleActorBase.Action.AVOID);
        Field.Sound.PlaySe(BattleSe.Miss);
    }
}
