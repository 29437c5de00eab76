/*
 * Looks up teams by formation id, finds the one in use and writes them as JSON for sending.
 */
namespace Torvanel.Game;

/// <summary>The battle teams.</summary>
public sealed class UserDataReader_BattleFormation(UserDataSaveBase_FormationBtl table) : UserDataReader<UserDataSaveBase_FormationBtl>(table)
{
    public int[] GetFormationIdList() => dat.GetKeyList();

    public UserDataParams_FormationBtl[] GetFormationDataList() => dat.GetValList();

    public UserDataParams_FormationBtl? GetFormationData(int formationId) => dat.GetVal(formationId);

    /// <summary>
    /// Counts the array, so a key that came twice in an overwrite counts twice here but once in
    /// GetFormationIdList.
    /// </summary>
    public int formatonNum => dat.kenkiFormationB.Length;

    public UserDataParams_FormationBtl? GetFormationDataClone(int formationId) => dat.GetVal(formationId)?.Clone();

    public string[] GetEditApiSendData() => Array.ConvertAll(dat.kenkiFormationB, WireJson.Write);

    public bool GetFormationStat(int formationId) => dat.GetVal(formationId) is { status: UserDataParams_FormationBtl.StatusInUse };

    /// <summary>
    /// Takes the first in key order if several are in use, and null if none is.
    /// </summary>
    public UserDataParams_FormationBtl? GetActiveFormationData() =>
        Array.Find(dat.GetValList(), row => row.status == UserDataParams_FormationBtl.StatusInUse);
}
