using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Torvanel.Server;

/// <summary>The SQLite file. Statements name their arguments $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    // Game rows are JSON, so that a feature adds a table or a field without a migration.
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            user_id INTEGER PRIMARY KEY,
            has_signed_in INTEGER NOT NULL DEFAULT 0,
            session_hash BLOB,
            sealed_reply BLOB,
            takeover_id_hash BLOB UNIQUE,
            password_hash TEXT);
        CREATE TABLE IF NOT EXISTS account_tokens (
            user_id INTEGER NOT NULL,
            hash BLOB NOT NULL,
            PRIMARY KEY (user_id, hash)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS anonymous_replies (
            request_hash BLOB PRIMARY KEY,
            sealed_reply BLOB NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS rows (
            position INTEGER PRIMARY KEY,
            user_id INTEGER NOT NULL,
            table_name TEXT NOT NULL,
            key INTEGER NOT NULL,
            json TEXT NOT NULL,
            UNIQUE (table_name, user_id, key));
        CREATE TABLE IF NOT EXISTS master_versions (
            group_id INTEGER PRIMARY KEY,
            version INTEGER NOT NULL,
            fingerprint BLOB NOT NULL);
        """;

    // 4 MB: a commit that comes while a step is written out waits for that step at most, a few tens of milliseconds.
    private const int PagesAStep = 1024;
    private const int AllPages = -1;

    private readonly SqliteConnection connection;

    private Database(string path)
    {
        connection = Connect(path);
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
        using var scope = Begin();
        Execute(Schema);
        scope.Commit();
    }

    /// <summary>The tables that tell this server's file from any other SQLite file.</summary>
    internal static string[] OwnTables { get; } = ["accounts", "rows"];

    /// <summary>Tables that files made before them lack, and that the start then makes empty. Every other one is always there.</summary>
    /// <remarks>Made empty, the sign-up replies only let a sign-up sent again before make a second account.</remarks>
    internal static string[] LaterTables { get; } = ["anonymous_replies"];

    /// <summary>
    /// Opens the file after checking it, or makes it when there never was one. A damaged file throws and stays as it is, and so
    /// does a missing one whose backups, log or <see cref="RecordOf">record</see> lie beside it.
    /// </summary>
    /// <param name="master">The tables that bound some numbers of the rows.</param>
    public static Database Open(string path, DateTime now, MasterData? master = null)
    {
        var isNew = !File.Exists(path);
        if ((isNew ? StorageCheck.MissingProblem(path) : StorageCheck.Problem(path, master)) is { } problem)
        {
            throw new DamagedStorageException(path, problem, Backups.LastGood(path, now, master),
                isAgainstTables: !isNew && master is not null && StorageCheck.Problem(path) is null)
            { HasNoCopy = isNew && StorageCheck.Copies(path) is [] };
        }

        if (isNew)
            CreateInPlace(path);

        // A folder of an earlier version, which kept no record, gets it at its first start on a sound file.
        KeepRecord(path);
        return new Database(path) { IsNew = isNew };
    }

    /// <summary>
    /// The file that says that the folder holds a database, written once there is one: a folder that lost the database with its
    /// log and backups is still known as one that held accounts, and is never given a new, empty database in silence.
    /// </summary>
    public static string RecordOf(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + "-database-made.txt");

    /// <summary>True when this start made the file.</summary>
    public bool IsNew { get; private init; }

    public SqliteTransaction Begin() => connection.BeginTransaction();

    public void Execute(string sql, params object[] arguments)
    {
        using var command = Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        List<T> results = [];
        while (reader.Read())
            results.Add(read(reader));

        return results;
    }

    public bool Any(string sql, params object[] arguments) => Query(_ => true, sql, arguments).Count > 0;

    /// <summary>
    /// Copies the whole database, as it stood at one moment, into a file of its own. It reads through a connection of its own, in a
    /// read transaction that keeps that moment, so that the server goes on committing to its log meanwhile.
    /// </summary>
    /// <param name="whileServing">Requests may come meanwhile, so the copy reaches the disk in steps, and no commit waits for much of it.</param>
    public static void Snapshot(string databaseFile, string path, IStorageHooks hooks, bool whileServing)
    {
        using var written = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        using (var source = Connect(databaseFile, SqliteOpenMode.ReadOnly))
        using (var copy = Connect(path))
        {
            // Until the copy is whole it is thrown away if anything stops it, so it needs no journal of its own.
            Run(copy, "PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF;");
            Run(source, "BEGIN; SELECT count(*) FROM sqlite_schema;");
            var backup = raw.sqlite3_backup_init(copy.Handle, "main", source.Handle, "main");
            try
            {
                int result;
                do
                {
                    hooks.Changing(path);
                    result = raw.sqlite3_backup_step(backup, whileServing ? PagesAStep : AllPages);

                    // A commit's sync waits for all that the file system has been given to write, a whole copy left in memory too.
                    written.Flush(flushToDisk: true);
                }
                while (result is raw.SQLITE_OK or raw.SQLITE_BUSY or raw.SQLITE_LOCKED);

                if (result != raw.SQLITE_DONE)
                    SqliteException.ThrowExceptionForRC(result, copy.Handle);
            }
            finally
            {
                raw.sqlite3_backup_finish(backup);
            }

            // The copy stands alone: it needs no log file beside it.
            hooks.Changing(path);
            Run(copy, "PRAGMA journal_mode = DELETE; PRAGMA synchronous = FULL;");
        }

        written.Flush(flushToDisk: true);
    }

    public void Dispose() => connection.Dispose();

    internal static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    // Made under another name and then moved: a start cut short leaves no empty file that would pass for a database. No log lies
    // beside it, which a database that was there would have left, as the start refuses such a folder.
    private static void CreateInPlace(string path)
    {
        var fresh = path + ".new";
        File.Delete(fresh);
        using (var connection = Connect(fresh))
            Run(connection, Schema);

        // The name reaches the disk before the record does, so that no power cut leaves the record without the database.
        Disk.Move(fresh, path);
    }

    private static void KeepRecord(string path)
    {
        var record = RecordOf(path);
        if (File.Exists(record))
            return;

        var name = Path.GetFileName(path);
        using (var file = new FileStream(record, FileMode.Create, FileAccess.Write))
        {
            file.Write(Encoding.UTF8.GetBytes($"""
                サーバーはこのフォルダーにデータベース {name} を置いています。このファイルがある間は、{name} が見つからない起動は止まり、アカウントのない空のデータベースを作りません。
                The server keeps its database, {name}, in this folder. While this file lies here, a start that does not find {name} stops rather than make a new, empty one without its accounts.

                """));
            file.Flush(flushToDisk: true);
        }

        Disk.ForceFolder(Path.GetDirectoryName(record)!);
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, object[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in arguments.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);

        return command;
    }
}
