namespace Torvanel.Game;

/// <summary>What the chosen stage gives, which attributes it favours, and what it costs.</summary>
public sealed class StagePreview : Component
{
    private MasterDataParams_BtlStage? stage;
    private (int ItemId, int Quantity)[] costs = [];

    public required Toggle DropsTab { get; init; }
    public required Toggle FirstClearTab { get; init; }
    public required ItemIcon[] ItemIconObjs { get; init; }
    public required (Node Tag, Label Name)[] AttributeObjs { get; init; }
    public required ItemIcon[] SpentItemObjs { get; init; }

    /// <summary>Opens on the first-clear bonus until the stage has been cleared.</summary>
    public void Show(MasterDataParams_BtlStage? shown)
    {
        stage = shown;
        (UserDataManager.GetBattleStageStat().IsCleared(stage?.stage_id ?? 0) ? DropsTab : FirstClearTab).SetWithoutNotice(true);
        SetRewardItems();

        int[] attributes = stage is null ? [] : [stage.attribute_id_1, stage.attribute_id_2, stage.attribute_id_3, stage.attribute_id_4];
        foreach (var (index, (tag, name)) in AttributeObjs.Index())
        {
            name.Text = MasterDataManager.mdr1023.GetAttr(attributes.ElementAtOrDefault(index))?.name;
            tag.Active = attributes.ElementAtOrDefault(index) != 0;
        }

        costs = stage is null ? []
            : [(stage.required_cost1, stage.required_cost1_qty), (stage.required_cost2, stage.required_cost2_qty), (stage.required_cost3, stage.required_cost3_qty)];
        foreach (var (index, icon) in SpentItemObjs.Index())
            Put(icon, costs.ElementAtOrDefault(index) is { ItemId: not 0 } cost ? new(GameConst.RewardDataCategory.item, cost.ItemId, cost.Quantity) : null);
    }

    public void RewardTabChanged(bool isOn)
    {
        if (!isOn)
            return;

        AudioControlModule.Instance.PlaySeSwitch();
        SetRewardItems();
    }

    /// <summary>Reddens the costs that the player is short of; true when there is none.</summary>
    public bool RefreshSpentItem()
    {
        var isEnough = true;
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

    // Drops are a matter of chance, so they show no amount.
    private void SetRewardItems()
    {
        var rewards = MasterDataManager.mdr1011.GetRewardsDataById((FirstClearTab.IsOn ? stage?.rewards_pack_id_at_first : stage?.rewards_pack_id) ?? 0);
        foreach (var (index, icon) in ItemIconObjs.Index())
            Put(icon, rewards.ElementAtOrDefault(index) is { } row ? new(row.category, row.target_id, FirstClearTab.IsOn ? row.qty_min : 0) : null);
    }
}

/// <summary>One place of the chosen team.</summary>
public sealed class TeamMemberIcon : Component
{
    public required Image Picture { get; init; }
    public required Node UnknownIcon { get; init; }
    public required Label Level { get; init; }

    /// <summary>From the best condition to the worst; the ordinary one has no mark.</summary>
    public required Node[] ConditionMarks { get; init; }

    public void Show(UserDataParams_Player? kenki)
    {
        (UnknownIcon.Active, Picture.Enabled) = (kenki is null, kenki is not null);
        Level.Text = kenki is null ? "" : $"LV{kenki.level}";
        var shownMark = kenki?.condition switch { 4 or 5 => 0, 3 => 1, 1 => 2, 0 => 3, _ => -1 };
        foreach (var (index, mark) in ConditionMarks.Index())
            mark.Active = index == shownMark;

        if (kenki is not null)
            AssetLoaderModule.Instance.LoadAndSetSprite(kenki.GetImageAddr_Icon(), Picture, objResize: false);
    }
}
