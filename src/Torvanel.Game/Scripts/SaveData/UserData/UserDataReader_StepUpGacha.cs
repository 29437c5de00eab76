/*
 * Tells which gacha comes next in a group, looked up by group id; a group without a row gives null
 * as data but 0 as the gacha id.
 */
namespace Torvanel.Game;

/// <summary>The next step of each step-up gacha.</summary>
public sealed class UserDataReader_StepUpGacha(UserDataSaveBase_StepUpGacha table) : UserDataReader<UserDataSaveBase_StepUpGacha>(table)
{
    public int[] GetStepUpGachaStatIdList() => dat.GetKeyList();

    public UserDataParams_StepUpGacha[] GetStepUpGachaStatDataList() => dat.GetValList();

    public UserDataParams_StepUpGacha? GetStepUpGachaStatData(int groupId) => dat.GetVal(groupId);

    public int GetStepUpGachaCurrentId(int groupId) => dat.GetVal(groupId)?.next_gacha_id ?? 0;
}
