namespace Torvanel.Game;

internal interface IUserTable
{
    void Clear();
}

/// <summary>
/// The rows of one reply key, in the order in which their keys first came. A look-up that finds nothing answers null or 0.
/// </summary>
public abstract class UserTable<TKey, TRow>(Func<TRow, TKey> keyOf) : IUserTable where TKey : notnull where TRow : class
{
    private readonly OrderedDictionary<TKey, TRow> datDic = [];

    /// <summary>After an overwrite these are the reply's rows as sent, a key that came twice included.</summary>
    protected TRow[] Rows { get; private set; } = [];

    void IUserTable.Clear()
    {
        datDic.Clear();
        Rows = [];
        OnChanged([], wasEmptied: true);
    }

    /// <summary>A merge never deletes a row, and no rows change nothing.</summary>
    internal void Update(TRow?[]? rows, bool overwrite)
    {
        if (rows is not { Length: > 0 })
            return;

        if (overwrite)
            datDic.Clear();

        TRow[] present = [.. rows.OfType<TRow>()];
        foreach (var row in present)
            datDic[keyOf(row)] = row;

        Rows = overwrite ? present : GetValList();
        OnChanged(present, wasEmptied: overwrite);
    }

    protected TKey[] GetKeyList() => [.. datDic.Keys];

    protected TRow[] GetValList() => [.. datDic.Values];

    protected TRow? GetVal(TKey key) => datDic.GetValueOrDefault(key);

    protected virtual void OnChanged(TRow[] added, bool wasEmptied) { }
}
