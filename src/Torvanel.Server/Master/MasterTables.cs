using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Torvanel.Server;

/// <summary>The baked master tables, as text for replies and parsed for handlers. They never change, so servers share them.</summary>
internal sealed class MasterTables(IReadOnlyDictionary<string, string> jsonByTable)
{
    private static readonly ConcurrentDictionary<string, Lazy<MasterTables>> Loaded = [];
    private readonly ConcurrentDictionary<(string, Type), object> parsed = [];

    public MasterData Data { get; } = MasterData.FromTables(jsonByTable);

    /// <summary>A folder is read once in a process.</summary>
    public static MasterTables Load(string folder) => Loaded.GetOrAdd(Path.GetFullPath(folder), path => new(() => Read(path))).Value;

    public string Json(string table) => jsonByTable.GetValueOrDefault(table, "[]");

    public IReadOnlyList<TRow> Rows<TRow>(string table) =>
        (TRow[])parsed.GetOrAdd((table, typeof(TRow)), _ => WireJson.Read<TRow[]>(Json(table)));

    public byte[] Fingerprint(MasterGroup group) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(group.Tables.Select(table => Json(table.Name)))));

    public MasterTables With<TRow>(string table, Action<List<TRow>> edit)
    {
        var rows = WireJson.Read<List<TRow>>(Json(table));
        edit(rows);
        return new MasterTables(new Dictionary<string, string>(jsonByTable) { [table] = WireJson.Write(rows) });
    }

    /// <summary>These tables as they are served at the time; <paramref name="last"/> again if that is what they were.</summary>
    public MasterTables On(DateTime time, MasterTables? last)
    {
        var dated = MasterCalendar.Date(Json, time);
        if (last is not null && dated.All(table => last.Json(table.Key) == table.Value))
            return last;

        var all = new Dictionary<string, string>(jsonByTable);
        foreach (var (table, json) in dated)
            all[table] = json;
        return new MasterTables(all);
    }

    private static MasterTables Read(string folder) =>
        new(Directory.GetFiles(folder, "*.json").ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText));
}
