/*
 * Checks baked pictures by measuring their pixels and saves contact sheets of them. The constants
 * are patterns over catalog keys: Baked.Matching turns them into entries whose files are decoded,
 * and ContactSheet takes the same patterns to choose its pictures.
 */
using SkiaSharp;

namespace Torvanel.Baker.Tests;

/// <summary>The baked icons, enemies and backdrops.</summary>
public class SceneryTests
{
    const string Icons = "^(Item|Skill)Icon/";
    const string Enemies = "^scene_battle_enemy/";
    const string BattleBackdrops = "^scene_battle_bg/";
    const string OtherBackdrops = "^(scene_episode_EpisdoeBg/|TitleBg/|Ui/home_backdrop)";

    [Fact]
    public void Battle_backdrops_tile_without_a_seam()
    {
        const double MostMeanStep = 4;
        Assert.All(Baked.Matching(BattleBackdrops), entry =>
        {
            using var picture = SKBitmap.Decode(entry.File);
            // When the picture is tiled its last column meets its first, so these two are compared
            // row by row. A pixel (10, 20, 30) beside (12, 20, 29) differs by 2 + 0 + 1 = 3, and
            // the mean over the rows may reach 4.
            var step = Enumerable.Range(0, picture.Height)
                .Average(y => Distance(picture.GetPixel(0, y), picture.GetPixel(picture.Width - 1, y)));
            Assert.InRange(step, 0, MostMeanStep);
        });
    }

    [Fact]
    public void Backdrops_have_no_holes()
    {
        // Alpha runs to 255, so slightly soft pixels pass, but a single one at 239 fails the
        // picture.
        const byte NearlyOpaque = 240;
        Assert.All(Baked.Matching($"{BattleBackdrops}|{OtherBackdrops}"), entry =>
        {
            using var picture = SKBitmap.Decode(entry.File);
            Assert.Equal(0, picture.Pixels.Count(pixel => pixel.Alpha < NearlyOpaque));
        });
    }

    [Theory]
    [InlineData("icons", Icons, 12, 112, 112)]
    [InlineData("symbols", "^Ui/(?!.*(backdrop|title|navigator))", 12, 96, 96)]
    [InlineData("enemies", Enemies, 6, 256, 256)]
    [InlineData("battle_backdrops", BattleBackdrops, 3, 568, 320)]
    [InlineData("backdrops", OtherBackdrops, 3, 568, 320)]
    public void A_contact_sheet_is_saved(string name, string keys, int columns, int width, int height) =>
        ContactSheet.Save(name, keys, columns, width, height);

    static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
