/*
 * Finds crews in the bound table by formation number or by row position, then resolves a member
 * index to a player id and, through the manager's player reader, to that player's row. A missing
 * crew passes through as null and ends as id 0.
 */
namespace Torvanel.Game;

/// <summary>The building crews. A member index runs from 0 to 4.</summary>
public sealed class UserDataReader_ArchFormation(UserDataSaveBase_FormationArch table) : UserDataReader<UserDataSaveBase_FormationArch>(table)
{
    public int[] GetFormationIdList() => dat.GetKeyList();

    public UserDataParams_FormationArch[] GetFormationDataList() => dat.GetValList();

    public UserDataParams_FormationArch? GetFormationData(int formationId) => dat.GetVal(formationId);

    public int formatonNum => dat.kenkiFormationA.Length;

    public UserDataParams_FormationArch? GetFormationDataClone(int formationId) => dat.GetVal(formationId)?.Clone();

    public string[] GetEditApiSendData() => Array.ConvertAll(dat.kenkiFormationA, WireJson.Write);

    /// <summary>
    /// Scans the rows by formation_no, where GetFormationData uses the table's keyed lookup.
    /// </summary>
    public UserDataParams_FormationArch? GetFormationData_(int formationId) => Array.Find(dat.kenkiFormationA, row => row.formation_no == formationId);

    /// <summary>
    /// A negative or too large index gives null, which GetKenkiUid turns into 0.
    /// </summary>
    public UserDataParams_FormationArch? GetFormationDataByIndex(int dataIndex) => dat.kenkiFormationA.ElementAtOrDefault(dataIndex);

    public int GetKenkiUid(UserDataParams_FormationArch? fd, int kenkiIndex) => fd?.GetPlayerId(kenkiIndex) ?? 0;

    public int GetKenkiUid(int formationId, int kenkiIndex) => GetKenkiUid(dat.GetVal(formationId), kenkiIndex);

    public int GetKenkiUidByFormationIndex(int dataIndex, int kenkiIndex) => GetKenkiUid(GetFormationDataByIndex(dataIndex), kenkiIndex);

    /// <summary>
    /// Asks for the player reader at each call; a null crew leads to a lookup of id 0.
    /// </summary>
    public UserDataParams_Player? GetKenkiData(UserDataParams_FormationArch? fd, int kenkiIndex) =>
        UserDataManager.GetPlayer().GetChara(GetKenkiUid(fd, kenkiIndex));

    public UserDataParams_Player? GetKenkiData(int formationId, int kenkiIndex) => GetKenkiData(dat.GetVal(formationId), kenkiIndex);

    public UserDataParams_Player? GetKenkiDataByFormationIndex(int dataIndex, int kenkiIndex) =>
        GetKenkiData(GetFormationDataByIndex(dataIndex), kenkiIndex);
}
