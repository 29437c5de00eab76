using System.Collections;
using System.Reflection;

namespace Torvanel.Server;

/// <summary>What the frame needs of a table, whatever its rows are.</summary>
internal interface ITable
{
    string Name { get; }

    void Save();

    void SendWhole();

    RawJson? RowsToSend(bool wholeIfAny);

    bool Holds(long key);
}

/// <summary>One table of one account, oldest row first. Edit the rows in place: changes are found and sent.</summary>
/// <remarks>There is no removal, because the client cannot learn of one. Set the row to its empty values instead.</remarks>
public sealed class Table<TRow> : ITable, IEnumerable<TRow> where TRow : class, new()
{
    private readonly Account account;
    private readonly RowKind kind;
    private readonly OrderedDictionary<long, Slot> slots = [];
    private bool sendWhole;

    /// <summary>A kind without a key field is the server's own: its table holds one row and is never sent.</summary>
    /// <exception cref="Refusal">
    /// A stored row is damaged or names a row that the account lacks, or the account lacks rows of this kind that every account
    /// keeps; it is named in the reason, and nothing of the table is served.
    /// </exception>
    internal Table(Account account, RowKind kind)
    {
        this.account = account;
        this.kind = kind;
        var stored = account.Transaction.Database.Query(
            row => (Key: row.GetValue(0), Json: row.GetValue(1)),
            "SELECT key, json FROM rows WHERE table_name = $1 AND user_id = $2 ORDER BY position", kind.Name, account.Id);
        foreach (var (key, json) in stored)
        {
            if (key is not long whole)
                throw new Refusal(Errors.ServerFault, RowKind.UnwholeKey(kind.Name, account.Id, key));

            slots[whole] = new Slot((TRow)kind.Read(json, account.Id, whole, account.Master, account.Holds)) { StoredJson = (string)json };
        }

        if (kind.IsKept && account.KeepsRows && kind.Lacking(account.Id, slots.ContainsKey, slots.Count == 0 ? 0 : slots.Keys.Max()) is { } lacking)
            throw new Refusal(Errors.ServerFault, lacking);
    }

    public int Count => slots.Count;

    string ITable.Name => kind.Name;

    public TRow? Find(long key) => slots.GetValueOrDefault(key)?.Row;

    /// <summary>The row of a key that the request named; the request is refused if the account has none.</summary>
    public TRow Get(long key) => Find(key) ?? throw Refusal.Unknown($"{kind.Name} row", key);

    public TRow GetOrAdd(long key)
    {
        if (Find(key) is { } found)
            return found;

        var row = new TRow();
        kind.Key?.SetValue(row, Convert.ChangeType(key, kind.Key.FieldType));
        return Add(row);
    }

    /// <summary>Adds a row whose key is set and new, and fills in its owner and its dates.</summary>
    public TRow Add(TRow row)
    {
        slots.Add(KeyOf(row), new Slot(row));
        kind.Owner?.SetValue(row, account.Id);
        Stamp(kind.Created, row);
        return row;
    }

    /// <summary>Puts a row into the reply even if it does not change.</summary>
    public void Send(TRow row) => slots[KeyOf(row)].IsDue = true;

    /// <summary>Puts every row into the reply.</summary>
    public void SendWhole() => sendWhole = true;

    // Over a copy, so that rows may be added while the table is walked.
    public IEnumerator<TRow> GetEnumerator() => slots.Values.Select(slot => slot.Row).ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ITable.Save()
    {
        foreach (var (key, slot) in slots)
        {
            if (WireJson.Write(slot.Row) == slot.StoredJson)
                continue;

            // What would be refused when it is read again is not written: the request fails instead, and the account stays whole.
            if (kind.Problem(slot.Row, account.Id, key, account.Master, account.Holds) is { } problem)
                throw new Refusal(Errors.ServerFault, $"{problem}; it is not stored");

            Stamp(kind.Modified, slot.Row);
            slot.StoredJson = WireJson.Write(slot.Row);
            slot.IsDue = true;
            account.Transaction.Database.Execute(
                "INSERT INTO rows (table_name, user_id, key, json) VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET json = $4",
                kind.Name, account.Id, key, slot.StoredJson);
        }
    }

    RawJson? ITable.RowsToSend(bool wholeIfAny)
    {
        if (kind.Key is null || !(sendWhole || slots.Values.Any(slot => slot.IsDue)))
            return null;

        var rows = slots.Values.Where(slot => sendWhole || wholeIfAny || slot.IsDue).Select(slot => slot.StoredJson);
        return new RawJson($"[{string.Join(',', rows)}]");
    }

    bool ITable.Holds(long key) => slots.ContainsKey(key);

    private long KeyOf(TRow row) => kind.KeyOf(row);

    private void Stamp(FieldInfo? field, TRow row) =>
        field?.SetValue(row, field.FieldType == typeof(DateTime) ? account.Now : DateText.Format(account.Now));

    private sealed class Slot(TRow row)
    {
        public TRow Row => row;
        public string? StoredJson { get; set; }
        public bool IsDue { get; set; }
    }
}
