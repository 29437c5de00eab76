using System.Reflection;

namespace Torvanel.Server;

/// <summary>One player's data during one transaction. A table is read when it is first touched.</summary>
/// <remarks>The rules that work on an account are extension methods, each beside its feature.</remarks>
public sealed class Account
{
    private static readonly MethodInfo OpenMethod = typeof(Account).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Instance)!;

    private readonly Dictionary<string, ITable> open = [];
    private readonly HashSet<string> opening = [];

    internal Account(int id, Transaction transaction)
    {
        Id = id;
        Transaction = transaction;
    }

    public int Id { get; }
    public MasterData Master => Transaction.Tables.Data;
    public IRandomSource Random => Transaction.Random;

    /// <summary>UTC in whole seconds.</summary>
    public DateTime Now => Transaction.Now;

    /// <exception cref="Refusal">The account has lost its main row: a server fault, as for any other damage.</exception>
    public UserDataParams_Entry Entry =>
        Entries.Find(Id)
        ?? throw new Refusal(Errors.ServerFault, $"account {Id} has no {StoredTables.Entries.Name} row, which every account has");
    public Table<UserDataParams_Entry> Entries => Open<UserDataParams_Entry>(StoredTables.Entries);
    public Table<UserDataParams_Player> Kenki => Open<UserDataParams_Player>(StoredTables.Kenki);
    public Table<UserDataParams_Item> Items => Open<UserDataParams_Item>(StoredTables.Items);
    public Table<UserDataParams_Collection> Collection => Open<UserDataParams_Collection>(StoredTables.Collection);
    public Table<UserDataParams_FormationArch> Crews => Open<UserDataParams_FormationArch>(StoredTables.Crews);
    public Table<UserDataParams_FormationBtl> Teams => Open<UserDataParams_FormationBtl>(StoredTables.Teams);
    public Table<UserDataParams_BattleStage> Stages => Open<UserDataParams_BattleStage>(StoredTables.Stages);
    public Table<UserDataParams_ExEpisodeViewHist> Episodes => Open<UserDataParams_ExEpisodeViewHist>(StoredTables.Episodes);
    public Table<UserDataParams_ArchFloor> Floors => Open<UserDataParams_ArchFloor>(StoredTables.Floors);
    public Table<UserDataParams_Architecture> Production => Open<UserDataParams_Architecture>(StoredTables.Production);
    public Table<UserDataParams_ShopStat> ShopPurchases => Open<UserDataParams_ShopStat>(StoredTables.ShopPurchases);
    public Table<UserDataParams_Gacha> Gachas => Open<UserDataParams_Gacha>(StoredTables.Gachas);
    public Table<UserDataParams_StepUpGacha> StepUpGachas => Open<UserDataParams_StepUpGacha>(StoredTables.StepUpGachas);
    public Table<UserDataParams_EventPoint> EventPoints => Open<UserDataParams_EventPoint>(StoredTables.EventPoints);
    public Table<UserDataParams_Mission> Missions => Open<UserDataParams_Mission>(StoredTables.Missions);
    public Table<UserDataParams_JewelSale> JewelSales => Open<UserDataParams_JewelSale>(StoredTables.JewelSales);
    public Table<UserDataParams_ChallengeEvent> Challenges => Open<UserDataParams_ChallengeEvent>(StoredTables.Challenges);

    public Table<UserDataParams_Subscription> Subscriptions =>
        Open<UserDataParams_Subscription>(StoredTables.Subscriptions);

    public Table<UserDataParams_PresentBoxData> Presents =>
        Open<UserDataParams_PresentBoxData>(StoredTables.Presents);

    internal Transaction Transaction { get; }
    internal IEnumerable<ITable> OpenTables => open.Values;

    /// <summary>Made in this transaction: it is being given the rows that every account keeps.</summary>
    internal bool IsNew { get; set; }

    /// <summary>Whether the account has a row of this kind under this key, in its table if that is open and else as stored.</summary>
    /// <remarks>A table loses no row, so an open one holds every stored row and those added since.</remarks>
    /// <exception cref="Refusal">The row is missing as part of damage to its table, which is named as reading the table names it.</exception>
    internal bool Holds(RowKind kind, long key)
    {
        if (IsStored(kind, key))
            return true;

        // Read whole, the table names what it lacks or holds wrongly, as it would when a request reads it.
        if (!open.ContainsKey(kind.Name) && !opening.Contains(kind.Name))
            OpenMethod.MakeGenericMethod(kind.RowType).Invoke(this, BindingFlags.DoNotWrapExceptions, null, [kind], null);

        return false;
    }

    /// <summary>Whether the account should hold the rows that every account keeps: it has its main row and is not being made.</summary>
    internal bool KeepsRows => !IsNew && IsStored(StoredTables.Entries, Id);

    /// <summary>This account's one <typeparamref name="T"/>, which only the server sees. Its public fields are saved.</summary>
    /// <remarks>It is stored under the type's name: renaming the type forgets it.</remarks>
    public T State<T>() where T : class, IAccountState, new() => Open<T>(StoredTables.StateOf(typeof(T))).GetOrAdd(0);

    /// <summary>Like <see cref="State{T}"/>, but one for all accounts.</summary>
    public T SharedState<T>() where T : class, IAccountState, new() => Transaction.Nobody.State<T>();

    /// <summary>The rows of a master table that only the server reads ("srv_..."); none if there is no such table.</summary>
    public IReadOnlyList<TRow> ServerTable<TRow>(string name) => Transaction.Tables.Rows<TRow>(name);

    internal void Forget() => open.Clear();

    private bool IsStored(RowKind kind, long key) => open.TryGetValue(kind.Name, out var table)
        ? table.Holds(key)
        : Transaction.Database.Any("SELECT 1 FROM rows WHERE table_name = $1 AND user_id = $2 AND key = $3", kind.Name, Id, key);

    private Table<TRow> Open<TRow>(RowKind kind) where TRow : class, new()
    {
        if (!open.TryGetValue(kind.Name, out var table))
        {
            // Rows of two tables can name each other, and each looks for the other while it is read.
            opening.Add(kind.Name);
            try
            {
                open[kind.Name] = table = new Table<TRow>(this, kind);
            }
            finally
            {
                opening.Remove(kind.Name);
            }
        }

        return (Table<TRow>)table;
    }
}
