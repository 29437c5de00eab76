using System.Reflection;

namespace Torvanel.Server;

/// <summary>The operations and settlements of this assembly, found by their types so that no shared list needs editing.</summary>
internal static class Handlers
{
    public static IReadOnlyList<ISettlement> Settlements { get; } = [.. Instances<ISettlement>()];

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
