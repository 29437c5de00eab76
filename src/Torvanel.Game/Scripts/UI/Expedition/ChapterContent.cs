namespace Torvanel.Game;

/// <summary>One cell of the chapter list.</summary>
public sealed class ChapterContent : Component
{
    private const float TitleLeft = 176, TitleRight = 76, MaskRoom = 34;

    public required Button Cell { get; init; }
    public required Label TitleObj { get; init; }
    public required Image Scenery { get; init; }
    public required Node NewMarkObj { get; init; }
    public required Node MaskObj { get; init; }
    public required Label MaskText { get; init; }
    public required Button EpisodeButtonObj { get; init; }

    public void Init(MasterDataParams_BtlExpedition chapter, Action onOpen, Action onEpisode)
    {
        var heightNeeded = StageLists.CheckTowerFloorLimit(chapter.id);
        TitleObj.Text = chapter.title;
        NewMarkObj.Active = heightNeeded is null && StageLists.ShowNewMarkOnChapter(chapter.id);
        (Cell.Interactable, MaskObj.Active) = (heightNeeded is null, heightNeeded is not null);
        TitleObj.Fill(TitleLeft, 0, TitleRight, MaskObj.Active ? MaskRoom : 0);
        MaskText.Text = $"魔塔の高さ{heightNeeded}Fで解放";
        Cell.Clicked += onOpen;

        // The button would lie in the tutorial's hole, and the question that it opens out of reach under the guide.
        EpisodeButtonObj.Node.Active = chapter.episode_id_start > 0 && !TutorialControlModule.Instance.IsUnderWay;
        EpisodeButtonObj.Interactable = StageLists.IsUnlocked(chapter.episode_id_start);
        EpisodeButtonObj.Clicked += onEpisode;

        var waves = StageLists.StagesOf(chapter.id).SelectMany(stage => MasterDataManager.mdr1031.GetStageWaves(stage.stage_id));
        if (waves.LastOrDefault() is { } lastWave)
            AssetLoaderModule.Instance.LoadAndSetSprite(lastWave.GetImageAddr(), Scenery, objResize: false);
    }
}
