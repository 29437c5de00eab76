namespace Torvanel.Game;

public static partial class MasterDataManager
{
    private const int SystemGroup = (int)ANO.MST_SYSTEM;

    private static MasterCache<MasterDataSaveBase_1001, MasterDataDeserializer_1001> SystemCache =>
        held.Value.SystemCache ??= new(SystemGroup, mdr1001);

    // Made on first use: the tables can be read before there is a data directory.
    private static IMasterCache[] Caches => held.Value.Caches ??=
    [
        SystemCache,
        new MasterCache<MasterDataSaveBase_1011, MasterDataDeserializer_1011>(1011, mdr1011),
        new MasterCache<MasterDataSaveBase_1021, MasterDataDeserializer_1021>(1021, mdr1021),
        new MasterCache<MasterDataSaveBase_1022, MasterDataDeserializer_1022>(1022, mdr1022),
        new MasterCache<MasterDataSaveBase_1023, MasterDataDeserializer_1023>(1023, mdr1023),
        new MasterCache<MasterDataSaveBase_1031, MasterDataDeserializer_1031>(1031, mdr1031),
        new MasterCache<MasterDataSaveBase_1041, MasterDataDeserializer_1041>(1041, mdr1041),
        new MasterCache<MasterDataSaveBase_1051, MasterDataDeserializer_1051>(1051, mdr1051),
        new MasterCache<MasterDataSaveBase_1061, MasterDataDeserializer_1061>(1061, mdr1061),
        new MasterCache<MasterDataSaveBase_1071, MasterDataDeserializer_1071>(1071, mdr1071),
    ];

    /// <summary>Loads the cache files, one a frame, and then binds the readers.</summary>
    public static IEnumerator CoroutineMethod_LoadData()
    {
        var isWhole = true;
        foreach (var cache in Caches)
        {
            isWhole &= IsInit || cache.Load();
            yield return null;
        }

        // Otherwise a lost group would count as current and never be fetched again.
        if (!isWhole)
            SystemCache.Record.version = null;
        foreach (var cache in Caches)
            cache.Bind();
        IsInit = true;
    }

    public static void OverwriteMasterDataGroup(int groupId, ApiResult ar) =>
        Caches.FirstOrDefault(cache => cache.Group == groupId)?.Store(ar);

    public static void OverwriteSystemData(MasterDataDeserializer_1001 md1001dl) => SystemCache.Store(md1001dl);

    /// <summary>Deletes the cache files; until the next update every reader finds nothing.</summary>
    public static void CacheClear()
    {
        foreach (var cache in Caches)
            cache.Clear();
    }

    private sealed partial class Held
    {
        public MasterCache<MasterDataSaveBase_1001, MasterDataDeserializer_1001>? SystemCache;
        public IMasterCache[]? Caches;
    }
}
