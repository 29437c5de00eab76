namespace Torvanel.Model;

/// <summary>An attribute of kenki, enemies and stages.</summary>
public sealed class MasterDataParams_CharaAttr
{
    public int id;
    public string name = "";
}

/// <summary>A condition level, the value from which it holds and its stat multiplier.</summary>
public sealed class MasterDataParams_CharaCond
{
    public int condition;
    public int condition_val;
    public float char_ability_ratio;
}

/// <summary>An attack range and its damage multiplier in each column.</summary>
public sealed class MasterDataParams_CharaRange
{
    public int id;
    public float damage_ratio_front;
    public float damage_ratio_mid;
    public float damage_ratio_back;
}

/// <summary>A rarity and the level caps that come with it.</summary>
public sealed class MasterDataParams_CharaRarity
{
    public int id;
    public string text = "";
    public int char_max_level;
    public int characteristic_max_lv_1;
    public int characteristic_max_lv_2;
}

/// <summary>What a duplicate of a fully awakened kenki of one rarity turns into.</summary>
public sealed class MasterDataParams_CharaSell
{
    public int rarity_id;
    public int item_id;
    public int item_num;
}

/// <summary>The experience curves and evolution levels of a class of kenki.</summary>
public sealed class MasterDataParams_CharaSoldierType
{
    public const int NoFurtherEvolution = 9999;

    public int id;
    public string name = "";
    public int lv_exp_formula;
    public int req_lv_to_evolution;
    public int req_lv_to_evolution_second;
    public int like_exp_formula;

    public int GetEvoReqLv(int currentEvoIdx) => currentEvoIdx switch
    {
        0 => req_lv_to_evolution,
        1 => req_lv_to_evolution_second,
        _ => NoFurtherEvolution,
    };
}

/// <summary>How a kenki leans towards battle or building.</summary>
public sealed class MasterDataParams_CharaSpeciality
{
    public int id;
    public float char_param_ratio_btl;
    public float char_param_ratio_arch;
    public int char_conditioin_corr_btl;
    public int char_conditioin_corr_arch;
}
