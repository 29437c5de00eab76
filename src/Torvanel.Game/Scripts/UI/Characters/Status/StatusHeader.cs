/*
 * Fills the strip with a kenki's name, level, experience gauge, awakening marks and icons in a
 * single call to Show. Level, experience and rarity come from the player's record, while the two
 * forms passed beside it serve different ends: status picks the experience curve, visual gives the
 * name and the soldier type icon.
 */
namespace Torvanel.Game;

/// <summary>A kenki's name, level, experience and marks, above her details.</summary>
public sealed class StatusHeader : Component
{
    public required Label Txt_Name { get; init; }
    public required Label Txt_Level { get; init; }
    public required Slider Experience { get; init; }
    public required Image[] AwakeningMarks { get; init; }
    public required Image Img_RarityIcon { get; init; }
    public required Image Img_SoldierTypeIcon { get; init; }
    public required Label Txt_LikeRank { get; init; }

    public void Show(UserDataParams_Player kenki, MasterDataParams_Chara status, MasterDataParams_Chara visual)
    {
        // The gauge covers the current level only, so the experience that the level began with is
        // taken off both ends. If level 5 needs 100 and level 6 needs 150, 120 points show as 20
        // of 50. Below level 2 the start is 0 without asking the table.
        var levelStart = kenki.level < 2 ? 0 : ExpMath.GetRequiredEXP(kenki.level, status.soldier_type);
        Experience.Max = ExpMath.GetRequiredEXP(kenki.level + 1, status.soldier_type) - levelStart;
        Experience.Value = kenki.exp - levelStart;
        Txt_Level.Text = $"Lv{kenki.level}/{kenki.max_level_num}";
        CharaStatusSetter.awakeSet(kenki.awake_level, AwakeningMarks, KenkiMarks.Awakening());
        Txt_Name.Text = visual.name;
        Img_RarityIcon.Sprite = KenkiMarks.Rarity(kenki.rarity_id);
        Img_SoldierTypeIcon.Sprite = KenkiMarks.SoldierType(visual.soldier_type);
        Txt_LikeRank.Text = $"{kenki.like_rank}";
    }
}
