/*
 * Builds the picker's detail panel as two layers in one fixed frame: a note for when nobody is
 * chosen, and a kenki's details. Build makes the labels and pictures first, places them in the
 * details layer, and then hands the same objects to a KenkiDetailPanel, which writes into them
 * later. No kenki's data is read here. KenkiDetailPanel.InfomationChange decides which layer
 * shows.
 */
namespace Torvanel.Game;

internal static class KenkiDetailLayout
{
    public const float Width = 392;
    public const float Height = 498;

    public static KenkiDetailPanel Build()
    {
        var icon = Kit.Picture();
        var name = Kit.LightText(size: TypeSize.Heading - 2, align: Anchor.Left).Named("Name");
        var level = Value().Named("Level").At(146, 426, 76, 26);
        var like = Value().Named("LikeRank").At(250, 426, 30, 26);
        var speciality = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Main.Shadow);
        var range = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Green.Shadow);
        // Follows the order of Stats, because the panel pairs labels and entries by position.
        // StatRow also prints the node name given here as the caption.
        var stats = Array.ConvertAll(
            KenkiDetailPanel.Stats, stat => Kit.LightText(size: TypeSize.Body - 2, align: Anchor.Right).Named(stat.Name));
        var marks = StatusPlateLayout.AwakeningMarks();
        var attributes = StatusPlateLayout.Attributes();
        var skills = StatusPlateLayout.Skills();
        var characteristics = StatusPlateLayout.Characteristics();

        var details = Node.Filling(
            "Details",
            Kit.Tile(icon).At(13, 388, 96, 96),
            name.At(118, 454, 260, 32),
            Caption("Lv").At(118, 426, 26, 26),
            level,
            Kit.Glyph("heart").At(224, 427, 24, 24),
            like,
            Kit.Row(0, marks).At(284, 427, 96, 24),
            Kit.Tag(speciality, Tone.Main).At(118, 392, 100, 26),
            Kit.Tag(range, Tone.Green).At(224, 392, 100, 26),
            new Row(6) { Align = Anchor.Left }.Holding(attributes).At(13, 353, 366, 26),
            TwoColumns(31, 3, stats.Select(StatRow)).At(13, 176, 366, 168),
            TwoColumns(32, 4, skills).At(13, 96, 366, 68),
            Kit.Column(4, characteristics).At(13, 18, 366, 68));
        var empty = Node.Filling(
            "NobodyChosen",
            Kit.Tile(Kit.Glyph("unknown")).Centered(0, 70, 112, 112),
            Kit.LightText("建姫を選んでください").Centered(0, -30, 340, 32),
            Kit.Text("長押しで詳しい情報を開きます", TypeSize.Small, color: Palette.Cream).Centered(0, -64, 340, 26));

        // The speciality must stay ahead of the range in goodat_text_obj, since CharaStatusSetter
        // writes them by index, 0 and 1.
        return Kit.DarkPanel(empty, details).Named("Detail").Sized(Width, Height).With(new KenkiDetailPanel
        {
            Empty = empty,
            Details = details,
            infomation_icon = icon,
            infomation_name = name,
            Level = level,
            LikeRank = like,
            goodat_text_obj = [speciality, range],
            StatValues = stats,
            AwakeningMarks = marks,
            awake_mark = KenkiMarks.Awakening(),
            attribute_text_obj = attributes,
            skill_icon_obj = skills,
            characteristic_obj = characteristics,
        });
    }

    private static Label Caption(string text) => Kit.Text(text, TypeSize.Small, Anchor.Left, Palette.Cream);

    private static Label Value() => Kit.Text(align: Anchor.Left, color: Palette.Gold);

    private static Image StatRow(Label value) =>
        new Image(Skins.Smoke).Holding(Caption(value.Node.Name).Fill(12, 0, 100, 0), value.Fill(70, 0, 12, 0));

    /// <summary>
    /// Two cells of 180 and a gap of 6 make the 366 width of the blocks. Nine stats take five rows,
    /// 5 × 31 + 4 × 3 = 167 of the 168 in height, so a tenth would still fit and an eleventh would
    /// not. Four skills take two rows, 2 × 32 + 4 = 68.
    /// </summary>
    private static Grid TwoColumns(float rowHeight, float gap, IEnumerable<IElement> cells) =>
        new Grid(180, rowHeight) { Columns = 2, Spacing = new Vector2(6, gap), Align = Anchor.TopLeft }.Holding(cells);
}
