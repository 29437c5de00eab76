namespace Torvanel.Game;

/// <summary>One mission as it is shown. Its reward is drawn when this is made, and that draw is what a claim sends.</summary>
public sealed class MissionStatus
{
    public MissionStatus(MasterDataParams_Mission mission)
    {
        md = mission;
        UpdateUserData();
        var drawn = MasterDataManager.mdr1011.GetRewardsData(md.reward_pack);
        rewardList = [.. drawn.Select(row => new ItemDataSlot(row.category, row.target_id, row.RewardNum))];
        if (rewardList.Count == 0)
            rewardList.Add(new ItemDataSlot(GameConst.RewardDataCategory.jewel, 0, 0));
    }

    public MasterDataParams_Mission md { get; }

    /// <summary>The player's row as last read; null until the server has counted something for it.</summary>
    public UserDataParams_Mission? ud { get; private set; }

    public List<ItemDataSlot> rewardList { get; }

    public ItemDataSlot topReward => rewardList[0];

    public int ProgCount => Math.Min(ud?.count ?? 0, md.ProgMax);

    public bool IsClosable => ud is { isClosable: true };

    public bool IsClosed => ud is { isClosed: true };

    public int SortPrio => IsClosable ? 0 : IsClosed ? 2 : 1;

    /// <summary>Reads the player's row again, after a reply that may have changed it.</summary>
    public void UpdateUserData() => ud = UserDataManager.GetMission().GetMissionData(md.mission_id);

    /// <summary>Whether the mission may be listed: its subscription is held and the mission before it is done.</summary>
    public bool CheckPreCond() => UserDataManager.GetMission().CheckMissionVisible(md);

    /// <summary>Claimable first and claimed last; in table order within each.</summary>
    public static int SortCompare(MissionStatus a, MissionStatus b) =>
        a.SortPrio != b.SortPrio ? a.SortPrio.CompareTo(b.SortPrio) : a.md.mission_id.CompareTo(b.md.mission_id);
}
