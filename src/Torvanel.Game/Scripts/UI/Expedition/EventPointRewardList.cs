/*
 * Turns a point event's reward ladder into lines and shows them in a window. Open fetches the
 * ladder and the player's points, Lines works out each threshold and whether it is reached, and
 * the template draws the result. The built list stays with the window, and opening the same
 * expedition again only shows it.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>Every reward of a point event: those still ahead, then the repeating one, then those already reached.</summary>
public sealed class EventPointRewardList : Component
{
    private int currentExpeditionId;

    public required ScrollView scrollArea { get; init; }

    public required Func<Line, IElement> listObjectTemplate { get; init; }

    /// <summary>The lines in the order of the ladder.</summary>
    private Node listContentLayer => scrollArea.Content;

    public static IEnumerable<Line> Lines(IEnumerable<MasterDataParams_EventReward> ladder, long points)
    {
        var from = 0;
        foreach (var step in ladder)
        {
            var repeats = step.loop_flag != 0;
            // A repeating step must be above zero, as it is the divisor below.
            if (repeats && step.point <= 0)
                yield break;

            // Holds the last fixed threshold, from which the repeating step counts on.
            from = repeats ? from : step.point;
            // With a fixed threshold of 1000, a step of 500 and 1700 points, 700 / 500 + 1 gives 2
            // steps, so the next reward is at 2000. With 800 points Max gives 0, and the next is
            // at 1500.
            var threshold = repeats
                ? string.Format(
                    CultureInfo.InvariantCulture, "{0:#,0}pt以降{1:#,0}ptごと(次回{2:#,0}pt)",
                    from, step.point, from + (Math.Max(0, points - from) / step.point + 1) * step.point)
                : $"{step.point:#,0}pt";
            var groups = MasterDataManager.mdr1011.GetRewardsOriginData(step.rewards_pack_id);
            // Each group gets its own line under the same threshold. A repeating line never counts
            // as reached, as there is always a next one.
            foreach (var group in groups)
                yield return new Line(threshold, group is [var only] ? only : null, IsReached: !repeats && points >= step.point);

            // A repeating step that gives rewards ends the ladder; one with an empty pack is
            // passed over.
            if (repeats && groups.Count > 0)
                yield break;
        }
    }

    public void Open(int expeditionId)
    {
        if (Node.Active)
            return;

        AudioControlModule.Instance.PlaySeDecide();
        Node.Active = true;
        if (expeditionId == currentExpeditionId)
            return;

        currentExpeditionId = expeditionId;
        listContentLayer.DestroyChildren();
        var ladder = MasterDataManager.mdr1031.GetEventPointRewardListByExpeditionId(expeditionId);
        var points = UserDataManager.GetEventPoint().GetEventPoint(expeditionId);
        // False sorts before true and the sort is stable, so both halves keep the ladder's order
        // and the repeating line closes the first half.
        listContentLayer.Holding(Lines(ladder, points).OrderBy(line => line.IsReached).Select(listObjectTemplate));
    }

    public void Event_OkButton()
    {
        AudioControlModule.Instance.PlaySe("Sounds/se/se_004");
        Node.Active = false;
    }

    /// <summary>One reward of one threshold; a reward that is drawn from several is null.</summary>
    public sealed record Line(string Threshold, MasterDataParams_Rewards? Reward, bool IsReached)
    {
        public ItemDataSlot? Slot => Reward is null ? null : new ItemDataSlot(Reward.category, Reward.target_id, 0);

        public string Name => Slot?.strName ?? "ランダム";

        /// <summary>
        /// A range of 1 to 3 reads "x1～3", a fixed 5 reads "x5".
        /// </summary>
        public string Quantity =>
            Reward is null ? "" : $"x{Reward.qty_min:#,0}{(Reward.qty_min == Reward.qty_max ? "" : $"～{Reward.qty_max:#,0}")}";
    }
}
