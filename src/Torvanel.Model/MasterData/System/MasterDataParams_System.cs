/*
 * Holds the single row of server-wide settings, mostly as plain columns that other code reads
 * through MasterDataReader_SystemConst.GetSystemParams. Its two derived members deal with the
 * version of the app: one gives the number registered on the server, the other compares it with
 * the running one.
 */
namespace Torvanel.Model;

/// <summary>The server-wide settings; the table holds one row.</summary>
public sealed class MasterDataParams_System
{
    public int app_ver_ios;
    public int app_ver_android;
    public int app_ver_webgl;
    public int level_cap;
    public int level_calc_formula_id;
    public int maintenance_flag;
    public int cache_version;
    public int use_poten;
    public float candy_rate;
    public int present_not_zero;
    public int episode_bg;
    public int battle_rate;
    public string idle_episode = "";
    public string idle_ap_episode = "";
    public string idle_ap_rate = "";
    public string idle_rate = "";
    public string coupon_caution_msg = "";
    public int new_build;
    public int new_ui_form;
    public int new_inform;
    public int new_home;
    public int new_dictionary;
    public int new_download;
    public int new_coupon;
    public string title_img = "";
    public int election_mode;
    public string ending_time = "";
    public int dairy_battle;
    public int login_type;
    public int login_episode;
    public string gold_key_num = "";
    public int newbee_time;
    public int triumph_ratio;
    public int technique_own_limit;
    public int present_limit;
    public int friend_num_limit;
    public int exp_limit;
    public int gacha_bonus_ratio;
    public string api_url = "";
    public float boost_rate;
    public float auto_collect_rate;
    public string repair_amount = "";
    public float repair_max;
    public float repair_effect;
    public float repair_tired;
    public int invalid;
    public string created = "";
    public string modified = "";

    /// <summary>
    /// Takes the Android column whatever the device is; isNeedUpdate reads the same column, so the
    /// two agree.
    /// </summary>
    public int ServerRegisteredAppVersion => app_ver_android;
    /// <summary>
    /// Only a higher number on the server asks for an update: 120 against a running 119 does, while
    /// 120 against 120 or 121 does not.
    /// </summary>
    public bool isNeedUpdate => app_ver_android > AppSys.Define.versionIdAtGame_App;
}
