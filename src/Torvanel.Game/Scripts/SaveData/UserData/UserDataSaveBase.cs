namespace Torvanel.Game;

/// <summary>
/// The rows of one reply key: the array as last built and a map from each row's key to the row, in the order in which the
/// keys first came. A look-up that finds nothing answers null.
/// </summary>
public abstract class UserDataSaveBase<TKey, TRow>(Func<TRow, TKey> keyOf) : SaveData_base where TKey : notnull where TRow : class
{
    public readonly OrderedDictionary<TKey, TRow> datDic = [];

    /// <summary>The table's list field. After an overwrite it holds the reply's rows as sent, a key that came twice included.</summary>
    protected abstract TRow[] Rows { get; set; }

    /// <summary>A merge never deletes a row, and no rows change nothing.</summary>
    /// <returns>Whether the rows came.</returns>
    public bool Update(TRow?[]? rows, bool overwrite)
    {
        if (rows is not { Length: > 0 })
            return false;

        if (overwrite)
            datDic.Clear();

        TRow[] present = [.. rows.OfType<TRow>()];
        UpdateDic(present);
        Rows = overwrite ? present : GetValList();
        return true;
    }

    /// <summary>A later row with a key replaces an earlier one in its place.</summary>
    public void UpdateDic(TRow[] rows)
    {
        foreach (var row in rows)
            datDic[keyOf(row)] = row;
    }

    public TKey[] GetKeyList() => [.. datDic.Keys];

    public TRow[] GetValList() => [.. datDic.Values];

    public TRow? GetVal(TKey key) => datDic.GetValueOrDefault(key);
}

/// <summary>The account's main rows. The manager sets the array itself, and only from a reply that carries one account.</summary>
public sealed class UserDataSaveBase_Entry : SaveData_base
{
    public UserDataParams_Entry[] entry = [];
}

public sealed class UserDataSaveBase_ItemList() : UserDataSaveBase<int, UserDataParams_Item>(row => row.item_id)
{
    public UserDataParams_Item[] itemList = [];

    protected override UserDataParams_Item[] Rows { get => itemList; set => itemList = value; }
}

/// <summary>Keyed by the item alone: a kenki and an item of the same id share a place.</summary>
public sealed class UserDataSaveBase_Collection() : UserDataSaveBase<int, UserDataParams_Collection>(row => row.item_id)
{
    public UserDataParams_Collection[] collectionList = [];

    protected override UserDataParams_Collection[] Rows { get => collectionList; set => collectionList = value; }
}

public sealed class UserDataSaveBase_FormationArch() : UserDataSaveBase<int, UserDataParams_FormationArch>(row => row.formation_no)
{
    public UserDataParams_FormationArch[] kenkiFormationA = [];

    protected override UserDataParams_FormationArch[] Rows { get => kenkiFormationA; set => kenkiFormationA = value; }
}

public sealed class UserDataSaveBase_FormationBtl() : UserDataSaveBase<int, UserDataParams_FormationBtl>(row => row.formation_no)
{
    public UserDataParams_FormationBtl[] kenkiFormationB = [];

    protected override UserDataParams_FormationBtl[] Rows { get => kenkiFormationB; set => kenkiFormationB = value; }
}

public sealed class UserDataSaveBase_BattleStage() : UserDataSaveBase<int, UserDataParams_BattleStage>(row => row.battle_stage_id)
{
    public UserDataParams_BattleStage[] battleStageStat = [];

    protected override UserDataParams_BattleStage[] Rows { get => battleStageStat; set => battleStageStat = value; }
}

public sealed class UserDataSaveBase_ExEpisodeViewHist() : UserDataSaveBase<int, UserDataParams_ExEpisodeViewHist>(row => row.episode_id)
{
    public UserDataParams_ExEpisodeViewHist[] exEpViewHist = [];

    protected override UserDataParams_ExEpisodeViewHist[] Rows { get => exEpViewHist; set => exEpViewHist = value; }
}

public sealed class UserDataSaveBase_ArchFloor() : UserDataSaveBase<int, UserDataParams_ArchFloor>(row => row.floor_no)
{
    public UserDataParams_ArchFloor[] floorList = [];

    protected override UserDataParams_ArchFloor[] Rows { get => floorList; set => floorList = value; }
}

public sealed class UserDataSaveBase_Architecture() : UserDataSaveBase<int, UserDataParams_Architecture>(row => row.manufacture_item_id)
{
    public UserDataParams_Architecture[] architectureGlobalStatus = [];

    protected override UserDataParams_Architecture[] Rows { get => architectureGlobalStatus; set => architectureGlobalStatus = value; }
}

public sealed class UserDataSaveBase_ShopStat() : UserDataSaveBase<int, UserDataParams_ShopStat>(row => row.shop_id)
{
    public UserDataParams_ShopStat[] shopStatList = [];

    protected override UserDataParams_ShopStat[] Rows { get => shopStatList; set => shopStatList = value; }
}

public sealed class UserDataSaveBase_Gacha() : UserDataSaveBase<int, UserDataParams_Gacha>(row => row.gacha_id)
{
    public UserDataParams_Gacha[] gachaStatList = [];

    protected override UserDataParams_Gacha[] Rows { get => gachaStatList; set => gachaStatList = value; }
}

public sealed class UserDataSaveBase_StepUpGacha() : UserDataSaveBase<int, UserDataParams_StepUpGacha>(row => row.stepup_group_id)
{
    public UserDataParams_StepUpGacha[] gachaStatList = [];

    protected override UserDataParams_StepUpGacha[] Rows { get => gachaStatList; set => gachaStatList = value; }
}

public sealed class UserDataSaveBase_PresentBoxData()
    : UserDataSaveBase<long, UserDataParams_PresentBoxData>(row => row.received_system_mail_id)
{
    public UserDataParams_PresentBoxData[] presentList = [];

    protected override UserDataParams_PresentBoxData[] Rows { get => presentList; set => presentList = value; }
}

public sealed class UserDataSaveBase_EventPoint() : UserDataSaveBase<int, UserDataParams_EventPoint>(row => row.event_id)
{
    public UserDataParams_EventPoint[] dataList = [];

    protected override UserDataParams_EventPoint[] Rows { get => dataList; set => dataList = value; }
}

public sealed class UserDataSaveBase_EventGlobalPoint() : UserDataSaveBase<int, UserDataParams_EventGlobalPoint>(row => row.event_id)
{
    public UserDataParams_EventGlobalPoint[] dataList = [];

    protected override UserDataParams_EventGlobalPoint[] Rows { get => dataList; set => dataList = value; }
}

public sealed class UserDataSaveBase_Mission() : UserDataSaveBase<int, UserDataParams_Mission>(row => row.mission_id)
{
    public UserDataParams_Mission[] dataList = [];

    protected override UserDataParams_Mission[] Rows { get => dataList; set => dataList = value; }
}

public sealed class UserDataSaveBase_Subscription() : UserDataSaveBase<int, UserDataParams_Subscription>(row => row.social_money_shop_id)
{
    public UserDataParams_Subscription[] subscriptionDataArray = [];

    protected override UserDataParams_Subscription[] Rows { get => subscriptionDataArray; set => subscriptionDataArray = value; }
}

public sealed class UserDataSaveBase_JewelSale() : UserDataSaveBase<int, UserDataParams_JewelSale>(row => row.social_money_shop_id)
{
    public UserDataParams_JewelSale[] shopStatList = [];

    protected override UserDataParams_JewelSale[] Rows { get => shopStatList; set => shopStatList = value; }
}

public sealed class UserDataSaveBase_ChallengeEvent() : UserDataSaveBase<int, UserDataParams_ChallengeEvent>(row => row.event_id)
{
    public UserDataParams_ChallengeEvent[] shopStatList = [];

    protected override UserDataParams_ChallengeEvent[] Rows { get => shopStatList; set => shopStatList = value; }
}

/// <summary>Answers questions about one table. The manager binds it anew whenever it makes the tables again.</summary>
public abstract class UserDataReader<TTable>(TTable table) where TTable : class
{
    public TTable dat { get; private set; } = table;

    public virtual void SetData(TTable table) => dat = table;
}
