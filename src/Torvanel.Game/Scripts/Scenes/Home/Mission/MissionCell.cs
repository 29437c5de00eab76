/*
 * Draws one mission as a row and claims its reward. The menu reuses rows, so SetMissionData must
 * set every part that depends on the mission, or the last one's look would remain. A claim sends
 * the status on show and, if it succeeds, runs the callback, through which the menu rebuilds its
 * lists.
 */
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>One row of the mission list.</summary>
public sealed class MissionCell : Component
{
    /// <summary>What runs once this row's reward has been claimed.</summary>
    public delegate void GetCallbackDelegate();

    public required Image Frame { get; init; }
    public required ItemIcon RewardItemIcon { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label SubInfoText { get; init; }
    public required Slider ProgGaugeSlider { get; init; }
    public required Label ProgValueText { get; init; }
    public required Node StatusObject_Prog { get; init; }
    public required Button StatusObject_Get { get; init; }
    public required Node StatusObject_Got { get; init; }

    public MissionStatus? stats { get; private set; }

    public GetCallbackDelegate? callback { get; set; }

    public void SetMissionData(MissionStatus stats)
    {
        // The claim button sends this object, so it must be the same one whose reward is drawn
        // below.
        this.stats = stats;
        Frame.Color = stats.IsClosed ? Color.Grey(0.5f) : Color.White;
        RewardItemIcon.SetItemSlot(stats.topReward);
        DescriptionText.Text = stats.md.view_text;
        DescriptionText.Color = SubInfoText.Color = stats.IsClosed ? Palette.Paper : Palette.Ink;
        SubInfoText.Text = (TYPE2)stats.md.mission_type2 switch
        {
            TYPE2.WEEKLY => "毎週月曜日AM5:00に更新",
            TYPE2.DAILY => "毎日AM5:00に更新",
            _ => "",
        };

        // A mission with a maximum of 0 has no gauge. ProgCount is capped at the maximum, so a
        // count of 7 out of 5 reads "5 / 5".
        ProgGaugeSlider.Node.Active = stats.md.ProgMax >= 1;
        (ProgGaugeSlider.Max, ProgGaugeSlider.Value) = (stats.md.ProgMax, stats.ProgCount);
        ProgValueText.Text = $"{stats.ProgCount} / {stats.md.ProgMax}";

        // The running mark is for missions that are neither claimable nor claimed, including those
        // without a player row.
        StatusObject_Prog.Active = !stats.IsClosable && !stats.IsClosed;
        StatusObject_Get.Node.Active = stats.IsClosable;
        StatusObject_Got.Active = stats.IsClosed;
    }

    /// <summary>The claim button: claims this row's reward alone.</summary>
    public void Event_PushGetButton()
    {
        AudioControlModule.Instance.PlaySeDecide();
        if (stats is null)
            return;

        // On failure the callback is not run, so the row stays as it is and can be pressed again.
        ApiGateway.MissionFinalize([stats], result =>
        {
            if (result.isSuccess)
                callback?.Invoke();
        });
    }
}
