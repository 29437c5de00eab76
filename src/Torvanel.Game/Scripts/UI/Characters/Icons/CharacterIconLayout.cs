namespace Torvanel.Game;

internal static class CharacterIconLayout
{
    public const float Size = 96;
    public const string LevelPlate = "LevelPlate";

    /// <summary>How far below an icon of the picker its status line reaches, which its list keeps free under each row.</summary>
    public const float HangingPlate = 23;

    private const float PlateHeight = 21;

    // Along the foot of the picture: the icons keep her face above it. The event bonus stands above her face, below the marks.
    private const float PlateBottom = 4;
    private const float BonusHeight = 26;
    private const float BonusTop = 18;

    public static CharacterIconButton Build()
    {
        var picture = Kit.Picture().Fill(4);
        var status = Kit.LightText(size: TypeSize.Tiny + 1);
        var plate = new Image(Skins.Smoke).Named("Status").AlongBottom(PlateHeight, PlateBottom, 4).Holding(status.Fill(4, 0, 4, 0));
        var skillTag = SkillTag(bottom: -23);
        var condition = Kit.Picture().Named("Condition").Pin(Anchor.TopRight, -5, -5, 30, 30);
        var bonus = Kit.OutlinedText(size: TypeSize.Body, color: Palette.Gold, outline: Palette.Ink);
        var teamMark = Kit.Tag("編成中", Tone.Teal).Pin(Anchor.TopLeft, -4, -5, 60, 22);
        var newMark = Kit.Tag("NEW", Tone.Alert).Pin(Anchor.TopLeft, -4, -5, 54, 22);
        var selection = new Image(Skins.Selection).Named("Selection").Fill(-2);
        var tile = new Image(Tone.Other.Tile).Named("KenkiIcon").Sized(Size, Size)
            .Holding(picture, plate, skillTag, bonus.AlongTop(BonusHeight, BonusTop, 4), selection, teamMark, newMark, condition);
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

    /// <summary>
    /// An icon with a plate for her level, as the kenki picker lists them: the level along the foot of the picture and the status line
    /// hanging below it, so that neither lies on her face.
    /// </summary>
    public static (CharacterIconButton Icon, Label Level) BuildWithLevel()
    {
        var icon = Build();
        var level = Kit.LightText(size: TypeSize.Tiny + 1);
        var plate = new Image(Skins.Smoke).Named(LevelPlate).AlongBottom(PlateHeight, PlateBottom, 4)
            .Holding(level.Named("Level").Fill(4, 0, 4, 0));
        icon.Node.Add(plate);
        plate.Node.SiblingIndex = icon.AdditionalTextBg.SiblingIndex + 1;
        // Below the picture, it is pressed as a part of the icon.
        icon.AdditionalTextBg.AlongBottom(PlateHeight, -HangingPlate, 4).Get<Image>().TakesHits = true;
        return (icon, level);
    }

    /// <summary>
    /// A building skill's tag, as wide as its picture and wider than the icon above it, so that a name of eight letters fits
    /// between the picture's symbol and its right end without being squeezed out of shape.
    /// </summary>
    public static Image SkillTag(float bottom) => Kit.Picture().Named("SkillTag").Pin(Anchor.Bottom, 0, bottom, 116, 22)
        .Holding(Kit.LightText(size: TypeSize.Tiny - 1).Fill(21, 0, 5, 0));

    /// <summary>A button that shows the current key as one of <see cref="KenkiMarks.SortButtons"/>, on its target.</summary>
    public static Button SortButton(Action? onClick = null) =>
        Kit.Pressable(new Image(KenkiMarks.SortButtons[0]), onClick).Named("Sort").Sized(KenkiMarks.SortButtonWidth, 48)
            .Holding(Kit.Glyph("sort").Pin(Anchor.Left, 10, 2, 28, 28));
}
