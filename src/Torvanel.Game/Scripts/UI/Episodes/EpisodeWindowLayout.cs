/*
 * Builds the two episode windows, the menu with its four entries and the list that EpisodeWindowA
 * runs, and adds both to the home frame through AddTo. Buttons reach the home scene through a
 * function called on the press, not through a reference taken while building. List creates the
 * window component with its widgets first and arranges them afterwards, while Cell is handed over
 * as a factory for the rows.
 */
namespace Torvanel.Game;

internal static class EpisodeWindowLayout
{
    private const float PictureWidth = 340;

    // A kenki's standing picture is 460 × 640.
    private const float StandingHeightPerWidth = 640f / 460;

    /// <summary>
    /// The mark returned is the one on the character entry, handed out so that the caller can
    /// switch it; the menu itself only places it.
    /// </summary>
    public static (Node NewMark, Node Menu, EpisodeWindowA List) AddTo(HomeFrame home)
    {
        var newMark = NewMark();
        return (newMark, home.AddWindow(Menu(home.Scene, newMark).InWindowArea()).Node, home.AddWindow(List(home).InWindowArea()));
    }

    private static Image Menu(Func<SceneHome> home, Node newMark)
    {
        var entries = new Grid(456, 228, spacing: 16) { Columns = 2 }.Holding(
            Entry("メインストーリー", "鐘をめざす魔塔の物語", 6, Tone.Main, () => home().EpisodeMenuWindowMainButton()),
            Entry("サイドストーリー", "コツコツ町のこぼれ話", 5, Tone.Teal, () => home().EpisodeMenuWindowSideButton()),
            Entry("イベント", "季節の行事の思い出", 4, Tone.Violet, () => home().EpisodeMenuWindowEventButton()),
            Entry("キャラシナリオ", "建姫たちの素顔", 2, Tone.Pink, () => home().EpisodeMenuWindowCharaButton(reset: true))
                .Holding(newMark));
        return Kit.Window("エピソード", () => home().EpisodeMenuWindowBackButton(), entries).Named("EpisodeMenu");
    }

    private static Button Entry(string title, string note, int panel, Tone tone, Action open) =>
        Kit.Pressable(new Image(tone.Button), open).Named(title).Holding(
            Kit.Picture(BuiltInAssets.Sprite($"Episode/panel_{panel}")).Pin(Anchor.Top, 0, 14, 420, 136),
            Kit.OutlinedText(title, TypeSize.Title, outline: tone.Shadow).AlongBottom(40, 36, 16),
            Kit.OutlinedText(note, TypeSize.Small, outline: tone.Shadow).AlongBottom(24, 14, 16));

    private static EpisodeWindowA List(HomeFrame home)
    {
        // The arrow buttons are made before the window they act on, so their lambdas capture the
        // variable. It is assigned by the time a button can be pressed.
        EpisodeWindowA window = null!;
        var (tag, rank) = (Kit.LightText().Named("EventTag"), Kit.Text(size: TypeSize.Title, color: Palette.Gold).Named("Dearness"));
        var left = Kit.IconButton("arrow_left", () => window.YearButton(-1));
        var right = Kit.IconButton("arrow_right", () => window.YearButton(1));
        window = new EpisodeWindowA
        {
            Home = home.Scene,
            Title = Kit.LightText(size: TypeSize.Heading),
            contentsScrollArea = Kit.ScrollList(spacing: 12),
            episode_content_button = Cell,
            noitem_text_obj = Kit.EmptyNote("book", "読めるエピソードはまだありません").Fill().Node,
            // The standing picture is scaled to the frame's width, so that no tool or hand is cut at its sides.
            chara_obj = Kit.Picture().Named("Kenki").Pin(Anchor.Top, 0, 0, PictureWidth, PictureWidth * StandingHeightPerWidth),
            dearness = Kit.DarkPanel(Kit.Row(10, Kit.Glyph("heart"), Kit.LightText("親愛度").Sized(76, 36), rank.Sized(56, 40)).Fill())
                .AlongBottom(64, 12, 50).Node,
            DearnessText = rank,
            year_selecter = Kit.Row(6, left, Kit.DarkPanel(tag.Fill(12, 0, 12, 0)).Sized(200, 52), right).AlongBottom(56, 12).Node,
            yearText = tag,
            yearButtonL = left,
            yearButtonR = right,
        };

        // Dearness and tag selector share the foot of the picture. BeginList hides both, and a
        // listing shows one of them at most.
        var side = Kit.Well(Node.Filling("Frame", window.chara_obj).Fill(3).Also(new ClipMask()), window.dearness, window.year_selecter);
        // The list begins at 354, a gap of 14 beyond the picture's column, and takes the rest of
        // the width.
        var body = new Node("Body",
            side.Anchored(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left, default, new(PictureWidth, 0)),
            Kit.InWell(window.contentsScrollArea).Holding(window.noitem_text_obj).Fill(PictureWidth + 14, 0, 0, 0));
        return Kit.Window(window.Title, Kit.BackButton(window.BackButton), body).Named("EpisodeList").With(window);
    }

    private static EpisodeCell Cell()
    {
        var (title, rank) = (Kit.OutlinedText(size: TypeSize.Heading, align: Anchor.Left), Kit.OutlinedText(size: TypeSize.Small));
        // Starts hidden and appears only through EpisodeCell.Require, so rows of groups and
        // ordinary episodes go without it.
        var (requirement, mark) = (Kit.Tag(rank, Tone.Pink).Pin(Anchor.Right, 20, 2, 110, 30).Hidden(), NewMark());
        // The title stops 140 short of the right edge, which leaves room for the requirement tag:
        // 20 from the edge and 110 wide, it takes up 130.
        var button = Kit.Pressable(new Image(Tone.Other.Button)).Sized(560, 80)
            .Holding(Kit.Glyph("book").Pin(Anchor.Left, 18, 2, 48, 48), title.Fill(80, 0, 140, 4), requirement, mark);
        return button.With(
            new EpisodeCell { Button = button, Title = title, NewMark = mark, Requirement = requirement.Node, RequiredRank = rank });
    }

    /// <summary>
    /// A node has one place in the tree, so the menu and each row get a mark of their own. The
    /// negative offset moves it partly over the edge of its holder.
    /// </summary>
    private static Node NewMark() => Kit.Pulsing(Kit.Tag("NEW", Tone.Alert)).Pin(Anchor.TopRight, 6, -6, 64, 26).Node;
}
