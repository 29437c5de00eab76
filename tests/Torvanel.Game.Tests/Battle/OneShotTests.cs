/*
 * Checks when BattleUtil reports a one-shot clip as ended, using a ClipPlayer set to a chosen clip
 * and time in a loaded scene.
 */
namespace Torvanel.Game.Tests;

public sealed class OneShotTests : LocalDataTest
{
    [Theory]
    [InlineData(null, "Default", 0f, true)]
    [InlineData("Default", "Missing", 0f, true)]
    [InlineData("Attack", "Default", 1f, false)]
    [InlineData("Default", "Default", 0.5f, false)]
    [InlineData("Default", "Default", 1f, true)]
    public void A_one_shot_has_ended_only_at_its_own_end_or_when_there_is_no_such_clip(
        string? playing, string asked, float time, bool ended)
    {
        var player = new ClipPlayer(new Clip("Default", 1), new Clip("Attack", 1));
        Scenes.LoadNow("Scene", new Node().With(player));
        if (playing is not null)
        {
            player.Play(playing);
            player.Time = time;
        }

        // Clip "Attack" at time 1 does not count as the end of "Default", while a null player
        // does.
        Assert.Equal(ended, BattleUtil.F.CheckOneShotAnimationEnd(playing is null ? null : player, asked));
    }
}
