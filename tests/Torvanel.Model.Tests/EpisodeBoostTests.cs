/*
 * Checks that EpisodeBoost.Most multiplies the SCALE factors above one and passes over smaller or
 * malformed ones, so 1.5 and 2 in separate sections give 3.
 */
namespace Torvanel.Model.Tests;

public class EpisodeBoostTests
{
    /// <summary>
    /// In the last row no line counts, which leaves the neutral factor 1.
    /// </summary>
    [Theory]
    [InlineData("[POTEN,1,2]\n[1]\n[SCALE,1.5]\n[END]\n[2]\n[SCALE,2]\n[END]", 3)]
    [InlineData("[SCALE,0.5]\r\n[[SCALE,1.2]]\r\n[SCALE,2,]", 2.4)]
    [InlineData("[SCALE,many]\n[SCALE,NaN]\n[SCALE,2\n  [SCALE,2]\nまず[SCALE,9]", 1)]
    public void The_most_that_a_script_can_scale_by_multiplies_every_factor_above_one(string script, float most) =>
        Assert.Equal(most, EpisodeBoost.Most(script), 5);
}
