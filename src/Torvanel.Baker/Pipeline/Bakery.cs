/*
 * Runs a whole bake: collects the sources' jobs, lets Replacements swap in ready-made files, then
 * bakes the jobs through one ShelfFolder per shelf. Failures in sources, jobs and steps do not
 * stop the others, because Guard turns their exceptions into entries in the shared errors bag.
 * Whether that bag is empty decides if the shelves are published and if the closing steps run.
 */
using System.Collections.Concurrent;

namespace Torvanel.Baker;

/// <summary>How many files a bake made anew, out of how many, and what went wrong.</summary>
sealed record BakeResult(int Baked, int Total, IReadOnlyList<ContentError> Errors);

/// <summary>Plans every source, bakes what changed in parallel, writes the catalogs and runs the closing steps.</summary>
sealed class Bakery(IReadOnlyList<IAssetSource> sources, IReadOnlyList<IBakeStep> steps)
{
    /// <summary>
    /// A concurrent bag, since Guard adds to it from the threads of both parallel loops.
    /// </summary>
    readonly ConcurrentBag<ContentError> errors = [];

    public static Bakery Standard() => new(Every<IAssetSource>(), Every<IBakeStep>());

    public BakeResult Run(ContentFolder content, string output)
    {
        // Held until Run returns, so that two bakes cannot mix their indexes or delete each
        // other's files.
        using var held = OutputFiles.Lock(output);
        errors.Clear();
        var jobs = Plan(content);
        var baked = Bake(jobs, output);
        if (errors.IsEmpty)
            RunSteps(new BakeContext(content, output, KeysOn(Shelf.Builtin, jobs), KeysOn(Shelf.Remote, jobs)));
        var located = errors.Distinct().Select(error => error with { File = content.FullPath(error.File) });
        return new BakeResult(baked, jobs.Count, [.. located.OrderBy(error => error.File).ThenBy(error => error.Line)]);
    }

    List<BakeJob> Plan(ContentFolder content)
    {
        var plans = new ConcurrentDictionary<IAssetSource, List<BakeJob>>();
        // The plan is drained inside Guard because a lazy Plan throws only while it is enumerated.
        // A source that fails leaves no entry and counts as empty below.
        Parallel.ForEach(sources, source => Guard(source.GetType().Name, () => plans[source] = [.. source.Plan(content)]));
        // Walks the sources, not the dictionary, so the job order does not depend on which plan
        // finished first.
        var jobs = Replacements.Apply(content, [.. sources.SelectMany(source => plans.GetValueOrDefault(source, []))]);
        foreach (var shelf in jobs.GroupBy(job => job.Shelf))
            ReportTwinKeys(shelf, ComparerOf(shelf.Key));
        return jobs;
    }

    void ReportTwinKeys(IEnumerable<BakeJob> jobs, StringComparer comparer)
    {
        var owners = new Dictionary<string, string>(comparer);
        foreach (var job in jobs)
        {
            // TryAdd fails for a key that has an owner, so the first job keeps it and each later
            // one is reported. "Ui/A" and "ui/a" clash on the built-in shelf but not on the remote
            // one.
            foreach (var key in job.Keys.Where(key => !owners.TryAdd(key, job.Source)))
                errors.Add(new ContentError(job.Source, $"The key '{key}' is already baked from {owners[key]}."));
        }
    }

    int Bake(List<BakeJob> jobs, string output)
    {
        var shelves = Enum.GetValues<Shelf>().ToDictionary(shelf => shelf, shelf => new ShelfFolder(output, shelf));
        var baked = 0;
        // Without buffering a thread takes one job at a time, so quick jobs do not wait in a batch
        // behind a slow one.
        var oneAtATime = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(oneAtATime, options, job => Guard(job.Source, () =>
        {
            if (shelves[job.Shelf].Add(job))
                Interlocked.Increment(ref baked);
        }));
        foreach (var shelf in shelves.Values)
        {
            // An error from planning or from the other shelf also holds back publishing.
            if (errors.IsEmpty)
                shelf.Publish();
            else
                shelf.KeepProgress();
        }
        return baked;
    }

    void RunSteps(BakeContext context)
    {
        // ToList runs a lazy step to its end inside Guard. The catalogs are already published
        // here, so a step's error fails the bake but does not undo them.
        foreach (var step in steps)
            Guard(step.GetType().Name, () => step.Run(context).ToList().ForEach(errors.Add));
    }

    void Guard(string source, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            errors.Add((exception as ContentException)?.Error ?? new ContentError(source, exception.Message));
        }
    }

    static HashSet<string> KeysOn(Shelf shelf, List<BakeJob> jobs) =>
        jobs.Where(job => job.Shelf == shelf).SelectMany(job => job.Keys).ToHashSet(ComparerOf(shelf));

    // The game matches built-in paths without case.
    static StringComparer ComparerOf(Shelf shelf) => shelf == Shelf.Builtin ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;

    /// <summary>
    /// Each class needs a parameterless constructor. Sorting by name gives sources and steps a
    /// fixed order.
    /// </summary>
    static List<T> Every<T>() =>
    [
        .. typeof(Bakery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
