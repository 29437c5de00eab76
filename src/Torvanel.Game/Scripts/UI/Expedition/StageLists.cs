namespace Torvanel.Game;

/// <summary>Which chapters and stages the expedition window lists. Every list is made anew from the tables.</summary>
public static class StageLists
{
    /// <summary>In ascending order.</summary>
    public static List<StageStatus> GetStageList(int expedition_id) =>
        [.. StagesOf(expedition_id).Select(StageStatus.Of).OfType<StageStatus>()];

    public static MasterDataParams_BtlExpedition[] Running(int category) =>
        MasterDataManager.mdr1031.GetBattleExpeditionListByCategory(category, allDate: false);

    public static IEnumerable<MasterDataParams_BtlExpedition> GetChapterList(int category) =>
        Running(category).Where(chapter => StagesOf(chapter.id).Any(IsPredecessorCleared));

    public static bool ShowNewMarkOnDifficultyTab(List<StageStatus> stages) =>
        stages.Exists(stage => stage.stagePlayStatus == StagePlayStatus.NEW);

    public static bool ShowNewMarkOnChapter(int expedition_id) => ShowNewMarkOnDifficultyTab(GetStageList(expedition_id));

    public static bool ShowNewMarkOnCategory(int category) => GetChapterList(category).Any(chapter => ShowNewMarkOnChapter(chapter.id));

    /// <summary>The tower height that the chapter waits for, if any. One listed stage that is too high closes all of it.</summary>
    public static int? CheckTowerFloorLimit(int ex_id) =>
        GetStageList(ex_id).Find(stage => stage.isLockedByTower)?.mdStage.release_cond_floor_count;

    /// <summary>Whether the chapter's opening must play first. Any row for it, or for one of its stages, cancels it.</summary>
    /// <param name="playedStages">The stage rows as they were when the category menu was built.</param>
    public static bool ExcuteFirstTimeEpisode(MasterDataParams_BtlExpedition chapter, IReadOnlySet<int> playedStages) =>
        chapter.episode_id_start > 0
        && !IsUnlocked(chapter.episode_id_start)
        && !StagesOf(chapter.id).Any(stage => playedStages.Contains(stage.stage_id));

    public static bool IsUnlocked(int episodeId) => UserDataManager.GetExtraEpisodeViewHist().GetEpisodeData(episodeId) is { invalid: 0 };

    internal static bool IsPredecessorCleared(MasterDataParams_BtlStage stage) =>
        stage.release_cond_cleared_stg == 0 || UserDataManager.GetBattleStageStat().IsCleared(stage.release_cond_cleared_stg);

    internal static MasterDataParams_BtlStage[] StagesOf(int expeditionId) =>
        MasterDataManager.mdr1031.TestGetStageParamByExpeditionId(expeditionId);
}
