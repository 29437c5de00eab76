namespace Torvanel.Model;

/// <summary>A group of episodes as the episode list shows it.</summary>
public sealed class MasterDataParams_EpisodeList
{
    public int type;
    public int episode_group_id;
    public string title = "";
    public string filter_tag = "";
    public int list_index;
    public int invalid;
}
