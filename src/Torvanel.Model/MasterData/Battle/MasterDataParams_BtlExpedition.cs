namespace Torvanel.Model;

/// <summary>A course of stages: a story chapter, a daily course or a timed event.</summary>
public sealed class MasterDataParams_BtlExpedition
{
    public const int ExpeditionCategory_All = 0;
    public const int ExpeditionCategory_Main = 1;
    public const int ExpeditionCategory_Event = 2;
    public const int ExpeditionCategory_Daily = 3;
    public const int ExpeditionCategory_Challenge = 4;
    public const int ExpeditionCategory_ChallengeEvent = 5;

    public const int EventStyle_Plain = 0;
    public const int EventStyle_Item = 1;
    public const int EventStyle_Point = 2;
    public const int EventStyle_Challenge = 3;

    public int id;
    public int event_type;
    public int event_class;
    public string title = "";
    public int episode_id_start;
    public string banner_asset = "";
    public string select_scene_asset = "";
    public int event_item_1;
    public int event_item_2;
    public int select_scene_bgm;
    public int help_id;
    public int rewards_pack_id;
    public string start_date = "";
    public string end_date = "";
    public int no_continue_rewards_pack_id;
    public int early_rewards_pack_id;
    public int early_rewards_deadline_days;
    public string complete_wallpaper_addr = "";
    public int invalid;

    public int ExpeditionCategoryId => event_type;
    public bool IsEventType => event_type is ExpeditionCategory_Event or ExpeditionCategory_ChallengeEvent;
    public int EventStyleId => event_class;
    public bool IsPlainEvent => event_class == EventStyle_Plain;
    public bool IsItemEvent => event_class == EventStyle_Item;
    public bool IsPointEvent => event_class == EventStyle_Point;
    public bool IsChallengeEvent => event_class == EventStyle_Challenge;

    /// <summary>Whether a challenge run begun at <paramref name="created"/> is still early enough for its reward at
    /// <paramref name="nowUtc"/>; an unreadable date counts from the earliest one.</summary>
    public bool IsEarlyClear(string? created, DateTime nowUtc) =>
        (nowUtc - DateText.Parse(created)).TotalDays <= early_rewards_deadline_days;

    public string GetChallengeCelebrationImageAddr() => complete_wallpaper_addr;
}
