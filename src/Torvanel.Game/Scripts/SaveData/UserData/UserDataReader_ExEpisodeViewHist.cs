namespace Torvanel.Game;

/// <summary>The episodes that are unlocked or read.</summary>
public sealed class UserDataReader_ExEpisodeViewHist() : UserTable<int, UserDataParams_ExEpisodeViewHist>(row => row.episode_id)
{
    public int[] GetEpisodeIdList() => GetKeyList();

    public UserDataParams_ExEpisodeViewHist[] GetEpisodeDataList() => GetValList();

    public UserDataParams_ExEpisodeViewHist? GetEpisodeData(int episodeId) => GetVal(episodeId);

    public bool IsExistHist(int episodeId) => GetVal(episodeId) is not null;

    /// <summary>An id of 0 or less stands for no episode, and counts as played.</summary>
    public bool IsNotPlayed(int episodeId) => GetVal(episodeId)?.isNew ?? episodeId > 0;

    public bool IsPlayed(int episodeId) => !IsNotPlayed(episodeId);
}
