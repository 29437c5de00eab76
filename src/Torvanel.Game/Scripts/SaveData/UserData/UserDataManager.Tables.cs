/*
 * Holds the player's data tables in memory, each paired with a reader that the rest of the game
 * queries. A reply comes in as JSON through OverwriteApiResponse or MergeApiResponse, or already
 * parsed through UpdateSaveDataCore, which hands each part to its table. Tables and readers live
 * in Held, so they belong to one running game. InitDataReader, run at load, on a cache clear and
 * on an account switch, replaces the tables while the reader objects stay. A new table needs its
 * members here and in Held, and a line in the Held constructor, InitDataReader and
 * UpdateSaveDataCore.
 */
namespace Torvanel.Game;

// The readers live for the whole run and may be kept. A table or a row may not: an account switch replaces the tables and
// a reply replaces rows.
public static partial class UserDataManager
{
    /// <summary>
    /// These forward to Held instead of being static fields, so a new game gets its own tables. The
    /// setters serve InitDataReader: a table assigned here without SetData on its reader would take
    /// the updates while the reader still answers from the old one.
    /// </summary>
    private static UserDataSaveBase_Entry udbEntry { get => held.Value.udbEntry; set => held.Value.udbEntry = value; }
    private static UserDataSaveBase_Player udbPlayer { get => held.Value.udbPlayer; set => held.Value.udbPlayer = value; }
    private static UserDataSaveBase_ItemList udbItem { get => held.Value.udbItem; set => held.Value.udbItem = value; }
    private static UserDataSaveBase_Collection udbCollection { get => held.Value.udbCollection; set => held.Value.udbCollection = value; }
    private static UserDataSaveBase_FormationArch udbFormationA { get => held.Value.udbFormationA; set => held.Value.udbFormationA = value; }
    private static UserDataSaveBase_FormationBtl udbFormationB { get => held.Value.udbFormationB; set => held.Value.udbFormationB = value; }
    private static UserDataSaveBase_BattleStage udbBattleStageStat { get => held.Value.udbBattleStageStat; set => held.Value.udbBattleStageStat = value; }
    private static UserDataSaveBase_ExEpisodeViewHist udbExEpViewHist { get => held.Value.udbExEpViewHist; set => held.Value.udbExEpViewHist = value; }
    private static UserDataSaveBase_ArchFloor udbArchFloor { get => held.Value.udbArchFloor; set => held.Value.udbArchFloor = value; }
    private static UserDataSaveBase_Architecture udbArchStat { get => held.Value.udbArchStat; set => held.Value.udbArchStat = value; }
    private static UserDataSaveBase_ShopStat udbShop { get => held.Value.udbShop; set => held.Value.udbShop = value; }
    private static UserDataSaveBase_Gacha udbGacha { get => held.Value.udbGacha; set => held.Value.udbGacha = value; }
    private static UserDataSaveBase_StepUpGacha udbStepUpGacha { get => held.Value.udbStepUpGacha; set => held.Value.udbStepUpGacha = value; }
    private static UserDataSaveBase_PresentBoxData udbPreBo { get => held.Value.udbPreBo; set => held.Value.udbPreBo = value; }
    private static UserDataSaveBase_EventPoint udbEventPoint { get => held.Value.udbEventPoint; set => held.Value.udbEventPoint = value; }
    private static UserDataSaveBase_EventGlobalPoint udbEventGlobalPoint { get => held.Value.udbEventGlobalPoint; set => held.Value.udbEventGlobalPoint = value; }
    private static UserDataSaveBase_Mission udbMission { get => held.Value.udbMission; set => held.Value.udbMission = value; }
    private static UserDataSaveBase_Subscription udbSubscription { get => held.Value.udbSubscription; set => held.Value.udbSubscription = value; }
    private static UserDataSaveBase_JewelSale udbJewelSale { get => held.Value.udbJewelSale; set => held.Value.udbJewelSale = value; }
    private static UserDataSaveBase_ChallengeEvent udbChallengeEvent { get => held.Value.udbChallengeEvent; set => held.Value.udbChallengeEvent = value; }

    /// <summary>
    /// The readers have no setter, because one handed out by the getters below must stay the one in
    /// use; only the table behind it changes, through SetData.
    /// </summary>
    private static UserDataReader_MainData udrMainData => held.Value.udrMainData;
    private static UserDataReader_Player udrPlayer => held.Value.udrPlayer;
    private static UserDataReader_ItemList udrItem => held.Value.udrItem;
    private static UserDataReader_Collection udrCollection => held.Value.udrCollection;
    private static UserDataReader_ArchFormation udrArchFormation => held.Value.udrArchFormation;
    private static UserDataReader_BattleFormation udrBattleFormation => held.Value.udrBattleFormation;
    private static UserDataReader_BattleStage udrBattleStageStat => held.Value.udrBattleStageStat;
    private static UserDataReader_ExEpisodeViewHist udrExEpViewHist => held.Value.udrExEpViewHist;
    /// <summary>
    /// The bath draw counts its floors through this reader, so with the tables just emptied it
    /// finds no bath and draws nobody.
    /// </summary>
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

    /// <summary>
    /// The getters work before loading too: the Held constructor has already bound each reader to
    /// an empty table, so the result is not null.
    /// </summary>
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
        // The inner assignment stores the new table in Held and passes the same object on to the
        // reader, so later Update calls and reads meet in one table. Two separate new() calls
        // would leave the reader on a table that no reply fills.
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

    /// <summary>
    /// The mode matters only to the tables' Update calls; the account row is handled the same way
    /// in both.
    /// </summary>
    public static void OverwriteApiResponse(string? response) => Apply(response, overwrite: true);

    public static void MergeApiResponse(string? response) => Apply(response, overwrite: false);

    /// <summary>
    /// A table that the reply does not carry, or carries empty, stays as it is in either mode. The files of a new account are
    /// written last, so that one that cannot be written (it throws) still leaves the whole reply in memory.
    /// </summary>
    public static void UpdateSaveDataCore(UserDataDeserializer_All ud, bool overwrite)
    {
        // Must be worked out before SwitchAccount, which sets userId to the new id and would make
        // this comparison false. The pattern accepts exactly one row with a positive id, so a
        // null, empty or longer list gives null. userId is 0 while no account is stored: with 0
        // stored, a reply for 7 switches; with 7 stored, a reply for 7 does not.
        var newAccount = IsInit && ud.usr_entry is [{ user_id: > 0 } entry] && entry.user_id != userId ? entry : null;
        // Comes before the Update calls because the switch empties the tables; done later, it
        // would wipe the rows just taken from this reply. It also puts the new id and token into
        // the account in memory.
        if (newAccount is not null)
            SwitchAccount(newAccount);

        // The account row has no Update call: its whole array is put into the table and the reader
        // is bound again. Before loading this step is skipped while the tables below are still
        // filled, and the end of loading then empties those through InitDataReader.
        if (IsInit && ud.usr_entry is [{ user_id: > 0 }])
        {
            udbEntry.entry = ud.usr_entry;
            udrMainData.SetData(udbEntry);
        }

        // Each property is read after any switch, so the rows land in the new account's tables and
        // not in those that were replaced.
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
        // Fed from point_total, the one part here without the usr_ prefix, which is easy to miss
        // when matching tables to the reply.
        udbEventGlobalPoint.Update(ud.point_total, overwrite);
        // This is the one Update whose result is used: the mission reader is bound again only when
        // it returns true. The other readers below and above keep the binding they have.
        if (udbMission.Update(ud.usr_mission, overwrite))
            udrMission.SetData(udbMission);

        udbSubscription.Update(ud.usr_subscription, overwrite);
        udbJewelSale.Update(ud.usr_jewel_sale, overwrite);
        udbChallengeEvent.Update(ud.usr_challenge_event, overwrite);
        // A reply for the account already stored writes no file here. For a new one, SaveAccount
        // writes the account file, unless ZervaLinkModule.isEnableGuid is set, and then the local
        // settings.
        if (newAccount is not null)
            SaveAccount();
    }

    private static void Apply(string? response, bool overwrite)
    {
        // A null or empty reply changes nothing. The text is parsed in full before
        // UpdateSaveDataCore starts, so a reply that throws while being parsed leaves the tables
        // and the account as they were.
        if (!string.IsNullOrEmpty(response))
            UpdateSaveDataCore(WireJson.Read<UserDataDeserializer_All>(response), overwrite);
    }

    private sealed partial class Held
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so each table exists when its reader
        /// is built from it. These fields are not readonly, because InitDataReader puts new tables
        /// into them.
        /// </summary>
        public UserDataSaveBase_Entry udbEntry = new();
        public UserDataSaveBase_Player udbPlayer = new();
        public UserDataSaveBase_ItemList udbItem = new();
        public UserDataSaveBase_Collection udbCollection = new();
        public UserDataSaveBase_FormationArch udbFormationA = new();
        public UserDataSaveBase_FormationBtl udbFormationB = new();
        public UserDataSaveBase_BattleStage udbBattleStageStat = new();
        public UserDataSaveBase_ExEpisodeViewHist udbExEpViewHist = new();
        public UserDataSaveBase_ArchFloor udbArchFloor = new();
        public UserDataSaveBase_Architecture udbArchStat = new();
        public UserDataSaveBase_ShopStat udbShop = new();
        public UserDataSaveBase_Gacha udbGacha = new();
        public UserDataSaveBase_StepUpGacha udbStepUpGacha = new();
        public UserDataSaveBase_PresentBoxData udbPreBo = new();
        public UserDataSaveBase_EventPoint udbEventPoint = new();
        public UserDataSaveBase_EventGlobalPoint udbEventGlobalPoint = new();
        public UserDataSaveBase_Mission udbMission = new();
        public UserDataSaveBase_Subscription udbSubscription = new();
        public UserDataSaveBase_JewelSale udbJewelSale = new();
        public UserDataSaveBase_ChallengeEvent udbChallengeEvent = new();

        /// <summary>
        /// Built in the constructor, because a field initialiser cannot refer to another instance
        /// field. Being readonly, they keep the same objects for as long as this Held lives, which
        /// is what lets callers hold on to a reader.
        /// </summary>
        public readonly UserDataReader_MainData udrMainData;
        public readonly UserDataReader_Player udrPlayer;
        public readonly UserDataReader_ItemList udrItem;
        public readonly UserDataReader_Collection udrCollection;
        public readonly UserDataReader_ArchFormation udrArchFormation;
        public readonly UserDataReader_BattleFormation udrBattleFormation;
        public readonly UserDataReader_BattleStage udrBattleStageStat;
        public readonly UserDataReader_ExEpisodeViewHist udrExEpViewHist;
        public readonly UserDataReader_ArchFloor udrArchFloor;
        public readonly UserDataReader_Architecture udrArchStat;
        public readonly UserDataReader_ShopStat udrShop;
        public readonly UserDataReader_Gacha udrGacha;
        public readonly UserDataReader_StepUpGacha udrStepUpGacha;
        public readonly UserDataReader_PresentBoxData udrPreBo;
        public readonly UserDataReader_EventPoint udrEventPoint;
        public readonly UserDataReader_EventGlobalPoint udrEventGlobalPoint;
        public readonly UserDataReader_Mission udrMission;
        public readonly UserDataReader_Subscription udrSubscription;
        public readonly UserDataReader_JewelSale udrJewelSale;
        public readonly UserDataReader_ChallengeEvent udrChallengeEvent;

        public Held()
        {
            // The pairs must match those in InitDataReader, or a reader would change tables at the
            // first reset. Some names differ: udrMainData takes udbEntry, udrArchFormation takes
            // udbFormationA and udrBattleFormation takes udbFormationB.
            udrMainData = new(udbEntry);
            udrPlayer = new(udbPlayer);
            udrItem = new(udbItem);
            udrCollection = new(udbCollection);
            udrArchFormation = new(udbFormationA);
            udrBattleFormation = new(udbFormationB);
            udrBattleStageStat = new(udbBattleStageStat);
            udrExEpViewHist = new(udbExEpViewHist);
            udrArchFloor = new(udbArchFloor);
            udrArchStat = new(udbArchStat);
            udrShop = new(udbShop);
            udrGacha = new(udbGacha);
            udrStepUpGacha = new(udbStepUpGacha);
            udrPreBo = new(udbPreBo);
            udrEventPoint = new(udbEventPoint);
            udrEventGlobalPoint = new(udbEventGlobalPoint);
            udrMission = new(udbMission);
            udrSubscription = new(udbSubscription);
            udrJewelSale = new(udbJewelSale);
            udrChallengeEvent = new(udbChallengeEvent);
        }
    }
}
