/*
 * Builds the cells that the expedition menus repeat: a chapter, a stage and a team member. Each
 * method makes the parts, hangs them into a tree and hands those that change later to a component.
 * Nothing here reads game data, so a new cell tells nothing of its chapter, stage or kenki until
 * the component is filled. Several sizes here depend on one another or on margins in the
 * components, so they have to be changed together.
 */
namespace Torvanel.Game;

internal static class ExpeditionCellLayout
{
    /// <summary>
    /// ConvertAll in Member keeps this order, so an entry's index here is also its index in
    /// ConditionMarks.
    /// </summary>
    private static readonly (string Glyph, Tone Tone)[] Conditions =
        [("arrow_up", Tone.Pink), ("arrow_up", Tone.Main), ("arrow_down", Tone.Sky), ("arrow_down", Tone.Violet)];

    /// <summary>
    /// The negative offsets let the tag stick out of the upper right corner, by 4 to the side and 8
    /// upwards.
    /// </summary>
    public static Node NewMark() => Kit.Tag("NEW", Tone.Alert).Named("NewMark").Pin(Anchor.TopRight, -4, -8, 60, 24).Node;

    /// <summary>
    /// On the left, for the entries at which the tutorial's hand points from the upper right. It stays inside its entry, so that the
    /// tutorial's swelling hole around the entry above shows none of it.
    /// </summary>
    public static Node LeftNewMark() => Kit.Tag("NEW", Tone.Alert).Named("NewMark").Pin(Anchor.TopLeft, 10, 2, 60, 24).Node;

    /// <summary>
    /// The title gets no bounds here; ChapterContent.SetTitle or SetFloorLimit gives it its place.
    /// </summary>
    public static ChapterContent Chapter(float height)
    {
        var (title, scenery, mark) = (Kit.Text(size: TypeSize.Heading + 2, align: Anchor.Left), Kit.Picture(), LeftNewMark());
        var maskText = Kit.LightText(size: TypeSize.Small + 1, align: Anchor.Left);
        // Hidden until SetFloorLimit shows it. It reaches up to 39 from the bottom edge, and that
        // method also lifts the title's lower bound to make room.
        var mask = Kit.Pill(Kit.Glyph("lock").Pin(Anchor.Left, 10, 0, 24, 24), maskText.Fill(40, 0, 10, 0))
            .Pin(Anchor.BottomLeft, 174, 9, 236, 30).Hidden();
        // Covers 14 to 68 from the right edge, which the title's right margin of 76 in
        // ChapterContent leaves free.
        var episode = Kit.IconButton("book", tone: Tone.Teal).Named("Opening").Pin(Anchor.Right, 14, 0, 54, 54);
        // The picture is 200 wide and the view 152, so the mask cuts off the rest. Taking 18 from
        // the height leaves 9 above and below: a cell of 100 gets a view of 82.
        var view = new Node("View", scenery.Sized(200, 113)).Also(new ClipMask()).Pin(Anchor.Left, 9, 0, 152, height - 18);
        var cell = Kit.Pressable(Kit.Card(view, title, episode, mask, mark)).Named("Chapter").Sized(0, height);
        return cell.With(new ChapterContent
        {
            Cell = cell,
            TitleObj = title,
            Scenery = scenery,
            NewMarkObj = mark,
            MaskObj = mask.Node,
            MaskText = maskText,
            EpisodeButtonObj = episode,
        });
    }

    /// <summary>
    /// Each cell gets the whole set of marks and buttons, none of them hidden here, so which ones
    /// show is left to StageContent. SearchWindow calls this through NewStageCell and then runs
    /// Init on the result.
    /// </summary>
    public static StageContent Stage()
    {
        var title = Kit.Text(size: TypeSize.Body + 1, align: Anchor.Left);
        var (kind, symbol) = (Kit.OutlinedText(size: TypeSize.Tiny), Kit.Picture());
        var (caption, count, level) = (Kit.Note(align: Anchor.Left), Number(), Number());
        // Both tags take the upper right corner and would cover each other if shown together; the
        // next mark has the upper left one to itself.
        var (newMark, cleared) = (NewMark(), Kit.Tag("CLEAR", Tone.Green).Pin(Anchor.TopRight, -4, -8, 68, 24));
        var (before, after) = (EpisodeButton("前", "BeforeEpisode"), EpisodeButton("後", "AfterEpisode"));
        // A restart point is marked as the clear and next marks are, so that it does not read as a button of its own.
        var (free, jewel) = (Kit.OutlinedText("再開", TypeSize.Tiny, Anchor.Left, outline: Tone.Sky.Shadow), Kit.Glyph("jewel"));
        var price = Kit.OutlinedText(size: TypeSize.Tiny, align: Anchor.Right, outline: Tone.Sky.Shadow);
        // Two contents share this tag's room: the word with its flag, or the jewel with the price.
        // The flag is a child of the word, set 26 to its left, so it goes along with it, while
        // jewel and price are handed over separately.
        var restart = new Image(Tone.Sky.Tag).Named("RestartMark")
            .Holding(
                free.Fill(32, 0, 6, 0).Holding(Kit.Glyph("flag").Pin(Anchor.Left, -26, 0, 22, 22)),
                jewel.Pin(Anchor.Left, 8, 0, 22, 22), price.Fill(34, 0, 12, 0))
            .Pin(Anchor.BottomRight, 12, 12, 100, 26);
        var next = Kit.Tag("NEXT", Tone.Main).Named("NextMark").Pin(Anchor.TopLeft, -6, -8, 64, 24);
        // At this alpha the stage still shows through. The lock spans 20 to 64 from the left,
        // centred on the symbol's tile, which spans 9 to 75.
        var locked = new Image(Skins.Smoke) { Alpha = 0.45f }.Named("Locked").Fill()
            .Holding(Kit.Glyph("lock").Pin(Anchor.Left, 20, 0, 44, 44));
        var card = Kit.Card(
            Kit.Tile(symbol).Pin(Anchor.Left, 9, 0, 66, 66).Holding(kind.AlongBottom(20)),
            title.Named("StageName").Fill(86, 8, 70, 42),
            Kit.Row(2, caption.Sized(52, 24), count.Sized(36, 26), Kit.Note("推奨Lv", Anchor.Left).Sized(58, 24), level.Sized(36, 26))
                .Pin(Anchor.BottomLeft, 86, 10, 190, 26),
            Kit.Row(4, before, after).Pin(Anchor.BottomRight, 8, 8, 100, 44),
            restart, locked, newMark, cleared, next);
        // The toggle sits on the card and has it as its target, so choosing a stage changes the
        // look of the card itself.
        var cell = card.Named("Stage").Sized(0, 84).With(new StageContent
        {
            MainToggle = card.With(new Toggle { Target = card, States = new StateSprites(Selected: Skins.ChosenCard) }),
            TitleText = title,
            TypeText = kind,
            TypeSymbol = symbol,
            WaveOrTurnCaption = caption,
            WaveTurnNumText = count,
            RecommendLevelText = level,
            AppendInfoFrame = restart.With(new Group()),
            AppendInfoText1 = free,
            AppendInfoImage2 = jewel.Node,
            AppendInfoText2 = price,
            NewMark = newMark,
            ClearedMark = cleared.Node,
            LockFilter = locked.Node,
            ChallengeNext = next.Node,
            BeforeEpisodeButton = before,
            AfterEpisodeButton = after,
        });
        // Hooked up here so that it is in place before SearchWindow sets IsOn on the cell.
        cell.MainToggle.Changed += cell.SwitchToggle;
        return cell;
    }

    /// <summary>The level stands at the top, where the tutorial's hand, pointing at the start button, leaves it in view.</summary>
    public static TeamMemberIcon Member()
    {
        var (picture, unknown, level) = (Kit.Picture(), Kit.Glyph("unknown"), Kit.OutlinedText(size: TypeSize.Small));
        // The marks all lie on the same corner spot, so no more than one can be read at a time.
        var marks = Array.ConvertAll(Conditions,
            mark => new Image(mark.Tone.Tag).Pin(Anchor.TopRight, -5, -5, 28, 28).Holding(Kit.Glyph(mark.Glyph).Fill(4)).Node);
        // The picture's negative margin takes it 3 past the face on each side, while the unknown
        // glyph stays 8 inside.
        return Kit.Tile(new Node("Face", unknown.Fill(8), picture.Fill(-3)), Tone.Other).Sized(82, 82)
            .Holding([level.AlongTop(22, offset: 3, sides: 24), .. marks])
            .With(new TeamMemberIcon { Picture = picture, UnknownIcon = unknown.Node, Level = level, ConditionMarks = marks });
    }

    private static Label Number() => Kit.Text(align: Anchor.Left, color: Palette.Accent);

    private static Button EpisodeButton(string caption, string name) =>
        Kit.IconButton("book", tone: Tone.Teal).Named(name).Sized(44, 44)
            .Holding(Kit.OutlinedText(caption, TypeSize.Tiny).Pin(Anchor.BottomRight, -2, -2, 20, 20));
}
