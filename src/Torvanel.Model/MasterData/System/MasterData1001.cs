namespace Torvanel.Model;

/// <summary>The system row and version list as the server sends them.</summary>
public sealed class MasterDataDeserializer_1001
{
    public MasterDataParams_System[]? mst_system;
    public MasterDataParams_DataVersion[]? mst_version;
}

/// <summary>The system row and version list as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1001 : SaveData_base, IMasterRecord<MasterDataDeserializer_1001>
{
    public MasterDataParams_System[]? system;
    public MasterDataParams_DataVersion[]? version;

    public void Overwrite(MasterDataDeserializer_1001 reply)
    {
        system = reply.mst_system;
        version = reply.mst_version;
    }
}
