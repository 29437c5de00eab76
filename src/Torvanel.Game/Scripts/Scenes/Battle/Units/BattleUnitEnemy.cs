/*
 * Sets up and plays an enemy from its master row and level. SetUnitParams notes the row, and
 * FinalizeSetup then builds the status from a saved record or from scratch. In battle,
 * CalcUseSkillDecideSub_PreProccess plans a skill, SetMoveResult_SubClass spends it and checks for
 * a change of form, and FinalizeTurnSub advances the charge. A berserk change swaps the row and
 * runs the same trait and stat steps again, so those must work on a unit already in battle.
 */
namespace Torvanel.Game;

/// <summary>An opponent of the current wave: a monster, a building or a material. It is used again for later waves.</summary>
public sealed class BattleUnitEnemy(IEnemyFigure ccActor) : BattleUnitBase
{
    public const int SkillCount = 4;

    /// <summary>
    /// Counted from 0, so this is the last of the SkillCount skills.
    /// </summary>
    private const int ChargeSkillIndex = 3;
    private const float SkillChance = 25;
    private const float BossSkillChance = 50;

    /// <summary>
    /// Null until SetUnitParams. The name and the cut-in read this field directly so that they work
    /// before then; charaMasterData throws instead.
    /// </summary>
    private MasterDataParams_BtlEnemy? row;
    private int level;
    /// <summary>
    /// Raised by SetUnitParams and lowered by FinalizeSetup, so a unit left over from an earlier
    /// wave is not built again.
    /// </summary>
    private bool flgSetup;

    /// <summary>The row of the present form.</summary>
    public MasterDataParams_BtlEnemy charaMasterData => row ?? throw new InvalidOperationException("The enemy has not been set up.");

    protected override IBattleFigure charaActor => ccActor;

    public void SetUnitParams(MasterDataParams_BtlEnemy md, int lv)
    {
        (unitType, row, level, flgSetup) = (Field.GetEnemyType(), md, lv, true);
        ResetActionResult();
    }

    /// <summary>Does nothing for a unit that this wave has not been given.</summary>
    public void FinalizeSetup(BattleMain.SuspendData? suspendData)
    {
        if (!flgSetup)
            return;
        flgSetup = false;
        // Comes before TakeTraits, because Init empties the attribute list that TakeTraits fills.
        status.Init(charaMasterData.enemy_name, isPlayerSide: false);
        TakeTraits();
        // Found by position. If the save has no record for this cell, the enemy is built from its
        // row.
        if (suspendData?.GetEnemyByOffset(status.posFMR, status.posUCL) is { } saved)
        {
            SetSuspendData(saved.st);
        }
        else
        {
            TakeStatsAndSkills();
            // Must come before the refresh, which lifts HP along with the maximum only for a unit
            // that has some.
            status.hp = status.hpm;
        }
        RefreshEffect(false);
        ccActor.SetUnitParams(this, suspendData is not null);
        TakeField();
    }

    public void PlayEnteringPerformance() => ccActor.PlayEnteringPerformance();

    public void SetActorTargetMarkerVisible(bool flg) => ccActor.SetVisibleTargetMarker(flg);

    public override void SetAttackAction() => StartAttackMotion(charaMasterData.attack_action);

    public override Sprite? GetSkillCutinSprite() => row is null ? null : SceneSprite(row.GetImageAddr(0));

    /// <summary>Only the charge skill gets the full cut-in.</summary>
    public override bool IsSimpleMessageSkill() => curActResult.flgActor && status.planUseSkillData != status.skillExtra;

    public override string GetUnitName() => row?.enemy_name ?? "(不明な敵データ)";

    // Active skills have no cool-down on this side.
    protected override void CalcUseSkillDecideSub_PreProccess()
    {
        var isBoss = charaMasterData.is_boss == 1;
        // A boss's ready charge skill goes ahead of the draw. Otherwise an index outside the list,
        // or an empty list, gives null and so the normal attack.
        status.planUseSkillData = isBoss && status.skillExtra is { IsUsable: true } charged
            ? charged
            : status.skillListActive.ElementAtOrDefault(
                Field.Random.LotFlatPer(isBoss ? BossSkillChance : SkillChance, status.skillListActive.Count));
    }

    protected override void SetMoveResult_SubClass()
    {
        // Runs before the berserk check, so a charge skill just used passes a charge of 0 to the
        // new form.
        if (IsOwnAction && status.planUseSkillData is { } used)
        {
            if (used.IsChargeSkill)
                used.SetSkillUsed();
            status.planUseSkillData = null;
        }
        if (!IsTarget)
            return;
        if (BerserkFormDue() is { } form)
            SetBerserk(form);
        else if (charaMasterData.GetImageNum() > 1)
            ccActor.CheckImageSwap();
    }

    protected override void FinalizeTurnSub() => status.skillExtra?.SetTurnEnd();

    /// <summary>
    /// The limit itself does not trigger the change: with to_get_mad_hp at 50, exactly half HP
    /// keeps the old form. An unknown mad_enemy_id gives null and changes nothing.
    /// </summary>
    private MasterDataParams_BtlEnemy? BerserkFormDue() =>
        charaMasterData.IsBerserkable && HpRate * 100 < charaMasterData.to_get_mad_hp && IsAliveUnit
            ? MasterDataManager.mdr1031.GetEnemy(charaMasterData.mad_enemy_id)
            : null;

    // The new form keeps the old one's effects, hit points and charge.
    private void SetBerserk(MasterDataParams_BtlEnemy form)
    {
        // Read first, because ClearSkills drops the slot that holds it.
        var charge = status.skillExtra?.ChargeProg ?? 0;
        row = form;
        status.attr.Clear();
        status.ClearSkills();
        TakeTraits();
        TakeStatsAndSkills();
        status.skillExtra?.OverwriteCharge(charge);
        ccActor.SetBerserk();
        // Recounts the field's attributes before the refresh, which multiplies the per-attribute
        // effects by those counts.
        Field.UpdateCharaAttr();
        // The refresh cannot make this cut: it takes its old maximum after the new stats are in.
        // With 300 HP and a new maximum of 200, it would see no drop and leave 300.
        status.hp = Math.Min(status.hp, status.hpm);
        RefreshEffect(false);
    }

    private void TakeTraits()
    {
        if (charaMasterData.attribute_id > 0)
            status.attr.Add(charaMasterData.attribute_id);
        status.flgUneffectableInstantDeath = charaMasterData.IsBoss;
        status.rateByRngBase = MasterDataManager.mdr1023.GetRangeEffPercentageDiff(charaMasterData.range, status.posFMR);
    }

    private void TakeStatsAndSkills()
    {
        var md = charaMasterData;
        var growth = MasterDataManager.mdr1023.GetGrowingCalculatorId(md.param_by_lv_id);
        status.hpmParam.ChangeFixedData(md.hp + Growth(growth?.formula_hp));
        status.atkParam.ChangeFixedData(md.atk + Growth(growth?.formula_attack));
        status.defParam.ChangeFixedData(md.def + Growth(growth?.formula_defence));
        status.hitParam.ChangeFixedData(md.hit + Growth(growth?.formula_hit));
        status.avoParam.ChangeFixedData(md.avoid + Growth(growth?.formula_avoid));
        status.agiParam.ChangeFixedData(md.agile + Growth(growth?.formula_agile));
        status.lukParam.ChangeFixedData(md.luck + Growth(growth?.formula_luck));
        status.hNmParam.ChangeFixedData(md.rapid_fire + Growth(growth?.formula_rapid_fire));
        status.arcParam.ChangeFixedData(0);
        // Buildings and materials get no actions.
        status.aLmParam.ChangeFixedData(unitType == UnitType.ENEMY ? md.ActLimit : 0);
        for (var index = 0; index < SkillCount; index++)
        {
            // Skill ids that this battle does not know are skipped.
            if (Field.GetFixedSkillInfo(md.GetSkillId(index)) is { } skill)
                status.SetSkillSlotDataBtl(skill, isChargeSkill: index == ChargeSkillIndex);
        }
    }

    /// <summary>
    /// A missing growth row, formula id or formula counts as 0, which leaves the plain value of the
    /// row.
    /// </summary>
    private int Growth(int? formulaId) =>
        formulaId is { } id ? MasterDataManager.mdr1011.GetFormulaData(id)?.CalcInt(level, MasterDataParams_Formula.PostProc.NONE) ?? 0 : 0;
}
