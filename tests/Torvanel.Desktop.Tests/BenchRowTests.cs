/*
 * Checks the bench's row filter against the row names that the real gauges report. Both tests join
 * the rows of the gauges into one table, pass it through RowFilter and compare what comes out,
 * order included. Renaming, adding or reordering a gauge's rows can therefore break the expected
 * lists here.
 */
using Torvanel.Bench;

namespace Torvanel.Desktop.Tests;

/// <summary>What ./bench measures and shows for the words given to it, which name rows of its table.</summary>
public sealed class BenchRowTests
{
    /// <summary>
    /// The order counts: the filter keeps the order of the table, and the expected rows follow it.
    /// </summary>
    private static readonly Gauge[] Gauges = [new Memory(), new Requests(), new SceneChange(), new Startup(), new WindowLoad()];

    /// <summary>
    /// "memory" brings in the indented rows below it, though they lack the word, while "round trip"
    /// picks an indented row without the one above it. "WindowLoad" is a class and not a row name,
    /// so it picks nothing.
    /// </summary>
    public static TheoryData<string[], string[]> Cases => new()
    {
        {
            ["home with pointer", "NO GLX"],
            ["window CPU, home with pointer, chosen OpenGL, no GLX", "window CPU, home with pointer, chosen software, no GLX"]
        },
        { ["memory"], ["memory, server included", "  of which live objects", "  live objects added by a round trip"] },
        { ["round trip"], ["  live objects added by a round trip"] },
        {
            ["battle", "software"],
            [
                "window CPU, battle against enemies of 100,000 HP and attack 1, chosen software",
                "window CPU, battle result, chosen software",
                "window CPU, battle against enemies of 100,000 HP and attack 1, software",
                "window CPU, battle result, software",
                "window CPU, battle against enemies of 100,000 HP and attack 1, chosen software, no GLX",
                "window CPU, battle result, chosen software, no GLX",
            ]
        },
        { ["battle result", "no GLX"], ["window CPU, battle result, chosen OpenGL, no GLX", "window CPU, battle result, chosen software, no GLX"] },
        { ["home to battle"], ["home to battle, first time", "home to battle, median"] },
        { ["WindowLoad"], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_words_pick_the_rows_whose_names_hold_them_all_and_the_rows_indented_under_those(string[] words, string[] rows) =>
        Assert.Equal(rows, new RowFilter(words).Shown(Gauges.SelectMany(gauge => gauge.Rows), row => row));

    [Fact]
    public void The_window_rows_are_all_that_window_CPU_picks_and_each_surface_and_screen_has_one()
    {
        var picked = new RowFilter(["window CPU"]).Shown(Gauges.SelectMany(gauge => gauge.Rows), row => row).ToList();

        Assert.Equal(new WindowLoad().Rows, picked);
        // Rules out that the lists above are equal because both are empty.
        Assert.Contains("window CPU, home with pointer, software", picked);
        Assert.Equal(picked.Count, picked.Distinct().Count());
    }
}
