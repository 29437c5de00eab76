namespace Torvanel.Game;

/// <summary>The battle teams.</summary>
public sealed class UserDataReader_BattleFormation() : UserTable<int, UserDataParams_FormationBtl>(row => row.formation_no)
{
    public int[] GetFormationIdList() => GetKeyList();

    public UserDataParams_FormationBtl[] GetFormationDataList() => GetValList();

    public UserDataParams_FormationBtl? GetFormationData(int formationId) => GetVal(formationId);

    public int formatonNum => Rows.Length;

    public UserDataParams_FormationBtl? GetFormationDataClone(int formationId) => GetVal(formationId)?.Clone();

    public string[] GetEditApiSendData() => Array.ConvertAll(Rows, WireJson.Write);

    public bool GetFormationStat(int formationId) => GetVal(formationId) is { status: UserDataParams_FormationBtl.StatusInUse };

    public UserDataParams_FormationBtl? GetActiveFormationData() =>
        Array.Find(GetValList(), row => row.status == UserDataParams_FormationBtl.StatusInUse);
}
