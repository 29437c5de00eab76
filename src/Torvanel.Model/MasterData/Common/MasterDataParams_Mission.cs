namespace Torvanel.Model;

/// <summary>A mission: what is counted, how far, and the reward pack for it.</summary>
public sealed class MasterDataParams_Mission
{
    /// <summary>The list that a mission belongs to; <c>ALL</c> is a filter only.</summary>
    public enum TYPE1
    {
        ALL = -1,
        ONCE = 1,
        REPEAT = 2,
        EXTRA = 3,
        BEGINNER = 4,
    }

    /// <summary>How often a repeating mission starts over.</summary>
    public enum TYPE2
    {
        ALL = -1,
        DAILY = 1,
        WEEKLY = 2,
    }

    /// <summary>What a mission counts.</summary>
    public enum CTRL
    {
        LOGIN_CNT = 1,
        LOGIN_WITH_SUBSCRIPTION_CNT = 2,
        SEARCH_STAGE_CLEAR_CNT = 101,
        SEARCH_EMENY_KILL_CNT = 102,
        KENKI_BOOK_REGISTER_NUM = 201,
        KENKI_FAV_TAP_CNT = 202,
        KENKI_BATH_WATCH_CNT = 203,
        KENKI_EVO_CNT = 204,
        KENKI_ENFORCE_CNT = 205,
        KENKI_EXTRA_ENFORCE_CNT = 206,
        KENKI_TUNE_REACH = 208,
        KENKI_LV_REACH = 209,
        KENKI_LIKE_REACH = 210,
        KENKI_AWAKE_REACH = 211,
        KENKI_GACHA_CNT = 212,
        EVENT_POINT_REACH = 301,
        EVENT_ITEM_CNT = 302,
        ARCH_RANK_REACH_WITH_ID = 401,
        ARCH_RANK_REACH_WITH_TYPE = 402,
        ARCH_ENFORCE_CNT = 403,
        ARCH_SKILLED_RENOVATE_CNT = 404,
        ARCH_QUICKEN_CNT = 405,
        UNIQUE_FAV_ETHER = 501,
        UNIQUE_FAV_TAP_REPEAT = 502,
        UNIQUE_BATH_FUJIN = 503,
        UNIQUE_TOWER_NAME = 504,
        UNIQUE_HANDOVER = 505,
        UNIQUE_FAV_CHANGE = 506,
        UNIQUE_HELP = 507,
        UNIQUE_SEARCH_TEAM_EDIT = 508,
        CHECKER_FREE = 601,
        CHECKER_MISSION = 602,
    }

    public int mission_id;
    public int mission_type1;
    public int mission_type2;
    public int panel;
    public string view_text = "";
    public int mission_ctl_no;
    public int option_1;
    public int option_2;
    public int option_3;
    public int reward_pack;
    public int befor_mission_id;
    public int subscription;
    public int invalid;

    public bool IsInvalid => invalid == 1 || (TYPE1)mission_type1 is < TYPE1.ONCE or > TYPE1.BEGINNER;

    /// <summary>
    /// The target count, or -1 for a mission that a single event completes. A free checker counts the missions achieved beside it,
    /// one by one, and so shows its count as the others do.
    /// </summary>
    public int ProgMax => IsCounted ? option_2 : -1;

    private bool IsCounted => (CTRL)mission_ctl_no
        is CTRL.LOGIN_CNT or CTRL.LOGIN_WITH_SUBSCRIPTION_CNT
        or CTRL.SEARCH_STAGE_CLEAR_CNT or CTRL.SEARCH_EMENY_KILL_CNT
        or (>= CTRL.KENKI_BOOK_REGISTER_NUM and <= CTRL.KENKI_EXTRA_ENFORCE_CNT) or CTRL.KENKI_GACHA_CNT
        or CTRL.EVENT_POINT_REACH or CTRL.EVENT_ITEM_CNT
        or CTRL.ARCH_ENFORCE_CNT or CTRL.ARCH_SKILLED_RENOVATE_CNT or CTRL.ARCH_QUICKEN_CNT
        or CTRL.CHECKER_FREE;
}
