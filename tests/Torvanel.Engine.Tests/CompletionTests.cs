/*
 * Checks when the callbacks of operations run: in a frame after they were attached, in order, and
 * not at all once the operation is released, with Note and TakeNotes recording what ran.
 */
namespace Torvanel.Engine.Tests;

public class CompletionTests : EngineTest
{
    [Fact]
    public void Even_a_missing_key_completes_later_on_the_main_thread_in_the_order_attached()
    {
        var thread = Environment.CurrentManagedThreadId;
        var load = RemoteAssets.Load("nothing");
        load.WhenDone(() => Note(Environment.CurrentManagedThreadId == thread ? "first" : "elsewhere"));
        load.WhenDone(() => Note("second"));

        Assert.True(Finished(load).Failed);
        // The operation is already done here, yet the callback still waits for the next frame.
        load.WhenDone(() => Note("late"));
        Assert.Equal("first second", TakeNotes());
        Frames();
        Assert.Equal("late", TakeNotes());
    }

    [Fact]
    public void A_released_operation_still_does_its_work_but_calls_nobody_back()
    {
        Scenes.Register("Town", () => [new Node()]);
        var load = Scenes.Load("Town");
        load.WhenDone(() => Note("early"));
        load.Release();
        Finished(load).WhenDone(() => Note("late"));
        load.Release();
        Frames();

        Assert.Equal("", TakeNotes());
        Assert.NotNull(Scenes.Get("Town"));
    }

    [Fact]
    public void What_a_click_starts_completes_in_a_later_frame()
    {
        Show(new Image { TakesHits = true }.Fill().With(new Button())).Clicked += () => Operation.NextFrame(() => Note("done"));

        // The click fires in the frame of the release, and a completion queued by its listener is
        // not run within that same frame.
        Click(5, 5);
        Assert.Equal("", TakeNotes());
        Frames();
        Assert.Equal("done", TakeNotes());
    }
}
