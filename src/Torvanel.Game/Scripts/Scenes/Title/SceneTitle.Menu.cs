/*
 * Runs the menu's side tasks: refreshing the master data, clearing the cache and taking over an
 * account. OpenPanel locks the menu and shows a panel; Accept hides it but leaves the menu locked
 * while the task runs. ReturnToMainState is the common way back, hiding the panels and unlocking
 * the menu.
 */
namespace Torvanel.Game;

public sealed partial class SceneTitle
{
    /// <summary>
    /// StartButton checks this too, so a press is ignored while a panel or a task has the menu
    /// locked.
    /// </summary>
    private bool isAtMainMenu;

    public required Node MasterConfirmPanel { get; init; }
    public required Node CacheClearConfirmPanel { get; init; }
    public required Node TakeOverConfirmPanel { get; init; }
    public required Node TakeOverInputPanel { get; init; }
    public required TextField TakeOverIdField { get; init; }
    public required TextField TakeOverPasswordField { get; init; }
    public required Button TakeOverInputOkButton { get; init; }

    public void RefreshMasterButton() => OpenPanel(MasterConfirmPanel);

    public void CacheClearButton() => OpenPanel(CacheClearConfirmPanel);

    public void TakeOverButton() => OpenPanel(TakeOverConfirmPanel);

    /// <summary>The cancel button of each of the menu's panels.</summary>
    public void CancelButton()
    {
        Audio.PlaySeDecide();
        ReturnToMainState();
    }

    public void MasterConfirmOK()
    {
        Accept(MasterConfirmPanel);
        MasterDataManager.CacheClear();
        // The callback ignores the result, so the menu comes back whether or not the update
        // succeeded.
        StartRoutine(MasterDataManager.CoroutineMethod_UpdateVersion(forceUpdate: true, _ => ReturnToMainState()));
    }

    public void CacheClearOK()
    {
        Accept(CacheClearConfirmPanel);
        // The clearing is left to the title scene, which is entered anew with this mode in its
        // arguments.
        MoveScene(SceneNames.Title, CreateSceneArguments(SCENE_MODE.CACHE_CLEAR));
    }

    public void TakeOverConfirmOK()
    {
        Accept(TakeOverConfirmPanel);
        OpenTakeOverWindow();
    }

    public void OnTakeOverInputValueChanged() =>
        TakeOverInputOkButton.Interactable = TakeOverIdField.Text.Length > 0 && TakeOverPasswordField.Text.Length > 0;

    public void TakeOverInputOK()
    {
        Accept(TakeOverInputPanel);
        ApiGateway.AccountTakeOverExec(TakeOverPasswordField.Text, TakeOverIdField.Text, result =>
        {
            if (!result.isSuccess)
            {
                // The fields are not emptied, so the player can correct what was typed.
                OpenTakeOverWindow();
                return;
            }

            // Another account resets the local store, and the agreements with it.
            Agreement.SetAgreementAll();
            DialogControlModule.Instance.OpenNoticeDialog("引継ぎ完了", "オヤカタ情報の引継ぎが完了しました！", true, ReturnToMainState);
        });
    }

    private static void Accept(Node panel)
    {
        Audio.PlaySeDecide();
        panel.Active = false;
    }

    private void OpenTakeOverWindow()
    {
        TakeOverInputPanel.Active = true;
        // Text from an earlier try may still be there, so the OK button is set from the fields now
        // rather than at the next edit.
        OnTakeOverInputValueChanged();
    }

    private void OpenPanel(Node panel)
    {
        Audio.PlaySeDecide();
        SetMenuEnabled(false);
        panel.Active = true;
    }

    private void ReturnToMainState()
    {
        // Panels are hidden whichever was open, so callers need not know where the player came
        // from; the name panel of the sign-up is among them.
        MasterConfirmPanel.Active = CacheClearConfirmPanel.Active = TakeOverConfirmPanel.Active = false;
        TakeOverInputPanel.Active = NamePanel.Active = false;
        SetMenuEnabled(true);
    }

    private void SetMenuEnabled(bool enabled)
    {
        isAtMainMenu = StartAnimation.Active = enabled;
        // Each button is switched by itself, in addition to the group's own Interactable, which is
        // set once loading ends.
        foreach (var button in MenuButtons.Node.FindAll<Button>())
            button.Interactable = enabled;
    }
}
