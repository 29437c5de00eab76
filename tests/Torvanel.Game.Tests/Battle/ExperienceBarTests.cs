/*
 * Plays the experience bar of the result screen from start to end without a real screen and checks
 * the final texts, the slider and the number of level-ups. Init must come before the progress
 * calls, which then run from 1/30 up to exactly 1.
 */
namespace Torvanel.Game.Tests;

public sealed class ExperienceBarTests : LocalDataTest
{
    [Theory]
    [InlineData(2, 10, 150, 30, "Lv2", "20", "+30", 0)]
    [InlineData(1, 10, 0, 250, "Lv3", "50", "+250", 2)]
    [InlineData(8, 10, 720, 1000, "Lv10", "0", "+1000", 2)]
    [InlineData(10, 10, 900, 500, "Lv10", "0", "+0", 0)]
    public void A_bar_fills_through_its_levels_and_stops_full_at_the_limit(
        int level, int limit, long exp, long reward, string shownLevel, string toNext, string gained, int levelUps)
    {
        var (slider, next, mark) = (new Slider(), Kit.Text(), new Node());
        var (add, levelText) = (Kit.Text(), Kit.Text());
        var bar = new BattleResult.UiSet { ExpSlider = slider, ExpAddText = add, ExpNextText = next, LevelText = levelText, LevelUpMark = mark };
        mark.Active = false;

        // Each level takes a hundred more than the one before.
        bar.Init(lv => (lv - 1) * 100L, level, limit, exp, reward, "Lv");
        // Each call that passes a level returns true. From 720 the bar stops at 900, the start of
        // level 10, so two levels are passed though the text still says +1000.
        var passed = Enumerable.Range(1, 30).Count(step => bar.SetPerformanceProg(step / 30f));

        Assert.Equal((shownLevel, toNext, gained, levelUps, levelUps > 0), (levelText.Text, next.Text, add.Text, passed, mark.Active));
        // At the limit the bar stays full instead of starting again at zero.
        if (toNext == "0")
            Assert.Equal((1, 1), (slider.Value, slider.Max));
    }
}
