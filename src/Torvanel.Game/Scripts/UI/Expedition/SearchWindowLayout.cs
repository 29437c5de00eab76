/*
 * Builds the node tree of the expedition window and wires its controls to a SearchWindow. AddTo
 * makes the controls first, with handlers that read the window variable only when they run, then
 * creates the window from those controls and attaches it to the root node. The Menu table supplies
 * both the category buttons and, through NameOf, the titles of the chapter list. The remaining
 * helpers build the repeated pieces: category buttons, tabs, new marks and the stage preview.
 */
using static Torvanel.Model.MasterDataParams_BtlExpedition;

namespace Torvanel.Game;

// In screen units throughout: the tutorial's holes fix the first list entry and the start button.
internal static class SearchWindowLayout
{
    /// <summary>
    /// Heights are measured from the bottom, so ListTop is the upper edge of the first entry.
    /// Moving ListX, ListTop or the entry size also shifts that entry away from the tutorial's
    /// hole.
    /// </summary>
    private const float ListX = 179, ListTop = 531, EntryWidth = 562, EntryHeight = 83, EntryGap = 12;

    /// <summary>
    /// The order here is the order of the buttons on screen. A category added here also needs a
    /// case in HandlerOf, or its button will act as the last one.
    /// </summary>
    private static readonly (int Category, string Name, string Line, string Glyph, Tone Tone)[] Menu =
    [
        (ExpeditionCategory_Main, "メインストーリー", "雲の上の鐘をめざす、オヤカタと建姫の物語", "compass", Tone.Main),
        (ExpeditionCategory_Daily, "デイリー", "資材やゼニー、強化の素材を集めよう", "material_3", Tone.Teal),
        (ExpeditionCategory_Event, "イベント", "期間限定のアイテムやポイントが手に入る", "flag", Tone.Pink),
        (ExpeditionCategory_Challenge, "チャレンジ", "腕に覚えのあるオヤカタ向けの強敵", "sword", Tone.Alert),
        (ExpeditionCategory_ChallengeEvent, "チャレンジイベント", "連戦をどこまで勝ち抜けるか", "crown", Tone.Violet),
    ];

    /// <summary>
    /// The default arm serves the challenge event, and would also take any category that is not
    /// named above it.
    /// </summary>
    private static Action HandlerOf(SearchWindow window, int category) => category switch
    {
        ExpeditionCategory_Main => window.MainStoryButton,
        ExpeditionCategory_Daily => window.DailyButton,
        ExpeditionCategory_Event => window.EventButton,
        ExpeditionCategory_Challenge => window.ChallengeButton,
        _ => window.ButtonEvent_Category_ChallengeEvent,
    };

    /// <summary>
    /// The category must be in Menu: for an unknown one Array.Find returns a default tuple, whose
    /// name is null.
    /// </summary>
    public static string NameOf(int category) => Array.Find(Menu, entry => entry.Category == category).Name;

    public static SearchWindow AddTo(HomeFrame home)
    {
        // The controls need handlers that call the window, and the window needs the finished
        // controls. The lambdas capture this variable, not its value, so they see the window once
        // it is assigned below; none of them may run before that.
        SearchWindow window = null!;
        var title = Kit.LightText(size: TypeSize.Heading);
        var back = Kit.BackButton(() => window.BackButton()).At(140, 576, 124, 48);
        var favourite = Kit.Picture().At(724, 10, 416, 580);
        // HandlerOf is called inside the lambda, at the click. Called here directly, it would bind
        // a method to a window that is still null.
        var categories = Array.ConvertAll(Menu, entry => Category(entry, () => HandlerOf(window, entry.Category)()));
        // Five entries of 83 with four gaps of 12 take 463 of the 475 units between 56 and
        // ListTop.
        var menu = Kit.Column(EntryGap, categories.Select(entry => entry.Button)).Named("Categories")
            .At(ListX, 56, EntryWidth, ListTop - 56);
        // Puts the spare height below the entries, so the first one stays against ListTop.
        menu.Align = Anchor.Top;
        // Reaches 14 units past the entries on each side (562 + 28 = 590) and 10 above ListTop (44
        // + 497 = 541), leaving room around the cells inside the frame.
        var chapters = Kit.ScrollList(EntryGap).Named("Chapters").At(ListX - 14, 44, EntryWidth + 28, ListTop + 10 - 44);

        var stages = Kit.ScrollList(6).Named("Stages");
        // Two separate groups, so that choosing a team does not clear the chosen difficulty.
        var (difficulties, teams) = (new ToggleGroup(), new ToggleGroup());
        (Toggle Tab, Node NewMark)[] difficultyTabs =
        [
            WithNewMark(Tab("ノーマル", difficulties, 190, () => window.NormalButton())),
            WithNewMark(Tab("ハード", difficulties, 190, () => window.HardButton())),
        ];
        Action[] teamHandlers = [() => window.Formation1Button(), () => window.Formation2Button(), () => window.Formation3Button(),
            () => window.Formation4Button(), () => window.Formation5Button()];
        // The position in teamHandlers gives the caption: index 0 becomes 編成1. Five tabs of 86
        // with gaps of 3 take 442 of the panel's 486 units, so a sixth would not fit at this
        // width.
        Toggle[] teamTabs = [.. teamHandlers.Select((onChosen, team) => Tab($"編成{team + 1}", teams, 86, onChosen))];
        TeamMemberIcon[] members = [.. Enumerable.Range(0, TeamGrid.MaxMembers).Select(_ => ExpeditionCellLayout.Member())];
        var preview = Preview();
        var start = Kit.MainButton("探索開始", () => window.StartExpedition(), "compass");
        // Left empty here; SetBonusTimes writes the text when the menu is first built.
        var timesText = Kit.OutlinedText("", TypeSize.Title, outline: Palette.Ink).Named("BonusTimes");
        var (fewerTimes, moreTimes) =
            (Kit.IconButton("arrow_left", () => window.TimesLeftButton()), Kit.IconButton("arrow_right", () => window.TimesRightButton()));
        // The count of runs always stays at one, so its arrows show, and are disabled.
        fewerTimes.Interactable = moreTimes.Interactable = false;
        // The arrows and the text take 40 + 56 + 40 with two gaps of 2, which is 140 of the 148
        // units given to the well below.
        var timesBonus = Kit.Well(Kit.Row(2, fewerTimes.Sized(40, 40), timesText.Sized(56, 40), moreTimes.Sized(40, 40)).Fill())
            .Named("TimesBonus");
        // The stage list fills the left half, up to 134 + 500 = 634, and the right column starts
        // at 642. That column stacks, from the bottom, the two buttons (41 to 98), the team (106
        // to 280) and the preview (286 to 568), so a taller block needs the ones above it moved.
        var stageWindow = Node.Filling("StageWindow",
            Kit.Panel(Kit.Row(10, difficultyTabs.Select(entry => entry.Tab)).AlongTop(42, offset: 16),
                Kit.InWell(stages).Fill(16, 58, 16, 18)).At(134, 42, 500, 526),
            preview.At(642, 286, 486, 282),
            Kit.Panel(Kit.Row(3, teamTabs).AlongTop(40, offset: 14), Kit.Well(Kit.Row(8, members).Fill()).Fill(16, 54, 16, 16))
                .At(642, 106, 486, 174),
            Kit.Button("編成変更", () => window.EditFormationButton(), glyph: "helmet").At(642, 41, 172, 57),
            start.At(822, 41, 255, 57),
            timesBonus.At(914, 578, 148, 48));

        // Both panels get a function instead of the window, which is still null at this point.
        var eventPanel = EventPanelLayout.Event(() => window);
        var challengePanel = EventPanelLayout.Challenge(() => window);
        // From this assignment on, the handlers made above have a window to call.
        window = new SearchWindow
        {
            Home = home.Scene,
            HelpWindowObj = home.Help,
            ConfirmationDialogObj = home.Confirmation,
            Title = title,
            Favorite_Image_Obj = favourite,
            Back_Button_Obj = back.Node,
            Main_Scroll_Obj = menu.Node,
            Categories = categories,
            Chapter_Select_Scroll_Obj = chapters,
            NewChapterCell = () => ExpeditionCellLayout.Chapter(EntryHeight),
            Stage_Window_Obj = stageWindow,
            StageSelectWindowObj = difficultyTabs,
            Stage_Select_Scroll_Obj = stages,
            NewStageCell = ExpeditionCellLayout.Stage,
            Preview = preview,
            Formation_Obj = teamTabs,
            CharacterIconObjs = members,
            StartButton = start,
            Times_Bonus_Obj = timesBonus.Node,
            TimesBonusText = timesText,
            Event_Window_Obj = eventPanel,
            ChallengeEventRootObject = challengePanel,
            eventPointRewardList = home.DialogLayer.Add(EventPanelLayout.PointRewards()),
            ChallengeEventEscapeDialogButtonImage =
                [null, Skins.LetteredButton("中断する", Tone.Alert), Skins.LetteredButton("続ける", Tone.Other)],
        };

        // With attaches the window to the node that holds the whole tree and hands back the
        // component, which is what AddTo returns.
        return home.AddWindow(Kit.Blocker().Named("SearchWindow").Holding(
            Kit.Backdrop("Ui/window_backdrop"), favourite, menu, chapters, stageWindow, eventPanel, challengePanel, back,
            Kit.Ribbon(title).At(380, 576, 500, 48),
            Kit.IconButton("help", () => window.ExpeditionHelpButton()).At(1072, 576, 50, 50)).With(window));
    }

    private static (int Category, Node Button, Node NewMark) Category(
        (int Category, string Name, string Line, string Glyph, Tone Tone) entry, Action onClick)
    {
        // The texts start at 96, clear of the glyph that ends at 18 + 60 = 78, and stop 60 short
        // of the right edge, where the arrow takes 16 + 36 = 52.
        var face = new Image(entry.Tone.Button).Named(entry.Name).Sized(EntryWidth, EntryHeight).Holding(
            Kit.Glyph(entry.Glyph).Pin(Anchor.Left, 18, 2, 60, 60),
            Kit.OutlinedText(entry.Name, TypeSize.Title - 2, Anchor.Left, outline: entry.Tone.Shadow).Fill(96, 6, 60, 38),
            Kit.OutlinedText(entry.Line, TypeSize.Small, Anchor.Left, outline: entry.Tone.Shadow).Fill(96, 44, 60, 12),
            Kit.Glyph("arrow_right").Pin(Anchor.Right, 16, 2, 36, 36));
        var button = Kit.Pressable(face, onClick);
        // The mark is a child of the button, so it disappears with a hidden category.
        // FirstTimeInit switches the two nodes separately.
        return (entry.Category, button.Node, button.Node.Add(ExpeditionCellLayout.LeftNewMark()));
    }

    /// <summary>
    /// Generic so that the caller keeps the control's own type, such as Toggle, beside its mark.
    /// </summary>
    private static (T Control, Node NewMark) WithNewMark<T>(T control) where T : Control =>
        (control, control.Node.Add(ExpeditionCellLayout.NewMark()));

    private static Toggle Tab(string caption, ToggleGroup group, float width, Action onChosen)
    {
        var tab = Kit.ToggleTab(caption, group).Sized(width, 40);
        // Listens for the click and not for Changed, so onChosen answers a press by the player and
        // not a tab that code switches on.
        tab.With(new ToggleListener()).OnPointerClickCallback += () =>
        {
            if (tab.IsOn)
                onChosen();
        };
        return tab;
    }

    private static Label None() => Kit.Note("なし", Anchor.Center);

    /// <summary>
    /// Builds a fixed set of slots, six rewards, three costs and four attributes, which
    /// StagePreview receives as arrays. The attribute tags form two columns and two rows: place 3
    /// lands at 22 + 94 = 116 and 54 - 32 = 22.
    /// </summary>
    private static StagePreview Preview()
    {
        var tabs = new ToggleGroup();
        var (drops, firstClear) = (Kit.ToggleTab("ドロップ", tabs).Sized(180, 40), Kit.ToggleTab("初回報酬", tabs).Sized(180, 40));
        // Six icons of 68 with gaps of 6 take 438 of the 454 units inside the panel's margins.
        ItemIcon[] rewards = [.. Enumerable.Range(0, 6).Select(_ => ItemIconLayout.Build(68))];
        ItemIcon[] costs = [.. Enumerable.Range(0, 3).Select(_ => ItemIconLayout.Build(62))];
        (Node Tag, Label Name)[] attributes = [.. Enumerable.Range(0, 4)
            .Select(_ => Kit.OutlinedText(size: TypeSize.Small, outline: Tone.Violet.Shadow))
            .Select((name, place) => (Kit.Tag(name, Tone.Violet).At(22 + place % 2 * 94, 54 - place / 2 * 32, 88, 28).Node, name))];
        // Notes for empty sections. Each shares its space with what it replaces, the attribute
        // note with the first tag at 22, 54, so a note and its slots should not show together.
        var (noRewards, noAttributes, noCosts) = (None().Fill(), None().At(22, 54, 88, 28), None().Fill());
        var preview = Kit.Panel(
            [
                Kit.Row(8, drops, firstClear).AlongTop(40, offset: 16),
                Kit.Well(Kit.Row(6, rewards).Named("Rewards").Fill(), noRewards).Fill(16, 56, 16, 126),
                Kit.Note("フィールド属性", Anchor.Left).At(24, 90, 180, 24),
                .. attributes.Select(attribute => attribute.Tag),
                noAttributes,
                Kit.Note("消費する資材", Anchor.Left).At(240, 94, 180, 24),
                Kit.Well(Kit.Row(8, costs).Named("Costs").Fill(), noCosts).At(232, 18, 238, 76),
            ]).With(new StagePreview
            {
                DropsTab = drops,
                FirstClearTab = firstClear,
                ItemIconObjs = rewards,
                AttributeObjs = attributes,
                SpentItemObjs = costs,
                NoRewards = noRewards.Node,
                NoAttributes = noAttributes.Node,
                NoCosts = noCosts.Node,
            });
        // Hooked up last because the handlers are methods of the StagePreview that With has just
        // returned.
        drops.Changed += preview.DropItemButton;
        firstClear.Changed += preview.FirstClearBonusButton;
        return preview;
    }
}
