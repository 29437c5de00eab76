/*
 * Answers taps on the gacha menu's draw, help, law, odds, pick-up and shortage buttons. A draw
 * button leads to SelectCourse, which asks the shown page for the draw's details and opens either
 * the shortage dialog or the cost confirmation; only an accepted confirmation goes on to
 * GachaManager. The odds, pick-up and draw handlers read Page, so they need a page on show. The
 * odds and draw steps are also reported to the tutorial.
 */
using static Torvanel.Game.GachaMenuUtil;
using TutorialEvent = Torvanel.Game.TutorialControlModule.Event;

namespace Torvanel.Game;

public sealed partial class SceneGachaMenu
{
    public required CharacterPreviewMenu REF_PickUpCharacterPreviewMenu { get; init; }
    public required LawWindow lawWindow { get; init; }
    public required Node extraDialogContent_RateInfoFrame { get; init; }
    public required ScrollView extraDialogContent_RateInfo_ScrollRect { get; init; }
    public required Label extraDialogContent_RateInfo_Text { get; init; }
    public required Node extraDialogContent_CautionFrame { get; init; }
    public required Label extraDialogContent_Caution_Text { get; init; }
    public required Node extraDialogContent_Caution_CloseButton { get; init; }
    public required Node extraDialogContent_Caution_CancelButton { get; init; }
    public required Node extraDialogContent_Caution_BuyButton { get; init; }

    public static void ButtonEvent_Help()
    {
        Audio.PlaySeDecide();
        InfoControlModule.Instance.OpenInfo(GameConst.HelpInfo.gacha, null);
    }

    public void ButtonEvent_Law() => lawWindow.ButtonEvent_OpenTokusyouhou();

    public void ButtonEvent_Rate()
    {
        Audio.PlaySeDecide();
        extraDialogContent_RateInfoFrame.Active = true;
        extraDialogContent_RateInfo_Text.Text = Page.GetRateListText();
        // Position 1 is the top, so odds that were left scrolled down open from their first line
        // again.
        extraDialogContent_RateInfo_ScrollRect.Position = 1;
        Report(TutorialEvent.GachaMenu_RateDialogOpen);
    }

    public void ButtonEvent_RateClose()
    {
        Audio.PlaySeDecide();
        extraDialogContent_RateInfoFrame.Active = false;
        Report(TutorialEvent.GachaMenu_RateDialogClose);
    }

    public void ButtonEvent_PickUp()
    {
        Audio.PlaySeDecide();
        OpenCharacterPreviewMenu();
    }

    public void ButtonEvent_CautionClose()
    {
        Audio.PlaySeDecide();
        extraDialogContent_CautionFrame.Active = false;
    }

    public void ButtonEvent_CautionCancel() => ButtonEvent_CautionClose();

    private void OpenCharacterPreviewMenu()
    {
        // The pattern needs at least one id, so a null or empty list ends in the notice.
        if (Page.GetPickUpCharaIdList() is [_, ..] pickUps)
            REF_PickUpCharacterPreviewMenu.Open(pickUps);
        else
            DialogControlModule.Instance.OpenNoticeDialog("お知らせ", "ピックアップはありません", flgMsgCentering: true, null);
    }

    public void ButtonEvent_CautionBuy()
    {
        ButtonEvent_CautionClose();
        // Handed over as a callback so that the draw buttons and the funds can be redrawn once the
        // jewels held may have changed.
        JewelSellMenuModule.Instance.Open(_PartMethodSub_UpdateCost, null);
    }

    private void SelectCourse(int idx)
    {
        // The index is the button's place in courseButtonList; where the page has no draw for it,
        // the result is null and the tap does nothing.
        if (Page.GetGachaExecInfoByButtonIndex(idx) is not { } gei)
            return;

        if (!gei.costEnough)
        {
            OpenCautionDialog(gei);
            return;
        }

        Report(TutorialEvent.GachaMenu_OpenConfirmDialog);
        CostConfirmDialog.Instance.OpenGachaConfirm(gei, accepted =>
        {
            if (accepted)
                DecideGachaExec(gei);

            Report(accepted ? TutorialEvent.GachaMenu_DecideConfirm : TutorialEvent.GachaMenu_CancelConfirm);
        });
    }

    private void OpenCautionDialog(GachaExecInfo gei)
    {
        extraDialogContent_CautionFrame.Active = true;
        // The paid-only case must stay first: a gacha with both flags set would otherwise get the
        // general jewel text.
        extraDialogContent_Caution_Text.Text = gei.mdGacha switch
        {
            { isPaidJewelOnly: true } => "ジュエル（有料）が不足しています\n購入しますか？",
            { isUseJewel: true } => "ジュエルが不足しています\n購入しますか？",
            _ => $"{gei.costItem?.item_name}が\n不足しています",
        };
        // Jewels can be bought from here, so their shortage offers cancel and buy, while a missing
        // item leaves only the close button.
        extraDialogContent_Caution_BuyButton.Active = extraDialogContent_Caution_CancelButton.Active = gei.mdGacha.isUseJewel;
        extraDialogContent_Caution_CloseButton.Active = !gei.mdGacha.isUseJewel;
    }

    private void DecideGachaExec(GachaExecInfo gei) =>
        GachaManager.Draw(this, gei.mdGacha, gei.multiMode, onFailure: () => Report(TutorialEvent.Sys_Api_Error));
}
