using System.Collections.Frozen;

namespace Torvanel.Server;

/// <summary>Marks a class of which the server keeps one row for each account, for itself alone (<see cref="Account.State{T}"/>).</summary>
/// <remarks>The start check finds these classes by this mark and reads their stored rows as them.</remarks>
public interface IAccountState;

/// <summary>Every kind of row that the server stores, by the table name that it is kept under.</summary>
internal static class StoredTables
{
    private const string KenkiTable = "usr_player";
    private const string FloorTable = "usr_arch_floor";
    private const string CrewTable = "usr_formation_arch";

    public static readonly RowKind Entries = new("usr_entry", typeof(UserDataParams_Entry), "user_id",
        balances: ["game_money", "game_jewel", "social_jewel", "zerva_jewel"], counts: ["user_exp"],
        tableCaps: [("user_lv", "level_cap", master => master.mdr1001.GetSystemParams()?.level_cap)],
        links: [new("favorite_player_id", "kenki", KenkiTable)],
        kept: userId => [userId]);

    // Hired in order, and never let go.
    public static readonly RowKind Kenki = new("usr_player", typeof(UserDataParams_Player), "player_id",
        counts: ["exp", "like_exp"],
        caps:
        [
            ("level", row => KenkiMath.MaxLevel((UserDataParams_Player)row)),
            ("awake_level", _ => KenkiMath.MaxAwakeLevel),
            ("like_rank", _ => GameConst.Misc.kenkiLikeLevelMax),
        ],
        masterLinks: [new("character_id", MasterName.Character), new("using_char_asset", MasterName.Character, None: 0)],
        kept: _ => Numbers(1, GameConst.MainCharaId.Founders.Count), numbered: true);

    public static readonly RowKind Items = new("usr_item", typeof(UserDataParams_Item), "item_id", balances: ["item_num"],
        masterLinks: [new("item_id", MasterName.Item)]);

    public static readonly RowKind Collection = new("usr_collection", typeof(UserDataParams_Collection), "item_id");

    public static readonly RowKind Crews = new("usr_formation_arch", typeof(UserDataParams_FormationArch), "formation_no",
        links:
        [
            .. Enumerable.Range(1, UserDataParams_FormationArch.MemberCount).Select(place => new OwnLink($"player{place}", "kenki", KenkiTable)),
            new("now_building_floor_no", "floor", FloorTable, None: UserDataParams_FormationArch.defaultFloorNumber),
        ],
        kept: _ => [1]);

    public static readonly RowKind Teams = new("usr_formation_btl", typeof(UserDataParams_FormationBtl), "formation_no",
        links: [.. typeof(UserDataParams_FormationBtl).GetFields().Where(field => field.Name.StartsWith("player_id_", StringComparison.Ordinal))
            .Select(field => new OwnLink(field.Name, "kenki", KenkiTable))],
        kept: _ => Numbers(1, NewAccount.TeamCount));

    public static readonly RowKind Stages = new("usr_battle_stage", typeof(UserDataParams_BattleStage), "battle_stage_id",
        masterLinks: [new("battle_stage_id", MasterName.Stage)]);

    public static readonly RowKind Episodes = new("usr_exepisode", typeof(UserDataParams_ExEpisodeViewHist), "episode_id");

    public static readonly RowKind Floors = new("usr_arch_floor", typeof(UserDataParams_ArchFloor), "floor_no",
        links: [new("formation_no", "crew", CrewTable, None: UserDataParams_ArchFloor.NoCrew)],
        kept: _ => [NewAccount.RootFloor, NewAccount.OfficeFloor]);

    public static readonly RowKind Production = new("usr_architecture", typeof(UserDataParams_Architecture), "manufacture_item_id",
        counts: ["manufacture_item_qty", "max_stockpile_item_qty"],
        masterLinks: [new("manufacture_item_id", MasterName.Item)],
        kept: _ => Numbers(GameConst.ItemId.material_food, GameConst.ItemId.material_fuel - GameConst.ItemId.material_food + 1));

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

    /// <summary>
    /// The kinds of which every account keeps rows from its first request to its deletion: what a new account is given of them is
    /// never taken away, as a table has no removal and only a deletion of the account deletes rows.
    /// </summary>
    public static readonly RowKind[] EveryAccountHas = [Entries, Kenki, Teams, Crews, Floors, Production];

    /// <summary>The kinds whose rows are named by other rows of the same account, or kept by every account.</summary>
    public static readonly RowKind[] Looked = [.. EveryAccountHas.Union(ByName.Values.SelectMany(kind => kind.Links).Select(link => link.Kind))];

    /// <summary>The kind of the rows kept under this name, or null for a name that this server does not keep.</summary>
    /// <remarks>A name can be left over from a state class that has since been renamed; its rows are forgotten, not damage.</remarks>
    public static RowKind? Find(string tableName) => ByName.GetValueOrDefault(tableName);

    /// <summary>The one row of <paramref name="type"/> that an account keeps; it is stored under the type's name.</summary>
    public static RowKind StateOf(Type type) => Find(type.Name) is { } known && known.RowType == type ? known : NewState(type);

    private static RowKind NewState(Type type) => new(type.Name, type, keyField: null);

    private static long[] Numbers(int first, int count) => [.. Enumerable.Range(first, count).Select(number => (long)number)];
}
