/*
 * Fills one stage cell from a stage's status: its kind, length, level, marks, lock, restart price
 * and episode buttons. Init does this once, and for a challenge event goes on to MarkIfNext, which
 * decides whether the cell carries the marker for the next stage. MarkIfNext also sets a flag that
 * lets SwitchToggle move the marker later, when the player chooses a restart point.
 */
namespace Torvanel.Game;

/// <summary>One cell of the stage list.</summary>
public sealed class StageContent : Component
{
    private const float InfoAlphaUnderMarker = 0.4f;

    /// <summary>
    /// True when the run has no playable stage but has cleared one. Until MarkIfNext sets it,
    /// SwitchToggle does nothing.
    /// </summary>
    private bool challengeNextSwitch;

    public required Toggle MainToggle { get; init; }
    public required Label TitleText { get; init; }
    public required Label TypeText { get; init; }
    public required Image TypeSymbol { get; init; }
    public required Label WaveOrTurnCaption { get; init; }
    public required Label WaveTurnNumText { get; init; }
    public required Label RecommendLevelText { get; init; }
    public required Group AppendInfoFrame { get; init; }
    public required Label AppendInfoText1 { get; init; }
    public required Node AppendInfoImage2 { get; init; }
    public required Label AppendInfoText2 { get; init; }
    public required Node NewMark { get; init; }
    public required Node ClearedMark { get; init; }
    public required Node LockFilter { get; init; }
    public required Node ChallengeNext { get; init; }
    public required Button BeforeEpisodeButton { get; init; }
    public required Button AfterEpisodeButton { get; init; }

    /// <summary>
    /// Call it once for each cell: the click handlers are added, not replaced, so a second call
    /// would make one press report twice.
    /// </summary>
    public void Init(StageStatus stage, Action<int> play_episode_callback)
    {
        var row = stage.mdStage;
        // Building is tested before gathering, and whatever is neither counts as a battle.
        var (kind, glyph) = row.IsArchStage ? ("建築", "hammer") : row.IsGatherStage ? ("採集", "material_1") : ("戦闘", "sword");
        (TitleText.Text, TypeText.Text, TypeSymbol.Sprite) = (row.name, kind, BuiltInAssets.Sprite($"Ui/{glyph}"));
        (WaveOrTurnCaption.Text, WaveTurnNumText.Text) = row.IsBattleStage
            ? ("WAVE", $"{MasterDataManager.mdr1031.GetStageWaves(row.stage_id).Length}")
            : ("ターン", $"{row.forced_termination_turn}");
        RecommendLevelText.Text = $"{row.recommended_level}";
        NewMark.Active = stage.stagePlayStatus == StagePlayStatus.NEW;
        ClearedMark.Active = stage.stagePlayStatus == StagePlayStatus.CLEARED;
        LockFilter.Active = stage.isLocked;

        // A missing chapter row fails the pattern and counts as no challenge event.
        var isChallenge = MasterDataManager.mdr1031.GetBattleExpedition(row.expedition_id) is { IsChallengeEvent: true };
        AppendInfoFrame.Node.Active = isChallenge && row.can_restart != 0;
        // A restart price of 0 shows the first text; a price of 5 shows the image with "5"
        // instead.
        AppendInfoText1.Node.Active = row.restart_jewel == 0;
        AppendInfoImage2.Active = AppendInfoText2.Node.Active = row.restart_jewel != 0;
        AppendInfoText2.Text = $"{row.restart_jewel}";
        (Button, int)[] episodes = [(BeforeEpisodeButton, row.start_episode_at_first), (AfterEpisodeButton, row.end_episode_at_first)];
        // Needs the frame and the cleared mark set above. A button shows if its episode id is
        // above 0 and the restart frame is hidden, but can be pressed only once the stage is
        // cleared.
        foreach (var (button, episodeId) in episodes)
        {
            (button.Node.Active, button.Interactable) = (episodeId > 0 && !AppendInfoFrame.Node.Active, ClearedMark.Active);
            button.Clicked += () => play_episode_callback(episodeId);
        }

        ChallengeNext.Active = false;
        if (isChallenge)
            MarkIfNext(row);
    }

    /// <summary>Once a run has ended, the marker follows the restart point that is chosen.</summary>
    public void SwitchToggle(bool isOn)
    {
        // A locked stage cannot be a restart point, so choosing its cell leaves the marker as it
        // is.
        if (challengeNextSwitch && !LockFilter.Active)
            ChallengeNext.Active = isOn;
    }

    private void MarkIfNext(MasterDataParams_BtlStage row)
    {
        var run = UserDataManager.GetChallengeEventStatus().GetStatus(row.expedition_id);
        challengeNextSwitch = run is { playable_stage_id: 0, last_clear_stage_id: not 0 };
        // With playable stage 12, only the cell of stage 12 is marked. With none playable but
        // stage 7 cleared, no cell is marked until one is chosen. With no run, or one that has
        // neither, the mark goes to a stage that requires no earlier one.
        ChallengeNext.Active = run is { playable_stage_id: not 0 }
            ? run.playable_stage_id == row.stage_id
            : !challengeNextSwitch && row.release_cond_cleared_stg == 0;
        AppendInfoFrame.Alpha = ChallengeNext.Active ? InfoAlphaUnderMarker : 1;
    }
}
