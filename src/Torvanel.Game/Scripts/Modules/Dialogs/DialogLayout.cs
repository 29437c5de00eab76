/*
 * Builds the dialog module together with two identical views, one for ordinary messages and one on
 * the QuitDialog layer that the module holds as its high-priority view. View creates the nodes
 * first, hands them to a DialogInstance through its required properties, and only then connects
 * the clicks, which need the finished instance. Buttons supplies the same three buttons twice,
 * once for the standard layer and once for the custom one.
 */
namespace Torvanel.Game;

internal static class DialogLayout
{
    /// <summary>The module and its two views, as roots of the modules scene.</summary>
    public static IElement[] Build()
    {
        var normal = View().Named("MessageBox").OnLayer(Layers.Dialog);
        var quit = View().Named("QuitBox").OnLayer(Layers.QuitDialog);
        return [new DialogControlModule { dialogInstance = normal, highPriorityDialogInstance = quit }, normal, quit];
    }

    private static DialogInstance View()
    {
        var title = Kit.LightText(size: TypeSize.Heading);
        var message = Kit.Paragraph(size: TypeSize.Body + 2);
        var (standard, custom) = (Buttons(), Buttons());
        // Both button layers share one 600 by 60 area. DialogInstance keeps just one of them
        // active, so they do not show on top of each other.
        var frame = Kit.PopIn(Kit.Dialog(title, 720, 400, message, new Node("Buttons", standard.Layer, custom.Layer).Sized(600, 60)));

        var (iconBase, icon) = (Kit.Picture(), Kit.Picture());
        var name = Kit.Text(size: TypeSize.Heading + 2, align: Anchor.Left);
        var text = Kit.Paragraph();
        var subMessage = Kit.Text(align: Anchor.Right, color: Palette.Accent);
        // The positions depend on the 720 by 280 size. The icon ends at 32 + 168 = 200, and the
        // text column runs from 224 to 224 + 460 = 684, which leaves the same 36 on the right as
        // subMessage. The closing hint is centred 156 from the middle, so its near edge, at 144,
        // lies just outside the panel's edge at 140.
        var description = Kit.PopIn(Kit.Panel(
            Kit.Tile(new Node("Icon", iconBase, icon)).Pin(Anchor.Left, 32, 0, 168, 168),
            name.Pin(Anchor.TopLeft, 224, 28, 460, 40),
            Kit.Divider().Pin(Anchor.TopLeft, 224, 72, 460, 10),
            text.Pin(Anchor.TopLeft, 224, 90, 460, 124),
            subMessage.Pin(Anchor.BottomRight, 36, 24, 440, 30),
            // A description has no button: a tap anywhere closes it, and the line under it says so.
            Kit.Pulsing(Kit.OutlinedText("タップして閉じる", TypeSize.Small)).Centered(0, -156, 240, 24)).Named("Description").Centered(0, 0, 720, 280));

        var root = Kit.Scrim(frame, description);
        var screen = root.With(new Button { Tones = false });
        var view = new DialogInstance
        {
            canvasGroup = root.With(new Group()),
            dialogRoot = root.Node,
            dialogFrame = frame.Node,
            dialogTitle = title,
            dialogMessage = message,
            dialogNormalButtonLayer = standard.Layer,
            dialogButtonOk = standard.Ok,
            dialogButtonYes = standard.Yes,
            dialogButtonNo = standard.No,
            dialogCustomButtonLayer = custom.Layer,
            dialogCButtonOk = custom.Ok,
            dialogCButtonYes = custom.Yes,
            dialogCButtonNo = custom.No,
            descriptionFrame = description.Node,
            descriptionIconBase = iconBase,
            descriptionIconMain = icon,
            descriptionName = name,
            descriptionText = text,
            descriptionSubMessage = subMessage,
        };

        screen.Clicked += view.PushDialogScreen;
        // Both sets call the same handlers, so switching to the custom layer needs no new wiring.
        foreach (var (_, ok, yes, no) in new[] { standard, custom })
        {
            ok.Clicked += view.PushButtonOk;
            yes.Clicked += view.PushButtonYes;
            no.Clicked += view.PushButtonNo;
        }

        return view.Fill().Holding(root);
    }

    private static (Node Layer, Button Ok, Button Yes, Button No) Buttons()
    {
        var (ok, yes, no) = (Kit.MainButton("OK"), Kit.MainButton("はい"), Kit.Button("いいえ"));
        // OK is hidden whenever Yes and No show, so a confirmation reads No, then Yes.
        return (Kit.Row(40, no, ok, yes).Fill().Node, ok, yes, no);
    }
}
