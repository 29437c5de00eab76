using Torvanel.Bench;

var sceneTypes = typeof(BenchScene).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(BenchScene)) && !type.IsAbstract)
    .Where(type => args.All(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name);

Console.WriteLine($"{"scene",-24}{"median ms",10}{"99% ms",10}{"bytes/frame",13}{"ratio",8}{"reference ms",14}");
foreach (var type in sceneTypes)
{
    using var scene = (BenchScene)Activator.CreateInstance(type)!;
    var (frames, reference) = Timing.Measure(scene);
    var ratio = frames.Median / reference.Median;
    Console.WriteLine(
        $"{type.Name,-24}{frames.Median,10:F2}{frames.Slow,10:F2}{frames.BytesAFrame,13}{ratio,8:F2}{reference.Median,14:F2}");
}
