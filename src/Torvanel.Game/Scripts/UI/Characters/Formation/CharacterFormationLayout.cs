/*
 * Builds the team formation window: a row of team tabs, a column of member rows, and a board with
 * three columns of cells. The areas, figures and member rows are made first, because the window
 * component takes them through its required properties, and clicks are wired last, because their
 * handlers belong to that component. An area and a figure with the same index stand at the same
 * place, and the window uses that index as the cell number when it reads or swaps the team.
 */
namespace Torvanel.Game;

internal static class CharacterFormationLayout
{
    private const int TeamCount = 5;
    /// <summary>
    /// From these sizes OnCell places cell 0 at (-148, 109) and cell 5 at (148, -11), measured from
    /// the middle of the board.
    /// </summary>
    private const float CellWidth = 148;
    private const float CellHeight = 120;

    // Two cells of the chibi sheet: standing ready, and breathing out.
    private static readonly Rect[] Breathing = [new(0, 2 / 3f, 0.25f, 1 / 3f), new(0.75f, 0, 0.25f, 1 / 3f)];

    public static CharacterFormationWindow Build(HomeFrame home)
    {
        var tabs = Enumerable.Range(1, TeamCount).Select(number => Kit.Tab($"チーム{number}").Sized(140, 44)).ToArray();
        var areas = Enumerable.Range(0, TeamGrid.CellCount).Select(cell => OnCell(new Node($"Cell{cell}"), cell)).ToArray();
        // The figures get a holder of their own, in cell order, since PutBack restores a figure's
        // sibling index to its cell number. Another node among them would upset that.
        var figures = Enumerable.Range(0, TeamGrid.CellCount).Select(Figure).ToArray();
        var dropMark = new Image(Skins.Selection).Named("DropMark").Sized(CellWidth - 6, CellHeight - 6).Hidden();
        // The board takes hits because PickUp starts a drag only when the hit test lands within
        // it.
        var board = new Image(BuiltInAssets.Sprite("Kenki/formation_board")) { TakesHits = true }.Named("Board").At(0, 0, 476, 454)
            .Holding(areas).Holding(ColumnTag("前衛", 1, Tone.Alert), ColumnTag("中衛", 0, Tone.Green), ColumnTag("後衛", -1, Tone.Sky))
            .Holding(Kit.OutlinedText("ドラッグして配置を変更できます", TypeSize.Small).AlongBottom(26, 8))
            .Holding(dropMark, Node.Filling("Figures").Holding(figures));
        var members = Enumerable.Range(0, TeamGrid.MaxMembers).Select(MemberCellLayout.Build).ToArray();
        var memberColumn = Kit.Well(Kit.Column(4, members).Fill()).Named("Members").At(486, 0, 466, 454);
        var back = Kit.BackButton();
        var helpButton = Kit.IconButton("help").Pin(Anchor.TopRight, 24, 14, 52, 52);
        var body = new Node("Body", Kit.Row(6, tabs).AlongTop(44), memberColumn, board);

        var window = KenkiWindowLayout.Frame(Kit.LightText("編成", TypeSize.Heading), back, body).Named("Formation").Holding(helpButton)
            .With(new CharacterFormationWindow
            {
                Home = home.Scene,
                REF_HelpWindow = home.Help,
                REF_ConfirmationDialog = home.Confirmation,
                team_tab = tabs,
                memberCellList = members,
                formation_pnl = board.Node,
                formation_cell = areas,
                chara_obj = figures,
                DropMark = dropMark.Node,
            });

        back.Clicked += window.ButtonPushEvent_Back;
        helpButton.Clicked += window.ButtonPushEvent_Help;
        // Teams count from 1, so the first tab asks for team 1.
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += () => window.ButtonPushEvent_TeamTab(index + 1);

        return window;
    }

    // The team faces right, as it does in battle, so the front column is the rightmost.
    private static T OnCell<T>(T element, int cell) where T : IElement =>
        element.Centered((cell % 3 - 1) * CellWidth, (1 - cell / 3) * CellHeight - 11, CellWidth, CellHeight);

    /// <summary>
    /// The column counts from the middle, as in OnCell: 1 is the rightmost and -1 the leftmost.
    /// </summary>
    private static Image ColumnTag(string name, int column, Tone tone) =>
        Kit.Tag(name, tone).Pin(Anchor.Top, column * CellWidth, 10, 84, 26);

    private static FormationFigure Figure(int cell)
    {
        var chibi = new RawImage { Uv = Breathing[0] }.Named("Chibi").Centered(0, 18, 144, 144).Scaled(-1, 1);
        var rangeMark = Kit.Picture().Named("Range").Centered(-48, -34, 32, 32);
        // The period grows by 0.07 seconds a cell, so neighbours drift out of step. Cell 0 takes
        // 1.3 seconds and changes pose at 0.65.
        var period = 1.3f + 0.07f * cell;
        var breath = new Clip("Breathe", period, loop: true).Pose(time => chibi.Uv = Breathing[time < period / 2 ? 0 : 1]);
        return OnCell(new Node($"Figure{cell}", chibi.Also(new Flourish(breath)), rangeMark), cell)
            .With(new FormationFigure { Chibi = chibi, RangeMark = rangeMark, range_mark_sprite = KenkiMarks.Ranges() });
    }
}
