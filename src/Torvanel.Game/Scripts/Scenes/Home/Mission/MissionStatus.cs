namespace Torvanel.Game;

/// <summary>One mission as it is shown. Its reward is drawn when this is made, and that draw is what a claim sends.</summary>
public sealed class MissionStatus
{
    public MissionStatus(MasterDataParams_Mission mission)
    {
        md = mission;
        var drawn = MasterDataManager.mdr1011.GetRewardsData(md.reward_pack);
        rewardList = [.. drawn.Select(row => new ItemDataSlot(row.category, row.target_id, row.RewardNum))];
        if (rewardList.Count == 0)
            rewardList.Add(new ItemDataSlot(GameConst.RewardDataCategory.jewel, 0, 0));
    }

    public MasterDataParams_Mission md { get; }

    /// <summary>Null until the server has counted something for it.</summary>
    public UserDataParams_Mission? ud => UserDataManager.GetMission().GetMissionData(md.mission_id);

    public List<ItemDataSlot> rewardList { get; }

    public ItemDataSlot topReward => rewardList[0];

    public int ProgCount => Math.Min(ud?.count ?? 0, md.ProgMax);

    public bool IsClosable => ud is { isClosable: true };

    public bool IsClosed => ud is { isClosed: true };

    public int SortPrio => IsClosable ? 0 : IsClosed ? 2 : 1;

    /// <summary>Claimable first and claimed last; in table order within each.</summary>
    public static int SortCompare(MissionStatus a, MissionStatus b) =>
        a.SortPrio != b.SortPrio ? a.SortPrio.CompareTo(b.SortPrio) : a.md.mission_id.CompareTo(b.md.mission_id);
}
