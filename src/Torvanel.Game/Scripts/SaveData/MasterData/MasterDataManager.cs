namespace Torvanel.Game;

/// <summary>The client's master tables. They last for the whole run, reboots included.</summary>
public static partial class MasterDataManager
{
    // What the manager holds belongs to one game: a new one reads the cache files again.
    private static readonly AppLocal<Held> held = new(() => new());

    /// <summary>The tables, for the formulas that are shared with the server.</summary>
    public static MasterData Data => held.Value.Data;

    /// <summary>Whether the cache files have been loaded.</summary>
    public static bool IsInit { get => held.Value.IsInit; private set => held.Value.IsInit = value; }

    public static MasterDataReader_SystemConst mdr1001 => Data.mdr1001;
    public static MasterDataReader_GameConst mdr1011 => Data.mdr1011;
    public static MasterDataReader_CharaBase mdr1021 => Data.mdr1021;
    public static MasterDataReader_Characteristic mdr1022 => Data.mdr1022;
    public static MasterDataReader_CharaParamDef mdr1023 => Data.mdr1023;
    public static MasterDataReader_Battle mdr1031 => Data.mdr1031;
    public static MasterDataReader_Arch mdr1041 => Data.mdr1041;
    public static MasterDataReader_Episode mdr1051 => Data.mdr1051;
    public static MasterDataReader_ShopAndGacha mdr1061 => Data.mdr1061;
    public static MasterDataReader_Notices mdr1071 => Data.mdr1071;

    public static MasterDataReader_SystemConst GetSystemConstData() => mdr1001;
    public static MasterDataReader_GameConst GetGameConstData() => mdr1011;
    public static MasterDataReader_CharaBase GetCharaBaseData() => mdr1021;
    public static MasterDataReader_Characteristic GetCharacteristicData() => mdr1022;
    public static MasterDataReader_CharaParamDef GetCharaParamDef() => mdr1023;
    public static MasterDataReader_Battle GetBattleData() => mdr1031;
    public static MasterDataReader_Arch GetArchData() => mdr1041;
    public static MasterDataReader_Episode GetEpisodeData() => mdr1051;
    public static MasterDataReader_ShopAndGacha GetShopAndGacha() => mdr1061;
    public static MasterDataReader_Notices GetNoticesData() => mdr1071;

    /// <summary>Null until the cache files have been loaded.</summary>
    public static MasterDataSaveBase_1001? GetMasterData1001() => IsInit ? mdr1001.md : null;

    public static MasterDataSaveBase_1021? GetMasterData1021() => IsInit ? mdr1021.md : null;

    /// <summary>Whether the server's list names a group that is newer than the cached one.</summary>
    public static bool CheckMasterDataUpdate(MasterDataDeserializer_1001 sysDat) => sysDat.mst_version?.Any(mdr1001.IsOutdated) ?? false;

    private sealed partial class Held
    {
        public readonly MasterData Data = new();
        public bool IsInit;
    }
}
