namespace Torvanel.Model;

/// <summary>Looks up the system row and compares group versions.</summary>
public sealed class MasterDataReader_SystemConst(MasterDataSaveBase_1001? record = null) : MasterDataReader<MasterDataSaveBase_1001>(record)
{
    public MasterDataParams_System? GetSystemParams() => md?.system?.FirstOrDefault();

    /// <summary>Whether the server's version of a group is newer than the one held, or none is held.</summary>
    public bool IsOutdated(MasterDataParams_DataVersion server) =>
        First(md?.version, row => row.table_group_id == server.table_group_id) is not { } held || held.version < server.version;
}
