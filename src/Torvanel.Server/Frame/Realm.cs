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
    private Task backingUp = Task.CompletedTask;
    private (DateTime Hour, MasterTables Tables)? served;

    public Realm(ServerOptions options)
    {
        Options = options;
        Random = new SeededRandom(options.Seed);
        Tables = MasterTables.Load(Path.Combine(options.BakedDirectory, "master"));
        databaseFile = Path.Combine(options.DataDirectory, DatabaseFileName);
        string? restoredFrom = null;
        if (options.RestoreBackup is { } backup)
            restoredFrom = Backups.Restore(databaseFile, backup, Now.UtcDateTime, options.StorageHooks, options.Tell, Tables.Data);
        else
            Backups.FinishInterrupted(databaseFile, options.StorageHooks, options.Tell);

        database = Database.Open(databaseFile, Now.UtcDateTime, Tables.Data);

        // A new file holds nothing yet: its first backup is made a day later.
        lastBackup = Backups.All(databaseFile).FirstOrDefault()?.Made ?? Now.UtcDateTime;
        if (!database.IsNew)
        {
            lastBackup = Now.UtcDateTime;
            BackUp(lastBackup, isChecked: true, restoredFrom);
        }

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
            if (transaction.Now - lastBackup >= Backups.Interval && backingUp.IsCompleted)
            {
                var made = lastBackup = transaction.Now;
                backingUp = Task.Run(() => BackUp(made, isChecked: false, spared: null));
            }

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

    /// <summary>The daily backup that runs beside the requests, or the last one, which has ended.</summary>
    internal Task BackingUp
    {
        get
        {
            lock (gate)
                return backingUp;
        }
    }

    // A backup that fails must not fail the request that happened to come when it was due; the next is tried a day later. A file
    // damaged while the server runs is found here too, and is not copied over the sound backups. The daily one runs on a thread of
    // its own, which only its log line leaves, so it reports whatever stopped it there.
    private void BackUp(DateTime made, bool isChecked, string? spared)
    {
        try
        {
            var backup = Backups.Make(databaseFile, made, isChecked, spared, Options.StorageHooks, Tables.Data);
            Options.Tell($"A backup of the database was made: '{backup.File}'.");
        }
        catch (Exception exception) when (!isChecked || exception is IOException or UnauthorizedAccessException or DbException)
        {
            var reason = Disk.IsFull(exception) ? $"{Disk.FullIn(Options.DataDirectory)}." : Disk.Plain(exception);
            Options.TellFault($"No backup of the database was made: {reason}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            backingUp.Wait();
            database.Dispose();
        }
    }
}
