namespace Torvanel.Model;

/// <summary>One candidate of a sudden-episode lottery.</summary>
public sealed class MasterDataParams_SuddenEpisodeGroup
{
    private const int SuccessLevels = 3;

    public int group_id;
    public int episode_id = -1;
    public int lottery_weight;
    public string idle_rate = "60,32,8";

    /// <summary>Draws a success level by the three weights of <see cref="idle_rate"/>; 0 when that text is malformed.</summary>
    public int LotSuccessLevel(IRandomSource random)
    {
        var parts = idle_rate.Split(',');
        if (parts.Length != SuccessLevels || !parts.All(part => int.TryParse(part, out _)))
            return 0;
        return Math.Max(0, random.LotByWeight([.. parts.Select(int.Parse)]));
    }
}
