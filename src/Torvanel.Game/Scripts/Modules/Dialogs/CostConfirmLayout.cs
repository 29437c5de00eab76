/*
 * Builds the node tree of the cost dialog and connects it to a CostConfirmDialog. Build makes the
 * labels, frames and both button rows, hands them to the dialog, and only then attaches the click
 * handlers, which need the finished dialog. BeforeAndAfter is public so that the same row of
 * frames can be laid out elsewhere.
 */
namespace Torvanel.Game;

internal static class CostConfirmLayout
{
    public static CostConfirmDialog Build()
    {
        var title = Kit.LightText(size: TypeSize.Heading);
        var question = Kit.Paragraph(size: TypeSize.Body + 2, align: Anchor.Center);
        var (before, after) = (FundFrameLayout.Build(), FundFrameLayout.Build());
        var body = new Node("Body", question.AlongTop(140), BeforeAndAfter(before.Named("FundBefore"), after.Named("FundAfter")));

        // Each row has its own pair: index 0 goes to the buy row, index 1 to the decide row.
        Button[] cancel = [Kit.Button("キャンセル"), Kit.Button("キャンセル")], accept = [Kit.MainButton("購入する"), Kit.MainButton("決定")];
        // Both rows fill the same area, which works because Open shows just one of them.
        var (buy, decide) = (Kit.Row(40, cancel[0], accept[0]).Fill(), Kit.Row(40, cancel[1], accept[1]).Fill());
        var root = Kit.Modal(Kit.Dialog(title, 740, 450, body, new Node("Buttons", buy, decide).Sized(600, 60))).Named("CostPanel");
        var dialog = new CostConfirmDialog
        {
            RootObject = root.Node,
            TitleText = title,
            DescriptionText = question,
            FundBef = before,
            FundAft = after,
            ButtonArea_Buy = buy.Node,
            ButtonArea_Decide = decide.Node,
        };

        // Both pairs are connected once here, so Open need only switch the rows.
        Array.ForEach(cancel, button => button.Clicked += dialog.ButtonEvent_PushCancel);
        Array.ForEach(accept, button => button.Clicked += dialog.ButtonEvent_PushOk);
        return dialog.Fill().OnLayer(Layers.CostPanel).Holding(root);
    }

    /// <summary>Stands clear of the buttons, which the tutorial's hole over them shows alone.</summary>
    public static Row BeforeAndAfter(FundFrame before, FundFrame after) =>
        Kit.Row(18, Captioned("現在の所持数", before), Kit.Glyph("arrow_right").Sized(48, 48), Captioned("消費後", after))
            .AlongBottom(150, offset: 30);

    private static Column Captioned(string caption, FundFrame frame) =>
        Kit.Column(4, Kit.Note(caption).Sized(280, 24), frame).Sized(280, 150);
}
