namespace Torvanel.Server;

/// <summary>One player's data during one transaction. A table is read when it is first touched.</summary>
/// <remarks>The rules that work on an account are extension methods, each beside its feature.</remarks>
public sealed class Account
{
    private readonly Dictionary<string, ITable> open = [];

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

    public UserDataParams_Entry Entry => Entries.Get(Id);
    public Table<UserDataParams_Entry> Entries => Open<UserDataParams_Entry>("usr_entry", "user_id");
    public Table<UserDataParams_Player> Kenki => Open<UserDataParams_Player>("usr_player", "player_id");
    public Table<UserDataParams_Item> Items => Open<UserDataParams_Item>("usr_item", "item_id");
    public Table<UserDataParams_Collection> Collection => Open<UserDataParams_Collection>("usr_collection", "item_id");
    public Table<UserDataParams_FormationArch> Crews => Open<UserDataParams_FormationArch>("usr_formation_arch", "formation_no");
    public Table<UserDataParams_FormationBtl> Teams => Open<UserDataParams_FormationBtl>("usr_formation_btl", "formation_no");
    public Table<UserDataParams_BattleStage> Stages => Open<UserDataParams_BattleStage>("usr_battle_stage", "battle_stage_id");
    public Table<UserDataParams_ExEpisodeViewHist> Episodes => Open<UserDataParams_ExEpisodeViewHist>("usr_exepisode", "episode_id");
    public Table<UserDataParams_ArchFloor> Floors => Open<UserDataParams_ArchFloor>("usr_arch_floor", "floor_no");
    public Table<UserDataParams_Architecture> Production => Open<UserDataParams_Architecture>("usr_architecture", "manufacture_item_id");
    public Table<UserDataParams_ShopStat> ShopPurchases => Open<UserDataParams_ShopStat>("usr_shop", "shop_id");
    public Table<UserDataParams_Gacha> Gachas => Open<UserDataParams_Gacha>("usr_gacha", "gacha_id");
    public Table<UserDataParams_StepUpGacha> StepUpGachas => Open<UserDataParams_StepUpGacha>("usr_stepup_gacha", "stepup_group_id");
    public Table<UserDataParams_EventPoint> EventPoints => Open<UserDataParams_EventPoint>("usr_point", "event_id");
    public Table<UserDataParams_Mission> Missions => Open<UserDataParams_Mission>("usr_mission", "mission_id");
    public Table<UserDataParams_JewelSale> JewelSales => Open<UserDataParams_JewelSale>("usr_jewel_sale", "social_money_shop_id");
    public Table<UserDataParams_ChallengeEvent> Challenges => Open<UserDataParams_ChallengeEvent>("usr_challenge_event", "event_id");

    public Table<UserDataParams_Subscription> Subscriptions =>
        Open<UserDataParams_Subscription>("usr_subscription", "social_money_shop_id");

    public Table<UserDataParams_PresentBoxData> Presents =>
        Open<UserDataParams_PresentBoxData>("usr_received_system_mail", "received_system_mail_id");

    internal Transaction Transaction { get; }
    internal IEnumerable<ITable> OpenTables => open.Values;

    /// <summary>This account's one <typeparamref name="T"/>, which only the server sees. Its public fields are saved.</summary>
    /// <remarks>It is stored under the type's name: renaming the type forgets it.</remarks>
    public T State<T>() where T : class, new() => Open<T>(typeof(T).Name, keyFieldName: null).GetOrAdd(0);

    /// <summary>Like <see cref="State{T}"/>, but one for all accounts.</summary>
    public T SharedState<T>() where T : class, new() => Transaction.Nobody.State<T>();

    /// <summary>The rows of a master table that only the server reads ("srv_..."); none if there is no such table.</summary>
    public IReadOnlyList<TRow> ServerTable<TRow>(string name) => Transaction.Tables.Rows<TRow>(name);

    internal void Forget() => open.Clear();

    private Table<TRow> Open<TRow>(string name, string? keyFieldName) where TRow : class, new()
    {
        if (!open.TryGetValue(name, out var table))
            open[name] = table = new Table<TRow>(this, name, keyFieldName);

        return (Table<TRow>)table;
    }
}
