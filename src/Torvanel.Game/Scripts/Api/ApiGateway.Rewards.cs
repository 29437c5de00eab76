/*
 * Builds the requests that claim rewards or report progress: log-in bonus, present box, episodes,
 * event points and missions. Rewards are gathered as ItemDataSlot arrays or an event result,
 * turned into text and sent in the "rws" field. EpisodeSetClear looks its rewards up through
 * DrawEpisodeRewards and also returns them, while MissionFinalize gets them from its caller. The
 * outcome of a request reaches the caller through the callback only.
 */
namespace Torvanel.Game;

public static partial class ApiGateway
{
    public static void BscLogInBonus(ApiResultDelegate? callback) => Send(ANO.BSC_LOG_IN_BONUS, [], callback);

    /// <summary>
    /// The time sent is the one that ApiConnectModule saves when a reply to this same operation
    /// succeeds, so a failed request does not move it.
    /// </summary>
    public static void PresentBoxList(ApiResultDelegate? callback) =>
        Send(ANO.BSC_PRESENT_BOX_LIST, new() { ["gdt"] = UserDataManager.GetPresentBoxApiLastAccessTime() }, callback);

    public static void PresentBoxOpen(int mailId, ApiResultDelegate? callback) =>
        Send(ANO.BSC_PRESENT_BOX_OPEN, new() { ["mid"] = mailId }, callback);

    /// <summary>Marks an episode as read; a first reading, or a forced one, also claims its reward.</summary>
    /// <returns>The reward that was drawn and sent, for the caller to show; empty when none was claimed.</returns>
    public static ItemDataSlot[] EpisodeSetClear(int epid, ApiResultDelegate? callback, bool forceGiveReward = false)
    {
        var fields = new ApiRequestForm { ["episode_id"] = epid };
        // Looked up once, so the slots that are sent and those that are returned are the same.
        // When forced, the viewing history is not consulted.
        var rewards = forceGiveReward || UserDataManager.GetExtraEpisodeViewHist().IsNotPlayed(epid) ? DrawEpisodeRewards(epid) : [];
        // Also empty when the episode is unknown or its pack has no rows; the episode is then
        // still marked, without "rws".
        if (rewards.Length > 0)
        {
            fields["rws"] = Raw(ItemDataSlot.CreateApiParamString(rewards));
        }

        Send(ANO.EPI_SET_PLAYED, fields, callback);
        return rewards;
    }

    public static void CheckEventGlobalPoint(ApiResultDelegate? callback) => Send(ANO.EVENT_GET_GLOBAL_POINT, [], callback);

    public static void GetEventPointByEpisode(bool useDoll, EventRewardCurrentResult rewardData, ApiResultDelegate? callback)
    {
        // The item id is sent even when no doll is used; itm_num carries that choice.
        var fields = new ApiRequestForm
        {
            ["itm_id"] = GameConst.ItemId.mochimochi_poten_doll,
            ["itm_num"] = useDoll,
            ["rws"] = Raw(rewardData.CreateApiParamAtEpisode()),
            ["event_id"] = rewardData.expeditionId,
            ["point"] = rewardData.getPointFinal,
        };
        Send(ANO.EVENT_ADD_POINT, fields, callback);
    }

    /// <summary>
    /// Flattens all rewards into one list: two missions with 2 and 1 slots send 2 ids and 3
    /// rewards, with no link between them.
    /// </summary>
    public static void MissionFinalize(List<MissionStatus> missions, ApiResultDelegate? callback) =>
        MissionFinalize(
            [.. missions.Select(mission => mission.md.mission_id)], [.. missions.SelectMany(mission => mission.rewardList)], callback);

    public static void MissionFinalize(int[] missionIdList, ItemDataSlot[] rewardDataList, ApiResultDelegate? callback)
    {
        // The ids are sent as JSON strings: 3 and 7 become "3" and "7".
        var fields = new ApiRequestForm
        {
            ["mission_ids"] = RawArray(missionIdList.Select(id => $"\"{id}\"")),
            ["rws"] = Raw(ItemDataSlot.CreateApiParamString(rewardDataList)),
        };
        Send(ANO.MISSION_FINALIZE, fields, callback);
    }

    public static void MissionProgress(
        MasterDataParams_Mission.CTRL controlNumber, int subParam1, int subParam2, int subParam3, ApiResultDelegate? callback)
    {
        var fields = new ApiRequestForm
        {
            ["mission_ctl_no"] = (int)controlNumber,
            ["option_1"] = subParam1,
            ["option_2"] = subParam2,
            ["option_3"] = subParam3,
        };
        Send(ANO.MISSION_PROGRESS, fields, callback);
    }

    private static ItemDataSlot[] DrawEpisodeRewards(int epid)
    {
        // An episode missing from the master data gives no rewards instead of failing.
        if (MasterDataManager.mdr1051.GetEpisodeData(epid) is not { } episode)
        {
            return [];
        }

        var rows = MasterDataManager.mdr1011.GetRewardsData(episode.rewards_pack_id);
        return [.. rows.Select(row => new ItemDataSlot(row.category, row.target_id, row.RewardNum))];
    }
}
