/*
 * Checks that a value held per app follows whichever app is current: creating an App makes it
 * current, Enter makes another current until disposed, and Frame does so for its own app while it
 * runs.
 */
namespace Torvanel.Engine.Tests;

public sealed class AppLocalTests : EngineTest
{
    private static readonly AppLocal<List<string>> Seen = new(() => []);

    [Fact]
    public void Each_app_has_its_own_value_and_a_new_one_starts_from_the_initial_value()
    {
        Seen.Value.Add("first");
        var first = App;
        using var second = new App(App.Options);
        Assert.Empty(Seen.Value);

        Seen.Value.Add("second");
        using (first.Enter())
            Assert.Equal(["first"], Seen.Value);

        Assert.Equal(["second"], Seen.Value);
    }

    [Fact]
    public void An_apps_frame_runs_its_routines_and_completions_with_that_app_current_whatever_was_current_before()
    {
        var first = App;
        var probe = Probe.On("update", () => Seen.Value.Add("update"));
        Show(Node.Filling("Root", probe));
        probe.StartRoutine(Note("routine"));
        Operation.NextFrame(() => Seen.Value.Add("completion"));

        using var second = new App(App.Options);
        first.Frame(FrameSeconds);

        // The first note comes from StartRoutine, which runs the routine up to its first yield at
        // once; the other three come from the frame, though the second app was current when it was
        // called.
        Assert.Empty(Seen.Value);
        using (first.Enter())
            Assert.Equal(["routine", "completion", "update", "routine"], Seen.Value);

        static IEnumerator Note(string what)
        {
            while (true)
            {
                Seen.Value.Add(what);
                yield return null;
            }
        }
    }
}
