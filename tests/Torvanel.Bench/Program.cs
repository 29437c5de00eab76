using Torvanel.Bench;

// Gauges go first, while the scenes have not yet left anything in this process's memory.
Console.WriteLine($"{"measure",-48}{"found",10}{"at most",10}");
foreach (var reading in Chosen<Gauge>().SelectMany(gauge => gauge.Measure()))
{
    var limit = double.IsPositiveInfinity(reading.Limit) ? "-" : $"{reading.Limit:F0}";
    Console.WriteLine($"{reading.What,-48}{reading.Value,10:F1}{limit,10} {reading.Unit}{(reading.IsOver ? "  OVER" : "")}");
}

Console.WriteLine($"\n{"scene",-24}{"median ms",10}{"99% ms",10}{"bytes/frame",13}{"ratio",8}{"reference ms",14}");
foreach (var scene in Chosen<BenchScene>())
{
    using (scene)
    {
        var (frames, reference) = Timing.Measure(scene);
        var (name, ratio) = (scene.GetType().Name, frames.Median / reference.Median);
        Console.WriteLine($"{name,-24}{frames.Median,10:F2}{frames.Slow,10:F2}{frames.BytesAFrame,13}{ratio,8:F2}{reference.Median,14:F2}");
    }
}

IEnumerable<T> Chosen<T>() => typeof(T).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
    .Where(type => args.All(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name)
    .Select(type => (T)Activator.CreateInstance(type)!);
