/*
 * Lays out the picker window and wires it to its CharacterListWindowA. The list stands on the
 * left, the detail panel on the right, and the sort and decision buttons below the list. Back,
 * sort and decision go through the home scene, while the remove cell, the help button and the
 * bonus switch call the window directly.
 */
namespace Torvanel.Game;

internal static class CharacterPickerLayout
{
    /// <summary>
    /// The decision button starts at 546 - 240 = 306, so it ends flush with the list's right edge.
    /// </summary>
    private const float ListWidth = 546;
    private const float IconSize = 118;

    public static CharacterListWindowA Build(HomeFrame home)
    {
        var scene = home.Scene;
        var list = Kit.ScrollGrid(IconSize, IconSize, spacing: 12);
        // Rows stand 118 + 12 + 23 = 153 apart, which leaves 12 clear under a hanging status line.
        var grid = list.Content.Get<Grid>();
        // Each icon's status line hangs below it, the last row's too.
        (grid.Spacing, grid.Padding) = (new Vector2(12, 12 + CharacterIconLayout.HangingPlate), new Vector2(14, CharacterIconLayout.HangingPlate + 4));
        var removeMark = new Image(Skins.Selection).Named("Selection").Fill(-2);
        // Added before any icon, so it is the grid's first child; Sort counts on that when it
        // places the icons from 1 on.
        var remove = list.Content.Add(Kit.Pressable(new Image(Tone.Grey.Tile)).Named("Remove").Holding(
            Kit.Glyph("minus").Centered(0, 14, 44, 44), Kit.OutlinedText("はずす", TypeSize.Body - 2).AlongBottom(28, 8), removeMark));
        var detail = KenkiDetailLayout.Build().Pin(Anchor.TopRight, 0, 0, KenkiDetailLayout.Width, KenkiDetailLayout.Height);
        var sort = CharacterIconLayout.SortButton(() => scene().CharacterListASortButton()).At(0, 4, KenkiMarks.SortButtonWidth, 48);
        // Shares its corner with the help button: init shows this one for an expedition with an
        // event bonus, and the other for picking a favourite.
        var bonusFirst = Kit.CheckBox("イベントボーナス優先").Pin(Anchor.TopRight, 24, 18, 266, 44);
        var helpButton = Kit.IconButton("help").Pin(Anchor.TopRight, 24, 14, 52, 52);
        var title = Kit.LightText(size: TypeSize.Heading);
        var body = new Node(
            "Body",
            Kit.InWell(list).Named("KenkiList").Pin(Anchor.TopLeft, 0, 0, ListWidth, 432),
            detail,
            sort,
            Kit.MainButton("決定", () => scene().CharacterListADecisionButton()).At(ListWidth - 240, 0, 240, 58));

        var window = KenkiWindowLayout.Frame(title, Kit.BackButton(() => scene().CharacterListABackButton()), body).Named("KenkiPicker")
            .Holding(helpButton, bonusFirst)
            .With(new CharacterListWindowA
            {
                Home = home.Scene,
                help_window = home.Help,
                Title = title,
                List = list,
                CharaIconButton = CharacterIconLayout.BuildWithLevel,
                RemoveCell = remove.Node,
                RemoveMark = removeMark.Node,
                infomation_window = detail,
                sort_icon = KenkiMarks.SortButtons,
                sort_button_obj = sort.Target!,
                help_button_obj = helpButton.Node,
                EventBonusToggle = bonusFirst,
            });

        // These handlers belong to the window, so they can be attached only now. The switch's new
        // value is dropped because Sort reads it from the toggle.
        remove.Clicked += window.UnSelectButton;
        helpButton.Clicked += window.HelpButton;
        bonusFirst.Changed += _ => window.SortRecalcButtonEvent();
        return window;
    }
}
