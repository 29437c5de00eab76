/*
 * Checks two parts of a gacha draw: the awake level GachaManager gives each drawn copy, worked out
 * from the state the server reports after the draw, and the lamps GachaHints shows for the rarest
 * item.
 */
namespace Torvanel.Game.Tests;

public sealed class GachaResultTests
{
    [Theory]
    [InlineData(new[] { 100, 200, 100, 100 }, 100, 2, 0, new[] { 0, int.MaxValue, 1, 2 })]
    [InlineData(new[] { 100, 100, 100 }, 102, 4, 2, new[] { 4, 5, 6 })]
    [InlineData(new[] { 100 }, 110, 1, 0, new[] { int.MaxValue })]
    public void Copies_are_counted_back_from_the_state_after_the_draw(int[] drawn, int ownedForm, int level, int surplus, int[] expected)
    {
        var reply = WireJson.Write(new GachaResultSerializer
        {
            gacha_item = [.. drawn.Select(id => new MasterDataParams_GachaItem { item_id = id })],
            usr_player =
                [new() { character_id = ownedForm, awake_level = level, option = new() { awake_overflow = new() { qty = surplus } } }],
        });
        var manager = new GachaManager();
        manager.ConvertGachaResult(1, new ApiResult(true, null, reply));
        // The last copy gets the level plus the surplus and each earlier one a step less: 4 + 2
        // gives 4, 5, 6. Form 102 counts as an owned 100 but 110 does not, and a copy without an
        // owner gets int.MaxValue.
        Assert.Equal(expected, manager.GachaResult!.gacha_items.Select(item => item.awake_level));
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3, 4, 5, 6 })]
    public void The_surest_lamps_are_kept_for_the_top_rarity(int rarest, int[] lamps)
    {
        var random = new Seeded();
        // With 2000 draws from a fixed seed, each possible lamp turns up and the result is the
        // same in every run.
        Assert.Equal(lamps, Enumerable.Range(0, 2000).Select(_ => GachaHints.Draw(rarest, random).LampPerformance).Distinct().Order());
    }

    private sealed class Seeded : IRandomSource
    {
        private readonly Random random = new(1);

        public int Range(int min, int max) => random.Next(min, max);

        public float Range(float min, float max) => min + random.NextSingle() * (max - min);
    }
}
