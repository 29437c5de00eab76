/*
 * Finds a characteristic's effects and its tuning cost, both keyed by characteristic and level
 * together.
 */
namespace Torvanel.Model;

/// <summary>Looks up the levels of characteristics and their costs.</summary>
public sealed class MasterDataReader_Characteristic(MasterDataSaveBase_1022? record = null)
    : MasterDataReader<MasterDataSaveBase_1022>(record)
{
    public MasterDataParams_CharacteristicLv? GetParam(int cid, int clv) =>
        First(md?.characteristicLv, row => row.mst_characteristic_id == cid && row.level == clv);

    /// <summary>
    /// Both keys must match exactly, so a level without a cost row gives null and not the cost of a
    /// lower level.
    /// </summary>
    public MasterDataParams_CharacteristicLvCost? GetTuneCost(int cid, int clv) =>
        First(md?.characteristicLvCost, row => row.mst_characteristic_id == cid && row.level == clv);
}
