/*
 * Keeps one kenki's row and works out its display and statistic values on demand, without storing
 * any result. Each Param method takes its statistic's total, flat and percentage fields, joins the
 * caller's flat skill bonus to the flat one, and leaves the arithmetic to WithBonuses, so a result
 * follows the fields as they stand at the call. CreateVirtualParamForVoiceChangeTest fills in just
 * a character id and a voice: person 12 gets character id 120000, and the statistics stay 0.
 */
namespace Torvanel.Model;

/// <summary>A kenki that the player owns.</summary>
public sealed partial class UserDataParams_Player
{
    public int player_id;
    public int user_id;
    /// <summary>
    /// BuildMath looks up the building skill by this id, so a custom appearance does not change
    /// what the kenki adds to a crew.
    /// </summary>
    public int character_id;
    public int init_evo_char_id;
    public int rarity_id;
    public int exp;
    public int level;
    public int max_level_num;
    public int awake_level;
    public int evol_rank;
    public string new_arrival = "";
    public int character_id_old;
    public int status;
    public string drunkard_time = "";
    public int condition_val;
    /// <summary>
    /// BuildMath clamps this to the range from poor to perfect and uses it as the index of the
    /// member's weight in building power.
    /// </summary>
    public int condition;
    public string cond_upd_time = "";
    public int hp;

    // Each statistic: base, improvement, awakening, flat addition, percentage, equipment, and the total that the server works out.
    public int hp_max, hp_max_imprv, hp_max_awake, hp_max_add, hp_max_mtpl, hp_max_eq, hp_max_total;
    /// <summary>
    /// The Param methods read only the total, add and mtpl fields; changing another one alters no
    /// result until the total is worked out anew.
    /// </summary>
    public int attack, attack_imprv, attack_awake, attack_add, attack_mtpl, attack_eq, attack_total;
    public int defence, defence_imprv, defence_awake, defence_add, defence_mtpl, defence_eq, defence_total;
    public int hit, hit_imprv, hit_awake, hit_add, hit_mtpl, hit_eq, hit_total;
    public int avoid, avoid_imprv, avoid_awake, avoid_add, avoid_mtpl, avoid_eq, avoid_total;
    public int agile, agile_imprv, agile_awake, agile_add, agile_mtpl, agile_eq, agile_total;
    public int arch, arch_imprv, arch_awake, arch_add, arch_mtpl, arch_eq, arch_total;
    public int luck, luck_imprv, luck_awake, luck_add, luck_mtpl, luck_eq, luck_total;
    public int rapid_fire, rapid_fire_imprv, rapid_fire_awake, rapid_fire_add, rapid_fire_mtpl, rapid_fire_eq, rapid_fire_total;

    public int characteristic_lv_1;
    public int characteristic_lv_2;
    public int like_exp;
    public int like_rank;
    /// <summary>
    /// Zero or less means no custom appearance, and charaIdForVisualCustom falls back to
    /// character_id.
    /// </summary>
    public int using_char_asset;
    public int equipment_id;
    public int remain_imprv_val;
    public int voice_change;
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>The form whose pictures, name and voices the kenki shows, which need not be its present one.</summary>
    public int charaIdForVisualCustom => using_char_asset > 0 ? using_char_asset : character_id;

    public int usingVoiceSetNumber => voice_change;
    public bool flgDrunk => status > 0;

    /// <summary>A row that nobody owns, good only for playing voice samples.</summary>
    public static UserDataParams_Player CreateVirtualParamForVoiceChangeTest(int personID, int voiceIndex) =>
        new() { character_id = personID * 10000, voice_change = voiceIndex };

    public int ParamHpMax(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(hp_max_total, hp_max_add + skillEffectAdd, hp_max_mtpl, skillEffectMtpl);

    public int ParamAttack(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(attack_total, attack_add + skillEffectAdd, attack_mtpl, skillEffectMtpl);

    public int ParamDefence(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(defence_total, defence_add + skillEffectAdd, defence_mtpl, skillEffectMtpl);

    public int ParamHit(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(hit_total, hit_add + skillEffectAdd, hit_mtpl, skillEffectMtpl);

    public int ParamAvoid(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(avoid_total, avoid_add + skillEffectAdd, avoid_mtpl, skillEffectMtpl);

    public int ParamAgile(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(agile_total, agile_add + skillEffectAdd, agile_mtpl, skillEffectMtpl);

    /// <summary>
    /// BuildMath.GetBuildPoint weighs arch_total directly and does not come through here, so skill
    /// bonuses passed to this method leave building power as it is.
    /// </summary>
    public int ParamArch(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(arch_total, arch_add + skillEffectAdd, arch_mtpl, skillEffectMtpl);

    public int ParamLuck(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(luck_total, luck_add + skillEffectAdd, luck_mtpl, skillEffectMtpl);

    public int ParamRapidF(int skillEffectAdd, float skillEffectMtpl) =>
        WithBonuses(rapid_fire_total, rapid_fire_add + skillEffectAdd, rapid_fire_mtpl, skillEffectMtpl);

    /// <summary>
    /// The two percentages add up instead of compounding, and the flat part joins after scaling, so
    /// no percentage raises it. The cast drops the fraction of the scaled part: total 250, flat 15,
    /// own 20 and skill 12.5 give 132.5 * 250 / 100 = 331.25, cut to 331, and 346 in all.
    /// </summary>
    private static int WithBonuses(int total, int flat, int ownPercent, float skillPercent) =>
        flat + (int)((ownPercent + 100 + skillPercent) * total / 100f);
}
