using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>Decides who acts next, whom the action aims at and whom it reaches.</summary>
public sealed partial class BattleTargeting
{
    /// <summary>The actor's target on its own side.</summary>
    public BattleUnitBase? currentTargetOnes { get; private set; }

    /// <summary>The actor's target on the other side.</summary>
    public BattleUnitBase? currentTargetAway { get; private set; }

    private static BattleUtil.FieldInfo Field => BattleUtil.FieldInfo.I;

    /// <summary>Starts the next counter, or else the next action; null when the turn is over.</summary>
    /// <param name="selected">The enemy that the player has marked.</param>
    public BattleUnitBase? StartNextAction(BattleUnitBase? selected)
    {
        // Left pending, a counter on the fallen would be mistaken for the unit's own next action.
        foreach (var unit in Field.Units.Where(unit => unit.CounterTarget is { IsAliveUnit: false }))
            unit.ResetActionResult();

        if (Fastest(unit => unit.CounterTarget is not null) is { } counterer)
        {
            counterer.SetCounterAction();
            return counterer;
        }
        var actor = Fastest(unit => unit.IsLeftActCnt);
        if (actor is not null)
            RefreshCurrentTarget(actor, actor.CalcCurrentActionInitialSetting().ActionSpec, selected);
        return actor;
    }

    /// <summary>Works out the actor's next move on every unit and, on its first move, plans the effects that it leaves.</summary>
    public void CalcCurrentActionResult(BattleUnitBase actor)
    {
        if (actor.CurrentActionParam?.ActionSpec is not { } skill)
            return;
        if (actor.CounterTarget is { IsAliveUnit: true } attacker)
        {
            attacker.CalcActionResult_GetDamage(actor, MasterDataParamReader_BtlSkill.NormalAttack);
            return;
        }
        var row = skill.BaseParam;
        if (!actor.IsFirstMove)
            PickTargetsAgain(actor, row);
        var effects = actor.IsFirstMove ? skill.skillEffList.Where(effect => !effect.IsInstant || effect.IsAdditionalInstantProc) : [];
        foreach (var unit in Field.AliveUnits)
        {
            var hit = row.IsSupportSkill
                || (CheckRange(actor, unit, row.target_camp, row.range) && unit.CalcActionResult_GetDamage(actor, skill));
            foreach (var effect in effects)
                unit.CalcActionResult_AddSpecialEffectPlan(
                    hit && CheckRange(actor, unit, effect.target_camp, effect.range) ? effect : null);
        }
    }

    /// <summary>Gives out the effects of a side's passive skills, and lists the skills that reached anyone.</summary>
    public List<(BattleUnitBase Unit, BattleUnitBase.SkillSlotData Slot)> ApplyPassiveSkills(
        bool isPlayerSide, bool isFirstWave, BattleUnitBase? selected)
    {
        List<(BattleUnitBase, BattleUnitBase.SkillSlotData)> applied = [];
        foreach (var unit in Field.AliveUnitsOf(isPlayerSide))
        {
            foreach (var slot in unit.GetPassiveSkillList())
            {
                var skill = slot.skillDataSet.ActionSpec!;
                RefreshCurrentTarget(unit, skill, selected);
                if (skill.skillEffList.Count(effect => AddSkillEffect(unit, effect, isFirstWave)) > 0)
                    applied.Add((unit, slot));
            }
        }
        return applied;
    }

    public bool CheckRange(BattleUnitBase actor, BattleUnitBase check, int camp, int range)
    {
        var isAlly = actor.IsPlayerSide == check.IsPlayerSide;
        if (camp == (isAlly ? BtlCamp.away : BtlCamp.ones))
            return false;
        var reference = isAlly && (camp, range) != (BtlCamp.all, BtlRange.lineH) ? currentTargetOnes : currentTargetAway;
        var (column, row) = check.GetUnitPositionOffset;
        var (ahead, above) = (column - actor.status.posFMR, row - actor.status.posUCL);
        return range switch
        {
            BtlRange.one => check == reference,
            BtlRange.self => check == actor,
            BtlRange.forward => isAlly && (ahead, above) == (1, 0),
            BtlRange.backward => isAlly && (ahead, above) == (-1, 0),
            BtlRange.side => isAlly && (ahead, Math.Abs(above)) == (0, 1),
            BtlRange.neighbor => isAlly && Math.Abs(ahead) + Math.Abs(above) == 1,
            BtlRange.colF => column == 1,
            BtlRange.colM => column == 0,
            BtlRange.colR => column == -1,
            BtlRange.lineH => row == reference?.status.posUCL,
            BtlRange.lineV => column == reference?.status.posFMR,
            _ => range == BtlRange.all,
        };
    }

    private static BattleUnitBase? Fastest(Func<BattleUnitBase, bool> wantsToAct) =>
        Field.AliveUnits.Where(wantsToAct)
            .Aggregate((BattleUnitBase?)null, (best, unit) => best is null || unit.IsFasterThanTarget(best) ? unit : best);

    // Kenki keep what they gave each other in the first wave, while every wave brings new enemies.
    private bool AddSkillEffect(BattleUnitBase user, MasterDataParams_BtlSkillEffect effect, bool isFirstWave)
    {
        if (effect.IsInstant)
            return false;
        var reached = Field.AliveUnits
            .Where(unit => unit.IsPlayerSide == user.IsPlayerSide ? effect.IsEffectAtOnesSide : effect.IsEffectAtOtherSide)
            .Where(unit => isFirstWave || !(user.IsPlayerSide && unit.IsPlayerSide))
            .Where(unit => CheckRange(user, unit, effect.target_camp, effect.range))
            .ToList();
        reached.ForEach(unit => unit.AddEffect(effect, isPassive: true));
        return reached.Count > 0;
    }
}
