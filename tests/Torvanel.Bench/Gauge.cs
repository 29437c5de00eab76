namespace Torvanel.Bench;

/// <summary>Measures something other than frame times. Every subclass is found by itself; they run in the order of their names.</summary>
internal abstract class Gauge
{
    /// <summary>
    /// The names of its rows as the table shows them, known before anything is measured. A row whose name tells what the program
    /// chose gives a name for each choice.
    /// </summary>
    public abstract IEnumerable<string> Rows { get; }

    /// <summary>
    /// Measures what the rows that the filter takes need. Rows that come from one measurement are measured together, so a gauge may
    /// give rows that the filter does not take; the table leaves them out.
    /// </summary>
    public virtual IEnumerable<Reading> Measure(RowFilter wanted) => Rows.Any(wanted.Takes) ? Measure() : [];

    protected abstract IEnumerable<Reading> Measure();

    protected static SKSurface NewScreen() => SKSurface.Create(new SKImageInfo((int)App.ScreenSize.X, (int)App.ScreenSize.Y));
}

/// <summary>A measured figure and the most that it should be; one that is only shown for comparison has no limit (infinity).</summary>
internal sealed record Reading(string What, double Value, double Limit, string Unit)
{
    public bool IsOver => Value > Limit;
}
