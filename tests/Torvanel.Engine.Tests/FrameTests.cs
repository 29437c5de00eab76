/*
 * Checks what one frame of an app does and in which order, along with time scale, failing hooks,
 * random numbers and the opening of addresses. Probes note the hooks they receive, and the joined
 * notes give the order of events. Restart replaces the app on the same data directory where a test
 * needs a fresh run or other options.
 */
namespace Torvanel.Engine.Tests;

public class FrameTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var events = new Image { TakesHits = true }.Fill().With(new PointerEvents());
        events.Down += () => Note("input");
        var picture = new Image(new VectorSprite(Vector2.One, (_, _) => Note("draw"))).Sized(8, 8);
        var doomed = Noting("b", "destroyed");
        var probe = Noting("a", "first", "update", "late", "quitting");
        Show(Node.Filling("Root", events, picture, doomed, probe));
        // Runs up to its first yield at once, so the "routine" note falls in the next frame,
        // between update and late.
        probe.StartRoutine(Steps());
        Operation.NextFrame(() => Note("completion"));
        doomed.Node.Destroy();
        App.Input.MoveTo(new Vector2(5, 5));
        App.Input.SetButton(true);
        // Asked for before the frame, yet the frame still runs to its end and the quitting hook
        // comes last.
        App.Quit();

        Pixel(0, 0);

        Assert.Equal("input completion a.first a.update routine a.late b.destroyed draw end a.quitting", TakeNotes());
        Assert.True(App.HasQuit);

        IEnumerator Steps()
        {
            yield return null;
            Note("routine");
            yield return Wait.EndOfFrame;
            Note("end");
        }
    }

    [Fact]
    public void At_time_scale_zero_updates_go_on_and_only_scaled_time_stands()
    {
        Show(Noting("a", "update"));
        Time.Scale = 0;
        Frames(2);

        Assert.Equal("a.update a.update", TakeNotes());
        Assert.Equal((0, 0, FrameSeconds), (Time.Elapsed, Time.Delta, Time.UnscaledDelta));
    }

    [Fact]
    public void A_failing_hook_is_logged_once_with_its_stack_and_the_frame_goes_on()
    {
        Show(new Node("Root", Probe.On("update", () => throw new InvalidOperationException("broken")), Noting("b", "update")));
        Frames(2);

        Assert.Equal("b.update b.update", TakeNotes());
        // Both failures reach the host's handler though the log has one entry. Taking them also
        // empties the list, which Dispose requires to be empty.
        Assert.Equal(2, TakeFaults());
        var log = File.ReadAllLines(Path.Combine(Folder, Log.FileName));
        Assert.Single(log, line => line.Contains("broken"));
        Assert.Contains(log, line => line.Contains("Probe.Update"));
    }

    [Fact]
    public void Random_integers_leave_out_the_upper_end_and_follow_the_hosts_seed()
    {
        var drawn = Draw();
        Restart();
        // Must have no effect: the restarted app has the same seed in its options, and that one
        // decides the numbers.
        Rng.Seed(99);

        Assert.Equal(drawn, Draw());
        Assert.Equal([2, 3, 4], drawn.Distinct().Order());
        // An empty range gives its lower end.
        Assert.Equal(7, Rng.Range(7, 7));

        static int[] Draw() => [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(2, 5))];
    }

    [Theory]
    [InlineData("https://example.com/help", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    public void Only_https_and_mailto_addresses_are_opened(string url, bool opened)
    {
        // The opener only notes the address, so a refused one leaves no note.
        Restart(options => options with { OpenUrl = uri => Note(uri.AbsoluteUri) });

        Assert.Equal(opened, App.OpenUrl(url));
        Assert.Equal(opened ? url : "", TakeNotes());
    }
}
