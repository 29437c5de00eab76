namespace Torvanel.Game;

/// <summary>A kenki's name, level, experience and marks, above her details.</summary>
public sealed class StatusHeader : Component
{
    public required Label Name { get; init; }
    public required Label Level { get; init; }
    public required Slider Experience { get; init; }
    public required Image[] AwakeningMarks { get; init; }
    public required Image Rarity { get; init; }
    public required Image SoldierType { get; init; }
    public required Label LikeRank { get; init; }

    public void Show(UserDataParams_Player kenki, MasterDataParams_Chara status, MasterDataParams_Chara visual)
    {
        var levelStart = kenki.level < 2 ? 0 : ExpMath.GetRequiredEXP(kenki.level, status.soldier_type);
        Experience.Max = ExpMath.GetRequiredEXP(kenki.level + 1, status.soldier_type) - levelStart;
        Experience.Value = kenki.exp - levelStart;
        Level.Text = $"Lv{kenki.level}/{kenki.max_level_num}";
        CharaStatusSetter.awakeSet(kenki.awake_level, AwakeningMarks, KenkiMarks.Awakening());
        Name.Text = visual.name;
        Rarity.Sprite = KenkiMarks.Rarity(kenki.rarity_id);
        SoldierType.Sprite = KenkiMarks.SoldierType(visual.soldier_type);
        LikeRank.Text = $"{kenki.like_rank}";
    }
}
