/*
 * Shows one skill slot and holds whether it is picked. The selection has no field of its own: it
 * is the active flag of the cover, which taps, the panel and the cool time all change.
 * SetSkillParam and SetCallback prepare the button, and UpdateStatus must run again whenever the
 * waiting count has changed.
 */
namespace Torvanel.Game;

/// <summary>A skill on a kenki's panel: a tap picks it for the coming turn, a long press describes it.</summary>
public sealed class BattleSkillButton : Component
{
    private BattleUnitBase.SkillSlotData? skillSlotData;
    private PushedDelegate? callbackButtonPush;
    private int buttonSlotId;

    public delegate void PushedDelegate(int slotId);

    public required Button button { get; init; }
    public required Image icon { get; init; }
    public required Node selectingCover { get; init; }
    public required Label coolTime { get; init; }
    public required Sprite imgButtonAttack { get; init; }
    public required Sprite imgButtonDefence { get; init; }

    /// <summary>
    /// Null for an empty slot or a skill without an action spec. Such a skill counts as not aimed
    /// at the own side, so it gets the attack tile.
    /// </summary>
    public MasterDataParams_BtlSkill? baseSkillData => skillSlotData?.skillDataSet.ActionSpec?.BaseParam;

    public void SetSkillParam(BattleUnitBase.SkillSlotData? ssd, int slotId)
    {
        (skillSlotData, buttonSlotId) = (ssd, slotId);
        // Hiding the node also makes IsSelectable false, which keeps auto skill away from an empty
        // slot.
        Node.Active = ssd is not null;
        if (ssd is null)
            return;

        button.Target!.Sprite = baseSkillData?.target_camp == GameConst.BtlCamp.ones ? imgButtonDefence : imgButtonAttack;
        icon.Sprite = AssetLoaderModule.Instance.GetSpriteAsset(ssd.skillDataSet.SkillIconAddr, AssetLoaderModule.Slot.SCENE);
    }

    public void SetCallback(PushedDelegate cb) => callbackButtonPush = cb;

    public void UpdateStatus()
    {
        // With 3 turns to wait the button shows "3", refuses taps and loses its selection; at 0
        // the number goes and a selection made earlier stays.
        var turns = skillSlotData?.waitingCount ?? 0;
        button.Interactable = turns <= 0;
        (coolTime.Text, coolTime.Node.Active) = ($"{turns}", turns > 0);
        if (turns > 0)
            SetButtonSelectStat(false);
    }

    /// <summary>
    /// Makes no sound and no callback, so the panel can clear the other button without setting off
    /// another round.
    /// </summary>
    public void SetButtonSelectStat(bool stat) => selectingCover.Active = stat;

    public bool IsSelected() => selectingCover.Active;

    /// <summary>By its own flag alone: the buttons' area is already hidden when the turn is planned.</summary>
    public bool IsSelectable() => Node.Active && button.Interactable;

    public void PushSkillButton()
    {
        if (!IsSelectable())
            return;

        // Must toggle before the callback, which asks IsSelected to decide whether the other
        // button has to give way.
        SetButtonSelectStat(!IsSelected());
        callbackButtonPush?.Invoke(buttonSlotId);
        AudioControlModule.Instance.PlaySe("Sounds/se/se_007_60d");
    }

    public void HoldSkillButton()
    {
        // Checks only that there is a skill, so it can still be read about while it cools down.
        if (skillSlotData is not null)
            DialogControlModule.Instance.OpenSkillDescriptionDialog(skillSlotData.skillDataSet, button.Target!.Sprite);
    }
}
