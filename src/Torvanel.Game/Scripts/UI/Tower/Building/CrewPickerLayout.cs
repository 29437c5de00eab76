/*
 * Builds the node tree of the crew picker and wires it to its CharacterListWindowC. Build makes
 * the controls first, places them in the window, hands them to the component as its required
 * properties, and connects the clicks last, once there is a window to call. CrewTab, Slot, Panel
 * and Line each make one kind of part. Positions are fixed numbers that depend on one another, so
 * moving one part often means moving its neighbours.
 */
namespace Torvanel.Game;

// Laid out in screen units: the tutorial points at the start button.
internal static class CrewPickerLayout
{
    /// <summary>
    /// How many tabs are drawn. How many of them can be used is decided by the window's own
    /// CrewCount, from the player's data.
    /// </summary>
    private const int CrewCount = 4;
    /// <summary>
    /// Slots repeat every SlotWidth + 2 = 120 units and are SlotWidth - 4 = 114 wide, which leaves
    /// gaps of 6. Five of them start at 11 and end at 605, so the 616 wide crew panel keeps 11 on
    /// both sides.
    /// </summary>
    private const float SlotWidth = 118;

    /// <summary>
    /// One cell of a chibi sheet that is four cells wide and three high.
    /// </summary>
    private static readonly Rect Standing = new(0, 2 / 3f, 0.25f, 1 / 3f);

    public static CharacterListWindowC Build(HomeFrame home)
    {
        var tabs = Enumerable.Range(1, CrewCount).Select(CrewTab).ToArray();
        // Uses the same count as the window's CrewSize, so each place in a crew has a slot to show
        // it.
        var slots = Enumerable.Range(0, UserDataParams_FormationArch.MemberCount).Select(Slot).ToArray();
        // Held after the slots below, so that it lies over them. The window switches it on while
        // the shown crew is at work.
        var busy = new Image(Tone.Alert.Tag).Named("Busy").Centered(0, 20, 420, 44).Holding(Kit.LightText("すべての班が建築中です").Fill());
        var list = Kit.ScrollGrid(108, 108);
        var grid = list.Content.Get<Grid>();
        // Each icon's skill tag hangs below it.
        (grid.Spacing, grid.Padding) = (new Vector2(12, 32), new Vector2(10, 28));
        var sort = CharacterIconLayout.SortButton().At(790, 62, KenkiMarks.SortButtonWidth, 48);
        var power = Kit.Text(size: TypeSize.Title, color: Palette.Accent).Named("CrewPower").AlongBottom(36, 2);
        var back = Kit.BackButton().At(156, 574, 124, 46);
        var panel = Panel().At(774, 192, 340, 426);
        var start = Kit.Pressable(new Image(Tone.Main.RoundButton)).Named("建築開始").At(968, 43, 142, 142).Holding(
            Kit.Glyph("hammer").Centered(0, 26, 56, 56),
            Kit.OutlinedText("建築開始", TypeSize.Heading, outline: Tone.Main.Shadow).Centered(0, -20, 120, 32));

        // The tabs go in before the crew panel. They start at 568 and the panel ends at 570, so
        // the two overlap slightly and look joined.
        var window = Node.Filling("CrewPicker", Kit.Panel().InWindowArea(), back).Holding(tabs)
            .Holding(
                Kit.DarkPanel().Named("Crew").At(150, 384, 616, 186).Holding(slots).Holding(busy),
                Kit.InWell(list).Named("KenkiList").At(150, 58, 616, 318),
                Kit.Well(Kit.Note("班の建築力").AlongTop(24, 4), power).At(790, 118, KenkiMarks.SortButtonWidth, 64),
                sort,
                panel,
                start)
            .With(new CharacterListWindowC
            {
                Home = home.Scene,
                Content = list.Content,
                CharaIconButton = CharacterIconLayout.Build,
                sort_icon = KenkiMarks.SortButtons,
                sort_button_obj = sort.Target!,
                tab = tabs,
                select_tab_sprite = Tone.Main.Tab,
                active_tab_sprite = Tone.Other.Tab,
                chibi_chara = slots,
                CrewPower = power,
                BusyNotice = busy.Node,
                Panel = panel,
                StartButton = start,
            });

        // Connected here because the buttons had to exist before the window that handles them.
        back.Clicked += window.BackButton;
        sort.Clicked += window.SortButtonAction;
        start.Clicked += window.ArchButton;
        // The loop variable is new in each round, so each handler keeps its own number. Crews
        // count from 1, hence the + 1.
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += () => window.ChangeUnitTab(index + 1);
        // Places count from 0, as ChibiKenkiTapOut uses the number as an index into the crew.
        foreach (var (index, slot) in slots.Index())
            slot.Data.SlotButton.Clicked += () => window.ChibiKenkiTapOut(index);

        return window;
    }

    /// <summary>
    /// Numbers start at 1: the first tab stands at 178 + 116 = 294, just right of the back button,
    /// which ends at 280. Each step of 116 leaves 6 between tabs 110 wide.
    /// </summary>
    private static Button CrewTab(int number) => Kit.Pressable(new Image(Tone.Other.Tab)).Named($"第{number}班")
        .At(178 + 116 * number, 568, 110, 44).Holding(Kit.OutlinedText($"第{number}班").Fill());

    private static CrewSlot Slot(int place)
    {
        var chibi = new RawImage { Uv = Standing }.Named("Chibi").Pin(Anchor.Top, 0, -12, 128, 128);
        var condition = Kit.Picture().Named("Condition").Pin(Anchor.TopRight, 2, 2, 30, 30);
        var stat = Kit.Text(align: Anchor.Right, color: Palette.Gold).Named("BuildStat").At(48, 26, 58, 24);
        // Sits at the same height as the skill tag, since CrewSlot shows this text when the place
        // is empty and the tag when it is filled.
        var noSkill = Kit.LightText("---").AlongBottom(22, 3);
        var tag = CharacterIconLayout.SkillTag(bottom: 3);
        // Comes last among the slot's contents, so that the pictures and texts do not lie over it.
        var button = Kit.TapArea();
        return new Image(Skins.Smoke).Named($"Slot{place + 1}").At(11 + (SlotWidth + 2) * place, 12, SlotWidth - 4, 162)
            .Holding(chibi, condition, Kit.Text("建築", TypeSize.Small, Anchor.Left, Palette.Cream).At(8, 26, 40, 24))
            .Holding(stat, noSkill, tag, button)
            .With(new CrewSlot
            {
                Data = button.With(new ChibiKenkiIconData { SlotButton = button }),
                Chibi = chibi,
                Condition = condition,
                Tension_mark_sprite = KenkiMarks.Conditions(),
                arch_param_text = stat,
                NoSkill = noSkill.Node,
                SkillTag = tag,
            });
    }

    private static ConstructionPanel Panel()
    {
        // The heights here are measured from the panel's bottom edge, so larger numbers stand
        // higher.
        var picture = Kit.Picture().Centered(0, 10, 176, 88);
        var name = Kit.LightText(size: TypeSize.Heading, align: Anchor.Left).Named("FloorName").At(180, 364, 148, 34);
        var rank = Kit.Text(align: Anchor.Left, color: Palette.Gold).Named("FloorRank").At(180, 334, 148, 28);
        (Label Caption, Label Value)[] effects = [Line("", "Value1", 286), Line("", "Value2", 256)];
        // The two effect lines above are 30 apart and take up 60 together, the distance by which
        // ConstructionPanel raises the rest when they are blank. Another line or a new spacing
        // needs EffectsHeight changed as well.
        var time = Line("建築時間", "Duration", 212);
        // Three lines for the three material slots of a rank, at 174, 141 and 108.
        // ConstructionPanel pairs lines with costs by position and leaves out whatever has no
        // partner.
        var materials = Enumerable.Range(0, 3)
            .Select(line => MaterialLine.Build(Palette.Cream, TypeSize.Body - 2).At(20, 174 - 33 * line, 302, 30)).ToArray();
        var after = Kit.Gauge(Tone.Main).At(20, 24, 300, 24);
        var before = Kit.Gauge(Tone.Green).At(20, 24, 300, 24);
        // Both gauges fill the same rectangle, with the present progress over the expected one.
        // The front gauge's own image is off so that it does not cover the longer bar behind it.
        before.Node.Get<Image>().Enabled = false;
        var points = Line("建築ポイント", "Points", 54);
        var progress = Node.Filling("Progress", points.Caption, points.Value, after, before);

        var progressDivider = Kit.Divider().At(20, 90, 300, 10);
        // All that moves when the effect lines are blank must be in this node. The divider and the
        // progress are separate nodes within it because they are hidden when there is no next
        // rank.
        var belowEffects = Node.Filling("BelowEffects", Kit.Divider().At(20, 243, 300, 10), time.Caption, time.Value, progressDivider)
            .Holding(materials).Holding(progress);

        // The effect lines are held by the panel itself and not by BelowEffects, so they stay put
        // when that node is moved.
        return Kit.DarkPanel(new Image(Tone.Sky.Tile).At(14, 322, 156, 90).Holding(picture), name, rank, belowEffects)
            .Named("Construction").Holding(effects.SelectMany(line => new[] { line.Caption, line.Value }))
            .With(new ConstructionPanel
            {
                Picture = picture,
                Name = name,
                Rank = rank,
                Effects = effects,
                BelowEffects = belowEffects,
                Duration = time.Value,
                Materials = materials,
                ProgressDivider = progressDivider.Node,
                Progress = progress,
                Before = before,
                After = after,
                Points = points.Value,
            });
    }

    /// <summary>
    /// The caption is aligned left and the value right, and their boxes overlap between 190 and
    /// 230, so a long caption together with a long value would collide.
    /// </summary>
    private static (Label Caption, Label Value) Line(string caption, string name, float y) => (
        Kit.Text(caption, TypeSize.Body - 2, Anchor.Left, Palette.Cream).At(20, y, 210, 28),
        Kit.LightText(align: Anchor.Right).Named(name).At(190, y, 130, 28));
}
