/*
 * Plays clips and animators frame by frame and checks the positions, states and events that
 * result. Each test shows its component, advances it with Frames and then compares. Event
 * callbacks write through Note, and TakeNotes hands back and clears what they wrote.
 */
namespace Torvanel.Engine.Tests;

public class AnimationTests : EngineTest
{
    [Fact]
    public void A_clip_moves_at_its_speed_fires_its_events_and_is_held_at_its_end()
    {
        var node = new Node();
        var clip = new Clip("Slide", 1).X(node, (0, 0), (1, 100)).Event(1, () => Note("end")).Event(0.25f, () => Note("early"));
        var player = Show(node.With(new ClipPlayer(clip) { Autoplay = true, Speed = 2 }));

        // At 60 frames a second and speed 2, 15 frames reach clip time 0.5, halfway to 100 and
        // past the event at 0.25.
        Frames(15);
        Assert.Equal(50, node.X, tolerance: 0.01f);
        Assert.Equal("early", TakeNotes());
        Frames(60);
        Assert.Equal((100, 1, false, "end"), (node.X, player.Time, player.IsPlaying, TakeNotes()));
    }

    [Fact]
    public void A_looping_clip_fires_in_every_lap_and_stands_at_time_scale_zero()
    {
        Show(new ClipPlayer(new Clip("Walk", 0.5f, loop: true).Event(0, () => Note("step"))) { Autoplay = true });
        // About 1.17 s: laps of 0.5 s start at 0, 0.5 and 1, hence three steps.
        Frames(70);
        Time.Scale = 0;
        Frames(70);

        Assert.Equal("step step step", TakeNotes());
    }

    [Fact]
    public void An_event_that_plays_another_clip_silences_the_rest_of_its_own()
    {
        ClipPlayer player = null!;
        // Both events are due at time 0, so the first must switch clips before the second fires.
        var first = new Clip("First", 1).Event(0, () => player.Play("Second")).Event(0, () => Note("stale"));
        player = Show(new ClipPlayer(first, new Clip("Second", 1)) { Autoplay = true });
        Frames(2);

        Assert.Equal(("Second", ""), (player.Clip!.Name, TakeNotes()));
    }

    [Fact]
    public void An_animator_follows_parameters_and_clip_ends_and_starts_over_when_shown_again()
    {
        var layer = new AnimatorLayer("Door", new Clip("Shut", 0), new Clip("Opening", 0.5f), new Clip("Open", 1))
            .When("Shut", "Opening", door => door.GetBool("open"))
            .AtEnd("Opening", "Open");
        var animator = Show(new Animator(layer));

        Frames(5);
        Assert.Equal("Shut", layer.State);
        animator.SetBool("open", true);
        // About 0.42 s, short of the clip's 0.5 s; ten more frames pass it.
        Frames(25);
        Assert.Equal("Opening", layer.State);
        Frames(10);
        Assert.Equal("Open", layer.State);
        animator.Hidden().Node.Active = true;
        Frames(5);
        // Were "open" still true, the layer would have left Shut again.
        Assert.Equal("Shut", layer.State);
    }
}
