/*
 * Fills the panel that describes one stage: a reward list with two tabs, the attribute tags and
 * the costs. Show keeps the stage and its costs in fields, which the tab handlers and
 * RefreshSpentItem read later, so Show has to come first. Each section fills a fixed set of icons
 * or tags by index, hides those without an entry and turns on its own "none" node when there is
 * nothing to list. A null stage is allowed and stands as id 0 or an empty list in the lookups.
 */
namespace Torvanel.Game;

/// <summary>What the chosen stage gives, which attributes it favours, and what it costs.</summary>
public sealed class StagePreview : Component
{
    private MasterDataParams_BtlStage? stage;
    /// <summary>
    /// Empty without a stage, otherwise exactly three pairs, in which an item id of 0 marks an
    /// unused slot.
    /// </summary>
    private (int ItemId, int Quantity)[] costs = [];

    public required Toggle DropsTab { get; init; }
    public required Toggle FirstClearTab { get; init; }
    public required ItemIcon[] ItemIconObjs { get; init; }
    public required (Node Tag, Label Name)[] AttributeObjs { get; init; }
    public required ItemIcon[] SpentItemObjs { get; init; }
    public required Node NoRewards { get; init; }
    public required Node NoAttributes { get; init; }
    public required Node NoCosts { get; init; }

    /// <summary>Opens on the first-clear bonus until the stage has been cleared.</summary>
    public void Show(MasterDataParams_BtlStage? shown)
    {
        stage = shown;
        if (UserDataManager.GetBattleStageStat().IsCleared(stage?.stage_id ?? 0))
        {
            // The tab is set silently, so the list is refreshed by hand; going through
            // DropItemButton would also play the switch sound.
            DropsTab.SetWithoutNotice(true);
            RefreshDropItem();
        }
        else
        {
            FirstClearTab.SetWithoutNotice(true);
            RefreshFirstClearBonus();
        }

        RefreshAttribute();

        costs = stage is null ? [] :
        [
            (stage.required_cost1, stage.required_cost1_qty),
            (stage.required_cost2, stage.required_cost2_qty),
            (stage.required_cost3, stage.required_cost3_qty),
        ];
        foreach (var (index, icon) in SpentItemObjs.Index())
        {
            // Past the end of the costs this gives (0, 0), so a spare icon is hidden just like an
            // unused slot.
            var (itemId, quantity) = costs.ElementAtOrDefault(index);
            Put(icon, itemId == 0 ? null : new(GameConst.RewardDataCategory.item, itemId, quantity));
        }

        NoCosts.Active = costs.All(cost => cost.ItemId == 0);
    }

    public void DropItemButton(bool isOn)
    {
        // A call for the tab being switched off must not refill the icons, which both tabs share.
        if (!isOn)
            return;

        AudioControlModule.Instance.PlaySeSwitch();
        RefreshDropItem();
    }

    public void FirstClearBonusButton(bool isOn)
    {
        if (!isOn)
            return;

        AudioControlModule.Instance.PlaySeSwitch();
        RefreshFirstClearBonus();
    }

    /// <summary>Reddens the costs that the player is short of; true when there is none.</summary>
    public bool RefreshSpentItem()
    {
        var isEnough = true;
        // Icons are indexed by cost, so a chosen stage needs at least three of them. Holding
        // exactly the required amount is enough: with 5 needed, 4 held reddens the count and 5
        // does not.
        for (var i = 0; i < costs.Length; i++)
        {
            var isShort = costs[i].ItemId != 0 && UserDataManager.GetItemList().GetItemNum(costs[i].ItemId) < costs[i].Quantity;
            var count = SpentItemObjs[i].value!;
            (count.Color, count.OutlineColor) = isShort ? (Color.Red, Color.White) : (Color.White, Palette.Ink);
            isEnough &= !isShort;
        }

        return isEnough;
    }

    private static void Put(ItemIcon icon, ItemDataSlot? slot)
    {
        icon.Node.Active = slot is not null;
        icon.SetItemSlot(slot);
    }

    private void RefreshAttribute()
    {
        int[] attributes = stage is null ? [] : [stage.attribute_id_1, stage.attribute_id_2, stage.attribute_id_3, stage.attribute_id_4];
        foreach (var (index, (tag, name)) in AttributeObjs.Index())
        {
            name.Text = MasterDataManager.mdr1023.GetAttr(attributes.ElementAtOrDefault(index))?.name;
            tag.Active = attributes.ElementAtOrDefault(index) != 0;
        }

        NoAttributes.Active = attributes.All(id => id == 0);
    }

    private void RefreshDropItem() => SetRewardItems(stage?.rewards_pack_id ?? 0, is_first_clear_bonus: false);

    private void RefreshFirstClearBonus() => SetRewardItems(stage?.rewards_pack_id_at_first ?? 0, is_first_clear_bonus: true);

    // Drops are a matter of chance, so they show no amount.
    private void SetRewardItems(int packId, bool is_first_clear_bonus)
    {
        var rewards = MasterDataManager.mdr1011.GetRewardsDataById(packId);
        foreach (var (index, icon) in ItemIconObjs.Index())
        {
            var row = rewards.ElementAtOrDefault(index);
            Put(icon, row is null ? null : new(row.category, row.target_id, is_first_clear_bonus ? row.qty_min : 0));
        }

        // Judged by the pack and not by the icons; rewards beyond the last icon are not shown.
        NoRewards.Active = !rewards.Any();
    }
}
