using System.Reflection;

namespace Torvanel.Server;

/// <summary>The operations of this assembly, found by their types so that no shared list needs editing; the settlements, in order.</summary>
internal static class Handlers
{
    /// <summary>Every settlement, in the order in which they run.</summary>
    /// <remarks>
    /// Rest comes before the tower: finishing a floor tires its crew and starts her rest again from now, so resting after it would
    /// lose the rest that she had earned before. The others touch rows that no other settlement changes first: the daily draws are
    /// their own, and a mission's counting resets a row that is over before it adds to it.
    /// </remarks>
    public static IReadOnlyList<ISettlement> Settlements { get; } =
        [new DailyDrawReset(), new KenkiRest(), new MissionReset(), new TowerSettlement()];

    public static IReadOnlyDictionary<ANO, (IOperation Handler, bool Anonymous)> Operations { get; } = (
        from handler in Instances<IOperation>()
        let mark = handler.GetType().GetCustomAttribute<OperationAttribute>()
            ?? throw new InvalidOperationException($"{handler.GetType().Name} lacks its [Operation] attribute.")
        from number in mark.Numbers
        select KeyValuePair.Create(number, (handler, mark.Anonymous))).ToDictionary();

    private static IEnumerable<T> Instances<T>() => typeof(Handlers).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
