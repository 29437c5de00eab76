using static Torvanel.Game.DialogInstance;

namespace Torvanel.Game;

/// <summary>The game's one message box, and a second view so that the quit question can come up over it.</summary>
public sealed class DialogControlModule : ServiceModule<DialogControlModule>
{
    public required DialogInstance dialogInstance { get; init; }

    public required DialogInstance highPriorityDialogInstance { get; init; }

    public static void OpenAppCloseConfirmDialog()
    {
        if (Instance?.highPriorityDialogInstance is not { IsOpen: false } view)
            return;

        view.OpenConfirmDialog("アプリ終了", "「Torvanel」を終了します。\nよろしいですか？", flgMsgCentering: true, quit =>
        {
            if (quit)
                Module.CloseApp();
        });
    }

    /// <summary>There is no queue: a dialog replaces the one shown, whose callback is lost.</summary>
    public void OpenNoticeDialog(string title, string message, bool flgMsgCentering, SimpleDialogResultDelegate? callback) =>
        dialogInstance.OpenNoticeDialog(title, message, flgMsgCentering, callback);

    public void OpenConfirmDialog(string title, string message, bool flgMsgCentering, ConfirmDialogResultDelegate? callback) =>
        dialogInstance.OpenConfirmDialog(title, message, flgMsgCentering, callback);

    /// <summary>The pictures of OK, Yes and No, in this order.</summary>
    public void SetStandardDialogButtonSprite(Sprite?[] spr) =>
        SetStandardDialogButtonSprite(spr.ElementAtOrDefault(0), spr.ElementAtOrDefault(1), spr.ElementAtOrDefault(2));

    /// <summary>Gives the dialog just opened other buttons; <see cref="Skins.LetteredButton"/> makes such pictures.</summary>
    public void SetStandardDialogButtonSprite(Sprite? sprOk, Sprite? sprYes, Sprite? sprNo) =>
        dialogInstance.SetStandardDialogButtonSprite(sprOk, sprYes, sprNo);

    public void OpenItemDescriptionDialog(ItemDataSlot package) => dialogInstance.OpenItemDescriptionDialog(package);

    public void OpenItemDescriptionDialog(int itemCategory, int itemId, Sprite? spr, int itemNum) =>
        OpenItemDescriptionDialog(new ItemDataSlot(itemCategory, itemId, itemNum) { sprIcon = spr });

    public void OpenSkillDescriptionDialog(IDescribedSkill skillDataSet, Sprite? iconBase) =>
        dialogInstance.OpenSkillDescriptionDialog(skillDataSet, iconBase);
}
