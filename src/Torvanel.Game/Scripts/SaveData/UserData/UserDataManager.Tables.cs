namespace Torvanel.Game;

// The readers live for the whole run and may be kept. A table or a row may not: an account switch replaces the tables and
// a reply replaces rows.
public static partial class UserDataManager
{
    private static UserDataSaveBase_Entry udbEntry = new();
    private static UserDataSaveBase_Player udbPlayer = new();
    private static UserDataSaveBase_ItemList udbItem = new();
    private static UserDataSaveBase_Collection udbCollection = new();
    private static UserDataSaveBase_FormationArch udbFormationA = new();
    private static UserDataSaveBase_FormationBtl udbFormationB = new();
    private static UserDataSaveBase_BattleStage udbBattleStageStat = new();
    private static UserDataSaveBase_ExEpisodeViewHist udbExEpViewHist = new();
    private static UserDataSaveBase_ArchFloor udbArchFloor = new();
    private static UserDataSaveBase_Architecture udbArchStat = new();
    private static UserDataSaveBase_ShopStat udbShop = new();
    private static UserDataSaveBase_Gacha udbGacha = new();
    private static UserDataSaveBase_StepUpGacha udbStepUpGacha = new();
    private static UserDataSaveBase_PresentBoxData udbPreBo = new();
    private static UserDataSaveBase_EventPoint udbEventPoint = new();
    private static UserDataSaveBase_EventGlobalPoint udbEventGlobalPoint = new();
    private static UserDataSaveBase_Mission udbMission = new();
    private static UserDataSaveBase_Subscription udbSubscription = new();
    private static UserDataSaveBase_JewelSale udbJewelSale = new();
    private static UserDataSaveBase_ChallengeEvent udbChallengeEvent = new();

    private static readonly UserDataReader_MainData udrMainData = new(udbEntry);
    private static readonly UserDataReader_Player udrPlayer = new(udbPlayer);
    private static readonly UserDataReader_ItemList udrItem = new(udbItem);
    private static readonly UserDataReader_Collection udrCollection = new(udbCollection);
    private static readonly UserDataReader_ArchFormation udrArchFormation = new(udbFormationA);
    private static readonly UserDataReader_BattleFormation udrBattleFormation = new(udbFormationB);
    private static readonly UserDataReader_BattleStage udrBattleStageStat = new(udbBattleStageStat);
    private static readonly UserDataReader_ExEpisodeViewHist udrExEpViewHist = new(udbExEpViewHist);
    private static readonly UserDataReader_ArchFloor udrArchFloor = new(udbArchFloor);
    private static readonly UserDataReader_Architecture udrArchStat = new(udbArchStat);
    private static readonly UserDataReader_ShopStat udrShop = new(udbShop);
    private static readonly UserDataReader_Gacha udrGacha = new(udbGacha);
    private static readonly UserDataReader_StepUpGacha udrStepUpGacha = new(udbStepUpGacha);
    private static readonly UserDataReader_PresentBoxData udrPreBo = new(udbPreBo);
    private static readonly UserDataReader_EventPoint udrEventPoint = new(udbEventPoint);
    private static readonly UserDataReader_EventGlobalPoint udrEventGlobalPoint = new(udbEventGlobalPoint);
    private static readonly UserDataReader_Mission udrMission = new(udbMission);
    private static readonly UserDataReader_Subscription udrSubscription = new(udbSubscription);
    private static readonly UserDataReader_JewelSale udrJewelSale = new(udbJewelSale);
    private static readonly UserDataReader_ChallengeEvent udrChallengeEvent = new(udbChallengeEvent);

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

    /// <summary>Makes every table anew, empty, and binds the readers to them.</summary>
    public static void InitDataReader()
    {
        udrMainData.SetData(udbEntry = new());
        udrPlayer.SetData(udbPlayer = new());
        udrItem.SetData(udbItem = new());
        udrCollection.SetData(udbCollection = new());
        udrArchFormation.SetData(udbFormationA = new());
        udrBattleFormation.SetData(udbFormationB = new());
        udrBattleStageStat.SetData(udbBattleStageStat = new());
        udrExEpViewHist.SetData(udbExEpViewHist = new());
        udrArchFloor.SetData(udbArchFloor = new());
        udrArchStat.SetData(udbArchStat = new());
        udrShop.SetData(udbShop = new());
        udrGacha.SetData(udbGacha = new());
        udrStepUpGacha.SetData(udbStepUpGacha = new());
        udrPreBo.SetData(udbPreBo = new());
        udrEventPoint.SetData(udbEventPoint = new());
        udrEventGlobalPoint.SetData(udbEventGlobalPoint = new());
        udrMission.SetData(udbMission = new());
        udrSubscription.SetData(udbSubscription = new());
        udrJewelSale.SetData(udbJewelSale = new());
        udrChallengeEvent.SetData(udbChallengeEvent = new());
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

        if (IsInit && ud.usr_entry is [{ user_id: > 0 }])
        {
            udbEntry.entry = ud.usr_entry;
            udrMainData.SetData(udbEntry);
        }

        udbPlayer.Update(ud.usr_player, overwrite);
        udbItem.Update(ud.usr_item, overwrite);
        udbCollection.Update(ud.usr_collection, overwrite);
        udbFormationA.Update(ud.usr_formation_arch, overwrite);
        udbFormationB.Update(ud.usr_formation_btl, overwrite);
        udbBattleStageStat.Update(ud.usr_battle_stage, overwrite);
        udbExEpViewHist.Update(ud.usr_exepisode, overwrite);
        udbArchFloor.Update(ud.usr_arch_floor, overwrite);
        udbArchStat.Update(ud.usr_architecture, overwrite);
        udbShop.Update(ud.usr_shop, overwrite);
        udbGacha.Update(ud.usr_gacha, overwrite);
        udbStepUpGacha.Update(ud.usr_stepup_gacha, overwrite);
        udbPreBo.Update(ud.usr_received_system_mail, overwrite);
        udbEventPoint.Update(ud.usr_point, overwrite);
        udbEventGlobalPoint.Update(ud.point_total, overwrite);
        if (udbMission.Update(ud.usr_mission, overwrite))
            udrMission.SetData(udbMission);

        udbSubscription.Update(ud.usr_subscription, overwrite);
        udbJewelSale.Update(ud.usr_jewel_sale, overwrite);
        udbChallengeEvent.Update(ud.usr_challenge_event, overwrite);
        if (newAccount is not null)
            SaveAccount();
    }

    private static void Apply(string? response, bool overwrite)
    {
        if (!string.IsNullOrEmpty(response))
            UpdateSaveDataCore(WireJson.Read<UserDataDeserializer_All>(response), overwrite);
    }
}
