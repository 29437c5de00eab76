using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Torvanel.Desktop.Tests;

/// <summary>
/// A static belongs to the process, which may run several games: tests run side by side, and a journey's restart is a new
/// game in the same process. So the game keeps its state in its <see cref="App"/> (an <see cref="AppLocal{T}"/>, or a field of
/// a module), and a static field holds only what never changes or a cache that any game may share.
/// </summary>
public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Each with the reason why it may stay.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Torvanel.Engine.App.current"] = "which app runs on this thread: the static through which every other is reached",
    };

    // Held in a readonly field, these still change under every game that reaches them.
    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedDictionary<,>),
        typeof(SortedSet<>), typeof(LinkedList<>), typeof(OrderedDictionary<,>),
    ];

    public static TheoryData<string> Assemblies => ["Torvanel.Engine", "Torvanel.Model", "Torvanel.Game", "Torvanel.Desktop"];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Nothing_that_changes_is_kept_in_a_static(string assembly)
    {
        var offenders = Assembly.Load(assembly).GetTypes().SelectMany(Offenders).Where(name => !Allowed.ContainsKey(name));
        Assert.Empty(offenders);
    }

    [Fact]
    public void A_static_that_can_change_is_found_in_any_of_its_forms()
    {
        Assert.Equal(
            ["Auto", "Computed", "count", "seen"], Offenders(typeof(Kept)).Select(name => name[(name.LastIndexOf('.') + 1)..]).Order());
    }

    private static IEnumerable<string> Offenders(Type type)
    {
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.IsDefined(typeof(GeneratedCodeAttribute)))
            return [];

        return type.GetFields(Statics)
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType)))
            .Select(field => $"{type.FullName}.{PropertyName(field) ?? field.Name}");
    }

    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());

    // "<Name>k__BackingField" is the field behind an automatic property, or behind one that uses the field keyword.
    private static string? PropertyName(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end ? rest[..end] : null;

    // Made for the test above: each field is a way of keeping state, but for the last two.
    private static class Kept
    {
        private static int count;
        private static readonly List<int> seen = [];
        private static readonly int[] table = [1, 2];
        private static readonly AppLocal<int> perGame = new();

        public static int Auto { get; set; }

        public static int Computed => field++;

        public static int Use() => count++ + seen.Count + table.Length + perGame.GetHashCode();
    }
}
