namespace Torvanel.Game;

/// <summary>The stages that the player has entered.</summary>
public sealed class UserDataReader_BattleStage() : UserTable<int, UserDataParams_BattleStage>(row => row.battle_stage_id)
{
    public int[] GetStageIdList() => GetKeyList();

    public UserDataParams_BattleStage[] GetStageDataList() => GetValList();

    public UserDataParams_BattleStage? GetStageData(int stageId) => GetVal(stageId);

    public bool IsCleared(int stageId) => GetVal(stageId) is { IsCleared: true };
}
