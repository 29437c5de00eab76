/*
 * Runs the gauges and then the bench scenes, each as a table on the console, with the command
 * line's arguments choosing the rows and scenes. Both kinds are found by reflection, so a new
 * concrete subclass with a parameterless constructor joins without being registered.
 */
using Torvanel.Bench;

var wanted = new RowFilter(args);
var gauges = Found<Gauge>().Select(type => (Gauge)Activator.CreateInstance(type)!).ToList();
// Taken from the rows that the gauges announce before anything is measured; a longer name in a
// reading would push its columns to the right.
var width = gauges.SelectMany(gauge => gauge.Rows).Max(row => row.Length) + 2;

// Gauges go first, while the scenes have not yet left anything in this process's memory.
Console.WriteLine($"{"measure".PadRight(width)}{"found",10}{"at most",10}");
foreach (var reading in wanted.Shown(gauges.SelectMany(gauge => gauge.Measure(wanted)), reading => reading.What))
{
    var limit = double.IsPositiveInfinity(reading.Limit) ? "-" : $"{reading.Limit:F0}";
    Console.WriteLine($"{reading.What.PadRight(width)}{reading.Value,10:F1}{limit,10} {reading.Unit}{(reading.IsOver ? "  OVER" : "")}");
}

Console.WriteLine($"\n{"scene",-24}{"median ms",10}{"99% ms",10}{"bytes/frame",13}{"ratio",8}{"reference ms",14}");
foreach (var type in Found<BenchScene>().Where(type => wanted.Takes(type.Name)))
{
    using var scene = (BenchScene)Activator.CreateInstance(type)!;
    var (frames, reference) = Timing.Measure(scene);
    // Relates the scene to the reference measured along with it, so 3 ms against 2 ms shows as
    // 1.50.
    var ratio = frames.Median / reference.Median;
    Console.WriteLine($"{type.Name,-24}{frames.Median,10:F2}{frames.Slow,10:F2}{frames.BytesAFrame,13}{ratio,8:F2}{reference.Median,14:F2}");
}

IEnumerable<Type> Found<T>() => typeof(T).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
    .OrderBy(type => type.Name);
