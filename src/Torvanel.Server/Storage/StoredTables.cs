using System.Collections.Frozen;

namespace Torvanel.Server;

/// <summary>Marks a class of which the server keeps one row for each account, for itself alone (<see cref="Account.State{T}"/>).</summary>
/// <remarks>The start check finds these classes by this mark and reads their stored rows as them.</remarks>
public interface IAccountState;

/// <summary>Every kind of row that the server stores, by the table name that it is kept under.</summary>
internal static class StoredTables
{
    public static readonly RowKind Entries = new("usr_entry", typeof(UserDataParams_Entry), "user_id",
        balances: ["game_money", "game_jewel", "social_jewel", "zerva_jewel"], counts: ["user_exp"],
        caps: [("user_lv", (_, master) => master?.mdr1001.GetSystemParams()?.level_cap)]);

    public static readonly RowKind Kenki = new("usr_player", typeof(UserDataParams_Player), "player_id",
        counts: ["exp", "like_exp"],
        caps:
        [
            ("level", (row, _) => KenkiMath.MaxLevel((UserDataParams_Player)row)),
            ("awake_level", (_, _) => KenkiMath.MaxAwakeLevel),
            ("like_rank", (_, _) => GameConst.Misc.kenkiLikeLevelMax),
        ]);

    public static readonly RowKind Items = new("usr_item", typeof(UserDataParams_Item), "item_id", balances: ["item_num"]);
    public static readonly RowKind Collection = new("usr_collection", typeof(UserDataParams_Collection), "item_id");
    public static readonly RowKind Crews = new("usr_formation_arch", typeof(UserDataParams_FormationArch), "formation_no");
    public static readonly RowKind Teams = new("usr_formation_btl", typeof(UserDataParams_FormationBtl), "formation_no");
    public static readonly RowKind Stages = new("usr_battle_stage", typeof(UserDataParams_BattleStage), "battle_stage_id");
    public static readonly RowKind Episodes = new("usr_exepisode", typeof(UserDataParams_ExEpisodeViewHist), "episode_id");
    public static readonly RowKind Floors = new("usr_arch_floor", typeof(UserDataParams_ArchFloor), "floor_no");

    public static readonly RowKind Production = new("usr_architecture", typeof(UserDataParams_Architecture), "manufacture_item_id",
        counts: ["manufacture_item_qty", "max_stockpile_item_qty"]);

    public static readonly RowKind ShopPurchases = new("usr_shop", typeof(UserDataParams_ShopStat), "shop_id", counts: ["count"]);

    public static readonly RowKind Gachas = new("usr_gacha", typeof(UserDataParams_Gacha), "gacha_id",
        counts: ["count", "retry_count"]);

    public static readonly RowKind StepUpGachas = new("usr_stepup_gacha", typeof(UserDataParams_StepUpGacha), "stepup_group_id");
    public static readonly RowKind EventPoints = new("usr_point", typeof(UserDataParams_EventPoint), "event_id", counts: ["point"]);
    public static readonly RowKind Missions = new("usr_mission", typeof(UserDataParams_Mission), "mission_id", counts: ["count"]);

    public static readonly RowKind JewelSales = new("usr_jewel_sale", typeof(UserDataParams_JewelSale), "social_money_shop_id",
        counts: ["count"]);

    public static readonly RowKind Challenges = new("usr_challenge_event", typeof(UserDataParams_ChallengeEvent), "event_id",
        counts: ["continue_count"]);

    public static readonly RowKind Subscriptions = new("usr_subscription", typeof(UserDataParams_Subscription), "social_money_shop_id");

    public static readonly RowKind Presents = new("usr_received_system_mail", typeof(UserDataParams_PresentBoxData),
        "received_system_mail_id", counts: ["item_num"]);

    private static readonly FrozenDictionary<string, RowKind> ByName = new[]
    {
        Entries, Kenki, Items, Collection, Crews, Teams, Stages, Episodes, Floors, Production, ShopPurchases, Gachas, StepUpGachas,
        EventPoints, Missions, JewelSales, Challenges, Subscriptions, Presents,
    }.Concat(typeof(StoredTables).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IAccountState)))
        .Select(NewState)).ToFrozenDictionary(kind => kind.Name);

    /// <summary>The kinds of which every account keeps a row from its first request to its deletion.</summary>
    public static readonly RowKind[] EveryAccountHas = [Entries];

    /// <summary>The kind of the rows kept under this name, or null for a name that this server does not keep.</summary>
    /// <remarks>A name can be left over from a state class that has since been renamed; its rows are forgotten, not damage.</remarks>
    public static RowKind? Find(string tableName) => ByName.GetValueOrDefault(tableName);

    /// <summary>The one row of <paramref name="type"/> that an account keeps; it is stored under the type's name.</summary>
    public static RowKind StateOf(Type type) => Find(type.Name) is { } known && known.RowType == type ? known : NewState(type);

    private static RowKind NewState(Type type) => new(type.Name, type, keyField: null);
}
