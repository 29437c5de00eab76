namespace Torvanel.Game;

/// <summary>How often each gacha was drawn.</summary>
public sealed class UserDataReader_Gacha() : UserTable<int, UserDataParams_Gacha>(row => row.gacha_id)
{
    public int[] GetGachaStatIdList() => GetKeyList();

    public UserDataParams_Gacha[] GetGachaStatDataList() => GetValList();

    public UserDataParams_Gacha? GetGachaStatData(int gachaId) => GetVal(gachaId);

    public int GetGachaPlayCount(int gachaId) => GetVal(gachaId)?.count ?? 0;
}
