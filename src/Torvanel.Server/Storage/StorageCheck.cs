using System.Buffers.Binary;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Torvanel.Server;

/// <summary>Tells whether a file is a whole database of this server, every stored row included, before anything is served from it.</summary>
internal static class StorageCheck
{
    private const int MostFindings = 3;

    // Each table of the server's own as the schema makes it: its kind, columns and keys, in words that SQLite's own pragmas give.
    private const string ShapeSql = """
        SELECT type || ' ' || wr || ' ' || strict FROM pragma_table_list WHERE schema = 'main' AND name = $table
        UNION ALL
        SELECT 'column ' || cid || ' ' || name || ' ' || type || ' ' || "notnull" || ' ' || ifnull(dflt_value, '-') || ' ' || pk
            FROM pragma_table_xinfo($table)
        UNION ALL
        SELECT 'key ' || origin || ' ' || "unique" || ' ' || partial || ' '
                || (SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_index_info(list.name) ORDER BY seqno))
            FROM pragma_index_list($table) AS list WHERE origin <> 'c'
        ORDER BY 1
        """;

    private static readonly Lazy<Dictionary<string, List<string>>> Shapes = new(() =>
    {
        using var made = Database.Connect(":memory:");
        using (var command = made.CreateCommand())
        {
            command.CommandText = Database.Schema;
            command.ExecuteNonQuery();
        }

        return Lines(made, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY rowid")
            .ToDictionary(table => table, table => Shape(made, table));
    });

    /// <summary>What is wrong with the file, in words for its owner; null when it is sound.</summary>
    /// <param name="master">The tables that bound some numbers of the rows; without them only the rows' own bounds are checked.</param>
    public static string? Problem(string path, MasterData? master = null)
    {
        if (new FileInfo(path).Length == 0)
            return "it is empty (0 bytes)";

        if (!HasSqliteHeader(path))
            return "it is not an SQLite database";

        // Before SQLite opens it: opening would fold the sound part of the log in and delete the rest.
        if (WriteAheadLog.Problem(path + "-wal") is { } logProblem)
            return logProblem;

        try
        {
            using var connection = Database.Connect(path, SqliteOpenMode.ReadWrite);
            var findings = Lines(connection, "PRAGMA quick_check");
            if (findings is not ["ok"])
                return $"SQLite's check found {string.Join("; ", findings.Take(MostFindings))}";

            var tables = Lines(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
            if (!Database.OwnTables.All(tables.Contains))
                return "it is the SQLite database of some other program";

            foreach (var (table, shape) in Shapes.Value)
            {
                if (!tables.Contains(table))
                {
                    if (Database.LaterTables.Contains(table))
                        continue;

                    return $"its table {table} is missing";
                }

                if (!Shape(connection, table).SequenceEqual(shape))
                    return $"its table {table} does not have the columns and keys that the server keeps in it";
            }

            return RowProblem(connection, master);
        }
        catch (SqliteException exception)
        {
            return $"SQLite cannot read it ({Disk.Plain(exception)})";
        }
    }

    /// <summary>What is wrong with the file of this name, which is missing, in words for its owner; null when it was never there.</summary>
    /// <remarks>
    /// Only a first start finds no backup of it, no file that a restore moved aside, and nothing that it leaves beside it: its log,
    /// the log's index, its journal, or the record that the server writes once it has made it.
    /// </remarks>
    public static string? MissingProblem(string path)
    {
        var copies = Copies(path);
        var named = string.Join(", ", copies.Take(MostFindings).Select(name => $"'{name}'"))
            + (copies.Length > MostFindings ? $" and {copies.Length - MostFindings} more" : "");
        return copies switch
        {
            [] => Traces(path) switch
            {
                [] => null,
                [var one] => $"it is missing, while {one} lies beside it, which shows that this folder held it",
                var all => $"it is missing, while {string.Join(", ", all[..^1])} and {all[^1]} lie beside it, which show that this folder held it",
            },
            [_] => $"it is missing, while a copy of it lies beside it: {named}",
            _ => $"it is missing, while copies of it lie beside it: {named}",
        };
    }

    /// <summary>The names of the backups of the file, and of the files that a restore moved aside, which a restore can take.</summary>
    public static string[] Copies(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return [.. Backups.All(path).Select(backup => Path.GetFileName(backup.File)),
            .. Directory.EnumerateFiles(folder, Path.GetFileName(path) + Backups.AsideMark + "*")
                .Select(Path.GetFileName).OfType<string>().Where(name => !name.EndsWith("-wal", StringComparison.Ordinal)
                    && !name.EndsWith("-shm", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    /// <summary>What a database leaves beside it that outlasts it, each named for its owner.</summary>
    private static string[] Traces(string path)
    {
        (string File, string Name)[] traces =
        [
            (path + "-wal", "its log"), (path + "-shm", "its log's index"), (path + "-journal", "its journal"),
            (Database.RecordOf(path), "the server's record of it"),
        ];
        return [.. traces.Where(trace => File.Exists(trace.File)).Select(trace => $"{trace.Name} '{Path.GetFileName(trace.File)}'")];
    }

    /// <summary>
    /// Reads each stored row as its kind, in one pass: SQLite's check sees whole pages, and a page can be whole with a row in it
    /// cut, emptied or changed. Each row belongs to an account and names only rows that the account has; each account that is not
    /// deleted has a way in and the rows that every account keeps; and each way in leads into an account.
    /// </summary>
    private static string? RowProblem(SqliteConnection connection, MasterData? master)
    {
        var accounts = Accounts(connection);
        var held = StoredTables.Looked.ToDictionary(kind => kind, _ => new HashSet<(int User, long Key)>());
        Dictionary<(RowKind Kind, int User), long> highest = [];
        List<(int User, long Key, RowKind Kind, OwnLink Link, long Named)> links = [];
        HashSet<int> owners = [];
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT position, user_id, table_name, key, json, typeof(user_id) = 'integer', typeof(key) = 'integer' FROM rows";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string? problem;
            try
            {
                var (userId, table, json) = (reader.GetInt32(1), reader.GetString(2), reader.GetValue(4));
                var kind = StoredTables.Find(table);
                var key = reader.GetBoolean(6) ? reader.GetInt64(3) : (long?)null;
                object? row = null;
                problem = !reader.GetBoolean(5)
                    ? $"the stored row at position {reader.GetInt64(0)} names its account as {RowKind.Shown(reader.GetValue(1))}, not as a whole number"
                    : key is null
                        ? RowKind.UnwholeKey(table, userId, reader.GetValue(3))
                        : userId != Transaction.NobodysId && !accounts.ContainsKey(userId)
                            ? $"the {table} row of account {userId} with key {key} belongs to no account"
                            : kind is not null
                                ? ((row = kind.TryRead(json, userId, key.Value, master, out var found)) is null ? found : null)
                                : JsonProblem(json, $"the {table} row of account {userId} with key {key}");
                owners.Add(userId);
                if (row is not null)
                {
                    if (kind!.HasLinks)
                    {
                        foreach (var (link, named) in kind.Named(row))
                            links.Add((userId, key!.Value, kind, link, named));
                    }

                    if (held.TryGetValue(kind, out var keys))
                    {
                        keys.Add((userId, key!.Value));
                        if (kind.IsNumbered)
                            highest[(kind, userId)] = Math.Max(highest.GetValueOrDefault((kind, userId)), key.Value);
                    }
                }
            }
            catch (Exception exception) when (exception is InvalidCastException or OverflowException or FormatException)
            {
                problem = $"the stored row at position {reader.GetInt64(0)} cannot be read ({exception.Message})";
            }

            if (problem is not null)
                return problem;
        }

        // A deleted account keeps its bare row, and neither rows nor a way in.
        var live = accounts.Where(account => owners.Contains(account.Key) || account.Value).Select(account => account.Key).Order();
        return live.SelectMany(userId => StoredTables.EveryAccountHas.Select(kind =>
                    kind.Lacking(userId, key => held[kind].Contains((userId, key)), highest.GetValueOrDefault((kind, userId)))))
                .FirstOrDefault(lacking => lacking is not null)
            ?? links.Where(link => !held[link.Link.Kind].Contains((link.User, link.Named)))
                .Select(link => link.Kind.Unheld(link.User, link.Key, link.Link, link.Named))
                .FirstOrDefault()
            ?? WayInProblem(connection, [.. held[StoredTables.Entries].Select(entry => entry.User).Order()]);
    }

    /// <summary>Each registered account, and whether a token, a session or a take-over id still leads into it.</summary>
    private static Dictionary<int, bool> Accounts(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT user_id, session_hash IS NOT NULL OR takeover_id_hash IS NOT NULL
                OR EXISTS (SELECT 1 FROM account_tokens WHERE account_tokens.user_id = accounts.user_id)
            FROM accounts
            """;
        using var reader = command.ExecuteReader();
        Dictionary<int, bool> accounts = [];
        while (reader.Read())
            accounts[reader.GetInt32(0)] = reader.GetBoolean(1);

        return accounts;
    }

    // A token is found by its hash alone: one kept in another form, or for no account, leads nowhere, and an account with none
    // is refused at every sign-in.
    private static string? WayInProblem(SqliteConnection connection, IEnumerable<int> withEntries)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            SELECT user_id, typeof(user_id) = 'integer', typeof(hash) = 'blob' AND length(hash) = {Credentials.HashLength},
                typeof(hash), length(CAST(hash AS BLOB))
            FROM account_tokens
            WHERE typeof(user_id) <> 'integer' OR typeof(hash) <> 'blob' OR length(hash) <> {Credentials.HashLength}
                OR user_id NOT IN (SELECT user_id FROM accounts)
            LIMIT 1
            """;
        using (var reader = command.ExecuteReader())
        {
            if (reader.Read())
            {
                return !reader.GetBoolean(1)
                    ? $"a token in account_tokens names its account as {RowKind.Shown(reader.GetValue(0))}, not as a whole number"
                    : !reader.GetBoolean(2)
                        ? $"a token of account {reader.GetInt64(0)} in account_tokens is kept as {reader.GetString(3)} of {reader.GetInt64(4)} bytes, "
                            + $"not as its hash of {Credentials.HashLength} bytes, so that no token matches it"
                        : $"a token in account_tokens leads into account {reader.GetInt64(0)}, which is not an account";
            }
        }

        using var owners = connection.CreateCommand();
        owners.CommandText = "SELECT DISTINCT user_id FROM account_tokens";
        using var found = owners.ExecuteReader();
        HashSet<int> withToken = [];
        while (found.Read())
            withToken.Add(found.GetInt32(0));

        return withEntries.Where(userId => !withToken.Contains(userId))
            .Select(userId => $"account {userId} has its {StoredTables.Entries.Name} row, but no token leads into it")
            .FirstOrDefault();
    }

    // A table that this server no longer keeps has no kind to read it as, but its rows are still whole JSON.
    private static string? JsonProblem(object stored, string naming)
    {
        if (stored is not string json)
            return $"{naming} is not kept as text";

        try
        {
            using var _ = JsonDocument.Parse(json);
            return null;
        }
        catch (JsonException)
        {
            return $"{naming} is not whole JSON";
        }
    }

    private static List<string> Shape(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = ShapeSql;
        command.Parameters.AddWithValue("$table", table);
        using var reader = command.ExecuteReader();
        List<string> lines = [];
        while (reader.Read())
            lines.Add(reader.GetString(0));

        return lines;
    }

    private static bool HasSqliteHeader(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> start = stackalloc byte[16];
        return file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.SequenceEqual("SQLite format 3\0"u8);
    }

    private static List<string> Lines(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string> lines = [];
        while (reader.Read())
            lines.Add(reader.GetString(0));

        return lines;
    }
}

/// <summary>
/// The log of changes not yet folded into the database. SQLite stops reading it at the first frame whose checksum fails and drops
/// the rest without a word; a later frame that closes a transaction shows that committed changes would go with it.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint Magic = 0x377f0682;
    private const int SmallestPage = 512;
    private const int LargestPage = 65536;

    public static string? Problem(string path)
    {
        var log = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (log.Length <= HeaderSize)
            return null;

        var magic = Word(log, 0);
        var pageSize = (int)Word(log, 8);
        var isBigEndian = (magic & 1) == 1;
        var sum = Checksum(log.AsSpan(0, 24), (0, 0), isBigEndian);
        if ((magic & ~1u) != Magic || pageSize is < SmallestPage or > LargestPage || (pageSize & (pageSize - 1)) != 0
            || sum != (Word(log, 24), Word(log, 28)))
            return $"its log file '{Path.GetFileName(path)}' is damaged at its start";

        var salts = log.AsSpan(16, 8);
        var frameSize = FrameHeaderSize + pageSize;
        int? firstDamaged = null;
        for (var frame = 0; HeaderSize + ((frame + 1) * frameSize) <= log.Length; frame++)
        {
            var at = HeaderSize + (frame * frameSize);
            var header = log.AsSpan(at, FrameHeaderSize);

            // Each frame is summed on from the sums that the one before it holds, so one damaged frame spoils no other.
            var seed = frame == 0 ? (Word(log, 24), Word(log, 28)) : (Word(log, at - frameSize + 16), Word(log, at - frameSize + 20));
            var frameSum = Checksum(log.AsSpan(at + FrameHeaderSize, pageSize), Checksum(header[..8], seed, isBigEndian), isBigEndian);
            var isSound = header.Slice(8, 8).SequenceEqual(salts) && frameSum == (Word(log, at + 16), Word(log, at + 20));
            var closesTransaction = Word(log, at + 4) != 0;
            if (!isSound)
                firstDamaged ??= frame;
            else if (firstDamaged is { } damaged && closesTransaction)
                return $"its log file '{Path.GetFileName(path)}' is damaged at frame {damaged + 1}, before changes that were committed";
        }

        return null;
    }

    private static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at, 4));

    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, (uint, uint) seed, bool isBigEndian)
    {
        var (s0, s1) = seed;
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var (x0, x1) = isBigEndian
                ? (BinaryPrimitives.ReadUInt32BigEndian(data[i..]), BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]))
                : (BinaryPrimitives.ReadUInt32LittleEndian(data[i..]), BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]));
            s0 += x0 + s1;
            s1 += x1 + s0;
        }

        return (s0, s1);
    }
}
