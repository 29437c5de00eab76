/*
 * Binds one unit to its panel and answers which skill that unit will use. SetUnitParams comes
 * first, as the other methods read the unit it stores. The choice itself lives in the skill
 * buttons: a tap toggles a button, which calls back here so that the other one is cleared, and
 * GetSelectedSkill reads the result when the turn is planned.
 */
namespace Torvanel.Game;

/// <summary>A kenki's face, HP and two skill buttons. It also settles which skill she uses in the coming turn.</summary>
public sealed class BattleKenkiStatusArea : Component, IKenkiPanel
{
    public const int SkillSlotNum = 2;

    private BattleUnitKenki? unit;

    public required Node SkillButtonArea { get; init; }
    public required BattleSkillButton[] SkillButtons { get; init; }
    public required Image FaceImage { get; init; }
    public required Label Name { get; init; }
    public required Label HpValue { get; init; }
    public required BattleHpGauge HpGauge { get; init; }

    public void SetUnitParams(BattleUnitKenki unit)
    {
        this.unit = unit;
        Name.Text = unit.charaUserStatus.GetName();
        FaceImage.Sprite =
            AssetLoaderModule.Instance.GetSpriteAsset(unit.charaUserStatus.GetImageAddr_Face_Battle(), AssetLoaderModule.Slot.SCENE);
        // Goes through the buttons and not the skills, so a unit with one skill gives the second
        // button null, which hides it.
        foreach (var (slot, button) in SkillButtons.Index())
        {
            button.SetSkillParam(unit.GetActiveSkillList().ElementAtOrDefault(slot), slot);
            button.SetCallback(CallbackPushSkillButton);
        }

        UpdateStatus();
    }

    public void SetSkillButtonAreaVisibility(bool visible)
    {
        // Only a unit known to be dead keeps the area hidden; with no unit set yet, the pattern
        // lets it show.
        SkillButtonArea.Active = visible && unit is not { IsAliveUnit: false };
        if (SkillButtonArea.Active)
            UpdateButtonStatus();
    }

    public void UpdateButtonStatus()
    {
        foreach (var button in SkillButtons)
            button.UpdateStatus();
    }

    public void UpdateStatus()
    {
        if (unit is null)
            return;

        SetGaugeValue(unit.HpValue.Now, unit.HpValue.Max);
        // This only darkens. The colour comes back through Resurrection, not through a later call
        // with a living unit.
        if (!unit.IsAliveUnit)
            FaceImage.Color = ChibiCharaAnimator.Darkened;
    }

    public void SetGaugeValue(int now, int max)
    {
        HpValue.Text = $"{now}/{max}";
        HpGauge.SetHp(now, max);
    }

    public void Resurrection() => FaceImage.Color = Color.White;

    public BattleUnitBase.SkillSlotData? GetSelectedSkill()
    {
        // The player's pick wins. Without one, auto skill takes the first slot that is ready and
        // suitable: if slot 0 is cooling down, slot 1 is tried. If none fits, the index stays -1
        // and the lookup below returns null.
        var slot = Array.FindIndex(SkillButtons, button => button.IsSelected());
        if (slot < 0 && UserDataManager.Option_BattleAutoSkill)
            slot = Array.FindIndex(SkillButtons, button => button.IsSelectable() && SuitsAutoSkill(button.baseSkillData));

        return unit?.GetActiveSkillList().ElementAtOrDefault(slot);
    }

    // Healing waits until someone needs it, and other skills for the own side are left to the player.
    private static bool SuitsAutoSkill(MasterDataParams_BtlSkill? skill) => skill is { IsHealSkill: true }
        ? BattleUtil.FieldInfo.I.IsUseHealSkillThenAutoSkillEnabled
        : skill?.target_camp != GameConst.BtlCamp.ones;

    private void CallbackPushSkillButton(int slot)
    {
        // The button has already toggled itself, so this sees the new state, and switching a skill
        // off leaves the other alone. 1 - slot turns 0 into 1 and 1 into 0, which works for two
        // slots only.
        if (SkillButtons[slot].IsSelected())
            SkillButtons[1 - slot].SetButtonSelectStat(false);

        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Battle_TapSkill);
    }
}
