/*
 * Lists the checks as data: each group builds rules for related tables, All joins the groups, and
 * MasterStep runs each rule's Check over the rows that MasterSources read. Names demands that an
 * id be found, MayName lets 0 or less stand for none, Unique forbids twins, and Assets and Picture
 * look for baked keys. Is and IsNot make the When filters for fields whose meaning depends on
 * another field. A single error keeps MasterStep from writing the tables.
 */
using static Torvanel.Model.GameConst;
using static Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Baker;

/// <summary>What the build checks in the master tables. The game follows ids and keys without looking, so nothing may lead nowhere.</summary>
static partial class MasterRules
{
    /// <summary>
    /// These names must equal the tables' file names without .json. A Unique, Names, MayName or
    /// Picture rule on a name without a row class throws, as its field patterns match nothing.
    /// </summary>
    const string Item = "mst_item";
    const string Kenki = "mst_character";
    const string Attribute = "mst_char_attribute";
    const string Rarity = "mst_char_rarity";
    const string Growth = "mst_char_param_by_level";
    const string Skill = "mst_skill_btl";
    const string Pack = "mst_rewards_pack";
    const string Expedition = "mst_battle_expedition";
    const string Stage = "mst_battle_stage";
    const string Episode = "mst_episode";

    /// <summary>
    /// MasterRow.Number gives 0 for a field that is left out, so a row without cost_type falls
    /// under this value too.
    /// </summary>
    const int CostInItems = 0;
    const int CostInTickets = 3;

    /// <summary>
    /// Builds the rules anew at each read. Field patterns are resolved while a rule is built, so a
    /// misspelt field of a client table throws here, before any row is checked; a field named
    /// inside an Assets lambda gets no such check.
    /// </summary>
    public static IEnumerable<MasterRule> All => [.. Common, .. Characters, .. Battle, .. Tower, .. Episodes, .. Trade, .. Notices];

    /// <summary>
    /// The table that bonus_item_id points into depends on bonus_flag, so it takes two rules parted
    /// by When; a flag value that neither lists is taken to mean an item. A row of mst_voice
    /// demands all 116 keys of its set, and 3 missing ones are reported as the first key "and 2
    /// more".
    /// </summary>
    static MasterRule[] Common =>
    [
        new Names("mst_system", "level_calc_formula_id", "mst_formula"),
        new Picture("mst_system", "title_img", "TitleBg/{}"),
        new Unique("mst_formula", "id"),
        new Unique(Item, "item_id"),
        new Picture(Item, "item_image", "ItemIcon/{}"),
        new Unique("mst_information", "id page"),
        new Picture("mst_information", "asset", "help/{}"),
        new Names("mst_bonus", "bonus_item_id", Kenki) { When = Is("bonus_flag", character) },
        new Names("mst_bonus", "bonus_item_id", Item, "item_id") { When = IsNot("bonus_flag", character, zeni, jewel_free) },
        new Unique("mst_login", "login_bonus_id bonus_type standard_days"),
        new Names("mst_login", "bonus_id", "mst_bonus", "bonus_id"),
        new Names(Pack, "target_id", Item, "item_id") { When = Is("category", RewardDataCategory.item) },
        new Names(Pack, "target_id", Kenki) { When = Is("category", RewardDataCategory.character) },
        new Unique("mst_mission", "mission_id"),
        new MayName("mst_mission", "reward_pack", Pack),
        new MayName("mst_mission", "befor_mission_id", "mst_mission", "mission_id"),
        new Unique("mst_voice", "person_id voice_index"),
        new Names("mst_voice", "item_id", Item, "item_id"),
        new MayName("mst_voice", "shop_id", "mst_shop", "shop_id"),
        new Assets("mst_voice", row => DerivedKeys.Voices(row.Number("person_id"), row.Number("voice_index"))),
        new Unique("srv_old_account", "user_id"),
    ];

    /// <summary>
    /// The floor and rank tables refer to each other, so a floor needs at least one rank and a rank
    /// needs an existing floor.
    /// </summary>
    static MasterRule[] Tower =>
    [
        new Unique("mst_arch_floor", "id"),
        new Names("mst_arch_floor", "id", "mst_arch_floor_rank", "floor_id"),
        new Unique("mst_arch_floor_rank", "floor_id rank"),
        new Names("mst_arch_floor_rank", "floor_id", "mst_arch_floor"),
        new MayName("mst_arch_floor_rank", "cost? effect_tgt_item_id", Item, "item_id"),
        new Unique("mst_arch_floor_rank_effect", "mst_arch_floor_id rank"),
        new Names("mst_arch_floor_rank_effect", "mst_arch_floor_id", "mst_arch_floor"),
        new Unique("mst_skill_arch", "id"),
        new MayName("mst_skill_arch", "skill_btl_id", Skill),
        new Picture("mst_skill_arch", "image", "SkillIcon/{}"),
        new Picture("mst_skill_arch", "id", "BuildSkillTag/build_skill_{}"),
        new Names("mst_skill_arch_effect_list", "skill_arch_id", "mst_skill_arch"),
        new MayName("mst_skill_arch_effect_list", "skill_arch_effect_id", "mst_skill_arch_effect"),
        new Unique("mst_skill_arch_effect", "id"),
    ];

    /// <summary>
    /// Episode 12 needs the key scene_episode_Episode/12.txt, and a group in mst_episode_list needs
    /// at least one episode.
    /// </summary>
    static MasterRule[] Episodes =>
    [
        new Unique(Episode, "episode_id"),
        new MayName(Episode, "rewards_pack_id", Pack),
        new MayName(Episode, "required_character_id_?", Kenki),
        new Assets(Episode, row => [DerivedKeys.Script(row.Number("episode_id"))]),
        new Unique("mst_episode_list", "episode_group_id"),
        new Names("mst_episode_list", "episode_group_id", Episode, "episode_group_id"),
        new MayName("mst_episode_sudden_group", "episode_id", Episode, "episode_id"),
    ];

    /// <summary>
    /// A ? stands for exactly one character: item_id? would match item_id1 but not item_id10, which
    /// takes item_id1?.
    /// </summary>
    static MasterRule[] Trade =>
    [
        new Unique("mst_gacha", "gacha_id"),
        new MayName("mst_gacha", "item_id? item_id1?", "mst_gacha_item", "gacha_item_id"),
        new MayName("mst_gacha", "cost_id", Item, "item_id") { When = Is("cost_type", CostInItems, CostInTickets) },
        new MayName("mst_gacha", "add_bonus_id", "mst_bonus", "bonus_id"),
        new Picture("mst_gacha", "*_img", "Gacha/{}"),
        .. Goods("mst_gacha_item"),
        new Unique("mst_shop", "shop_id"),
        .. Goods("mst_shop"),
        new Names("mst_shop", "item_id", "srv_package", "package_id") { When = Is("item_type", package) },
        new Names("mst_shop", "buy_item_id", Item, "item_id") { When = Is("sell_amount_type", item) },
        new MayName("mst_shop", "event_id", Expedition),
        new Picture("mst_shop", "icon_name", "ItemIcon/{}"),
        .. Goods("srv_package"),
        new Unique("mst_social_money_shop", "social_money_shop_id"),
        new MayName("mst_social_money_shop", "replaced_id", "mst_social_money_shop", "social_money_shop_id"),
        new Picture("mst_social_money_shop", "image", "ShopJewelImage/{}"),
    ];

    static MasterRule[] Notices =>
    [
        new Unique("mst_notice_new", "notice_id"),
        new Picture("mst_notice_new", "img", "notice/{}"),
        new Unique("mst_policy", "policy_id"),
        new Unique("mst_privacy", "privacy_id"),
    ];

    /// <summary>
    /// An item_id of 0 fails for both types. Rows of other types pass unchecked here, so mst_shop
    /// adds its own rule for packages.
    /// </summary>
    static MasterRule[] Goods(string table) =>
    [
        new Names(table, "item_id", Item, "item_id") { When = Is("item_type", item) },
        new Names(table, "item_id", Kenki) { When = Is("item_type", character) },
    ];

    static Func<MasterRow, bool> Is(string field, params int[] values) => row => values.Contains(row.Number(field));

    /// <summary>
    /// A field that is left out counts as 0 and so passes the filter unless 0 is listed.
    /// </summary>
    static Func<MasterRow, bool> IsNot(string field, params int[] values) => row => !values.Contains(row.Number(field));
}
