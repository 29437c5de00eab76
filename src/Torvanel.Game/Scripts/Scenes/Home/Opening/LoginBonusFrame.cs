namespace Torvanel.Game;

/// <summary>The calendar of one kind of login bonus.</summary>
public sealed class LoginBonusFrame : Component
{
    private string? originalEndDateStr;

    public required Label dayCountText { get; init; }

    /// <summary>Its text is a template that holds "[m]", "[d]", "[h]" and "[min]".</summary>
    public Label? endDateText { get; init; }

    public required LoginBonusIcon todayBonusIcon { get; init; }

    public required LoginBonusIcon[] rewardScheduleIconList { get; init; }

    /// <summary>The navigator's line for today.</summary>
    public string jeniferMessage { get; private set; } = "";

    /// <summary>Set up and waiting to be shown; it is set up once until it has been shown.</summary>
    public bool isNeedDisp { get; private set; }

    public void SetupBonusData(MasterDataParams_LoginBonus[] rewardInfo, int dayCount, int tableIndex)
    {
        if (isNeedDisp)
            return;

        var index = Math.Clamp(tableIndex, 0, Math.Min(rewardInfo.Length, rewardScheduleIconList.Length) - 1);
        dayCountText.Text = $"{dayCount}";
        todayBonusIcon.SetRewardParam(rewardInfo[index], checkMark: false);
        foreach (var (day, icon) in rewardScheduleIconList.Index())
            icon.SetRewardParam(rewardInfo.ElementAtOrDefault(day), checkMark: day <= index);

        jeniferMessage = rewardInfo[index].notice_text_2;
        var end = DateText.Parse(rewardInfo[index].valid_term_end);
        endDateText?.Text = (originalEndDateStr ??= endDateText.Text)
            .Replace("[m]", $"{end.Month}").Replace("[d]", $"{end.Day}").Replace("[h]", $"{end.Hour}").Replace("[min]", $"{end.Minute}");
        isNeedDisp = true;
    }

    public void StartDisp() => Node.Active = true;

    public void EndDisp() => (isNeedDisp, Node.Active) = (false, false);
}

/// <summary>One day's reward.</summary>
public sealed class LoginBonusIcon : Component
{
    public required Image component_itemIcon { get; init; }
    public required Label component_itemNum { get; init; }
    public required Node gameobj_gotCheckMark { get; init; }

    private string? itemIconAddr;

    /// <summary>A day without a row is hidden. The picture shows once it has loaded.</summary>
    public void SetRewardParam(MasterDataParams_LoginBonus? row, bool checkMark)
    {
        var bonus = row is null ? null : MasterDataManager.mdr1011.GetBonusData(row.bonus_id);
        Node.Active = bonus is not null;
        itemIconAddr = bonus?.iconAddr;
        if (itemIconAddr is { Length: > 0 })
        {
            component_itemIcon.Node.Active = false;
            AssetLoaderModule.Instance.LoadRequest(itemIconAddr, IconLoadCallback, AssetLoaderModule.Slot.SCENE);
        }

        component_itemNum.Text = $"{bonus?.bonus_item_num:#,0}";
        gameobj_gotCheckMark.Active = checkMark;
    }

    // Only the picture of the latest day counts; a failed load shows an empty tile.
    public void IconLoadCallback(object? asset)
    {
        var loader = AssetLoaderModule.Instance;
        if (IsDestroyed || itemIconAddr is not { Length: > 0 } || loader.GetAsset<object>(itemIconAddr, AssetLoaderModule.Slot.SCENE) != asset)
            return;

        (component_itemIcon.Node.Active, component_itemIcon.Sprite) = (true, loader.GetSpriteAsset(itemIconAddr, AssetLoaderModule.Slot.SCENE));
    }
}
