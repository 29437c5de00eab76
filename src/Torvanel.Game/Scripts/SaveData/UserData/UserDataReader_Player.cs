/*
 * Finds a kenki through one of two maps, by player id or by character id, or by position in the
 * array.
 */
namespace Torvanel.Game;

/// <summary>The player's kenki, by player id or by the character id of their first form.</summary>
public sealed class UserDataReader_Player(UserDataSaveBase_Player table) : UserDataReader<UserDataSaveBase_Player>(table)
{
    public int charaNum => dat.kenkiMemberList.Length;

    public int[] GetPlayerIdList() => dat.GetKeyListByPID();

    /// <summary>
    /// Kenki with the same first form share one key, so this can be shorter than GetPlayerIdList.
    /// </summary>
    public int[] GetCharacterIdList() => dat.GetKeyListByCID();

    public UserDataParams_Player[] GetPlayerDataList() => dat.GetValList();

    public UserDataParams_Player? GetPlayerData(int playerId) => dat.GetValByPID(playerId);

    public UserDataParams_Player? GetChara(int playerId) => dat.GetValByPID(playerId);

    public UserDataParams_Player? GetPlayerDataByCharaId(int charaId) => dat.GetValByCID(charaId);

    public UserDataParams_Player? GetCharaByIndex(int dataIndex) => dat.kenkiMemberList.ElementAtOrDefault(dataIndex);

    /// <summary>
    /// No map is keyed by person, so this scans the array.
    /// </summary>
    public bool GetPersonExist(int personId) => Array.Exists(dat.kenkiMemberList, row => row.personId == personId);
}
