namespace Torvanel.Server;

/// <summary>One unit of work: a moment in time, the master tables of that moment, and the accounts opened during it.</summary>
internal sealed class Transaction(Database database, ServerOptions options, MasterTables tables, DateTime now, IRandomSource random)
{
    /// <summary>The account that holds the state of the whole server; it is never registered.</summary>
    public const int NobodysId = 0;
    private readonly Dictionary<int, Account> accounts = [];

    public Database Database => database;
    public ServerOptions Options => options;
    public MasterTables Tables => tables;
    public DateTime Now => now;
    public IRandomSource Random => random;
    public Credentials Credentials { get; } = new(database);
    public MasterVersions Versions { get; } = new(database);

    /// <summary>Holds the state that belongs to the whole server.</summary>
    public Account Nobody => Open(NobodysId);

    public Account Open(int userId)
    {
        if (!accounts.TryGetValue(userId, out var account))
            accounts[userId] = account = new Account(userId, this);

        return account;
    }

    public void Delete(Account account)
    {
        account.Forget();
        database.Execute("DELETE FROM rows WHERE user_id = $1", account.Id);
        Credentials.Revoke(account.Id);
    }

    public void Save()
    {
        foreach (var table in accounts.Values.SelectMany(account => account.OpenTables))
            table.Save();
    }
}
