/*
 * Reads draw counts by gacha id; a gacha without a row gives null as data but 0 as its count.
 */
namespace Torvanel.Game;

/// <summary>How often each gacha was drawn.</summary>
public sealed class UserDataReader_Gacha(UserDataSaveBase_Gacha table) : UserDataReader<UserDataSaveBase_Gacha>(table)
{
    public int[] GetGachaStatIdList() => dat.GetKeyList();

    public UserDataParams_Gacha[] GetGachaStatDataList() => dat.GetValList();

    public UserDataParams_Gacha? GetGachaStatData(int gachaId) => dat.GetVal(gachaId);

    public int GetGachaPlayCount(int gachaId) => dat.GetVal(gachaId)?.count ?? 0;
}
