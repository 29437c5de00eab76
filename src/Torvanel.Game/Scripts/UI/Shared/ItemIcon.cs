/*
 * Displays the picture, number and extra texts of an ItemDataSlot, and opens its description on a
 * tap. SetItemSlot stores the slot, from which ShowExtras and Event_Click then read. Update blinks
 * the extra title for as long as it is active. The visual parts are optional, so a layout may
 * leave some out.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>The cell that shows one reward or cost. A tap describes it.</summary>
public sealed class ItemIcon : Component
{
    /// <summary>
    /// Swings between 0 and 2 while the alpha is capped at 1. At a speed of 2 a second, a full
    /// cycle lasts two seconds: one at full strength, one fading out and in.
    /// </summary>
    private float animTmr = 1;
    private float animVel = 2;

    public Image? icon { get; init; }
    public Label? value { get; init; }
    public Group? extraTitleObjGroup { get; init; }
    public Label? extraTitleText { get; init; }
    public Label? extraValueText { get; init; }

    public ItemDataSlot? clsItemPackage { get; private set; }

    public void SetItemSlot(ItemDataSlot? pack)
    {
        // Stored before the null check, so a null slot also stops taps from describing the former
        // one.
        clsItemPackage = pack;
        if (pack is null)
            return;

        // A sprite already at hand wins over the address, which is loaded only without one.
        if (pack.sprIcon is not null)
            icon?.Sprite = pack.sprIcon;
        else if (icon is not null && pack.strIconAddr is { Length: > 0 } address)
            AssetLoaderModule.Instance.LoadAndSetSprite(address, icon, objResize: false);

        // The label narrows a long number into its box by itself.
        value?.Node.Active = pack.intNum > 0;
        value?.Text = $"{pack.intNum:#,0}";
        ShowExtras();
    }

    public void HideExtraTitle() => extraTitleObjGroup?.Node.Active = false;

    public void Event_Click()
    {
        // A kenki has no description of its own here.
        if (clsItemPackage?.intCategory is RewardDataCategory.jewel or RewardDataCategory.zeni or RewardDataCategory.item)
            DialogControlModule.Instance.OpenItemDescriptionDialog(clsItemPackage);
    }

    /// <summary>
    /// Hides the extras of a cell that has no slot yet.
    /// </summary>
    protected override void OnCreated() => ShowExtras();

    protected override void Update()
    {
        if (extraTitleObjGroup is not { Node.Active: true })
            return;

        extraTitleObjGroup.Alpha = Math.Min(animTmr, 1);
        animTmr += TimeKeeperModule.DeltaTime * animVel;
        // Each direction tests just its own end. After overshooting to 2.03 the timer turns once,
        // and cannot turn again until it reaches 0.
        if (animVel < 0 ? animTmr <= 0 : animTmr >= 2)
            animVel = -animVel;
    }

    private void ShowExtras()
    {
        extraTitleObjGroup?.Node.Active = !string.IsNullOrEmpty(clsItemPackage?.extraInfoTitle);
        extraTitleText?.Text = clsItemPackage?.extraInfoTitle;
        extraValueText?.Node.Active = !string.IsNullOrEmpty(clsItemPackage?.extraInfoValue);
        extraValueText?.Text = clsItemPackage?.extraInfoValue;
    }
}
