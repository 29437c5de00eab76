/*
 * Chooses whom an action aims at, on the actor's own side and on the other. RefreshCurrentTarget
 * sets both targets before an action or a passive skill, and CheckRange later measures reach from
 * them. PickTargetsAgain renews them for the later moves of the same action, by a plain draw
 * without taunts, marks or weights.
 */
namespace Torvanel.Game;

public sealed partial class BattleTargeting
{
    // How often enemies aim at the rear, the middle and the front column.
    private static readonly float[] ColumnWeights = [75, 100, 150];

    public void RefreshCurrentTarget(BattleUnitBase actor, MasterDataParamReader_BtlSkill? skill, BattleUnitBase? selected)
    {
        skill ??= MasterDataParamReader_BtlSkill.NormalAttack;
        currentTargetOnes = ChooseAlly(actor, skill.BaseParam);
        currentTargetAway = ChooseOpponent(actor, skill, selected);
    }

    // Enemies look after their boss, even when another needs the healing more.
    private static BattleUnitBase ChooseAlly(BattleUnitBase actor, MasterDataParams_BtlSkill skill)
    {
        // A heal goes to the lowest HP rate, other skills to the highest HP. With nobody alive on
        // the side, the actor itself is the target.
        var allies = Field.AliveUnitsOf(actor.IsPlayerSide).ToList();
        return allies.Find(unit => unit is BattleUnitEnemy { charaMasterData.IsBoss: true })
            ?? (skill.IsHealSkill ? allies.MinBy(unit => unit.HpRate) : allies.MaxBy(unit => unit.status.hp))
            ?? actor;
    }

    private static BattleUnitBase? ChooseOpponent(BattleUnitBase actor, MasterDataParamReader_BtlSkill skill, BattleUnitBase? selected)
    {
        var opponents = Field.AliveUnitsOf(!actor.IsPlayerSide).ToList();
        // The order is the priority: a taunting opponent, a confused draw, then the player's mark
        // or the enemy's weighted draw, and last the first one alive. A mark on a fallen enemy is
        // not found in this list and falls through.
        return opponents.Find(unit => unit.GetSpecialEffectManager.GetLotParam2(Proc.Taunt))
            ?? (actor.GetSpecialEffectManager.GetLotParam2(Proc.Confusion, skill) ? DrawAnyOf(!actor.IsPlayerSide) : null)
            ?? (actor.IsPlayerSide ? opponents.Find(unit => unit == selected) : DrawByWeight(opponents))
            ?? opponents.FirstOrDefault();
    }

    private static BattleUnitBase? DrawAnyOf(bool isPlayerSide) =>
        Field.AliveUnitsOf(isPlayerSide).ElementAtOrDefault(Field.Random.Range(0, Field.GetAliveUnitNum(isPlayerSide)));

    private static BattleUnitBase? DrawByWeight(List<BattleUnitBase> kenki)
    {
        var weights = WeightsOf(kenki);
        var roll = Field.Random.Range(0f, weights.Aggregate(0f, (total, weight) => total + weight));
        // With weights 75, 100, 150 and a roll of 200, 125 is left after the first and 25 after
        // the second, so the third is taken. The test for a positive weight keeps a roll of 0 from
        // hitting a unit with no weight.
        foreach (var (unit, weight) in kenki.Zip(weights))
        {
            if (weight > 0 && roll <= weight)
                return unit;
            roll -= weight;
        }
        return null;
    }

    private static List<float> WeightsOf(List<BattleUnitBase> kenki)
    {
        // The column runs from -1 to 1, hence the index shifted by one.
        var weights = kenki.ConvertAll(unit =>
            ColumnWeights[unit.status.posFMR + 1] + unit.GetSpecialEffectManager.GetStandardParam3(Proc.TargetWeight));
        foreach (var (guardIndex, guard) in kenki.Index())
        {
            foreach (var (wardIndex, ward) in kenki.Index())
            {
                // Cover moves weight from ward to guard: a front guard at 150 who takes 30 from
                // the middle unit behind, at 100, leaves them at 180 and 70. Negative weights are
                // raised to 0 only after all the transfers.
                var taken = CoverKey(guard, ward) is { } key ? guard.GetSpecialEffectManager.GetStandardParam3(Proc.Cover, key) : 0;
                weights[guardIndex] += taken;
                weights[wardIndex] -= taken;
            }
        }
        return weights.ConvertAll(weight => Math.Max(0, weight));
    }

    private static int? CoverKey(BattleUnitBase guard, BattleUnitBase ward) =>
        (ward.status.posFMR - guard.status.posFMR, ward.status.posUCL - guard.status.posUCL) switch
        {
            (1, 0) => 1,
            (-1, 0) => 2,
            (0, 1) => 3,
            (0, -1) => 4,
            _ => null,
        };

    // The kenki's side is drawn first, whoever acts.
    private void PickTargetsAgain(BattleUnitBase actor, MasterDataParams_BtlSkill skill)
    {
        // A living target is kept unless the skill slips.
        BattleUnitBase? Renew(BattleUnitBase? target, bool isPlayerSide) =>
            target is { IsAliveUnit: true } && !skill.IsSlipAtAtkTime ? target : DrawAnyOf(isPlayerSide);

        if (actor.IsPlayerSide)
            (currentTargetOnes, currentTargetAway) = (Renew(currentTargetOnes, true), Renew(currentTargetAway, false));
        else
            (currentTargetAway, currentTargetOnes) = (Renew(currentTargetAway, true), Renew(currentTargetOnes, false));
    }
}
