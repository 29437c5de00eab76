/*
 * Looks stages up by id in the bound table; a stage without a row gives null as data and counts as
 * not cleared.
 */
namespace Torvanel.Game;

/// <summary>The stages that the player has entered.</summary>
public sealed class UserDataReader_BattleStage(UserDataSaveBase_BattleStage table) : UserDataReader<UserDataSaveBase_BattleStage>(table)
{
    public int[] GetStageIdList() => dat.GetKeyList();

    public UserDataParams_BattleStage[] GetStageDataList() => dat.GetValList();

    public UserDataParams_BattleStage? GetStageData(int stageId) => dat.GetVal(stageId);

    public bool IsCleared(int stageId) => dat.GetVal(stageId) is { IsCleared: true };
}
