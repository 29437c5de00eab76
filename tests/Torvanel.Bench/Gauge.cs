namespace Torvanel.Bench;

/// <summary>Measures something other than frame times. Every subclass is found by itself; they run in the order of their names.</summary>
internal abstract class Gauge
{
    public abstract IEnumerable<Reading> Measure();

    protected static SKSurface NewScreen() => SKSurface.Create(new SKImageInfo((int)App.ScreenSize.X, (int)App.ScreenSize.Y));
}

/// <summary>A measured figure and the most that it should be; one that is only shown for comparison has no limit (infinity).</summary>
internal sealed record Reading(string What, double Value, double Limit, string Unit)
{
    public bool IsOver => Value > Limit;
}
