/*
 * Builds a kenki for battle from the player's data, or from a saved battle. SetUnitParams has to
 * come first, as it stores the data that the rest reads. FinalizeSetup takes the traits in both
 * cases, since the status record does not hold them; stats, skills and characteristics are then
 * either worked out afresh or restored. The refresh turns the held effects into stats before the
 * figure and the panel are given the unit.
 */
namespace Torvanel.Game;

public sealed partial class BattleUnitKenki
{
    private const int AttributeCount = 8;

    /// <summary>The open and the hidden attributes of a character.</summary>
    public static IEnumerable<int> AttributesOf(MasterDataParams_Chara chara) =>
        Enumerable.Range(0, AttributeCount).Select(chara.GetAttrId).Where(id => id > 0);

    /// <summary>The battle skills behind a kenki's two characteristics, two for each.</summary>
    public static IEnumerable<int> CharacteristicSkillIds(UserDataParams_Player kenki) =>
        from slot in Enumerable.Range(0, 2)
        from effect in Enumerable.Range(0, 2)
        select kenki.GetCharacteristicEffectId(slot, effect);

    /// <summary>
    /// Unknown master data becomes a blank row instead of null. The stage type is read once here
    /// and later decides which skills she gets.
    /// </summary>
    public void SetUnitParams(UserDataParams_Player pd, int idx) => (owned, unitType, charaMasterData, unitIndex, isArchMode) =
        (pd, UnitType.KENKI, pd.GetMasterData() ?? new(), idx, Field.IsWorkTypeStage);

    public void FinalizeSetup(BattleMain.SuspendData? suspendData)
    {
        // Looked up by position, so that must be set before this call.
        var saved = suspendData?.GetKenkiByOffset(status.posFMR, status.posUCL);
        status.Init(GetUnitName(), isPlayerSide: true);
        // A resumed battle keeps the condition it was saved with, even if hers has changed since.
        TakeTraits(saved?.cnd ?? charaUserStatus.condition);
        if (saved is null)
        {
            TakeStats(charaUserStatus);
            TakeSkills();
            // Skipped for a restored unit, whose effects come back with the record; adding them
            // here as well would double them.
            TakeCharacteristics();
        }
        else
        {
            isInjuried = saved.inj != 0;
            SetSuspendData(saved.st);
        }
        // On a fresh start HP is already full, so a maximum raised by her characteristics lifts HP
        // with it.
        RefreshEffect(false);
        ccActor.SetUnitParams(this, suspendData is not null);
        TakeField();
        ccStatusArea.SetUnitParams(this);
    }

    private void TakeTraits(int condition)
    {
        var tables = MasterDataManager.mdr1023;
        status.attr.AddRange(AttributesOf(charaMasterData));
        status.rateByWrkBase = tables.GetSpecialityMultiplier(charaMasterData.specialty_id, isBattle: true);
        status.rateByRngBase = tables.GetRangeEffPercentageDiff(charaMasterData.range_id, status.posFMR);
        status.rateByCndBase = tables.GetCondMultiplier(condition);
        status.stageAttrBonusEnableFlg = Field.CheckFieldAttr(charaMasterData);
    }

    private void TakeStats(UserDataParams_Player pd)
    {
        status.hpmParam.Init(pd.hp_max_total, pd.hp_max_add, pd.hp_max_mtpl);
        status.atkParam.Init(pd.attack_total, pd.attack_add, pd.attack_mtpl);
        status.defParam.Init(pd.defence_total, pd.defence_add, pd.defence_mtpl);
        status.hitParam.Init(pd.hit_total, pd.hit_add, pd.hit_mtpl);
        status.avoParam.Init(pd.avoid_total, pd.avoid_add, pd.avoid_mtpl);
        status.agiParam.Init(pd.agile_total, pd.agile_add, pd.agile_mtpl);
        status.lukParam.Init(pd.luck_total, pd.luck_add, pd.luck_mtpl);
        status.arcParam.Init(pd.arch_total, pd.arch_add, pd.arch_mtpl);
        status.hNmParam.Init(pd.rapid_fire_total, pd.rapid_fire_add, pd.rapid_fire_mtpl);
        // One action a turn before effects.
        status.aLmParam.Init(1);
        // Needs hpmParam to be filled first.
        status.hp = status.hpm;
    }

    // On building and gathering stages the building skill takes the place of the second and third battle skills.
    private void TakeSkills()
    {
        var md = charaMasterData;
        int[] ids = isArchMode ? [md.skill_1] : [md.skill_1, md.skill_2, md.skill_3];
        // Ids without a battle skill are dropped, so the list can be shorter than the ids.
        foreach (var skill in ids.Select(Field.GetFixedSkillInfo).OfType<MasterDataParamReader_BtlSkill>())
            status.SetSkillSlotDataBtl(skill, isChargeSkill: false);
        // Needs two lookups, the building skill and the battle skill it acts through. If either
        // fails, she keeps just the first skill.
        if (isArchMode && MasterDataManager.mdr1041.GetSkill(md.skill_4) is { } building
            && Field.GetFixedSkillInfo(building.skill_btl_id) is { } acted)
            status.SetSkillSlotDataArch(acted, building);
    }

    // Plain stat bonuses are left out: the server has already counted them into the kenki's totals.
    private void TakeCharacteristics()
    {
        var rows = CharacteristicSkillIds(charaUserStatus).SelectMany(id => Field.GetFixedSkillInfo(id)?.skillEffList ?? []);
        // Instant effects are left out too, so every row added here is one that is held.
        // AddEffect's result can be ignored because FinalizeSetup refreshes afterwards.
        foreach (var row in rows.Where(row => row is { IsInstant: false, proc_number: not (Proc.StatFlat or Proc.StatPercent) }))
            AddEffect(row, isPassive: true);
    }
}
