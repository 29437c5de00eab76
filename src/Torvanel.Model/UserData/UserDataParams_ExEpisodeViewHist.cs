namespace Torvanel.Model;

/// <summary>Whether an extra episode has been played.</summary>
public sealed class UserDataParams_ExEpisodeViewHist
{
    public int user_id;
    public int episode_id;
    public int new_flag;
    public int invalid;
    public string created = "";
    public string modified = "";

    public bool isNew => new_flag == 1;
}
