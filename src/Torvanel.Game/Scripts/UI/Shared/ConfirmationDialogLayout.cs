/*
 * Builds the dialog's three windows on one scrim and hands their labels and buttons to
 * ConfirmationDialog, which finds them by position.
 */
namespace Torvanel.Game;

internal static class ConfirmationDialogLayout
{
    /// <summary>Hidden, and as large as its parent.</summary>
    public static ConfirmationDialog Build()
    {
        Label[] texts = [Message(), Message()];
        Button[] back = [Kit.Button("戻る"), Kit.Button("戻る"), Kit.Button("戻る")], ok = [Kit.MainButton("OK"), Kit.MainButton("OK")];
        // The order is that of the dialog's window constants: shortage, item, episode. The
        // episode's message is fixed, so only the first two windows have a label in texts.
        Node[] windows =
        [
            Window("アイテム不足", texts[0], back[0]),
            Window("アイテム使用", texts[1], back[1], ok[0]),
            Window("エピソード", Message("エピソードを再生しますか？"), back[2], ok[1]),
        ];

        return Kit.Scrim(windows).Named("ConfirmationDialog").Hidden()
            .With(new ConfirmationDialog { window_obj = windows, info_text = texts, back_button = back, ok_button = ok });
    }

    private static Label Message(string text = "") => Kit.Paragraph(text, TypeSize.Body + 2, Anchor.Center);

    private static Node Window(string title, Label text, params Button[] buttons) =>
        Kit.PopIn(Kit.Dialog(title, 600, 300, text, buttons)).Hidden().Node;
}
