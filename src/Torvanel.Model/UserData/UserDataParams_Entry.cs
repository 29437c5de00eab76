/*
 * Carries the account row as bare fields without any checks, so limits on balances, counters and
 * dates are up to the code that writes them; the strings start empty rather than null.
 */
namespace Torvanel.Model;

/// <summary>The account's main row: name, level, balances, tutorial progress and login bonus counters.</summary>
public sealed class UserDataParams_Entry
{
    public int user_id;
    public string token = "";
    public string guid = "";
    public string password = "";
    public string takeover_pass = "";
    public string password_date = "";
    public int table_sharding_no;

    public string user_name = "";
    public int mobile_flag;
    /// <summary>
    /// Held in 64 bits, unlike the level and the balances below, so copying it into an int needs a
    /// cast that can lose the high bits.
    /// </summary>
    public long user_exp;
    public int user_lv;
    public int game_money;
    public int game_jewel;
    public int social_jewel;
    public int zerva_jewel;
    public int max_num_formation_arch;
    public int max_num_formation_btl;
    public int favorite_player_id;
    public int transfer_version_info;
    public int start_up_info;
    public int tutorial_id;
    public string tutorial_flag_list = "";
    public int island_id_max;
    public int island_id;

    public string last_login = "";
    public string old_irregular_login = "";
    /// <summary>
    /// Three sets of an old value, a next value and a count: the first has no number, the others
    /// end in 2 and 3. Sets 2 and 3 are interleaved here, so match them by suffix, not by position.
    /// </summary>
    public string next_irregular_login = "";
    public string old_irregular_login2 = "";
    public string old_irregular_login3 = "";
    public string next_irregular_login2 = "";
    public string next_irregular_login3 = "";
    public int irregular_login_count;
    public int irregular_login_count2;
    public int irregular_login_count3;

    public string boost_start_date = "";
    public string spa_end_date = "";
    public string newbee_gacha_date = "";
    public string area_change1_start_date = "";
    public string area_change2_start_date = "";
    public string area_change3_start_date = "";
    /// <summary>
    /// Pairs by number with the area_change start dates above.
    /// </summary>
    public int area_change1_char;
    public int area_change2_char;
    public int area_change3_char;

    public int gender;
    public int age;
    public string birthday = "";
    public int buy_money;
    public string last_buy_date = "";
    public int invalid;
    public string created = "";
    public string modified = "";
}
