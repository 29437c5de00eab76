/*
 * Moves the characteristic tables from a server reply into the record that
 * MasterDataReader_Characteristic searches. MasterData fills the reply's public fields by
 * reflection, using each field's name as the table's key, and then calls Overwrite.
 */
namespace Torvanel.Model;

/// <summary>The characteristics as the server sends them.</summary>
public sealed class MasterDataDeserializer_1022
{
    public MasterDataParams_Characteristic[]? mst_characteristic;
    public MasterDataParams_CharacteristicLv[]? mst_characteristic_lv;
    public MasterDataParams_CharacteristicLvCost[]? mst_characteristic_lv_cost;
}

/// <summary>The characteristics as they are kept and cached.</summary>
public sealed class MasterDataSaveBase_1022 : SaveData_base, IMasterRecord<MasterDataDeserializer_1022>
{
    public MasterDataParams_Characteristic[]? characteristic;
    public MasterDataParams_CharacteristicLv[]? characteristicLv;
    public MasterDataParams_CharacteristicLvCost[]? characteristicLvCost;

    /// <summary>
    /// The arrays change hands by reference, so afterwards the reply and the record share the same
    /// rows.
    /// </summary>
    public void Overwrite(MasterDataDeserializer_1022 reply)
    {
        characteristic = reply.mst_characteristic;
        characteristicLv = reply.mst_characteristic_lv;
        characteristicLvCost = reply.mst_characteristic_lv_cost;
    }
}
