/*
 * Gathers one reply's user tables as nullable arrays, with no logic of its own, so whoever reads
 * the reply has to test each field for null before walking it. A null array says that the reply
 * left the table out, while an empty one says that it was sent without rows; treating the two
 * alike would lose that difference.
 */
namespace Torvanel.Model;

/// <summary>Every user table that a reply can carry; a table that it leaves out stays null.</summary>
public sealed class UserDataDeserializer_All
{
    public UserDataParams_Entry[]? usr_entry;
    public UserDataParams_Player[]? usr_player;
    public UserDataParams_Item[]? usr_item;
    public UserDataParams_Collection[]? usr_collection;
    public UserDataParams_Config[]? usr_game_config;
    public UserDataParams_FormationArch[]? usr_formation_arch;
    public UserDataParams_FormationBtl[]? usr_formation_btl;
    public UserDataParams_BattleStage[]? usr_battle_stage;
    public UserDataParams_ExEpisodeViewHist[]? usr_exepisode;
    public UserDataParams_ArchFloor[]? usr_arch_floor;
    public UserDataParams_Architecture[]? usr_architecture;
    public UserDataParams_ShopStat[]? usr_shop;
    public UserDataParams_Gacha[]? usr_gacha;
    public UserDataParams_StepUpGacha[]? usr_stepup_gacha;
    public UserDataParams_PresentBoxData[]? usr_received_system_mail;
    public UserDataParams_EventPoint[]? usr_point;
    /// <summary>
    /// Unlike the event points above, these rows have no user id, since each holds one sum for all
    /// players.
    /// </summary>
    public UserDataParams_EventGlobalPoint[]? point_total;
    public UserDataParams_Mission[]? usr_mission;
    public UserDataParams_Subscription[]? usr_subscription;
    public UserDataParams_JewelSale[]? usr_jewel_sale;
    public UserDataParams_ChallengeEvent[]? usr_challenge_event;
}
