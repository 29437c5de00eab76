/*
 * Builds the chooser's dialog and its rows in code and connects their buttons to the handlers.
 * Build makes one window and passes Cell on as a factory, which the window calls when it needs
 * another row. The controls come first and the component second, because its required properties
 * take the finished nodes and labels.
 */
namespace Torvanel.Game;

internal static class VoiceChangeLayout
{
    public static VoiceChangeWindow Build(Func<ShopDetailWindow> shop)
    {
        var list = Kit.ScrollList();
        var decide = Kit.MainButton("決定");
        // This caption is only the starting text: the window writes the price over it once an
        // unowned set with a shop offer is picked.
        var purchase = Kit.MainButton("購入", glyph: "jewel");
        var window = new VoiceChangeWindow
        {
            REF_ShopDetailWindow = shop,
            cellTemplate = Cell,
            cellGrid = list.Content,
            buttonDecide = decide.Node,
            buttonPurchase = purchase.Node,
        };
        decide.Clicked += window.Event_Button_Decide;
        purchase.Clicked += window.Event_Button_Purchase;
        var dialog = Kit.Dialog("ボイス変更", 720, 470, Kit.InWell(list), Kit.Button("キャンセル", window.Event_Button_Cancel), decide, purchase);
        return Kit.Modal(dialog).Named("VoiceChange").With(window);
    }

    private static VoiceChangeCell Cell()
    {
        var title = Kit.Text(size: TypeSize.Heading - 2, align: Anchor.Left).Fill(76, 12, 322, 46);
        var description = Kit.Paragraph(size: TypeSize.Small, color: Palette.SoftInk).Fill(76, 48, 140, 4);
        // Shares its place with the tag below; SetupAvailableStat shows one and hides the other.
        var available = Kit.Tag("使用可能", Tone.Green).Pin(Anchor.TopRight, 142, 15, 88, 26);
        var unavailable = Kit.Tag("未購入", Tone.Grey).Pin(Anchor.TopRight, 142, 15, 88, 26);
        var inUse = Kit.Tag("使用中", Tone.Alert).Pin(Anchor.TopRight, 236, 15, 80, 26);
        var sample = VoiceChangeTestButton.Build().Pin(Anchor.Right, 14, 0, 116, 48);
        var card = Kit.Card(Kit.Glyph("mic").Pin(Anchor.Left, 16, 0, 48, 48), title, description, available, unavailable, inUse, sample);
        var cell = new VoiceChangeCell
        {
            btnFrame = Kit.Pressable(card),
            txtTitle = title,
            hypDescription = description,
            txtStatus_Available = available.Node,
            txtStatus_Unavailable = unavailable.Node,
            objUsingMark = inUse.Node,
            clsSamplePlayButton = sample,
        };
        // Disabled is the look of the picked row here, since SetSelectedStat switches off its
        // button.
        cell.btnFrame.States = new StateSprites(Disabled: Skins.ChosenCard);
        cell.btnFrame.Clicked += cell.Event_Button_TapCell;
        return card.Named("VoiceSet").Sized(640, 88).With(cell);
    }
}
