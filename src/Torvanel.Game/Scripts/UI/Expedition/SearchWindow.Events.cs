/*
 * Opens the panels that stand before an event's stages and answers their buttons. EventWindow and
 * Event2Window enter their state, fill their panel and bring up the help if it has not been noted
 * as seen; StageSelectButton leads on to the stages. AskToLeaveChallenge goes the other way, from
 * a challenge's stages back to its panel. These paths need a chosen Chapter.
 */
namespace Torvanel.Game;

// The panels that stand before an event's stages.
public sealed partial class SearchWindow
{
    private const int EventExchangeShop = 6;

    public required EventPanel Event_Window_Obj { get; init; }
    public required ChallengePanel ChallengeEventRootObject { get; init; }
    public required EventPointRewardList eventPointRewardList { get; init; }
    public required Sprite?[] ChallengeEventEscapeDialogButtonImage { get; init; }

    public void StageSelectButton()
    {
        Audio.PlaySeDecide();
        // Dropped so that a normal stage list does not open on the stage of an earlier battle.
        IsRetuenFromClearedStage = false;
        ChapterButton();
    }

    public void BonusListButton() => eventPointRewardList.Open(ExpeditionId);

    public void ExchangeItem()
    {
        Audio.PlaySeDecide();
        // Hidden before the shop opens, so that coming back shows the window anew and runs
        // OnShown.
        Node.Active = false;

        REF_SceneHome.OpenCurrentlyOtherMenu(new OtherMenuParam(SceneHome.menuId_Shop_Main, EventExchangeShop).ToString(),
            new OtherMenuParam(SceneHome.menuId_Expedition_Current).ToString());
    }

    public void EventHelpButton()
    {
        Audio.PlaySeDecide();
        HelpWindowObj.Open(Chapter!.help_id);
    }

    // Back from the exchange shop the counters have changed.
    protected override void OnShown()
    {
        if (State == MenuState.EVENT_WINDOW)
            Event_Window_Obj.Show(Chapter!);
    }

    private void EventWindow()
    {
        Enter(MenuState.EVENT_WINDOW, Chapter!.title);
        Event_Window_Obj.Show(Chapter);
        ShowHelpOnce(Chapter);
    }

    private void Event2Window()
    {
        Enter(MenuState.EVENT2_WINDOW, Chapter!.title);
        ChallengeEventRootObject.Show(Chapter, Run);
        ShowHelpOnce(Chapter);
    }

    private void ShowHelpOnce(MasterDataParams_BtlExpedition chapter)
    {
        // The history is written only in the callback handed to Open, so until that has run the
        // help comes up again.
        if (!UserDataManager.GetEventHelpDispHist(chapter.id))
            HelpWindowObj.Open(chapter.help_id, () => UserDataManager.SetEventHelpDispHist(chapter.id, true));
    }

    private void AskToLeaveChallenge()
    {
        Confirm("イベント中断の確認", "他画面へ遷移する場合イベントの進行は中断されます。\n再開はリスタートまたは始めからのスタートとなります。", () =>
        {
            // Without a run, or with no playable stage in it, there is nothing to abort on the
            // server.
            if (Run is not { playable_stage_id: not 0 })
            {
                LeaveChallenge();
                return;
            }

            ApiGateway.ChallengeEventAbort(ExpeditionId, result =>
            {
                // A failed abort leaves the stage window and the challenge mode as they are.
                if (result.isSuccess)
                    LeaveChallenge();
            });
        });
        // Follows Confirm, because the dialog has to be open before its buttons get their
        // pictures.
        Dialogs.SetStandardDialogButtonSprite(ChallengeEventEscapeDialogButtonImage);
    }

    private void LeaveChallenge()
    {
        Event2Window();
        // Zero ends the mode that ChapterButton switched on with the expedition's id.
        REF_SceneHome.SwitchChallengeEventMode(0);
    }
}
