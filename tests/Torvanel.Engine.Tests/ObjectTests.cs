/*
 * Checks the order in which components hear of their creation, showing, hiding and destruction,
 * and when scenes load and unload. Noting builds probes that write only the hooks named for them,
 * and TakeNotes gives what was written as one string, so an expected string also proves which
 * hooks stayed silent. Frames are run explicitly, which separates what happens inside a call from
 * what waits for a frame.
 */
namespace Torvanel.Engine.Tests;

public class ObjectTests : EngineTest
{
    [Fact]
    public void A_scene_loads_in_a_later_frame_and_creates_everything_before_any_first_frame()
    {
        Scenes.Register("Town", () => [Noting("a", "created", "first").Holding(Noting("b", "created", "first")), Noting("c", "created")]);
        Show(new Node("Base"));

        Assert.True(Finished(Scenes.Load("Town")).Succeeded);
        // Creation goes through the whole scene, parents before children, before the first
        // "first". The probe c was not asked to note that hook.
        Assert.Equal("a.created b.created c.created a.first b.first", TakeNotes());
        Assert.Equal(["a", "c"], Scenes.Get("Town")!.Roots.Select(root => root.Name));

        var found = Scenes.Find("b");
        Assert.True(found.Exists());
        Finished(Scenes.Unload("Town"));
        Assert.False(found.Exists());
        Assert.Equal("Scene", Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void A_scene_that_is_unknown_or_cannot_be_built_fails_to_load()
    {
        Scenes.Register("Broken", () => throw new InvalidOperationException());

        Assert.True(Finished(Scenes.Load("Unknown")).Failed);
        Assert.True(Finished(Scenes.Load("Broken")).Failed);
        // Two loads failed, yet only one fault is recorded between them.
        Assert.Equal(1, TakeFaults());
    }

    [Fact]
    public void A_hidden_object_is_created_inside_the_call_that_first_shows_it_and_a_copy_inside_the_call_that_adds_it()
    {
        var hidden = Noting("a", "created", "shown", "update").Hidden();
        var root = Show(new Node("Root", hidden));
        Frames();
        Assert.Equal("", TakeNotes());

        hidden.Node.Active = true;
        hidden.Node.Active = false;
        hidden.Node.Active = true;
        root.Add(Noting("b", "created"));
        // No frame runs after the first showing, so these notes come from inside the calls
        // themselves. Showing again repeats "shown" but not "created".
        Assert.Equal("a.created a.shown a.shown b.created", TakeNotes());
    }

    [Fact]
    public void Own_inherited_and_enabled_are_three_flags()
    {
        var child = Noting("a", "hidden", "update");
        var root = Show(new Node("Root", child));

        root.Active = false;
        Frames();
        // Hiding the parent leaves the child's own flag and Enabled as they were. Only
        // ActiveInTree turns false, and no update is noted.
        Assert.Equal((true, false, true, "a.hidden"), (child.Node.Active, child.Node.ActiveInTree, child.Enabled, TakeNotes()));

        root.Active = true;
        child.Enabled = false;
        Frames();
        // Disabling gives the same hidden note and stops updates, though the node stays active in
        // the tree.
        Assert.Equal((true, "a.hidden"), (child.Node.ActiveInTree, TakeNotes()));
    }

    [Theory]
    [InlineData(false, "a.hidden")]
    [InlineData(true, "a.hidden a.destroyed")]
    public void A_child_that_its_parents_hidden_hook_puts_away_stops_too(bool destroy, string expected)
    {
        var child = Noting("a", "hidden", "update", "destroyed");
        // The hook acts on the child while its parent is still being hidden, so the child could be
        // reached twice. It must note "hidden" once and never update.
        var parent = Show(Probe.On("hidden", destroy ? child.Node.DestroyNow : () => child.Hidden()).Holding(child));

        parent.Hidden();
        Frames();

        Assert.Equal(expected, TakeNotes());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_unless_it_is_immediate()
    {
        var (first, second) = (Noting("a", "hidden", "destroyed"), Noting("b", "destroyed"));
        var root = Show(new Node("Root", first, second));

        first.Node.Destroy();
        // Until the frame ends, the node still exists and keeps its place among its siblings, so
        // second stays at index 1.
        Assert.Equal((true, 1), (first.Exists(), second.Node.SiblingIndex));

        Frames();
        Assert.Equal((false, 0, "a.hidden a.destroyed"), (first.Exists(), second.Node.SiblingIndex, TakeNotes()));

        // The hook calls DestroyNow again from within DestroyNow. The nested call must not destroy
        // the node twice, so "b.destroyed" is noted once.
        second.Also(Probe.On("hidden", second.Node.DestroyNow));
        second.Node.DestroyNow();
        Assert.Equal((0, "b.destroyed"), (root.ChildCount, TakeNotes()));
    }

    [Fact]
    public void The_quit_notice_precedes_every_hide_and_destroy_hook()
    {
        Show(Noting("a", "quitting", "hidden", "destroyed"));
        Show(Noting("b", "quitting", "hidden", "destroyed"));
        App.Quit();
        Frames();

        // Both scenes hear of the quit in the order shown, and are then taken down newest first,
        // each hidden before it is destroyed.
        Assert.Equal("a.quitting b.quitting b.hidden b.destroyed a.hidden a.destroyed", TakeNotes());
    }
}
