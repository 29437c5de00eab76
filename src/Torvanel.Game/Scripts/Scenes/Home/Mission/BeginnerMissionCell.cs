/*
 * Shows one task slot: SetMission fills it, with the stamp already in place for a closed task, and
 * CheckClear plays the stamp once the held status, which the menu re-reads in place, has turned
 * closed.
 */
namespace Torvanel.Game;

/// <summary>One task of a beginner panel, stamped once it is done.</summary>
public sealed class BeginnerMissionCell : Component
{
    private MissionStatus? stats;

    public required Label Title { get; init; }
    public required ItemIcon Item { get; init; }
    public required ClipPlayer ClearMark { get; init; }

    public void SetMission(MissionStatus? status)
    {
        stats = status;
        Node.Active = status is not null;
        Title.Text = status?.md.view_text;
        Item.SetItemSlot(status?.topReward);
        ClearMark.Node.Active = status is { IsClosed: true };
    }

    public void CheckClear()
    {
        // A stamp already on show ends the check here, so repeated checks do not replay the clip
        // and sound.
        if (ClearMark.Node.Active || stats is not { IsClosed: true })
            return;

        ClearMark.Node.Active = true;
        ClearMark.Play("Default");
        AudioControlModule.Instance.PlaySe("Sounds/se/se_058");
    }
}
