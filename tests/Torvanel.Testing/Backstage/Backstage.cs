namespace Torvanel.Testing;

/// <summary>What a client needs to sign in.</summary>
public sealed record AccountKey(int UserId, string Token);

/// <summary>A test's way into a running server, past the wire. <see cref="AccountSetup"/> has the usual set-ups.</summary>
public sealed class Backstage
{
    private readonly Func<GameServer> server;
    private readonly Switches switches;

    /// <summary>For whichever server <paramref name="server"/> returns at the time, each started with these switches as its hooks.</summary>
    internal Backstage(Func<GameServer> server, Switches switches)
    {
        this.server = server;
        this.switches = switches;
    }

    private Realm Realm => server().Realm;

    public MasterData Master => Realm.Tables.Data;

    /// <summary>While on, the time operation, which is the title's maintenance check, is refused.</summary>
    public bool Maintenance
    {
        get => switches.Maintenance;
        set => switches.Maintenance = value;
    }

    /// <summary>The operations that came in, oldest first, re-sent and refused ones included.</summary>
    public IReadOnlyList<ANO> Received => [.. switches.Received.Select(request => request.Operation)];

    /// <summary>The same requests with the fields that they were sent with.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. switches.Received];

    /// <summary>Exceptions that handlers let slip. A test should fail on any.</summary>
    public IReadOnlyList<Exception> Faults => [.. switches.Faults];

    /// <summary>Which request was last refused, and why.</summary>
    public string? LastRefusal => switches.LastRefusal;

    /// <summary>The id of the account made last, for a test that made it through the client.</summary>
    public int NewestUserId => Realm.Transact(transaction => transaction.Credentials.NextUserId() - 1);

    public AccountKey CreateAccount(Action<Account>? setUp = null, bool inTutorial = false, string name = "テスト") =>
        Realm.Transact(transaction =>
        {
            var account = NewAccount.Create(transaction, transaction.Credentials.NextUserId(), name, inTutorial);
            setUp?.Invoke(account);
            return new AccountKey(account.Id, transaction.Credentials.AddAccountToken(account.Id));
        });

    /// <summary>Changes an account. A client that is signed in sees it when it next reads those tables.</summary>
    public void Edit(int userId, Action<Account> edit) => Realm.Transact(transaction => edit(transaction.Open(userId)));

    /// <summary>Looks at an account as stored, with no time settled. Rows may be returned; the account itself may not.</summary>
    public T Read<T>(int userId, Func<Account, T> read) => Realm.Transact(transaction => read(transaction.Open(userId)));

    /// <summary>Waits for the daily backup, which runs beside the requests, if one has begun.</summary>
    public void WaitForBackup() => Realm.BackingUp.Wait();

    public void ClearReceived() => switches.Received.Clear();

    public void RefuseNext(ANO operation, string errorId = Errors.NotAllowed) => switches.Refusals[operation] = errorId;

    /// <summary>The next request of this operation is committed, but its connection is cut before the reply.</summary>
    public void DropNextReply(ANO operation) => switches.LostReplies[operation] = true;

    /// <summary>The next request of this operation is cut off on its way in: it is neither applied, answered nor received.</summary>
    public void DropNextRequest(ANO operation) => switches.LostRequests[operation] = true;

    public void RaiseVersion(ANO group) => Realm.Transact(transaction => transaction.Versions.Raise(group));

    /// <summary>Changes a master table on this server alone. Its group's version rises, so do it before the client starts.</summary>
    public void EditMaster<TRow>(string table, Action<List<TRow>> edit) => Realm.Publish(Realm.Tables.With(table, edit));

    public void RequireAppVersion(int version) =>
        EditMaster<MasterDataParams_System>("mst_system", rows => rows[0].app_ver_android = version);
}
