namespace Torvanel.Model;

/// <summary>Look-ups over one group. They scan in table order, and a missing group, table or row is never an error.</summary>
public abstract class MasterDataReader<TRecord>(TRecord? record) where TRecord : SaveData_base
{
    /// <summary>The group's tables; null until the reader is bound. Rows are shared: read them, never change them.</summary>
    public TRecord? md { get; private set; } = record;

    public void SetMaster(TRecord? record) => md = record;

    protected static TRow? First<TRow>(TRow[]? table, Func<TRow, bool> match) where TRow : class => table?.FirstOrDefault(match);

    protected static IEnumerable<TRow> Where<TRow>(TRow[]? table, Func<TRow, bool> match) => table?.Where(match) ?? [];
}
