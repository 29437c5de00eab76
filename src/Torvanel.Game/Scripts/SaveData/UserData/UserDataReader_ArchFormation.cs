namespace Torvanel.Game;

/// <summary>The building crews. A member index runs from 0 to 4.</summary>
public sealed class UserDataReader_ArchFormation() : UserTable<int, UserDataParams_FormationArch>(row => row.formation_no)
{
    public int[] GetFormationIdList() => GetKeyList();

    public UserDataParams_FormationArch[] GetFormationDataList() => GetValList();

    public UserDataParams_FormationArch? GetFormationData(int formationId) => GetVal(formationId);

    public int formatonNum => Rows.Length;

    public UserDataParams_FormationArch? GetFormationDataClone(int formationId) => GetVal(formationId)?.Clone();

    public string[] GetEditApiSendData() => Array.ConvertAll(Rows, WireJson.Write);

    public UserDataParams_FormationArch? GetFormationData_(int formationId) => Array.Find(Rows, row => row.formation_no == formationId);

    public UserDataParams_FormationArch? GetFormationDataByIndex(int dataIndex) => Rows.ElementAtOrDefault(dataIndex);

    public int GetKenkiUid(UserDataParams_FormationArch? fd, int kenkiIndex) => fd?.GetPlayerId(kenkiIndex) ?? 0;

    public int GetKenkiUid(int formationId, int kenkiIndex) => GetKenkiUid(GetVal(formationId), kenkiIndex);

    public int GetKenkiUidByFormationIndex(int dataIndex, int kenkiIndex) => GetKenkiUid(GetFormationDataByIndex(dataIndex), kenkiIndex);

    public UserDataParams_Player? GetKenkiData(UserDataParams_FormationArch? fd, int kenkiIndex) =>
        UserDataManager.GetPlayer().GetChara(GetKenkiUid(fd, kenkiIndex));

    public UserDataParams_Player? GetKenkiData(int formationId, int kenkiIndex) => GetKenkiData(GetVal(formationId), kenkiIndex);

    public UserDataParams_Player? GetKenkiDataByFormationIndex(int dataIndex, int kenkiIndex) =>
        GetKenkiData(GetFormationDataByIndex(dataIndex), kenkiIndex);
}
