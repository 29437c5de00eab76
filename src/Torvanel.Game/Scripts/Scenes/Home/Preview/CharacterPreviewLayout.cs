/*
 * Assembles the character preview window: the stand picture on its stage, the status header and
 * sheet, and an empty strip for icons. The strip is filled later by CharacterPreviewMenu, which
 * calls Icon once for each button it lacks. The window's back button goes straight to the menu's
 * own handler.
 */
namespace Torvanel.Game;

internal static class CharacterPreviewLayout
{
    /// <summary>Hidden. It covers the whole screen.</summary>
    public static CharacterPreviewMenu Build()
    {
        var stand = Kit.Picture().Named("Stand").Pin(Anchor.Top, 0, -10, 465, 648);
        var header = StatusSheetLayout.Header();
        var sheet = StatusSheetLayout.Sheet().Pin(Anchor.TopRight, 0, 88, StatusSheetLayout.Width, StatusSheetLayout.SheetHeight);
        var icons = new Node("Icons").Pin(Anchor.BottomRight, 0, -4, StatusSheetLayout.Width, 76);
        var preview = new CharacterPreviewMenu
        {
            Img_Character = stand,
            Header = header,
            Sheet = sheet,
            CharacterIconListAnchor = icons,
            CharacterIconButton_OriginInstance = Icon,
        };
        var body = Node.Filling("Body", StatusSheetLayout.Stage(stand).Fill(0, 0, StatusSheetLayout.Width + 12, 0), header, sheet, icons);
        return Kit.Modal(Kit.Window("建姫プレビュー", preview.Event_PushButton_Back, body)).Named("CharacterPreview").Hidden().With(preview);
    }

    private static (Button, Image) Icon()
    {
        var picture = Kit.Picture();
        var button = Kit.Pressable(Kit.Tile(picture, Tone.Other)).Sized(74, 74);
        // CharacterPreviewMenu disables the icon of the character on show, so the disabled look is
        // what marks the current choice.
        button.States = new StateSprites(Disabled: Tone.Main.Tile);
        return (button, picture);
    }
}
