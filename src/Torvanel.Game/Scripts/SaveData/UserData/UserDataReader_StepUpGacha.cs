namespace Torvanel.Game;

/// <summary>The next step of each step-up gacha.</summary>
public sealed class UserDataReader_StepUpGacha() : UserTable<int, UserDataParams_StepUpGacha>(row => row.stepup_group_id)
{
    public int[] GetStepUpGachaStatIdList() => GetKeyList();

    public UserDataParams_StepUpGacha[] GetStepUpGachaStatDataList() => GetValList();

    public UserDataParams_StepUpGacha? GetStepUpGachaStatData(int groupId) => GetVal(groupId);

    public int GetStepUpGachaCurrentId(int groupId) => GetVal(groupId)?.next_gacha_id ?? 0;
}
