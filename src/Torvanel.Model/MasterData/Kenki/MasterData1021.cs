namespace Torvanel.Model;

/// <summary>The kenki forms as the server sends them.</summary>
public sealed class MasterDataDeserializer_1021
{
    public MasterDataParams_Chara[]? mst_character;
}

/// <summary>The kenki forms as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1021 : SaveData_base, IMasterRecord<MasterDataDeserializer_1021>
{
    public MasterDataParams_Chara[]? chara;

    public void Overwrite(MasterDataDeserializer_1021 reply)
    {
        chara = reply.mst_character;
    }
}
