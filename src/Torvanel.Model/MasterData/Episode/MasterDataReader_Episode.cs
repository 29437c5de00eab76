namespace Torvanel.Model;

/// <summary>Looks up episodes and draws the sudden ones.</summary>
public sealed class MasterDataReader_Episode(MasterDataSaveBase_1051? record = null) : MasterDataReader<MasterDataSaveBase_1051>(record)
{
    /// <summary>The groups of a type (0 for all), by id when <paramref name="flgSort"/> and else in display order.</summary>
    public MasterDataParams_EpisodeList[] GetEpisodeGroupList(int typeid, bool flgSort) =>
    [
        .. Where(md?.episodeList, row => typeid == 0 || row.type == typeid).OrderBy(row => flgSort ? row.episode_group_id : row.list_index),
    ];

    public MasterDataParams_EpisodeList? GetEpisodeGroup(int egid) => First(md?.episodeList, row => row.episode_group_id == egid);

    public MasterDataParams_Episode[] GetEpisodeDataList(int egid) =>
        [.. Where(md?.episode, row => row.episode_group_id == egid).OrderBy(row => row.chapter_id)];

    public MasterDataParams_Episode? GetEpisodeData(int eid) => First(md?.episode, row => row.episode_id == eid);

    /// <summary>Draws an episode of the group and how well it goes; the id is -1 when there is none.</summary>
    /// <summary>The episodes that a stage's idle group may play after a battle.</summary>
    public int[] GetSuddenEpisodeIds(int groupId) =>
        [.. Where(md?.suddenlyEpisodeGroup, row => row.group_id == groupId).Select(row => row.episode_id)];

    public (int EpisodeId, int SuccessLevel) LotSuddenlyEpisode(int groupId, IRandomSource random)
    {
        var candidates = Where(md?.suddenlyEpisodeGroup, row => row.group_id == groupId).ToArray();
        var drawn = candidates.Length == 0 ? -1 : random.LotByWeight([.. candidates.Select(row => row.lottery_weight)]);
        return drawn < 0 ? (-1, 0) : (candidates[drawn].episode_id, candidates[drawn].LotSuccessLevel(random));
    }
}
