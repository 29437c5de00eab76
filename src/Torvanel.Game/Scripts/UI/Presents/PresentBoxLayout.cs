/*
 * Builds the present window, hidden at first, and ties it to a PresentBox. The box gets the list's
 * content node, the empty note and the receive-all button, which it then fills, shows and disables
 * by itself. It calls Cell once for each waiting present, with the action that receives it.
 */
namespace Torvanel.Game;

internal static class PresentBoxLayout
{
    public static PresentBox Build(Action onBack)
    {
        var list = Kit.ScrollList();
        var empty = Kit.EmptyNote("present", "受け取れるプレゼントはありません").Hidden();
        var receiveAll = Kit.MainButton("一括受取");
        var box = new PresentBox { contents = list.Content, present_obj = Cell, all_get_button = receiveAll, EmptyNote = empty.Node };
        receiveAll.Clicked += box.GetAll;
        return Kit.Window("プレゼント箱", onBack, Kit.InWell(list).Holding(empty), receiveAll).Named("PresentBox").Hidden().With(box);
    }

    private static Image Cell(UserDataParams_PresentBoxData present, Action receive)
    {
        var slot = new ItemDataSlot(GameConst.RewardDataCategory.item, present.item_id, present.item_num);
        var icon = ItemIconLayout.Build(76);
        icon.SetItemSlot(slot);
        // Both texts stop 170 short of the right edge, since the button with its margin takes 154
        // there.
        return Kit.Card(
            icon.Pin(Anchor.Left, 10, 0, 76, 76),
            Kit.Text($"{slot.strName}x{present.item_num}", TypeSize.Body + 2, Anchor.Left).Fill(102, 12, 170, 46),
            Kit.Note(present.message_str, Anchor.Left).Fill(102, 52, 170, 14),
            Kit.Button("受取", receive, Tone.Teal).Pin(Anchor.Right, 14, 0, 140, 56)).Named("Present").Sized(0, 96);
    }
}
