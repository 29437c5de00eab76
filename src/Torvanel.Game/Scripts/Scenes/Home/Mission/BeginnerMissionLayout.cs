/*
 * Builds the beginner mission window as a node tree and hands its labels, tabs, cells and cover to
 * a BeginnerMissionMenu, which fills and drives them. The label texts written here hold the [val]
 * placeholder, which the menu replaces, so they must keep it. Build runs once per window and
 * leaves it hidden until the menu's OpenMenu shows it.
 */
namespace Torvanel.Game;

internal static class BeginnerMissionLayout
{
    private const int MostPages = 4;
    /// <summary>
    /// Six fill two rows of the three-column grid. The menu shows and claims no more tasks of a
    /// panel than there are cells.
    /// </summary>
    private const int TasksAPage = 6;

    /// <summary>Hidden, and as large as its parent; <paramref name="openButton"/> is the home menu's button that opens it.</summary>
    public static BeginnerMissionMenu Build(Node openButton)
    {
        // The button handlers capture this variable, not its value, so they find the menu that the
        // return statement assigns. None of them may run before that.
        BeginnerMissionMenu menu = null!;
        var title = Kit.LightText("初心者ミッション [val]枚目", TypeSize.Heading);
        // Each handler keeps its own zero-based page, so the tab captioned 1枚目 passes 0 to
        // Event_PushTab.
        Button[] tabs = [.. Enumerable.Range(0, MostPages).Select(page => Kit.Tab($"{page + 1}枚目", () => menu.Event_PushTab(page)))];
        BeginnerMissionCell[] cells = [.. Enumerable.Range(0, TasksAPage).Select(_ => Cell())];
        var coverText = Kit.LightText("[val]枚目をクリアすると挑戦できます", TypeSize.Heading);
        // The cover lies in the well with the cells and takes their hits, but not over the tab
        // row, so a locked page can be left by its tabs.
        var cover = new Image(Skins.Smoke) { TakesHits = true }.Named("Cover").Fill()
            .Holding(Kit.DarkPanel(Kit.Column(4, Kit.Glyph("lock").Sized(64, 64), coverText.Sized(440, 40)).Fill()).Sized(480, 144));
        var (panelBonus, completeBonus) = (BonusText("全部クリアで\n[val]"), BonusText("最後までクリアで\n[val]"));
        var body = new Node("Body",
            Kit.Row(6, tabs).Pin(Anchor.TopLeft, 0, 0, 668, 46),
            Kit.Well(new Grid(208, 174, spacing: 10) { Columns = 3 }.Fill().Holding(cells), cover).Fill(0, 46, 262, 0),
            Kit.Column(12, Bonus("present", "パネル報酬", panelBonus), Bonus("crown", "コンプリート報酬", completeBonus))
                .Pin(Anchor.Right, 0, 0, 248, 430));

        var dialog = Kit.Dialog(title, 980, 566, body, Kit.Button("閉じる", () => menu.Event_PushCloseButton()));
        return menu = Kit.Modal(dialog).Named("BeginnerMissions").Hidden().With(new BeginnerMissionMenu
        {
            Title = title,
            Tabs = tabs,
            Cells = cells,
            CellsCoverLayer = cover.Node,
            CellsCoverMessage = coverText,
            PanelBonusMessage = panelBonus,
            CompleteBonusMessage = completeBonus,
            MenuOpenButton = openButton,
        });
    }

    private static Label BonusText(string template) => Kit.Paragraph(template, TypeSize.Small + 1, Anchor.Center, Color.White);

    private static Image Bonus(string glyph, string caption, Label text) => Kit.DarkPanel(
        Kit.Glyph(glyph).Pin(Anchor.Top, 0, 14, 60, 60),
        Kit.Text(caption, color: Palette.Gold).AlongTop(28, offset: 76),
        text.Fill(10, 104, 10, 12)).Sized(248, 208);

    private static BeginnerMissionCell Cell()
    {
        var (title, item) = (Kit.Paragraph(size: TypeSize.Small, align: Anchor.Center), ItemIconLayout.Build(76));
        var stamp = Kit.Tag(Kit.OutlinedText("CLEAR!", outline: Tone.Alert.Shadow), Tone.Alert).Centered(-42, -8, 104, 34).Rotated(14);
        // The stamp shrinks from 2.4 times its size to normal in 0.3 seconds and is opaque after
        // 0.2. CheckClear plays the clip by the name given here, so the two must match.
        var slam = new Clip("Default", 0.3f).Scale(stamp, (0, 2.4f), (0.3f, 1, Ease.In)).Alpha(stamp, (0, 0), (0.2f, 1));
        return Kit.Card(title.Fill(6, 8, 6, 108), item.Pin(Anchor.Bottom, 0, 12, 76, 76), stamp)
            .With(new BeginnerMissionCell { Title = title, Item = item, ClearMark = stamp.With(new ClipPlayer(slam)) });
    }
}
