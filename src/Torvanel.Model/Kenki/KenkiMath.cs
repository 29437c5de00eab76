namespace Torvanel.Model;

/// <summary>The rules of a kenki's growth that both the client and the server apply.</summary>
public static class KenkiMath
{
    public const int TopRarity = 3;

    /// <summary>Each copy after the first awakens her once, up to this; further copies are traded for keys.</summary>
    public const int MaxAwakeLevel = 4;

    /// <summary>The best condition, which ether and the bath give.</summary>
    public const int TopCondition = 120;

    public static int MaxLevel(UserDataParams_Player kenki) => 20 + 20 * kenki.rarity_id + 5 * kenki.awake_level;

    /// <summary>How many copies of her can still be had: one to hire her if she is not yet, and one for each awakening to come.</summary>
    public static int CopiesLeft(int? awakeLevel) => MaxAwakeLevel - (awakeLevel ?? -1);

    /// <summary>A tipsy kenki on top form takes no drink of either kind.</summary>
    public static bool HasHadEnough(UserDataParams_Player kenki) => kenki.flgDrunk && kenki.condition_val >= TopCondition;

    /// <summary>The forms that she has reached, by evolution index.</summary>
    public static List<MasterDataParams_Chara> ReachedForms(this MasterData master, UserDataParams_Player kenki)
    {
        var count = master.mdr1021.GetChara(kenki.character_id)!.GetEvoIdx(master) + 1;
        return [.. master.FormsFrom(kenki.init_evo_char_id).Take(count)];
    }

    /// <summary>A form and all that it can evolve into.</summary>
    public static IEnumerable<MasterDataParams_Chara> FormsFrom(this MasterData master, int formId)
    {
        for (var form = master.mdr1021.GetChara(formId); form is not null; form = master.mdr1021.GetChara(form.evol_id))
            yield return form;
    }

    /// <summary>The highest rank of characteristic 0 or 1. Special improvement does not raise it.</summary>
    public static int MaxCharacteristicRank(this MasterData master, MasterDataParams_Chara form, int slot)
    {
        var rarity = master.mdr1023.GetRarity(form.init_rarity_id)!;
        return slot == 0 ? rarity.characteristic_max_lv_1 : rarity.characteristic_max_lv_2;
    }

    public static int LevelToEvolve(this MasterData master, MasterDataParams_Chara form) =>
        master.mdr1023.GetSoldierType(form.soldier_type)!.GetEvoReqLv(form.GetEvoIdx(master));

    /// <summary>
    /// Makes <paramref name="k"/>, a row that belongs to no account, the kenki as she is on the day she is hired. False, and the
    /// row untouched, when the tables lack her growth.
    /// </summary>
    public static bool Newcomer(this MasterData master, MasterDataParams_Chara form, UserDataParams_Player k)
    {
        if (master.mdr1023.GetGrowingCalculatorId(form.levelup_pattern_id) is not { } growth)
            return false;

        (k.character_id, k.init_evo_char_id, k.level, k.exp, k.awake_level) = (form.id, form.id, 1, 0, 0);
        (k.rarity_id, k.characteristic_lv_1, k.characteristic_lv_2, k.like_exp, k.like_rank) = (form.init_rarity_id, 1, 1, 0, 0);
        k.max_level_num = MaxLevel(k);
        k.hp = k.hp_max = k.hp_max_total = master.StatAtLevel(form.init_hp, growth.formula_hp, k.level);
        k.attack = k.attack_total = master.StatAtLevel(form.init_attack, growth.formula_attack, k.level);
        k.defence = k.defence_total = master.StatAtLevel(form.init_defence, growth.formula_defence, k.level);
        k.hit = k.hit_total = master.StatAtLevel(form.init_hit, growth.formula_hit, k.level);
        k.avoid = k.avoid_total = master.StatAtLevel(form.init_avoid, growth.formula_avoid, k.level);
        k.agile = k.agile_total = master.StatAtLevel(form.init_agile, growth.formula_agile, k.level);
        k.luck = k.luck_total = master.StatAtLevel(form.init_luck, growth.formula_luck, k.level);
        k.arch = k.arch_total = master.StatAtLevel(form.init_arch, growth.formula_arch, k.level);
        k.rapid_fire = k.rapid_fire_total = master.StatAtLevel(form.init_rapid_fire, growth.formula_rapid_fire, k.level);
        return true;
    }
}
