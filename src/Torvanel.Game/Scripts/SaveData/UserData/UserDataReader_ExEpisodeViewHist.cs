namespace Torvanel.Game;

/// <summary>The episodes that are unlocked or read.</summary>
public sealed class UserDataReader_ExEpisodeViewHist(UserDataSaveBase_ExEpisodeViewHist table) : UserDataReader<UserDataSaveBase_ExEpisodeViewHist>(table)
{
    public int[] GetEpisodeIdList() => dat.GetKeyList();

    public UserDataParams_ExEpisodeViewHist[] GetEpisodeDataList() => dat.GetValList();

    public UserDataParams_ExEpisodeViewHist? GetEpisodeData(int episodeId) => dat.GetVal(episodeId);

    public bool IsExistHist(int episodeId) => dat.GetVal(episodeId) is not null;

    /// <summary>An id of 0 or less stands for no episode, and counts as played.</summary>
    public bool IsNotPlayed(int episodeId) => dat.GetVal(episodeId)?.isNew ?? episodeId > 0;

    public bool IsPlayed(int episodeId) => !IsNotPlayed(episodeId);
}
