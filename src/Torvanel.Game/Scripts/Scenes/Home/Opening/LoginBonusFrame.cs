/*
 * Fills one login bonus calendar from its reward rows. SetupBonusData sets the whole calendar and
 * hands each row to a LoginBonusIcon, which looks up the bonus and hides itself when there is
 * none. The day count is only printed; tableIndex decides which row is today's and how many days
 * are checked.
 */
namespace Torvanel.Game;

/// <summary>The calendar of one kind of login bonus.</summary>
public sealed class LoginBonusFrame : Component
{
    /// <summary>
    /// Holds the text the label had at the first setup, since the replaced text has no placeholders
    /// left for a second one.
    /// </summary>
    private string? originalEndDateStr;

    public required Label dayCountText { get; init; }

    /// <summary>Its text is a template that holds "[m]", "[d]", "[h]" and "[min]".</summary>
    public Label? endDateText { get; init; }

    public required LoginBonusIcon todayBonusIcon { get; init; }

    public required LoginBonusIcon[] rewardScheduleIconList { get; init; }

    /// <summary>The navigator's line for today.</summary>
    public string jeniferMessage { get; private set; } = "";

    public void SetupBonusData(MasterDataParams_LoginBonus[] rewardInfo, int dayCount, int tableIndex)
    {
        // Keeps today inside both the rows and the icons: with 7 rows, 10 icons and index 8, it
        // becomes 6. Both need at least one entry, as Clamp throws when its upper bound is -1.
        var index = Math.Clamp(tableIndex, 0, Math.Min(rewardInfo.Length, rewardScheduleIconList.Length) - 1);
        dayCountText.Text = $"{dayCount}";
        todayBonusIcon.SetRewardParam(rewardInfo[index], checkMark: false);
        foreach (var (day, icon) in rewardScheduleIconList.Index())
            icon.SetRewardParam(rewardInfo.ElementAtOrDefault(day), checkMark: day <= index);

        jeniferMessage = rewardInfo[index].notice_text_2;
        var end = DateText.Parse(rewardInfo[index].valid_term_end);
        endDateText?.Text = (originalEndDateStr ??= endDateText.Text)
            .Replace("[m]", $"{end.Month}").Replace("[d]", $"{end.Day}").Replace("[h]", $"{end.Hour}").Replace("[min]", $"{end.Minute}");
    }
}

/// <summary>One day's reward.</summary>
public sealed class LoginBonusIcon : Component
{
    public required Image component_itemIcon { get; init; }
    public required Label component_itemNum { get; init; }
    public required Node gameobj_gotCheckMark { get; init; }

    /// <summary>A day without a row is hidden.</summary>
    public void SetRewardParam(MasterDataParams_LoginBonus? row, bool checkMark)
    {
        var bonus = row is null ? null : MasterDataManager.mdr1011.GetBonusData(row.bonus_id);
        Node.Active = bonus is not null;
        if (bonus?.iconAddr is { Length: > 0 } itemIconAddr)
            AssetLoaderModule.Instance.LoadAndSetSprite(itemIconAddr, component_itemIcon, objResize: false);

        // Without a bonus the value is null and formats as an empty string, so no old number stays
        // behind.
        component_itemNum.Text = $"{bonus?.bonus_item_num:#,0}";
        gameobj_gotCheckMark.Active = checkMark;
    }
}
