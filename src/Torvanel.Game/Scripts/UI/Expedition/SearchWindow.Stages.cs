/*
 * Runs the stage window. ChapterButton enters it and splits the expedition's stages by difficulty,
 * then CreateStageContent builds the list for the open tab and preselects a stage. Both that and a
 * click end in SelectStage, which keeps the current stage, its stored id and the preview in step.
 * The difficulty, the stage id and the return flag are static and outlive the window, while the
 * lists belong to it and are made anew on each entry.
 */
using static Torvanel.Model.MasterDataParams_BtlExpedition;

namespace Torvanel.Game;

// The stage window: the list with its difficulty tabs, and what the chosen stage gives and costs.
public sealed partial class SearchWindow
{
    private static readonly AppLocal<int> diffculityKept = new();
    private static readonly AppLocal<int> selectedStageIdKept = new();
    private static readonly AppLocal<bool> isRetuenFromClearedStageKept = new();

    private static int Diffculity { get => diffculityKept.Value; set => diffculityKept.Value = value; }
    private static int SelectedStageId { get => selectedStageIdKept.Value; set => selectedStageIdKept.Value = value; }
    private static bool IsRetuenFromClearedStage { get => isRetuenFromClearedStageKept.Value; set => isRetuenFromClearedStageKept.Value = value; }

    private List<StageStatus> NormalStages = [];
    private List<StageStatus> HardStages = [];
    /// <summary>
    /// Null when the open tab has no stages, which also keeps the start button off.
    /// </summary>
    private StageStatus? currentStage;

    public required Node Stage_Window_Obj { get; init; }

    /// <summary>Normal, then hard.</summary>
    public required (Toggle Tab, Node NewMark)[] StageSelectWindowObj { get; init; }

    public required ScrollView Stage_Select_Scroll_Obj { get; init; }
    public required Func<StageContent> NewStageCell { get; init; }
    public required StagePreview Preview { get; init; }

    public void NormalButton() => ChangeStageTab(0);

    public void HardButton() => ChangeStageTab(1);

    /// <summary>
    /// The return flag is dropped before the rebuild, so outside a challenge event the other tab
    /// opens at its top entry.
    /// </summary>
    private void ChangeStageTab(int difficulty)
    {
        if (Diffculity == difficulty)
            return;

        Audio.PlaySeSwitch();
        (IsRetuenFromClearedStage, Diffculity) = (false, difficulty);
        CreateStageContent();
    }

    private List<StageStatus> StagesOf(int difficulty) => difficulty == 0 ? NormalStages : HardStages;

    private void ChapterButton()
    {
        Enter(MenuState.STAGE_SELECT, Chapter?.title ?? "");
        // The highest id comes first, so index 0, the fallback choice below, is the stage with the
        // highest id.
        var stages = StageLists.GetStageList(ExpeditionId).OrderByDescending(stage => stage.mdStage.stage_id).ToList();
        NormalStages = stages.FindAll(stage => stage.mdStage.difficulty == 0);
        HardStages = stages.FindAll(stage => stage.mdStage.difficulty == 1);
        foreach (var (difficulty, (_, newMark)) in StageSelectWindowObj.Index())
            newMark.Active = StageLists.ShowNewMarkOnDifficultyTab(StagesOf(difficulty));

        // The kept difficulty may come from another chapter. Without hard stages it goes back to 0
        // before the tab and the list are set from it.
        if (!(StageSelectWindowObj[1].Tab.Interactable = HardStages.Count > 0))
            Diffculity = 0;

        // Set without notice, since the next call builds the list anyway.
        StageSelectWindowObj[Diffculity].Tab.SetWithoutNotice(true);
        CreateStageContent();
        RefreshFormation(FormationIndex);
        if (ExpeditionMode == ExpeditionCategory_ChallengeEvent)
            REF_SceneHome.SwitchChallengeEventMode(ExpeditionId);

        // Sent last, when the stages and the team are already in place.
        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Home_OpenExpeditionStageAndTeam);
    }

    private void CreateStageContent()
    {
        var (stages, list, group) = (StagesOf(Diffculity), Stage_Select_Scroll_Obj, new ToggleGroup());
        var preselectedId = PreselectedStageId(stages);
        // FindLastIndex gives -1 when no stage matches or the list is empty, and Max turns that
        // into the top entry.
        var chosen = Math.Max(0, stages.FindLastIndex(stage => stage.mdStage.stage_id == preselectedId));
        list.Content.DestroyChildren();
        foreach (var (index, stage) in stages.Index())
        {
            var cell = list.Content.Add(NewStageCell());
            cell.Init(stage, PlayStageEpisode);
            (cell.MainToggle.Group, cell.MainToggle.IsOn) = (group, index == chosen);
            // Clicks alone lead to StageButton, so the preselection above plays no sound;
            // SelectStage below completes it.
            cell.With(new ToggleListener()).OnPointerClickCallback += () => StageButton(stage);
        }

        // Position 1 is the top and 0 the bottom: entry 1 of 5 gives 1 - 1/4 = 0.75. Max keeps a
        // list of one stage from dividing by zero.
        list.Position = 1 - (float)chosen / Math.Max(1, stages.Count - 1);
        SelectStage(stages.ElementAtOrDefault(chosen));
    }

    /// <summary>
    /// Outside a challenge event the last stage counts only on return from one that was already
    /// cleared; -1 matches no stage. In a challenge the playable stage goes before the last cleared
    /// one, so 12 and 11 give 12, and 0 and 11 give 11. With neither, or without a run, it is the
    /// stage that needs no other cleared first.
    /// </summary>
    private static int PreselectedStageId(List<StageStatus> stages) => (ExpeditionMode, Run) switch
    {
        (not ExpeditionCategory_ChallengeEvent, _) => IsRetuenFromClearedStage ? SelectedStageId : -1,
        (_, { playable_stage_id: > 0 } run) => run.playable_stage_id,
        (_, { last_clear_stage_id: > 0 } run) => run.last_clear_stage_id,
        _ => stages.Find(stage => stage.mdStage.release_cond_cleared_stg == 0)?.mdStage.stage_id ?? -1,
    };

    /// <summary>Comes back to the stages of the same chapter.</summary>
    private void PlayStageEpisode(int episode_id) => AskToPlay(episode_id, () => InitPostAction = InitPostActionType.STAGE_EPISODE);

    private void StageButton(StageStatus stage)
    {
        // Clicking the chosen stage again would only repeat the sound and the preview.
        if (stage == currentStage)
            return;

        Audio.PlaySeSwitch();
        SelectStage(stage);
    }

    /// <summary>
    /// Null clears the choice: the stored id becomes 0 and the preview is told that there is no
    /// stage.
    /// </summary>
    private void SelectStage(StageStatus? ss)
    {
        (currentStage, SelectedStageId) = (ss, ss?.mdStage.stage_id ?? 0);
        Preview.Show(ss?.mdStage);
    }
}
