namespace Torvanel.Game;

/// <summary>The keys that the kenki lists sort by, and their one comparison.</summary>
public static class KenkiSortUtil
{
    /// <summary>The settings file stores these numbers.</summary>
    public enum SortKey { Level, Hp, Atk, Def, Hit, Avo, Agi, Arc, _MAX }

    /// <summary>Empty for a number that is no key.</summary>
    public static string GetSortKeyName(SortKey key) => key switch
    {
        SortKey.Level => "Lv",
        SortKey.Hp => "HP",
        SortKey.Atk => "攻撃",
        SortKey.Def => "防御",
        SortKey.Hit => "命中",
        SortKey.Avo => "回避",
        SortKey.Agi => "敏捷",
        SortKey.Arc => "建築",
        _ => "",
    };

    public static int GetSortKeyValue(SortKey key, UserDataParams_Player player) => key switch
    {
        SortKey.Level => player.level,
        SortKey.Hp => player.hp_max_total,
        SortKey.Atk => player.attack_total,
        SortKey.Def => player.defence_total,
        SortKey.Hit => player.hit_total,
        SortKey.Avo => player.avoid_total,
        SortKey.Agi => player.agile_total,
        SortKey.Arc => player.arch_total,
        _ => 0,
    };

    /// <summary>The higher value comes first; of two equals, the one who joined earlier.</summary>
    public static int SortCheck(SortKey key, UserDataParams_Player kenkiA, UserDataParams_Player kenkiB)
    {
        var difference = GetSortKeyValue(key, kenkiB) - GetSortKeyValue(key, kenkiA);
        return difference != 0 ? difference : kenkiA.player_id - kenkiB.player_id;
    }

    public static SortKey Next(this SortKey key) => (SortKey)(((int)key + 1) % (int)SortKey._MAX);

    /// <summary>The key that an option stands for. A number out of range sorts by level.</summary>
    public static SortKey FromOption(int option) => option is >= 0 and < (int)SortKey._MAX ? (SortKey)option : SortKey.Level;
}
