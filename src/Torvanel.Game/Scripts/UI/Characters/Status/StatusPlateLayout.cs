/*
 * Makes the small plates and marks that the picker's panel and the status windows share, so that
 * both look alike and fit the same setters. Each call returns new nodes, which the calling layout
 * places and passes on to its component.
 */
namespace Torvanel.Game;

/// <summary>The plates that <see cref="CharaStatusSetter"/> fills.</summary>
internal static class StatusPlateLayout
{
    public static NamePlate[] Attributes() => [.. Enumerable.Range(0, 4).Select(_ => Attribute())];

    /// <summary>Each plate gets the glyph of its skill when it is shown.</summary>
    public static NamePlate[] Skills() => [.. Enumerable.Range(0, CharaStatusSetter.BuildingSkillSlot + 1).Select(_ => Skill())];

    public static CharacteristicPlate[] Characteristics() => [Characteristic(), Characteristic()];

    /// <summary>
    /// Four marks of 24 fill exactly the 96 that the layouts reserve for the row, with no gap
    /// between them.
    /// </summary>
    public static Image[] AwakeningMarks() => [.. Enumerable.Range(0, 4).Select(_ => Kit.Picture().Named("Awakening").Sized(24, 24))];

    /// <summary>
    /// Has no Glyph, so it is filled through the Show that takes the name alone.
    /// </summary>
    private static NamePlate Attribute()
    {
        var name = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Sky.Shadow);
        // The component sits on the tag itself, not on the label, so NamePlate.Show hides the
        // coloured tag together with the text.
        return Kit.Tag(name, Tone.Sky).Named("Attribute").With(new NamePlate { Caption = name });
    }

    private static NamePlate Skill()
    {
        // The sword only stands in until GetSkillName sends the slot's own glyph.
        var (name, glyph) = (Kit.Text(size: TypeSize.Small, align: Anchor.Left), Kit.Glyph("sword"));
        return Kit.Card(glyph.Pin(Anchor.Left, 7, 0, 22, 22), name.Fill(34, 0, 8, 0)).Named("Skill").Sized(180, 32)
            .With(new NamePlate { Caption = name, Glyph = glyph });
    }

    private static CharacteristicPlate Characteristic()
    {
        var name = Kit.Text(size: TypeSize.Small, align: Anchor.Left);
        var rank = Kit.OutlinedText(size: TypeSize.Tiny, outline: Tone.Violet.Shadow);
        return Kit.Card(name.Fill(12, 0, 86, 0), Kit.Tag(rank, Tone.Violet).Pin(Anchor.Right, 6, 0, 74, 22))
            .Named("Characteristic").Sized(366, 32).With(new CharacteristicPlate { Name = name, Rank = rank });
    }
}
