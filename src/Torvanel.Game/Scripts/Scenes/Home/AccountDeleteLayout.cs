/*
 * Builds the account deletion dialog, hidden at first, and attaches the AccountDeleteWindow that
 * runs it with its script, text label and buttons.
 */
namespace Torvanel.Game;

internal static class AccountDeleteLayout
{
    /// <summary>
    /// ShowStep fills only these buttons, so a step in the script can offer up to three choices.
    /// </summary>
    private const int MostChoices = 3;

    public static AccountDeleteWindow Build(Node parentLayer)
    {
        // The button handlers capture this variable, not its value. It is null while they are
        // created and set by the return below, before a tap can reach them.
        AccountDeleteWindow window = null!;
        var text = Kit.Paragraph(size: TypeSize.Body + 2, align: Anchor.Left);
        Button[] choices = [.. Enumerable.Range(0, MostChoices).Select(
            index => Kit.Button("", () => window.Event_PushSelectButton(index)).Sized(266, 60))];
        var layer = Kit.Row(14, choices).Named("Choices");
        var close = Kit.IconButton("close", () => window.Event_PushCloseButton(), Tone.Alert);
        var body = new Node(
            "Body", Kit.Glyph("navigator").Pin(Anchor.Left, 0, 0, 240, 320), Kit.Card(text.Fill(28, 12, 20, 12)).Fill(250, 36, 12, 24));
        var dialog = Kit.Dialog("アカウント削除", 900, 470, body, layer).Holding(close.Pin(Anchor.TopRight, 20, 18, 52, 52));
        return window = Kit.Modal(dialog).Named("AccountDelete").Hidden().With(new AccountDeleteWindow
        {
            ParentLayer = parentLayer,
            MessagesData = BuiltInAssets.Text("AccountDeleteScript.txt"),
            MainText = text,
            SelectButtonLayer = layer.Node,
            SelectButtonList = choices,
            CloseButtonObject = close.Node,
        });
    }
}
