namespace Torvanel.Game;

/// <summary>The player's kenki, by player id or by the character id of their first form.</summary>
public sealed class UserDataReader_Player() : UserTable<int, UserDataParams_Player>(row => row.player_id)
{
    private readonly OrderedDictionary<int, UserDataParams_Player> datDicByCID = [];

    public int charaNum => Rows.Length;

    public int[] GetPlayerIdList() => GetKeyList();

    public int[] GetCharacterIdList() => [.. datDicByCID.Keys];

    public UserDataParams_Player[] GetPlayerDataList() => GetValList();

    public UserDataParams_Player? GetPlayerData(int playerId) => GetVal(playerId);

    public UserDataParams_Player? GetChara(int playerId) => GetVal(playerId);

    public UserDataParams_Player? GetPlayerDataByCharaId(int charaId) => datDicByCID.GetValueOrDefault(charaId);

    public UserDataParams_Player? GetCharaByIndex(int dataIndex) => Rows.ElementAtOrDefault(dataIndex);

    public bool GetPersonExist(int personId) => Array.Exists(Rows, row => row.personId == personId);

    protected override void OnChanged(UserDataParams_Player[] added, bool wasEmptied)
    {
        if (wasEmptied)
            datDicByCID.Clear();

        foreach (var row in added)
            datDicByCID[row.init_evo_char_id] = row;
    }
}
