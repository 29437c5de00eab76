/*
 * Builds the age form and the notice on one scrim, then connects them to an AgeCheckDialog. The
 * dialog sits on an outer node that holds the scrim, so it can hide the scrim and both pages while
 * its own node stays shown. Build wires the toggle and the plain buttons, whereas the dialog wires
 * the band buttons itself when it is created.
 */
using static Torvanel.Game.AgeCheckDialog;

namespace Torvanel.Game;

internal static class AgeCheckLayout
{
    /// <summary>As large as its parent. It stays shown, and shows its pages itself.</summary>
    public static AgeCheckDialog Build()
    {
        // The amounts come from the constants that the limit check uses, so text and rule change
        // together. Selection goes by band id, so the order here matters to the eye alone.
        CustomButton[] bands =
        [
            Band("15歳以下", $"月{LimitUnder16:#,0}円まで", registId_u15),
            Band("16～19歳", $"月{LimitUnder20:#,0}円まで", registId_16_19),
            Band("20歳以上", "上限なし", registId_o20),
        ];
        var noReminder = Kit.CheckBox("次回から確認しない").Sized(250, 44);
        var (cancel, register, ok) = (Kit.Button("キャンセル"), Kit.MainButton("決定"), Kit.MainButton("OK"));
        var explanation = Kit.Paragraph("年齢によって、ひと月に購入できるジュエルの金額に上限があります。\nあなたの年齢を選んでください。", align: Anchor.Center);
        var form = Kit.Column(22, explanation.Sized(700, 60), Kit.Row(16, bands).Sized(700, 104), noReminder);
        var page = Kit.Dialog("年齢確認", 760, 430, form, cancel, register);

        var (title, message) = (Kit.LightText(size: TypeSize.Heading), Kit.Paragraph(size: TypeSize.Body + 2, align: Anchor.Center));
        var notice = Kit.Dialog(title, 680, 300, message, ok);
        var root = Kit.Scrim(Kit.PopIn(page), Kit.PopIn(notice)).Named("AgeCheck");
        var dialog = new AgeCheckDialog
        {
            systemRoot = root.Node,
            checkMode = page.Node,
            errorMode = notice.Node,
            courseButtonList = bands,
            registButton = register,
            goalCheckToggle = noReminder,
            errorTitle = title,
            errorMessage = message,
        };

        // Wired last, as the handlers belong to the dialog, which itself needs the finished
        // controls.
        noReminder.Changed += _ => dialog.ButtonEvent_SwitchToggle();
        cancel.Clicked += dialog.ButtonEvent_CancelButton;
        register.Clicked += dialog.ButtonEvent_RegistButton;
        ok.Clicked += dialog.ButtonEvent_ErrorOkButton;
        return dialog.Fill().Holding(root);
    }

    /// <summary>
    /// The id becomes buttonParameter, which the dialog compares to mark the chosen card and later
    /// saves as the player's band.
    /// </summary>
    private static CustomButton Band(string ages, string limit, int band)
    {
        var face = Kit.Card(Kit.Text(ages, TypeSize.Heading + 2).AlongTop(40, offset: 16), Kit.Note(limit).AlongBottom(26, offset: 18));
        return face.Sized(212, 104).With(new CustomButton { Target = face, sprSelect = Skins.ChosenCard, buttonParameter = band });
    }
}
