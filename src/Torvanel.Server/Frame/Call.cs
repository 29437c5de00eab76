namespace Torvanel.Server;

/// <summary>One request on its way through a handler: its fields, its account and its reply.</summary>
public sealed class Call
{
    private Account? account;

    internal Call(ANO operation, Fields request, Transaction transaction)
    {
        Operation = operation;
        Request = request;
        Transaction = transaction;
    }

    public ANO Operation { get; }
    public Fields Request { get; }

    /// <summary>The reply's own keys. Changed rows need no mention; a key named like a user table takes that table's place.</summary>
    public Dictionary<string, object> Reply { get; } = [];

    public Account Account
    {
        get => account ?? throw new InvalidOperationException($"{Operation} is anonymous and has opened no account.");
        internal set => account = value;
    }

    public MasterData Master => Transaction.Tables.Data;

    /// <summary>UTC in whole seconds; it stands still during the request.</summary>
    public DateTime Now => Transaction.Now;

    public IRandomSource Random => Transaction.Random;

    internal Transaction Transaction { get; }
    internal bool HasAccount => account is not null;

    /// <summary>Whether this is a read of user tables that asks for the given name.</summary>
    public bool Reads(string tableName) => Operation == ANO.USR_DATA && ReadUserTables.Names(Request).Contains(tableName);
}
