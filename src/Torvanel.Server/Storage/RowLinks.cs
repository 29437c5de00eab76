using System.Collections.Frozen;
using System.Runtime.CompilerServices;

namespace Torvanel.Server;

/// <summary>A field of a row that names another row of the same account, by its key; <paramref name="None"/> names nothing.</summary>
/// <param name="What">The word for what it names, such as "kenki".</param>
/// <param name="Table">The table name of the kind that it names.</param>
internal sealed record OwnLink(string Field, string What, string Table, long None = 0)
{
    public RowKind Kind => StoredTables.Find(Table) ?? throw new InvalidOperationException($"No rows are kept as {Table}.");
}

/// <summary>A field of a row that names a row of the master tables; <paramref name="None"/> names nothing.</summary>
internal sealed record MasterLink(string Field, MasterName Of, long? None = null);

/// <summary>What a kind of row of the master tables is called, and the ids that a set of tables holds of it.</summary>
internal sealed class MasterName(string what, Func<MasterData, IEnumerable<long>?> ids)
{
    public static readonly MasterName Character = new("character", master => master.mdr1021.md?.chara?.Select(row => (long)row.id));
    public static readonly MasterName Item = new("item", master => master.mdr1011.md?.item?.Select(row => (long)row.item_id));
    public static readonly MasterName Stage = new("stage", master => master.mdr1031.md?.btlStage?.Select(row => (long)row.stage_id));

    // Found once for each set of tables, which never changes once it is published; the start check asks for every row.
    private readonly ConditionalWeakTable<MasterData, FrozenSet<long>> known = [];

    public string What => what;

    public bool Has(MasterData master, long id) => known.GetValue(master, tables => (ids(tables) ?? []).ToFrozenSet()).Contains(id);
}
