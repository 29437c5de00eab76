/*
 * Builds the header, the status sheet and the framed stage for a standing figure. Header and Sheet
 * follow one pattern: create the widgets, place them at fixed coordinates, and attach a component
 * that keeps references to the same objects for its Show method to fill. Both share Width, so they
 * line up when stacked. Rows of equal cells go through Cells, whose sizes are worked out to fill
 * the blocks in Sheet.
 */
namespace Torvanel.Game;

/// <summary>The pieces that the book and the preview have in common.</summary>
internal static class StatusSheetLayout
{
    public const float Width = 560;
    public const float HeaderHeight = 84;
    public const float SheetHeight = 356;

    /// <summary>The mark of a skill row, which an empty slot goes without.</summary>
    public const string SkillGlyph = "SkillGlyph";

    public static StatusHeader Header()
    {
        var name = Kit.LightText(size: TypeSize.Heading + 2, align: Anchor.Left).Named("Name").At(126, 42, 330, 34);
        var level = Kit.Text(align: Anchor.Left, color: Palette.Gold).Named("Level").At(126, 12, 104, 28);
        var experience = Kit.Gauge(Tone.Green).Named("Experience").At(234, 17, 136, 16);
        var like = Kit.Text(align: Anchor.Left, color: Palette.Gold).Named("LikeRank").At(410, 12, 34, 28);
        var rarity = Kit.Picture().Named("Rarity").At(14, 12, 102, 60);
        var soldierType = Kit.Picture().Named("SoldierType").At(466, 45, 80, 26);
        var marks = StatusPlateLayout.AwakeningMarks();
        return Kit.DarkPanel(
                rarity, name, soldierType, level, experience, Kit.Glyph("heart").At(382, 14, 24, 24), like,
                Kit.Row(0, marks).At(450, 14, 96, 24))
            .Named("StatusHeader").Pin(Anchor.TopRight, 0, 0, Width, HeaderHeight)
            .With(new StatusHeader
            {
                Txt_Name = name,
                Txt_Level = level,
                Experience = experience,
                AwakeningMarks = marks,
                Img_RarityIcon = rarity,
                Img_SoldierTypeIcon = soldierType,
                Txt_LikeRank = like,
            });
    }

    /// <summary>
    /// Without onSkill the skill rows are plain cards; with it, pressing a row reports its slot, 0
    /// to 3.
    /// </summary>
    public static StatusSheet Sheet(Action<int>? onSkill = null)
    {
        var speciality = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Main.Shadow);
        var range = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Green.Shadow);
        var attributes = StatusPlateLayout.Attributes();
        var characteristics = StatusPlateLayout.Characteristics();
        // Made in the order of StatusSheet.Stats, which the indexes 0 to 8 below rely on. The node
        // name doubles as the caption that StatCell prints.
        var stats = Array.ConvertAll(StatusSheet.Stats, stat => Kit.LightText(align: Anchor.Right).Named(stat.Name));
        LabelAndValue[] skills = [.. Enumerable.Range(0, 4).Select(slot => SkillRow(slot, onSkill))];
        // The blocks take 8–38, 42–215, 221–314 and 321–347 of the height of 356. Nine stats in
        // three columns need 3 × 177 + 2 × 4 = 539 by 3 × 29 + 2 × 3 = 93, four skill rows 4 × 41
        // + 3 × 3 = 173, and two characteristics 2 × 268 + 4 = 540 in width. A change to a cell or
        // a gap has to be carried into these numbers.
        return Kit.Well(
                new Row(6) { Align = Anchor.Left }
                    .Holding([Kit.Tag(speciality, Tone.Main).Sized(100, 26), Kit.Tag(range, Tone.Green).Sized(100, 26), .. attributes])
                    .At(10, 321, 540, 26),
                Cells(3, 177, 29, stats.Select(StatCell)).At(10, 221, 540, 93),
                Cells(1, 540, 41, skills).At(10, 42, 540, 173),
                Cells(2, 268, 30, characteristics).At(10, 8, 540, 30))
            .Named("StatusSheet").Sized(Width, SheetHeight)
            .With(new StatusSheet
            {
                Txt_ParamHp = stats[0],
                Txt_ParamAtk = stats[1],
                Txt_ParamDef = stats[2],
                Txt_ParamHit = stats[3],
                Txt_ParamAvo = stats[4],
                Txt_ParamRF = stats[5],
                Txt_ParamAgi = stats[6],
                Txt_ParamBld = stats[7],
                Txt_ParamLuk = stats[8],
                Txt_WorkType = speciality,
                Txt_RangeType = range,
                LAV_SkillList = skills,
                Txt_AttributeList = attributes,
                LAV_CharacteristicList = characteristics,
            });
    }

    /// <summary>A framed alcove that cuts off whatever stands in it.</summary>
    public static Image Stage(params IElement[] figures) => Kit.DarkPanel(
        Node.Filling("Alcove", [Kit.Backdrop("Kenki/alcove"), Motes(), .. figures]).Fill(7).Also(new ClipMask())).Named("Stage");

    /// <summary>
    /// The gaps are fixed at 4 across and 3 down, and the block sizes in Sheet count on them.
    /// </summary>
    public static Grid Cells(int columns, float width, float height, IEnumerable<IElement> cells) =>
        new Grid(width, height) { Columns = columns, Spacing = new Vector2(4, 3), Align = Anchor.TopLeft }.Holding(cells);

    private static Particles Motes() =>
        new Particles(Lights.Spark) { Rate = 3, Life = (2, 4), Speed = (10, 30), Direction = (70, 110), Size = (10, 22) }.Fill();

    /// <summary>
    /// Caption and value overlap by a few units in the middle, but they are aligned to opposite
    /// edges, so short words and numbers stay apart.
    /// </summary>
    private static Image StatCell(Label value) => new Image(Skins.Pill).Holding(
        Kit.Text(value.Node.Name, TypeSize.Small, Anchor.Left, Palette.Cream).Fill(16, 0, 100, 0), value.Fill(70, 0, 16, 0));

    private static LabelAndValue SkillRow(int slot, Action<int>? onSkill)
    {
        // In a row 41 high the name gets 41 − 2 − 20 = 19 and the comment 41 − 20 − 3 = 18, one
        // under the other. Both start at 44, clear of the glyph, which ends at 9 + 28 = 37.
        var name = Kit.Text(size: TypeSize.Small, align: Anchor.Left).Fill(44, 2, 8, 20);
        var comment = Kit.Text(size: TypeSize.Tiny, align: Anchor.Left, color: Palette.SoftInk).Fill(44, 20, 8, 3);
        var glyph = Kit.Glyph("sword").Named(SkillGlyph)
            .Pin(Anchor.Left, 9, 0, 28, 28);
        var card = Kit.Card(glyph, name, comment).Named($"Skill {slot}");
        // The lambda captures this call's own slot, so rows don't end up reporting the last one.
        if (onSkill is not null)
            Kit.Pressable(card, () => onSkill(slot));

        return card.With(new LabelAndValue { Label = name, Value = comment });
    }
}
