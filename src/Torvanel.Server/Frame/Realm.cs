using System.Data.Common;

namespace Torvanel.Server;

/// <summary>All that one server knows. It lets in one transaction at a time.</summary>
internal sealed class Realm : IDisposable
{
    public const string DatabaseFileName = "server.db";

    private readonly Lock gate = new();
    private readonly Database database;
    private readonly string databaseFile;
    private DateTime lastBackup;
    private (DateTime Hour, MasterTables Tables)? served;

    public Realm(ServerOptions options)
    {
        Options = options;
        Random = new SeededRandom(options.Seed);
        Tables = MasterTables.Load(Path.Combine(options.BakedDirectory, "master"));
        databaseFile = Path.Combine(options.DataDirectory, DatabaseFileName);
        if (options.RestoreBackup is { } backup)
            Backups.Restore(databaseFile, backup, Now.UtcDateTime);

        database = Database.Open(databaseFile, Now.UtcDateTime, Tables.Data);

        // A new file holds nothing yet: its first backup is made a day later.
        lastBackup = Backups.All(databaseFile).FirstOrDefault()?.Made ?? Now.UtcDateTime;
        if (!database.IsNew)
            BackUp(isChecked: true);

        Publish(Tables);
    }

    public ServerOptions Options { get; }
    public IRandomSource Random { get; }

    /// <summary>As published; transactions see them dated by the clock.</summary>
    public MasterTables Tables { get; private set; }

    public DateTimeOffset Now => DateTimeOffset.FromUnixTimeSeconds(Options.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>Commits what the work changed, or nothing if it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            using var scope = database.Begin();
            var now = Now.UtcDateTime;
            var transaction = new Transaction(database, Options, Served(now), now, Random);
            var result = work(transaction);
            transaction.Save();
            scope.Commit();
            if (transaction.Now - lastBackup >= Backups.Interval)
                BackUp(isChecked: false);

            return result;
        }
    }

    public void Transact(Action<Transaction> work) => Transact(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>Serves these master tables from now on, under a higher version for each group that differs from the last served.</summary>
    public void Publish(MasterTables tables)
    {
        lock (gate)
            (Tables, served) = (tables, null);
        Transact(_ => { });
    }

    // The periods' rounds begin and end on the hour, so the tables are dated once an hour, and each group's version
    // rises when its dates move.
    private MasterTables Served(DateTime now)
    {
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind);
        if (served is { } last && last.Hour == hour)
            return last.Tables;

        var tables = Tables.On(hour, served?.Tables);
        if (tables != served?.Tables)
            new MasterVersions(database).Follow(tables);
        served = (hour, tables);
        return tables;
    }

    // A backup that fails must not fail the request that happened to come when it was due; the next is tried a day later. A file
    // damaged while the server runs is found here too, and is not copied over the sound backups.
    private void BackUp(bool isChecked)
    {
        lastBackup = Now.UtcDateTime;
        try
        {
            Backups.Make(database, databaseFile, lastBackup, isChecked, Tables.Data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException)
        {
            Options.Log?.Invoke($"No backup of the database was made: {exception.Message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
            database.Dispose();
    }
}
