/*
 * Checks which types CodeWarmer.Reach finds from a starting type, using small nested types that
 * refer to one another through a field, a method body or not at all.
 */
namespace Torvanel.Engine.Tests;

public class CodeWarmerTests
{
    [Fact]
    public void Warming_reaches_what_a_type_holds_or_names_in_its_code_but_stays_in_its_assembly()
    {
        var reached = CodeWarmer.Reach(typeof(Root)).ToList();

        Assert.Equal(reached.Distinct(), reached);
        // CalledByCalled is named in the code of Called, not of Root, so finding it shows that the
        // search goes on from the types it reaches.
        Assert.Superset(new HashSet<Type> { typeof(Root), typeof(Held), typeof(Called), typeof(CalledByCalled) }, reached.ToHashSet());
        Assert.DoesNotContain(typeof(Unused), reached);
        Assert.DoesNotContain(typeof(object), reached);
    }

    private sealed class Root
    {
        private readonly Held? held = null;

        public int Go() => Called.Make() + (held is null ? 0 : 1);
    }

    private sealed class Held;

    private static class Called
    {
        public static int Make() => CalledByCalled.Value;
    }

    private static class CalledByCalled
    {
        public static int Value => 1;
    }

    private sealed class Unused;
}
