namespace Torvanel.Server;

/// <summary>All that one server knows. It lets in one transaction at a time.</summary>
internal sealed class Realm : IDisposable
{
    private readonly Lock gate = new();
    private readonly Database database;
    private (DateTime Hour, MasterTables Tables)? served;

    public Realm(ServerOptions options)
    {
        Options = options;
        Random = new SeededRandom(options.Seed);
        Tables = MasterTables.Load(Path.Combine(options.BakedDirectory, "master"));
        database = new Database(Path.Combine(options.DataDirectory, "server.db"));
        Publish(Tables);
    }

    public ServerOptions Options { get; }
    public IRandomSource Random { get; set; }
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

    public void Dispose()
    {
        lock (gate)
            database.Dispose();
    }
}
