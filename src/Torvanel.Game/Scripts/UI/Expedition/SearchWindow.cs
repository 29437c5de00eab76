/*
 * Moves the player through the expedition screens: a category menu, a list of chapters, an event
 * panel for two of the categories, then the stages. FirstTimeInit and SelectMode build the first
 * two screens and go through Enter, which records the state and switches the panels to match;
 * BackButton reads that state to go up one level. OpenChapter chooses between the opening episode,
 * an event panel and the stages. Before an episode starts, the chapter and a landing value are
 * stored outside the window, and on return Init builds the menu first and then lets Reopen jump on
 * from it.
 */
using static Torvanel.Model.MasterDataParams_BtlExpedition;

namespace Torvanel.Game;

/// <summary>The expedition window: from a category to a chapter, perhaps by way of an event's panel, to a stage and its start.</summary>
public sealed partial class SearchWindow : Component
{
    private const int EXPEDITION_HELP_ID = GameConst.HelpInfo.adv;

    // Where the player was. The game keeps it, not the window, so that the window reopens there after a battle or an episode.
    private static readonly AppLocal<int> expeditionIdKept = new();
    /// <summary>
    /// SelectMode and SetResumeParameter write it. BackButton and OpenChapter branch on it, so it
    /// has to agree with the category of the chapter in ExpeditionId.
    /// </summary>
    private static readonly AppLocal<int> expeditionModeKept = new();
    private static readonly AppLocal<InitPostActionType> initPostActionKept = new();

    private static int ExpeditionId { get => expeditionIdKept.Value; set => expeditionIdKept.Value = value; }
    private static int ExpeditionMode { get => expeditionModeKept.Value; set => expeditionModeKept.Value = value; }
    private static InitPostActionType InitPostAction { get => initPostActionKept.Value; set => initPostActionKept.Value = value; }

    /// <summary>
    /// Enter sets it together with the panels. Assigning it alone would leave the old panel on
    /// screen and make BackButton pick its target from the wrong level.
    /// </summary>
    private MenuState State;

    // Rows that arrive later, as after a first battle, count for the opening episode only from the next menu.
    private HashSet<int> stageSnapshot = [];

    private enum MenuState { MAIN, CHAPTER_SELECT, STAGE_SELECT, EVENT_WINDOW, EVENT2_WINDOW }

    /// <summary>Where the window lands when it comes back from another scene. Most lead to the stages of the chapter.</summary>
    private enum InitPostActionType
    {
        EXPEDITION,
        STAGE_EPISODE,
        /// <summary>
        /// Set when an opening is replayed from its chapter cell, and leads back to the chapter
        /// list. CHAPTER_EPISODE_NEW is set when the opening plays on the way into a chapter, and
        /// so goes on to the stages.
        /// </summary>
        CHAPTER_EPISODE,
        CHAPTER_EPISODE_NEW,
        /// <summary>
        /// As with CHAPTER_EPISODE_NEW the player goes forward, but these two categories have a
        /// panel between chapter and stages, so the landing is that panel.
        /// </summary>
        EVENT_CHAPTER_EPISODE_NEW,
        EVENT2_CHAPTER_EPISODE_NEW,
        FROM_SPA,
    }

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    /// <summary>
    /// Runs the delegate on each read, so it can be used only once the home scene exists, not while
    /// the windows are being built.
    /// </summary>
    public SceneHome REF_SceneHome => Home();

    public required HelpWindow HelpWindowObj { get; init; }

    /// <summary>Asks whether to play an episode.</summary>
    public required ConfirmationDialog ConfirmationDialogObj { get; init; }
    public required Label Title { get; init; }
    public required Image Favorite_Image_Obj { get; init; }
    public required Node Back_Button_Obj { get; init; }
    public required Node Main_Scroll_Obj { get; init; }
    public required (int Category, Node Button, Node NewMark)[] Categories { get; init; }
    public required ScrollView Chapter_Select_Scroll_Obj { get; init; }
    public required Func<ChapterContent> NewChapterCell { get; init; }

    public required Node Times_Bonus_Obj { get; init; }
    public required Label TimesBonusText { get; init; }

    private int BonusTimes = 1;

    /// <summary>
    /// State keeps its value whether or not the window is on screen, so the node's own activity has
    /// to be checked too.
    /// </summary>
    public bool IsStageWindow => State == MenuState.STAGE_SELECT && Node.Active;

    private static AudioControlModule Audio => AudioControlModule.Instance;

    /// <summary>
    /// Looked up on each read, so it follows ExpeditionId at once. Init takes null as having no
    /// place to return to and stays on the menu.
    /// </summary>
    private static MasterDataParams_BtlExpedition? Chapter => MasterDataManager.mdr1031.GetBattleExpedition(ExpeditionId);

    private static UserDataParams_ChallengeEvent? Run => UserDataManager.GetChallengeEventStatus().GetStatus(ExpeditionId);

    /// <summary>Makes the next reopening land on the stages of an interrupted challenge event.</summary>
    public static void SetResumeParameter(UserDataParams_ChallengeEvent udCES)
    {
        (ExpeditionMode, ExpeditionId, Diffculity) = (ExpeditionCategory_ChallengeEvent, udCES.event_id, 0);
        // Reopen has no case for this value, so it falls to the default branch, ChapterButton. The
        // stored values take effect when Init next runs with is_form_other_scene set.
        InitPostAction = InitPostActionType.EXPEDITION;
    }

    /// <summary>
    /// Changes only the landing. The chapter and category stay as last stored, and Reopen's default
    /// branch opens that chapter.
    /// </summary>
    public static void SetInitTypeFromSpa() => InitPostAction = InitPostActionType.FROM_SPA;

    /// <summary>
    /// The menu is built even when the window goes straight on to another screen, because
    /// FirstTimeInit also refreshes the stage snapshot, the team index and the category marks that
    /// later steps and the way back rely on.
    /// </summary>
    public void Init(bool is_form_other_scene)
    {
        FirstTimeInit();
        if (is_form_other_scene && Chapter is { } chapter)
            Reopen(chapter);

        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Home_OpenExpeditionTop);
    }

    public void MainStoryButton() => CategoryButton(ExpeditionCategory_Main);

    public void DailyButton() => CategoryButton(ExpeditionCategory_Daily);

    public void EventButton() => CategoryButton(ExpeditionCategory_Event);

    public void ChallengeButton() => CategoryButton(ExpeditionCategory_Challenge);

    public void ButtonEvent_Category_ChallengeEvent() => CategoryButton(ExpeditionCategory_ChallengeEvent);

    private void CategoryButton(int category)
    {
        Audio.PlaySeDecide();
        SelectMode(category);
    }

    public void BackButton()
    {
        // Handled ahead of the switch and left with a return, so that neither a change of screen
        // nor the sound at the end of this method follows the question.
        if ((State, ExpeditionMode) is (MenuState.STAGE_SELECT, ExpeditionCategory_ChallengeEvent))
        {
            AskToLeaveChallenge();
            return;
        }

        // Goes up one level. From the stages of an event, repeated presses lead to the event
        // panel, the event chapter list and then the menu, while a main, daily or challenge
        // chapter skips the panel. The menu itself has no case, as Enter hides the button there.
        switch (State, ExpeditionMode)
        {
            case (MenuState.CHAPTER_SELECT, _):
                FirstTimeInit();
                break;
            case (MenuState.STAGE_SELECT, ExpeditionCategory_Main or ExpeditionCategory_Daily or ExpeditionCategory_Challenge):
                SelectMode(ExpeditionMode);
                break;
            case (MenuState.STAGE_SELECT, ExpeditionCategory_Event):
                EventWindow();
                break;
            case (MenuState.EVENT_WINDOW, _):
                SelectMode(ExpeditionCategory_Event);
                break;
            case (MenuState.EVENT2_WINDOW, _):
                SelectMode(ExpeditionCategory_ChallengeEvent);
                break;
        }

        Audio.PlaySeDecide();
    }

    public void ExpeditionHelpButton()
    {
        Audio.PlaySeDecide();
        HelpWindowObj.Open(EXPEDITION_HELP_ID);
    }

    /// <summary>
    /// Derives the visibility of each panel from the one state, so entering a state also closes
    /// whichever panel was open. A new state needs its own line here, or its panel will not follow
    /// it.
    /// </summary>
    private void Enter(MenuState state, string title)
    {
        (State, Title.Text) = (state, title);
        Main_Scroll_Obj.Active = state == MenuState.MAIN;
        Back_Button_Obj.Active = state != MenuState.MAIN;
        Chapter_Select_Scroll_Obj.Node.Active = state == MenuState.CHAPTER_SELECT;
        Favorite_Image_Obj.Enabled = state is MenuState.MAIN or MenuState.CHAPTER_SELECT;
        Stage_Window_Obj.Active = state == MenuState.STAGE_SELECT;
        Event_Window_Obj.Node.Active = state == MenuState.EVENT_WINDOW;
        ChallengeEventRootObject.Node.Active = state == MenuState.EVENT2_WINDOW;
    }

    /// <summary>
    /// Despite its name it runs on each return to the menu, from Init and from BackButton, and so
    /// must stay repeatable.
    /// </summary>
    private void FirstTimeInit()
    {
        Enter(MenuState.MAIN, "探索");
        // The spread copies the ids into a new set. OpenChapter tests against this copy, so a
        // stage row added after the menu was built does not yet cancel a chapter's opening.
        stageSnapshot = [.. UserDataManager.GetBattleStageStat().GetStageIdList()];
        SetFavoriteImage();

        foreach (var (category, button, newMark) in Categories)
        {
            // The &= can only switch a button off: one with no running chapter is hidden, and one
            // that is already inactive stays so.
            button.Active &= StageLists.Running(category).Length > 0;
            newMark.Active = StageLists.ShowNewMarkOnCategory(category);
        }

        FormationIndex = GetBattleFormationIndex();
        BonusTimes = 1;
        SetBonusTimes();
    }

    private void SetFavoriteImage()
    {
        // Without a favourite nothing is loaded, and the image keeps the sprite it has.
        if (UserDataManager.GetMainData().GetFavoriteKenki() is { } favourite)
            AssetLoaderModule.Instance.LoadAndSetSprite(favourite.GetImageAddr_Stand_Home(), Favorite_Image_Obj, objResize: false);
    }

    // There is one rate of play so far: the arrows only show it again.
    public void TimesLeftButton() => SetBonusTimes();

    public void TimesRightButton() => SetBonusTimes();

    private void SetBonusTimes() => TimesBonusText.Text = $"✖{BonusTimes}";

    /// <summary>
    /// Finishes a return from another scene, after Init has built the menu. InitPostAction is read
    /// but not reset, so it holds until another path sets it.
    /// </summary>
    private void Reopen(MasterDataParams_BtlExpedition chapter)
    {
        switch (InitPostAction)
        {
            case InitPostActionType.CHAPTER_EPISODE:
                // Takes the category from the chapter's row, since ReplayOpening stores only the
                // chapter and the landing. SelectMode then stores it as the current mode.
                SelectMode(chapter.event_type);
                break;
            case InitPostActionType.EVENT_CHAPTER_EPISODE_NEW:
                EventWindow();
                break;
            case InitPostActionType.EVENT2_CHAPTER_EPISODE_NEW:
                Event2Window();
                break;
            default:
                ChapterButton();
                break;
        }
    }

    private void SelectMode(int mode)
    {
        ExpeditionMode = mode;
        Enter(MenuState.CHAPTER_SELECT, SearchWindowLayout.NameOf(mode));
        // The old cells go first, or the new category's chapters would be added below those of the
        // last one.
        Chapter_Select_Scroll_Obj.Content.DestroyChildren();
        // Highest id first: chapters 3, 7 and 5 are listed as 7, 5, 3.
        CreateChapterContent(StageLists.GetChapterList(mode).OrderByDescending(chapter => chapter.id));
        Chapter_Select_Scroll_Obj.Position = 1;
        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Home_OpenExpeditionChapterList);
    }

    private void CreateChapterContent(IEnumerable<MasterDataParams_BtlExpedition> chapters)
    {
        foreach (var chapter in chapters)
        {
            var cell = Chapter_Select_Scroll_Obj.Content.Add(NewChapterCell());
            cell.SetTitle(chapter.title);
            cell.SetScenery(chapter.id);
            cell.IsNewChapter(StageLists.ShowNewMarkOnChapter(chapter.id));
            // Null means that no listed stage is held back by the tower, and the cell is left
            // without a limit.
            if (StageLists.CheckTowerFloorLimit(chapter.id) is { } height)
                cell.SetFloorLimit(height);

            cell.AddChapterButtonLisetener(() => OpenChapter(chapter));
            cell.SetEpisodeButton(chapter.episode_id_start, () => ReplayOpening(chapter));
        }
    }

    private void OpenChapter(MasterDataParams_BtlExpedition chapter)
    {
        Audio.PlaySeDecide();
        // Stored before any branch, because Chapter and Run look up their rows by this id.
        ExpeditionId = chapter.id;
        IsRetuenFromClearedStage = false;
        if (StageLists.ExcuteFirstTimeEpisode(chapter, stageSnapshot))
        {
            // The landing must be stored before the scene is left. It repeats the choice made in
            // the branches below, so that after the episode the player arrives where the chapter
            // would have opened without it.
            InitPostAction = ExpeditionMode switch
            {
                ExpeditionCategory_Event => InitPostActionType.EVENT_CHAPTER_EPISODE_NEW,
                ExpeditionCategory_ChallengeEvent => InitPostActionType.EVENT2_CHAPTER_EPISODE_NEW,
                _ => InitPostActionType.CHAPTER_EPISODE_NEW,
            };
            REF_SceneHome.ExpeditionToEpisode(chapter.episode_id_start);
        }
        else if (ExpeditionMode == ExpeditionCategory_Event)
        {
            EventWindow();
        }
        else if (ExpeditionMode == ExpeditionCategory_ChallengeEvent)
        {
            Event2Window();
        }
        else
        {
            ChapterButton();
        }
    }

    /// <summary>
    /// The assignment is passed as an action and runs only on confirmation, so a question left
    /// unanswered does not alter the stored place.
    /// </summary>
    private void ReplayOpening(MasterDataParams_BtlExpedition chapter) =>
        AskToPlay(chapter.episode_id_start, () => (InitPostAction, ExpeditionId) = (InitPostActionType.CHAPTER_EPISODE, chapter.id));

    private void AskToPlay(int episodeId, Action rememberWayBack)
    {
        Audio.PlaySeDecide();
        var question = ConfirmationDialogObj;
        question.Node.Active = true;
        question.EpisodeInit(() =>
        {
            Audio.PlaySeDecide();
            // The dialog is closed and the way back stored before the change of scene, so the
            // return finds both in order.
            question.Node.Active = false;
            rememberWayBack();
            REF_SceneHome.ExpeditionToEpisode(episodeId);
        });
    }
}
