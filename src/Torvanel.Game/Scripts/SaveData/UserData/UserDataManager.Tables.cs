namespace Torvanel.Game;

// The readers live for the whole run and may be kept. A row may not: a reply replaces it.
public static partial class UserDataManager
{
    private static UserDataReader_MainData udrMainData => held.Value.udrMainData;
    private static UserDataReader_Player udrPlayer => held.Value.udrPlayer;
    private static UserDataReader_ItemList udrItem => held.Value.udrItem;
    private static UserDataReader_Collection udrCollection => held.Value.udrCollection;
    private static UserDataReader_ArchFormation udrArchFormation => held.Value.udrArchFormation;
    private static UserDataReader_BattleFormation udrBattleFormation => held.Value.udrBattleFormation;
    private static UserDataReader_BattleStage udrBattleStageStat => held.Value.udrBattleStageStat;
    private static UserDataReader_ExEpisodeViewHist udrExEpViewHist => held.Value.udrExEpViewHist;
    private static UserDataReader_ArchFloor udrArchFloor => held.Value.udrArchFloor;
    private static UserDataReader_Architecture udrArchStat => held.Value.udrArchStat;
    private static UserDataReader_ShopStat udrShop => held.Value.udrShop;
    private static UserDataReader_Gacha udrGacha => held.Value.udrGacha;
    private static UserDataReader_StepUpGacha udrStepUpGacha => held.Value.udrStepUpGacha;
    private static UserDataReader_PresentBoxData udrPreBo => held.Value.udrPreBo;
    private static UserDataReader_EventPoint udrEventPoint => held.Value.udrEventPoint;
    private static UserDataReader_EventGlobalPoint udrEventGlobalPoint => held.Value.udrEventGlobalPoint;
    private static UserDataReader_Mission udrMission => held.Value.udrMission;
    private static UserDataReader_Subscription udrSubscription => held.Value.udrSubscription;
    private static UserDataReader_JewelSale udrJewelSale => held.Value.udrJewelSale;
    private static UserDataReader_ChallengeEvent udrChallengeEvent => held.Value.udrChallengeEvent;

    public static UserDataReader_MainData GetMainData() => udrMainData;
    public static UserDataReader_Player GetPlayer() => udrPlayer;
    public static UserDataReader_ItemList GetItemList() => udrItem;
    public static UserDataReader_Collection GetCollection() => udrCollection;
    public static UserDataReader_ArchFormation GetArchFormation() => udrArchFormation;
    public static UserDataReader_BattleFormation GetBattleFormation() => udrBattleFormation;
    public static UserDataReader_BattleStage GetBattleStageStat() => udrBattleStageStat;
    public static UserDataReader_ExEpisodeViewHist GetExtraEpisodeViewHist() => udrExEpViewHist;
    public static UserDataReader_ArchFloor GetArchFloor() => udrArchFloor;
    public static UserDataReader_Architecture GetArchStat() => udrArchStat;
    public static UserDataReader_ShopStat GetShopStat() => udrShop;
    public static UserDataReader_Gacha GetGachaStat() => udrGacha;
    public static UserDataReader_StepUpGacha GetStepUpGachaStat() => udrStepUpGacha;
    public static UserDataReader_PresentBoxData GetPresentBox() => udrPreBo;
    public static UserDataReader_EventPoint GetEventPoint() => udrEventPoint;
    public static UserDataReader_EventGlobalPoint GetEventGlobalPoint() => udrEventGlobalPoint;
    public static UserDataReader_Mission GetMission() => udrMission;
    public static UserDataReader_Subscription GetSubscription() => udrSubscription;
    public static UserDataReader_JewelSale GetJewelSale() => udrJewelSale;
    public static UserDataReader_ChallengeEvent GetChallengeEventStatus() => udrChallengeEvent;

    /// <summary>Empties every table.</summary>
    public static void InitDataReader()
    {
        udrMainData.udMain = null;
        IUserTable[] tables =
        [
            udrPlayer, udrItem, udrCollection, udrArchFormation, udrBattleFormation, udrBattleStageStat, udrExEpViewHist,
            udrArchFloor, udrArchStat, udrShop, udrGacha, udrStepUpGacha, udrPreBo, udrEventPoint,
            udrEventGlobalPoint, udrMission, udrSubscription, udrJewelSale, udrChallengeEvent,
        ];
        Array.ForEach(tables, table => table.Clear());
    }

    public static void OverwriteApiResponse(string? response) => Apply(response, overwrite: true);

    public static void MergeApiResponse(string? response) => Apply(response, overwrite: false);

    /// <summary>
    /// A table that the reply does not carry, or carries empty, stays as it is in either mode. The files of a new account are
    /// written last, so that one that cannot be written (it throws) still leaves the whole reply in memory.
    /// </summary>
    public static void UpdateSaveDataCore(UserDataDeserializer_All ud, bool overwrite)
    {
        var newAccount = IsInit && ud.usr_entry is [{ user_id: > 0 } entry] && entry.user_id != userId ? entry : null;
        if (newAccount is not null)
            SwitchAccount(newAccount);

        if (IsInit && ud.usr_entry is [{ user_id: > 0 } signedIn])
            udrMainData.udMain = signedIn;

        udrPlayer.Update(ud.usr_player, overwrite);
        udrItem.Update(ud.usr_item, overwrite);
        udrCollection.Update(ud.usr_collection, overwrite);
        udrArchFormation.Update(ud.usr_formation_arch, overwrite);
        udrBattleFormation.Update(ud.usr_formation_btl, overwrite);
        udrBattleStageStat.Update(ud.usr_battle_stage, overwrite);
        udrExEpViewHist.Update(ud.usr_exepisode, overwrite);
        udrArchFloor.Update(ud.usr_arch_floor, overwrite);
        udrArchStat.Update(ud.usr_architecture, overwrite);
        udrShop.Update(ud.usr_shop, overwrite);
        udrGacha.Update(ud.usr_gacha, overwrite);
        udrStepUpGacha.Update(ud.usr_stepup_gacha, overwrite);
        udrPreBo.Update(ud.usr_received_system_mail, overwrite);
        udrEventPoint.Update(ud.usr_point, overwrite);
        udrEventGlobalPoint.Update(ud.point_total, overwrite);
        udrMission.Update(ud.usr_mission, overwrite);
        udrSubscription.Update(ud.usr_subscription, overwrite);
        udrJewelSale.Update(ud.usr_jewel_sale, overwrite);
        udrChallengeEvent.Update(ud.usr_challenge_event, overwrite);
        if (newAccount is not null)
            SaveAccount();
    }

    private static void Apply(string? response, bool overwrite)
    {
        if (!string.IsNullOrEmpty(response))
            UpdateSaveDataCore(WireJson.Read<UserDataDeserializer_All>(response), overwrite);
    }

    private sealed partial class Held
    {
        public readonly UserDataReader_MainData udrMainData = new();
        public readonly UserDataReader_Player udrPlayer = new();
        public readonly UserDataReader_ItemList udrItem = new();
        public readonly UserDataReader_Collection udrCollection = new();
        public readonly UserDataReader_ArchFormation udrArchFormation = new();
        public readonly UserDataReader_BattleFormation udrBattleFormation = new();
        public readonly UserDataReader_BattleStage udrBattleStageStat = new();
        public readonly UserDataReader_ExEpisodeViewHist udrExEpViewHist = new();
        public readonly UserDataReader_ArchFloor udrArchFloor = new();
        public readonly UserDataReader_Architecture udrArchStat = new();
        public readonly UserDataReader_ShopStat udrShop = new();
        public readonly UserDataReader_Gacha udrGacha = new();
        public readonly UserDataReader_StepUpGacha udrStepUpGacha = new();
        public readonly UserDataReader_PresentBoxData udrPreBo = new();
        public readonly UserDataReader_EventPoint udrEventPoint = new();
        public readonly UserDataReader_EventGlobalPoint udrEventGlobalPoint = new();
        public readonly UserDataReader_Mission udrMission = new();
        public readonly UserDataReader_Subscription udrSubscription = new();
        public readonly UserDataReader_JewelSale udrJewelSale = new();
        public readonly UserDataReader_ChallengeEvent udrChallengeEvent = new();
    }
}
