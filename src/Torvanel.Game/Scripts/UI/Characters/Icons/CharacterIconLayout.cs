namespace Torvanel.Game;

internal static class CharacterIconLayout
{
    public const float Size = 96;

    public static CharacterIconButton Build()
    {
        var picture = Kit.Picture().Fill(4);
        var status = Kit.LightText(size: TypeSize.Tiny + 1);
        var plate = new Image(Skins.Smoke).Named("Status").AlongBottom(21, 4, 4).Holding(status.Fill(4, 0, 4, 0));
        var skillTag = SkillTag().AlongBottom(25, -24, -5);
        var condition = Kit.Picture().Named("Condition").Pin(Anchor.TopRight, -5, -5, 30, 30);
        var bonus = Kit.OutlinedText(size: TypeSize.Body, color: Palette.Gold, outline: Palette.Ink);
        var teamMark = Kit.Tag("編成中", Tone.Teal).Pin(Anchor.TopLeft, -4, -5, 60, 22);
        var newMark = Kit.Tag("NEW", Tone.Alert).Pin(Anchor.TopLeft, -4, -5, 54, 22);
        var selection = new Image(Skins.Selection).Named("Selection").Fill(-2);
        var tile = new Image(Tone.Other.Tile).Named("KenkiIcon").Sized(Size, Size)
            .Holding(picture, plate, skillTag, bonus.AlongBottom(26, 24, 4), selection, teamMark, newMark, condition);
        var icon = tile.With(new CharacterIconButton
        {
            CharacterIcon = picture,
            CurrentSelectMark = selection.Node,
            CurrentOrganizeMark = teamMark.Node,
            AdditionalTextBg = plate.Node,
            AdditionalText = status,
            SkillTag = skillTag,
            ConditionIcon = condition,
            ConditionSprites = KenkiMarks.Conditions(),
            NewMark = newMark.Node,
            EventBonus = bonus,
            UnknownIconSprite = BuiltInAssets.Sprite("Ui/unknown"),
        });

        Kit.Pressable(tile, icon.Event_PushIcon);
        icon.ResetDisp();
        return icon;
    }

    /// <summary>An icon with a plate for her level above the status line, as the kenki picker lists them.</summary>
    public static (CharacterIconButton Icon, Label Level) BuildWithLevel()
    {
        var icon = Build();
        var level = Kit.LightText(size: TypeSize.Tiny + 1);
        var plate = new Image(Skins.Smoke).Named("LevelPlate").AlongBottom(21, 27, 4).Holding(level.Named("Level").Fill(4, 0, 4, 0));
        icon.Node.Add(plate);
        plate.Node.SiblingIndex = icon.AdditionalTextBg.SiblingIndex + 1;
        icon.EventBonus.AlongBottom(26, 48, 4);
        return (icon, level);
    }

    /// <summary>
    /// Wider than the icon above it, so that a skill's name of seven letters is not squeezed out of shape. The picture keeps its shape,
    /// so a tag is given the height at which it fills its width; the name keeps clear of the picture's symbol and of its rounded end.
    /// </summary>
    public static Image SkillTag() => Kit.Picture().Named("SkillTag").Holding(Kit.LightText(size: TypeSize.Tiny).Fill(21, 0, 7, 0));

    /// <summary>A button that shows the current key as one of <see cref="KenkiMarks.SortButtons"/>, on its target.</summary>
    public static Button SortButton(Action? onClick = null) =>
        Kit.Pressable(new Image(KenkiMarks.SortButtons[0]), onClick).Named("Sort").Sized(KenkiMarks.SortButtonWidth, 48)
            .Holding(Kit.Glyph("sort").Pin(Anchor.Left, 10, 2, 28, 28));
}
