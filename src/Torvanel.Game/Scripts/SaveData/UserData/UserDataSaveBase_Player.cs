namespace Torvanel.Game;

/// <summary>
/// The player's kenki, by player id and by the character id of their first form. A merge that changes a kenki's first form
/// leaves the old character id pointing at the old row.
/// </summary>
public sealed class UserDataSaveBase_Player : SaveData_base
{
    public readonly OrderedDictionary<int, UserDataParams_Player> datDicByPID = [];
    public readonly OrderedDictionary<int, UserDataParams_Player> datDicByCID = [];
    public UserDataParams_Player[] kenkiMemberList = [];

    /// <returns>Whether the rows came.</returns>
    public bool Update(UserDataParams_Player?[]? rows, bool overwrite)
    {
        if (rows is not { Length: > 0 })
            return false;

        if (overwrite)
        {
            datDicByPID.Clear();
            datDicByCID.Clear();
        }

        UserDataParams_Player[] present = [.. rows.OfType<UserDataParams_Player>()];
        UpdateDic(present);
        kenkiMemberList = overwrite ? present : GetValList();
        return true;
    }

    public void UpdateDic(UserDataParams_Player[] rows)
    {
        foreach (var row in rows)
        {
            datDicByPID[row.player_id] = row;
            datDicByCID[row.init_evo_char_id] = row;
        }
    }

    public int[] GetKeyListByPID() => [.. datDicByPID.Keys];

    public int[] GetKeyListByCID() => [.. datDicByCID.Keys];

    public UserDataParams_Player[] GetValList() => [.. datDicByPID.Values];

    public UserDataParams_Player? GetValByPID(int key) => datDicByPID.GetValueOrDefault(key);

    public UserDataParams_Player? GetValByCID(int key) => datDicByCID.GetValueOrDefault(key);
}
