namespace Torvanel.Model;

/// <summary>The episode tables as the server sends them.</summary>
public sealed class MasterDataDeserializer_1051
{
    public MasterDataParams_Episode[]? mst_episode;
    public MasterDataParams_EpisodeList[]? mst_episode_list;
    public MasterDataParams_SuddenEpisodeGroup[]? mst_episode_sudden_group;
}

/// <summary>The episode tables as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1051 : SaveData_base, IMasterRecord<MasterDataDeserializer_1051>
{
    public MasterDataParams_Episode[]? episode;
    public MasterDataParams_EpisodeList[]? episodeList;
    public MasterDataParams_SuddenEpisodeGroup[]? suddenlyEpisodeGroup;

    public void Overwrite(MasterDataDeserializer_1051 reply)
    {
        episode = reply.mst_episode;
        episodeList = reply.mst_episode_list;
        suddenlyEpisodeGroup = reply.mst_episode_sudden_group;
    }
}
