using System.IO.Enumeration;

namespace Torvanel.Baker;

/// <summary>Something that must hold for every row of one table.</summary>
abstract record MasterRule(string Table)
{
    /// <summary>Narrows the rule to some of the rows.</summary>
    public Func<MasterRow, bool> When { get; init; } = _ => true;

    public abstract IEnumerable<ContentError> Check(ILookup<string, MasterRow> tables, BakeContext bake);

    protected IEnumerable<MasterRow> RowsIn(ILookup<string, MasterRow> tables) => tables[Table].Where(When);

    /// <summary>The fields that match the patterns, which are parted by spaces and may hold <c>?</c> and <c>*</c>.</summary>
    /// <exception cref="ArgumentException">A pattern matches no field, so the rule would check nothing.</exception>
    protected static string[] Fields(string table, string patterns)
    {
        if (MasterSources.IsServerOnly(table))
            return patterns.Split(' ');
        var names = MasterSources.RowTypeOf(table)?.GetFields().Select(field => field.Name).ToList() ?? [];
        return [.. patterns.Split(' ').SelectMany(Matching)];

        List<string> Matching(string pattern) =>
            names.FindAll(name => FileSystemName.MatchesSimpleExpression(pattern, name)) is { Count: > 0 } found
                ? found
                : throw new ArgumentException($"{table} has no field {pattern}.");
    }
}

/// <summary>No two rows agree in all of these fields.</summary>
sealed record Unique(string Table, string Key) : MasterRule(Table)
{
    readonly string[] fields = Fields(Table, Key);

    public override IEnumerable<ContentError> Check(ILookup<string, MasterRow> tables, BakeContext bake) =>
        from twins in RowsIn(tables).GroupBy(row => string.Join(", ", fields.Select(field => $"{field} {row.Number(field)}")))
        let first = twins.First()
        from row in twins.Skip(1)
        select row.Error($"{twins.Key} is already used in {first.File}({first.Line}).");
}

/// <summary>These fields name a row of another table, or hold 0 or less for none.</summary>
record MayName(string Table, string From, string Target, string To = "id") : MasterRule(Table)
{
    readonly string[] fields = Fields(Table, From);
    readonly string key = Fields(Target, To).Single();

    public override IEnumerable<ContentError> Check(ILookup<string, MasterRow> tables, BakeContext bake)
    {
        var ids = tables[Target].Select(row => row.Number(key)).ToHashSet();
        return from row in RowsIn(tables)
               from field in fields
               let id = row.Number(field)
               where !MeansNone(id) && !ids.Contains(id)
               select row.Error($"{field} {id} leads nowhere: no row of {Target} has that {key}.");
    }

    protected virtual bool MeansNone(int id) => id <= 0;
}

/// <summary>These fields always name a row of another table; 0 is an id like any other.</summary>
sealed record Names(string Table, string From, string Target, string To = "id") : MayName(Table, From, Target, To)
{
    protected override bool MeansNone(int id) => false;
}

/// <summary>The keys that a row leads to are baked.</summary>
record Assets(string Table, Func<MasterRow, IEnumerable<string>> Keys) : MasterRule(Table)
{
    public override IEnumerable<ContentError> Check(ILookup<string, MasterRow> tables, BakeContext bake) =>
        from row in RowsIn(tables)
        let missing = Keys(row).Where(key => !bake.RemoteKeys.Contains(key) && !bake.BuiltinKeys.Contains(key)).ToList()
        where missing.Count > 0
        select row.Error($"Nothing is baked under the key '{missing[0]}'{(missing.Count > 1 ? $" and {missing.Count - 1} more" : "")}.");
}

/// <summary>Each of these fields that is not empty, put into the format, is a baked key.</summary>
sealed record Picture(string Table, string From, string Format) : Assets(Table, KeysOf(Fields(Table, From), Format))
{
    static Func<MasterRow, IEnumerable<string>> KeysOf(string[] fields, string format) =>
        row => fields.Select(row.Text).Where(name => name != "").Select(name => format.Replace("{}", name));
}
