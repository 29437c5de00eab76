/*
 * Works out how one stage appears in a list: how far it has been played, and whether the tower or
 * a challenge event locks it. Of combines the player's record, the highest floor and the kind of
 * expedition, and leaves the event lock to IsOpenInChain.
 */
namespace Torvanel.Game;

public enum StagePlayStatus { NEW, UNCLEAR, CLEARED }

/// <summary>One listed stage: how far the player has come with it, and what locks it.</summary>
public sealed record StageStatus(
    MasterDataParams_BtlStage mdStage, StagePlayStatus stagePlayStatus, bool isLockedByTower, bool isLockedByChallengeEvent)
{
    public bool isLocked => isLockedByTower || isLockedByChallengeEvent;

    /// <summary>Null for a stage that is not listed yet. A challenge event lists all of its chain.</summary>
    public static StageStatus? Of(MasterDataParams_BtlStage stage)
    {
        // A record that is not visible counts as no record, so only a cleared predecessor can
        // release such a stage.
        var row = UserDataManager.GetBattleStageStat().GetStageData(stage.stage_id) is { IsVisible: true } visible ? visible : null;
        var played = row switch
        {
            null or { IsNew: true } => StagePlayStatus.NEW,
            { IsCleared: true } => StagePlayStatus.CLEARED,
            _ => StagePlayStatus.UNCLEAR,
        };
        var isReleased = row is not null || StageLists.IsPredecessorCleared(stage);
        // Strictly less: a condition of 10 floors is met at floor 10 and locks at 9.
        var isTooHigh = UserDataManager.GetArchFloor().GetMaxFloorNumber() < stage.release_cond_floor_count;
        if (MasterDataManager.mdr1031.GetBattleExpedition(stage.expedition_id) is not { IsChallengeEvent: true })
            return isReleased ? new(stage, played, isTooHigh, false) : null;

        var run = UserDataManager.GetChallengeEventStatus().GetStatus(stage.expedition_id);
        return isReleased
            ? new(stage, played, isTooHigh, !IsOpenInChain(stage, run))
            : new(stage, StagePlayStatus.UNCLEAR, isTooHigh, true);
    }

    /// <summary>
    /// Without a last clear, only a stage with no predecessor is open. After that a
    /// playable_stage_id other than 0 opens that stage alone; at 0, IsRestartPoint decides.
    /// </summary>
    private static bool IsOpenInChain(MasterDataParams_BtlStage stage, UserDataParams_ChallengeEvent? run) => run switch
    {
        null or { last_clear_stage_id: 0 } => stage.release_cond_cleared_stg == 0,
        { playable_stage_id: not 0 } => stage.stage_id == run.playable_stage_id,
        _ => MasterDataManager.mdr1031.IsRestartPoint(stage, run.last_clear_stage_id),
    };
}
