using System.Globalization;

namespace Torvanel.Game;

/// <summary>One cell of the chapter list. The window fills it and gives it its callbacks.</summary>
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

    public void SetTitle(string title)
    {
        TitleObj.Text = title;
        TitleObj.Fill(TitleLeft, 0, TitleRight, 0);
    }

    public void IsNewChapter(bool is_new) => NewMarkObj.Active = is_new;

    /// <summary>Closes the chapter until the tower is high enough, whatever its new mark would say.</summary>
    public void SetFloorLimit(int floor_no)
    {
        (Cell.Interactable, NewMarkObj.Active, MaskObj.Active) = (false, false, true);
        MaskText.Text = string.Format(CultureInfo.InvariantCulture, "魔塔の高さ{0}Fで解放", floor_no);
        TitleObj.Fill(TitleLeft, 0, TitleRight, MaskRoom);
    }

    public void AddChapterButtonLisetener(Action action) => Cell.Clicked += action;

    /// <summary>An opening that has not been seen yet shows a button that cannot be pressed.</summary>
    public void SetEpisodeButton(int episode_id, Action callback)
    {
        // The button would lie in the tutorial's hole, and the question that it opens out of reach under the guide.
        EpisodeButtonObj.Node.Active = episode_id > 0 && !TutorialControlModule.Instance.IsUnderWay;
        EpisodeButtonObj.Interactable = StageLists.IsUnlocked(episode_id);
        if (EpisodeButtonObj.Interactable)
            EpisodeButtonObj.Clicked += callback;
    }

    /// <summary>The place of the chapter's last battle.</summary>
    public void SetScenery(int expedition_id)
    {
        var waves = StageLists.StagesOf(expedition_id).SelectMany(stage => MasterDataManager.mdr1031.GetStageWaves(stage.stage_id));
        if (waves.LastOrDefault() is { } lastWave)
            AssetLoaderModule.Instance.LoadAndSetSprite(lastWave.GetImageAddr(), Scenery, objResize: false);
    }
}
