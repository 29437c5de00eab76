namespace Torvanel.Game;

/// <summary>Tells the menus whether a kenki has a story waiting.</summary>
public static class PlayerCharaChecker
{
    /// <param name="charaId">A kenki's first form, or a negative number for any kenki.</param>
    public static bool IsExistCharaNewEpisode(int charaId)
    {
        var (episodes, history) = (MasterDataManager.mdr1051, UserDataManager.GetExtraEpisodeViewHist());
        var groups = charaId < 0
            ? episodes.GetEpisodeGroupList(EpisodeGroupType.Character, true).Select(group => group.episode_group_id)
            : [charaId];
        return groups.SelectMany(episodes.GetEpisodeDataList)
            .Any(episode => episodes.IsUnlockedEpisode(episode.episode_id) && history.IsNotPlayed(episode.episode_id));
    }
}
