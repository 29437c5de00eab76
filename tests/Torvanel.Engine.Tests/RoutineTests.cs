/*
 * Checks when routines start, resume and end, counted in frames, on a probe that the constructor
 * shows before each test. Routines leave words through Note, and TakeNotes hands over those
 * gathered since it was last called, so the order of the words is the order of the steps. Around
 * is the common routine, with one word on either side of whatever it waits for, so a missing
 * "after" means that it never resumed.
 */
namespace Torvanel.Engine.Tests;

public class RoutineTests : EngineTest
{
    private readonly Probe owner;

    public RoutineTests() => owner = Show(new Probe());

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_nesting_costs_no_frame()
    {
        var routine = owner.StartRoutine(Outer());
        Assert.Equal("outer before", TakeNotes());

        Frames();
        Assert.Equal(("after back", true), (TakeNotes(), routine.IsDone));

        IEnumerator Outer()
        {
            Note("outer");
            yield return Around(null);
            Note("back");
        }
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.5f, 1, 30)]
    [InlineData(0.5f, 2, 15)]
    [InlineData(0, 0, 1)]
    public void Seconds_are_scaled_and_take_at_least_a_frame(float seconds, float scale, int frames)
    {
        // Half a second takes 30 frames at scale 1 and 15 at scale 2, so a frame is a sixtieth of
        // a second. A wait of zero still takes one frame, even at scale 0.
        Time.Scale = scale;
        var routine = owner.StartRoutine(Around(Wait.Seconds(seconds)));

        Frames(frames - 1);
        Assert.False(routine.IsDone);
        Frames();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_started_in_an_update_does_not_resume_in_that_frame()
    {
        Show(Probe.On("first", () => owner.StartRoutine(Around(null))));
        Frames();

        Assert.Equal("before", TakeNotes());
    }

    [Fact]
    public void A_routine_waits_for_an_operation_or_another_routine()
    {
        // At sixty frames a second 0.05 s is three frames, and the follower must end in the same
        // third frame as the routine it waits for.
        var slow = owner.StartRoutine(Around(Wait.Seconds(0.05f)));
        var follower = owner.StartRoutine(Around(slow));
        var loader = owner.StartRoutine(Around(Operation.NextFrame(() => { })));

        Frames(2);
        Assert.Equal((true, false), (loader.IsDone, follower.IsDone));
        Frames();
        Assert.True(follower.IsDone);
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_that_one_started_after_it_ends()
    {
        var parent = owner.StartRoutine(Parent());
        Frames(2);

        Assert.Equal(("before after parent", true), (TakeNotes(), parent.IsDone));

        IEnumerator Parent()
        {
            yield return null;
            yield return owner.StartRoutine(Around(null));
            Note("parent");
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    public void Stopped_or_hidden_from_inside_it_finishes_the_step_and_never_returns(string how)
    {
        // Steps captures this variable, and its first part runs inside StartRoutine, before the
        // assignment. Its opening yield puts off the use of the variable to the next frame, when
        // it is set.
        Routine routine = null!;
        routine = owner.StartRoutine(Steps());
        Frames();
        // Showing the object again must not revive the routine, or Around would add "before" to
        // the notes.
        owner.Node.Active = true;
        Frames(2);

        Assert.Equal("rest", TakeNotes());

        IEnumerator Steps()
        {
            yield return null;
            if (how == "stop")
                routine.Stop();
            else
                owner.Hidden();

            Note("rest");
            yield return Around(null);
        }
    }

    [Fact]
    public void A_hidden_object_starts_nothing_while_a_disabled_component_runs_on()
    {
        Show(new Probe().Hidden()).StartRoutine(Around(null));
        Assert.Equal("", TakeNotes());

        owner.StartRoutine(Around(null));
        owner.Enabled = false;
        Frames();
        Assert.Equal("before after", TakeNotes());
    }

    [Fact]
    public void A_failing_routine_ends_alone()
    {
        // The condition is false while the frame count is 0 and throws after that, so the fault
        // arises in a frame and not in the call that starts the routine.
        var failing = owner.StartRoutine(Around(Wait.Until(() => Time.FrameCount > 0 ? throw new InvalidOperationException() : false)));
        owner.StartRoutine(Around(null));
        Frames();

        Assert.Equal((true, 1, "before before after"), (failing.IsDone, TakeFaults(), TakeNotes()));
    }

    private IEnumerator Around(object? wait)
    {
        Note("before");
        yield return wait;
        Note("after");
    }
}
