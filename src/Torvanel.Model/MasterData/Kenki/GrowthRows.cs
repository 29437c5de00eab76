namespace Torvanel.Model;

/// <summary>The stat and level-cap corrections at one awakening count.</summary>
public sealed class MasterDataParams_CharaAwake
{
    public int overlap_num;
    public int corr_hp;
    public int corr_attack;
    public int corr_defence;
    public int corr_hit;
    public int corr_avoid;
    public int corr_agile;
    public int corr_arch;
    public int corr_luck;
    public int corr_rapid_fire;
    public int corr_max_lv;
}

/// <summary>The item cost of evolving one form.</summary>
public sealed class MasterDataParams_CharaEvoCost
{
    public int curr_char_id;
    public int required_item_id;
    public int required_item_num;
}

/// <summary>The stat gains of an improvement; only the first row is used.</summary>
public sealed class MasterDataParams_CharaImprovement
{
    public int hp;
    public int attack;
    public int defence;
    public int hit;
    public int avoid;
    public int agile;
    public int arch;
    public int luck;
}

/// <summary>The formula of each stat over the levels, for kenki and enemies alike.</summary>
public sealed class MasterDataParams_CharaParamByLv
{
    public int id;
    public string comment = "";
    public int formula_hp;
    public int formula_attack;
    public int formula_defence;
    public int formula_hit;
    public int formula_avoid;
    public int formula_agile;
    public int formula_arch;
    public int formula_luck;
    public int formula_rapid_fire;
}

/// <summary>The zeni cost of a special improvement at one rarity.</summary>
public sealed class MasterDataParams_CharaSpImprovement
{
    public int rarity_id;
    public int required_game_money;
}

/// <summary>One of the item costs of a special improvement at one rarity.</summary>
public sealed class MasterDataParams_CharaSpImprovementCost
{
    public int rarity_id;
    public int required_item_id;
    public int required_item_num;
}
