/*
 * Runs one modal view that shows either a message with buttons or the description of an item or
 * skill, and reports the player's choice. An Open method fills in the texts and sets dialogStat to
 * OPENING; Update then drives the fades and moves it on to WAIT, CLOSING, END and back to NONE. A
 * button or screen tap goes through Answer, which records the result and starts the closing, and
 * FadeOut picks the callback from that result once alpha reaches 0. SetStandardDialogButtonSprite
 * has to follow an Open call, because opening a message dialog brings the standard buttons back.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>One dialog view. Its answer reaches the caller once it has faded out.</summary>
public sealed class DialogInstance : Component
{
    private const float FadeSpeed = 9;
    private const string OpenSound = "Sounds/se/se_004";

    private bool flgCloseAtScreenTouch;
    private DialogStat dialogStat;
    /// <summary>
    /// Both callbacks stay set after use. dialogResult decides which one runs, so a description,
    /// closed with NOTHING, reaches neither of them.
    /// </summary>
    private SimpleDialogResultDelegate? simpleDialogResultCallback;
    private ConfirmDialogResultDelegate? confirmDialogResultCallback;
    private DialogResult dialogResult;

    public delegate void SimpleDialogResultDelegate();

    public delegate void ConfirmDialogResultDelegate(bool result);

    /// <summary>
    /// NONE comes first and is therefore the default, so a new view counts as closed until
    /// something opens it.
    /// </summary>
    public enum DialogStat { NONE, OPENING, WAIT, CLOSING, END }

    public enum DialogResult { NOTHING, OK, YES, NO }

    public required Group canvasGroup { get; init; }
    public required Node dialogRoot { get; init; }
    public required Node dialogFrame { get; init; }
    public required Label dialogTitle { get; init; }
    public required Label dialogMessage { get; init; }
    public required Node dialogNormalButtonLayer { get; init; }
    public required Button dialogButtonOk { get; init; }
    public required Button dialogButtonYes { get; init; }
    public required Button dialogButtonNo { get; init; }
    public required Node dialogCustomButtonLayer { get; init; }
    public required Button dialogCButtonOk { get; init; }
    public required Button dialogCButtonYes { get; init; }
    public required Button dialogCButtonNo { get; init; }
    public required Node descriptionFrame { get; init; }
    public required Image descriptionIconBase { get; init; }
    public required Image descriptionIconMain { get; init; }
    public required Label descriptionName { get; init; }
    public required Label descriptionText { get; init; }
    public required Label descriptionSubMessage { get; init; }

    /// <summary>
    /// Stays true through both fades and during the callback, when dialogStat is already END. It
    /// turns false on the next Update, unless the callback has opened another dialog here.
    /// </summary>
    public bool IsOpen => dialogStat != DialogStat.NONE;

    public void OpenNoticeDialog(string title, string message, bool flgMsgCentering, SimpleDialogResultDelegate? callback)
    {
        OpenDialogCore(title, message, flgMsgCentering, flgConfirm: false);
        simpleDialogResultCallback = callback;
    }

    public void OpenConfirmDialog(string title, string message, bool flgMsgCentering, ConfirmDialogResultDelegate? callback)
    {
        OpenDialogCore(title, message, flgMsgCentering, flgConfirm: true);
        confirmDialogResultCallback = callback;
    }

    public void OpenItemDescriptionDialog(ItemDataSlot package) =>
        OpenDescriptionDialogCore(
            package.sprIcon, package.strIconAddr, iconBase: null, package.strName, package.strDesc, package.strSubMsg);

    public void OpenSkillDescriptionDialog(IDescribedSkill skillDataSet, Sprite? iconBase)
    {
        var skill = skillDataSet.ActionBaseParam;
        var coolTime = string.Format(CultureInfo.InvariantCulture, "クールタイム : {0}", skill.cool_turn);
        OpenDescriptionDialogCore(null, skillDataSet.SkillIconAddr, iconBase, skillDataSet.SkillName, skill.comment, coolTime);
    }

    public void SetStandardDialogButtonSprite(Sprite? sprOk, Sprite? sprYes, Sprite? sprNo)
    {
        // The whole layer is swapped, so Customise must carry over which buttons show and, where
        // the caller gives no sprite, the standard picture.
        dialogNormalButtonLayer.Active = false;
        dialogCustomButtonLayer.Active = true;
        Customise(dialogCButtonOk, dialogButtonOk, sprOk);
        Customise(dialogCButtonYes, dialogButtonYes, sprYes);
        Customise(dialogCButtonNo, dialogButtonNo, sprNo);
    }

    public void PushButtonOk() => Answer(DialogResult.OK);

    public void PushButtonYes() => Answer(DialogResult.YES);

    public void PushButtonNo() => Answer(DialogResult.NO);

    public void PushDialogScreen()
    {
        // Taps during either fade are dropped, so a quick second tap cannot close a description
        // that is still appearing.
        if (flgCloseAtScreenTouch && dialogStat == DialogStat.WAIT)
            Answer(DialogResult.NOTHING);
    }

    public void CloseDialog()
    {
        // Called directly, this records no answer. With dialogResult at NOTHING the view fades out
        // and no callback runs.
        dialogStat = DialogStat.CLOSING;
        canvasGroup.Interactable = false;
    }

    protected override void OnCreated()
    {
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        SetActiveFrame(null);
    }

    protected override void Update()
    {
        switch (dialogStat)
        {
            case DialogStat.OPENING:
                FadeIn();
                break;
            case DialogStat.CLOSING:
                FadeOut();
                break;
            // Reached one Update after FadeOut, and only if the callback left END in place. A
            // dialog opened from the callback has set OPENING by then, so this step does not hide
            // it.
            case DialogStat.END:
                canvasGroup.Alpha = 0;
                canvasGroup.Blocks = false;
                dialogStat = DialogStat.NONE;
                SetActiveFrame(null);
                break;
        }
    }

    private static void Customise(Button custom, Button standard, Sprite? picture)
    {
        // Repeats the choice made by OpenDialogCore: after a notice only the custom OK shows,
        // after a confirmation only Yes and No.
        custom.Node.Active = standard.Node.Active;
        custom.Target!.Sprite = picture ?? standard.Target!.Sprite;

        // The standard picture has no words of its own; a caller's has.
        custom.Caption!.Enabled = picture is null;
        if (custom.Node.Active && picture is not null)
            custom.Target.FitToSprite();
    }

    private void OpenDialogCore(string title, string message, bool flgMsgCentering, bool flgConfirm)
    {
        BeginOpening(dialogFrame);
        dialogTitle.Text = title;
        dialogMessage.Text = message;
        dialogMessage.Align = flgMsgCentering ? Anchor.Center : Anchor.TopLeft;
        // Undoes an earlier SetStandardDialogButtonSprite, so custom pictures last for one dialog
        // only.
        dialogNormalButtonLayer.Active = true;
        dialogCustomButtonLayer.Active = false;
        dialogButtonOk.Node.Active = !flgConfirm;
        dialogButtonYes.Node.Active = dialogButtonNo.Node.Active = flgConfirm;
    }

    private void OpenDescriptionDialogCore(
        Sprite? iconSpr, string iconAddr, Sprite? iconBase, string name, string description, string subMessage)
    {
        BeginOpening(descriptionFrame);
        // A ready sprite wins over the address. Skills pass null here, so their icon comes through
        // the loader.
        if (iconSpr is null)
        {
            AssetLoaderModule.Instance.LoadAndSetSprite(iconAddr, descriptionIconMain, objResize: true);
        }
        else
        {
            descriptionIconMain.Sprite = iconSpr;
            descriptionIconMain.FitToSprite();
        }

        descriptionIconBase.Sprite = iconBase;
        descriptionIconBase.Enabled = iconBase is not null;
        descriptionIconBase.FitToSprite();
        descriptionName.Text = name;
        descriptionText.Text = description;
        descriptionSubMessage.Text = subMessage;
    }

    private void BeginOpening(Node frame)
    {
        // Alpha is left alone: a dialog opened from a callback starts at 0, and one opened in the
        // middle of a fade goes on from the present value.
        dialogStat = DialogStat.OPENING;
        AudioControlModule.Instance.PlaySe(OpenSound, stopControl: false);
        canvasGroup.Interactable = false;
        canvasGroup.Blocks = true;
        SetActiveFrame(frame);
        flgCloseAtScreenTouch = frame == descriptionFrame;
    }

    private void SetActiveFrame(Node? targetLayer)
    {
        // With null neither comparison holds, so both frames and the root go off. Otherwise
        // exactly one frame is shown.
        dialogFrame.Active = targetLayer == dialogFrame;
        descriptionFrame.Active = targetLayer == descriptionFrame;
        dialogRoot.Active = targetLayer is not null;
    }

    private void Answer(DialogResult result)
    {
        dialogResult = result;
        if (result == DialogResult.NO)
            AudioControlModule.Instance.PlaySeCancel();
        else
            AudioControlModule.Instance.PlaySeDecide();

        CloseDialog();
    }

    private void FadeIn()
    {
        // FadeSpeed is the alpha gained per unit of DeltaTime. With a DeltaTime of 0.02 each
        // Update adds 0.18, so the sixth would reach 1.08 and is capped at 1, which also ends the
        // fade.
        canvasGroup.Alpha = Math.Min(1, canvasGroup.Alpha + TimeKeeperModule.DeltaTime * FadeSpeed);
        if (canvasGroup.Alpha < 1)
            return;

        canvasGroup.Interactable = true;
        dialogStat = DialogStat.WAIT;
    }

    private void FadeOut()
    {
        canvasGroup.Alpha = Math.Max(0, canvasGroup.Alpha - TimeKeeperModule.DeltaTime * FadeSpeed);
        if (canvasGroup.Alpha > 0)
            return;

        // Before the callback, which may open the next dialog on this view.
        dialogStat = DialogStat.END;
        // OK belongs to notices and goes to the simple callback. YES and NO go to the confirm
        // callback as true and false, and NOTHING calls nobody.
        if (dialogResult == DialogResult.OK)
            simpleDialogResultCallback?.Invoke();
        else if (dialogResult != DialogResult.NOTHING)
            confirmDialogResultCallback?.Invoke(dialogResult == DialogResult.YES);

        // Without this reset, a later dialog closed without an answer would report this one's
        // result again.
        dialogResult = DialogResult.NOTHING;
    }
}
