namespace Torvanel.Bench;

/// <summary>
/// The processor time that each thread of a process has taken so far, by the thread's name, as Linux tells it; elsewhere none.
/// Threads of one name (the pool's workers) are counted together.
/// </summary>
internal sealed class ThreadTimes
{
    /// <summary>The kernel counts in ticks of a hundredth of a second on every machine that the bench runs on.</summary>
    private const double TicksASecond = 100;

    private readonly Dictionary<int, (string Name, long Ticks)> threads = [];

    private ThreadTimes(int processId)
    {
        var tasks = new DirectoryInfo($"/proc/{processId}/task");
        if (!tasks.Exists)
            return;

        foreach (var task in tasks.EnumerateDirectories())
        {
            try
            {
                // "tid (name) state ppid ..."; the name may hold spaces and brackets, so the fields are counted from the last ")".
                var stat = File.ReadAllText(Path.Combine(task.FullName, "stat"));
                var (open, close) = (stat.IndexOf('('), stat.LastIndexOf(')'));
                var fields = stat[(close + 2)..].Split(' ');
                threads[int.Parse(task.Name)] = (stat[(open + 1)..close], long.Parse(fields[11]) + long.Parse(fields[12]));
            }
            catch (IOException)
            {
                // The thread ended between the listing and the reading.
            }
        }
    }

    public static ThreadTimes Of(int processId) => new(processId);

    /// <summary>The share of a core that each name took since <paramref name="before"/>, most first, over the time between.</summary>
    public IEnumerable<(string Name, double Share)> Since(ThreadTimes before, TimeSpan between) =>
        from thread in threads
        let earlier = before.threads.TryGetValue(thread.Key, out var then) ? then.Ticks : 0
        group thread.Value.Ticks - earlier by thread.Value.Name into named
        let share = 100 * named.Sum() / TicksASecond / between.TotalSeconds
        where share > 0
        orderby share descending
        select (named.Key, share);
}
