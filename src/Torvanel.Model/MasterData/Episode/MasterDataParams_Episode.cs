namespace Torvanel.Model;

/// <summary>An episode, its first-view reward and the kenki that unlock it.</summary>
public sealed class MasterDataParams_Episode
{
    public int episode_group_id;
    public int chapter_id;
    public string title = "";
    public int episode_id;
    public int rewards_pack_id;
    public int required_character_id_1;
    public int required_character_favorability_1;
    public int required_character_id_2;
    public int required_character_favorability_2;
    public int invalid;

    /// <param name="likeRankOf">The player's affection rank with a character, or null for one that is not owned.</param>
    public bool IsUnlocked(Func<int, int?> likeRankOf)
    {
        return IsMet(required_character_id_1, required_character_favorability_1)
            && IsMet(required_character_id_2, required_character_favorability_2);

        bool IsMet(int charaId, int rank) => charaId <= 0 || likeRankOf(charaId) >= rank;
    }
}
