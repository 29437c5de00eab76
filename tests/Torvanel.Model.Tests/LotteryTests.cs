/*
 * Checks the draws that decide rewards and episodes, with ScriptedRandom supplying the rolls.
 * Because it fails on a draw too many or a roll outside the requested range, the tests also pin
 * how many numbers are drawn, in which order and within which bounds. The basic draws come first,
 * then the reward groups and sudden episodes.
 */
namespace Torvanel.Model.Tests;

public class LotteryTests
{
    [Fact]
    public void Certain_outcomes_use_no_random_number()
    {
        // Has no numbers to give, so a single draw in the lines below would fail the test.
        var none = new ScriptedRandom();

        Assert.False(none.Lot(0));
        Assert.True(none.Lot(100));
        Assert.Equal(7, none.RandI(7, 7));
    }

    [Fact]
    public void Draws_treat_their_bounds_as_documented()
    {
        // A roll equal to the percentage loses, so the winning rolls lie below 50.
        Assert.False(new ScriptedRandom(50).Lot(50));
        // With the maximum below the minimum, the minimum is the result.
        Assert.Equal(5, new ScriptedRandom(5).RandI(5, 3));
        // Three outcomes of 25 percent each fill the range up to 75. Here the upper bound belongs
        // to the outcome: 25 still gives 0, 25.5 gives 1, and 76 misses them and gives -1.
        Assert.Equal([0, 1, -1], new[] { 25f, 25.5f, 76f }.Select(roll => new ScriptedRandom(roll).LotFlatPer(25, 3)));
    }

    /// <summary>
    /// Weight -1 marks a guaranteed row and 0 one that is not drawn. With weights 2 and 3, rolls 0
    /// and 1 take row 1 and rolls from 2 take row 3. The guaranteed row after the drawn one is not
    /// granted.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 2, 0, 3, -1 }, 1, new[] { 0, 1 })]
    [InlineData(new[] { -1, 2, 0, 3, -1 }, 2, new[] { 0, 3 })]
    [InlineData(new[] { -1, -1 }, 0, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0 }, 0, new int[0])]
    public void A_group_grants_the_drawn_row_and_the_guaranteed_rows_before_it(int[] weights, int roll, int[] granted)
    {
        // Each row's position serves as its target_id, so the result shows which rows were
        // granted.
        var master = Tables.Of(("mst_rewards_pack",
            [.. weights.Select((weight, at) => new { id = 1, lottery_weight = weight, target_id = at })]));

        Assert.Equal(granted, master.mdr1011.GetRewardsData(1, new ScriptedRandom(roll)).Select(row => row.target_id));
    }

    [Fact]
    public void Groups_are_drawn_in_order_of_first_appearance()
    {
        var master = Tables.Of(("mst_rewards_pack",
        [
            new { id = 1, lottery_group = 7, lottery_weight = -1 },
            new { id = 1, lottery_group = 3, lottery_weight = 5 },
            new { id = 1, lottery_group = 7, lottery_weight = 2 },
        ]));

        // Group 7 comes first, so it gets roll 1; its two rows weigh 2 together, and roll 4 would
        // lie outside its range.
        Assert.Equal([-1, 2, 5], master.mdr1011.GetRewardsData(1, new ScriptedRandom(1, 4)).Select(row => row.lottery_weight));
    }

    [Fact]
    public void A_sudden_episode_is_drawn_with_its_success_level()
    {
        var episodes = Tables.Of(("mst_episode_sudden_group",
        [
            new { group_id = 1, episode_id = 10, lottery_weight = 0 },
            new { group_id = 1, episode_id = 11, lottery_weight = 10 },
            new { group_id = 2, episode_id = 20, lottery_weight = 1, idle_rate = "50,50" },
        ])).mdr1051;

        // Episode 10 has no weight, so roll 0 falls to episode 11, and the second roll, 92, gives
        // success level 2.
        Assert.Equal((11, 2), episodes.LotSuddenlyEpisode(1, new ScriptedRandom(0, 92)));
        Assert.Equal((20, 0), episodes.LotSuddenlyEpisode(2, new ScriptedRandom(0)));
        // A group without rows gives -1 and draws nothing.
        Assert.Equal((-1, 0), episodes.LotSuddenlyEpisode(3, new ScriptedRandom()));
    }
}
