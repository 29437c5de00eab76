namespace Torvanel.Server;

/// <summary>All that one server knows. It lets in one transaction at a time.</summary>
internal sealed class Realm : IDisposable
{
    private readonly Lock gate = new();
    private readonly Database database;

    public Realm(ServerOptions options)
    {
        Options = options;
        Random = new SeededRandom(options.Seed);
        Tables = MasterTables.Load(Path.Combine(options.BakedDirectory, "master"));
        database = new Database(Path.Combine(options.DataDirectory, "server.db"));
        Publish(Tables);
    }

    public ServerOptions Options { get; }
    public IRandomSource Random { get; }
    public MasterTables Tables { get; private set; }

    public DateTimeOffset Now => DateTimeOffset.FromUnixTimeSeconds(Options.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>Commits what the work changed, or nothing if it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            using var scope = database.Begin();
            var transaction = new Transaction(database, Options, Tables, Now.UtcDateTime, Random);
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
    public void Publish(MasterTables tables) => Transact(transaction =>
    {
        transaction.Versions.Follow(tables);
        Tables = tables;
    });

    public void Dispose()
    {
        lock (gate)
            database.Dispose();
    }
}
