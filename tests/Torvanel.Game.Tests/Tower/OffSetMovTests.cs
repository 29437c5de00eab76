/*
 * Checks how OffSetMov eases the ground towards a target and carries three layers along. Each test
 * calls Move with a target and a factor and then runs frames by hand, so that the position after a
 * given frame can be worked out exactly.
 */
namespace Torvanel.Game.Tests;

public sealed class OffSetMovTests : LocalDataTest
{
    private readonly Node[] layers = [new(), new(), new()];
    private readonly Node ground = new();
    private readonly OffSetMov mover;

    /// <summary>
    /// The mover sits on the ground node and is given the layers as an array; its frames run once
    /// the scene is loaded.
    /// </summary>
    public OffSetMovTests()
    {
        mover = new OffSetMov(layers);
        Scenes.LoadNow("Scene", new Node().Holding(ground.With(mover)));
    }

    [Fact]
    public void The_layers_follow_the_ground_at_their_rates_and_end_where_the_whole_move_takes_them()
    {
        // One frame covers a quarter of the way: 78 × 0.25 = 19.5.
        mover.Move(new Vector2(0, -78), 0.25f);
        Frames(1);
        Assert.Equal(new Vector2(0, -19.5f), ground.LocalPosition);

        Frames(60);
        Assert.Equal(new Vector2(0, -78), ground.LocalPosition);
        // The layers move at 1, 0.75 and 0.5 of the ground's way, so 78 becomes 78, 58.5 and 39.
        Assert.Equal([-78f, -58.5f, -39f], layers.Select(layer => layer.LocalPosition.Y));
    }

    [Fact]
    public void A_frame_that_takes_no_time_moves_nothing_and_the_next_counts_as_a_whole_one()
    {
        ground.LocalPosition = new Vector2(100, 0);
        mover.Move(Vector2.Zero, 0.5f);
        Frames(1);
        Frames(1, seconds: 0);
        Assert.Equal(new Vector2(50, 0), ground.LocalPosition);

        // After a still frame the factor starts again from one, whatever the frame's length.
        Frames(1, seconds: 1 / 120f);
        // Half of the remaining 50, although this frame is only half as long as the usual one.
        Assert.Equal(new Vector2(25, 0), ground.LocalPosition);
    }

    [Fact]
    public void A_move_within_a_unit_snaps_and_a_move_to_the_same_place_leaves_the_layers_alone()
    {
        layers[1].LocalPosition = new Vector2(7, 7);
        mover.Move(new Vector2(0.6f, 0.6f), 0.25f);
        Frames(1);
        // The ground arrives in one frame instead of covering a quarter of the way, and the second
        // layer gains 0.6 × 0.75 = 0.45 on top of its 7.
        Assert.Equal((new Vector2(0.6f, 0.6f), new Vector2(7.45f, 7.45f)), (ground.LocalPosition, layers[1].LocalPosition));

        mover.Move(ground.LocalPosition, 0.25f);
        Frames(1);
        Assert.Equal(new Vector2(7.45f, 7.45f), layers[1].LocalPosition);
    }

    private static void Frames(int count, float seconds = 1 / 60f)
    {
        for (var i = 0; i < count; i++)
            App.Current.Frame(seconds);
    }
}
