namespace Torvanel.Game;

public abstract partial class BattleUnitBase
{
    private BattleSpecialEffect Effects => status.specialEffectManager;

    /// <summary>Plans the turn: the skill, and whether the unit goes early or late.</summary>
    public void CalcUseSkillDecide()
    {
        CalcUseSkillDecideSub_PreProccess();
        var skill = status.PlanActParam.ActionSpec;
        status.actPriority = Effects.GetLotParam2(Proc.ActFirst, skill) ? 1 : 0;
        status.actPriority -= Effects.GetLotParam2(Proc.ActLast, skill) ? 1 : 0;
    }

    /// <summary>Priority decides, then speed; on a tie a kenki goes before an enemy.</summary>
    public bool IsFasterThanTarget(BattleUnitBase target) =>
        (status.actPriority, status.CurSpd, IsPlayerSide)
            .CompareTo((target.status.actPriority, target.status.CurSpd, target.IsPlayerSide)) > 0;

    /// <summary>Starts the planned action. A plan that fails or has to be replaced is dropped, and costs no cool-down.</summary>
    public BattleUtil.ActionParam CalcCurrentActionInitialSetting()
    {
        var action = status.PlanActParam;
        if (Effects.GetLotParam2(Proc.Stun, action.ActionSpec))
            (action, status.planUseSkillData) = (Field.actFailure, null);
        else if (CanReachNobody(action.ActionBaseParam))
            (action, status.planUseSkillData) = (Field.actNormalAttack, null);

        var (found, hits) = Effects.GetSpEffLotFlatPick(Proc.HitCount, action.ActionSpec);
        status.actHitNum = found ? (int)hits : status.hitN;
        curActResult.SetActionParam(action);
        return action;
    }

    /// <summary>Starts a counter. The plan for the unit's own turn stays.</summary>
    public void SetCounterAction()
    {
        status.actHitNum = status.hitN;
        curActResult.SetActionParam(Field.actNormalAttack);
    }

    public abstract void SetAttackAction();

    public void SetHealAction()
    {
        charaActor.SetAttackHitNum(1);
        charaActor.SetAction(BattleActorBase.Action.ATTACK_HEAL);
    }

    protected abstract void CalcUseSkillDecideSub_PreProccess();

    /// <param name="attackAction">The <c>attack_action</c> of the unit's row.</param>
    protected void StartAttackMotion(int attackAction)
    {
        charaActor.SetAttackHitNum(status.actHitNum);
        charaActor.SetAction(attackAction switch
        {
            2 => BattleActorBase.Action.ATTACK_JUMP,
            3 => BattleActorBase.Action.ATTACK_CAST,
            _ => BattleActorBase.Action.ATTACK_WALK,
        });
    }

    // These ranges are counted from the actor's own cell, so they never touch the other side.
    private static bool CanReachNobody(MasterDataParams_BtlSkill skill) =>
        skill is { target_camp: GameConst.BtlCamp.away, range: >= GameConst.BtlRange.self and <= GameConst.BtlRange.neighbor };
}
