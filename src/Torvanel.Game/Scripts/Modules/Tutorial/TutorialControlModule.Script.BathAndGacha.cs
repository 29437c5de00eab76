/*
 * Plays the tutorial's steps for the gift of cards, the bath, the first draw and the farewell.
 * Each method takes an event and matches it together with tpSubKey; a pair that is not listed
 * starts nothing, so events out of turn are ignored. Say, Guide, Mask and Hide move the sub key on
 * by one, or to the number given, and that decides which event is awaited next. Finish closes a
 * step.
 */
using static Torvanel.Game.TutorialControlModule.Event;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

public sealed partial class TutorialControlModule
{
    /// <summary>
    /// Both the number first given and the number that TopUpCards fills up to.
    /// </summary>
    private const int GiftCards = TutorialGifts.WindCards;

    private void ReceiveCards(Event e)
    {
        if ((tpSubKey, e) is not (0, Home_OnInit or ProgFinish))
            return;

        // Whatever the answer: the next step makes up any cards that are missing.
        Next();
        ApiGateway.AddItem(ObjectDataCategory.item, ItemId.fujin_card, GiftCards, _ => UpdateTutorialProgress(null));
    }

    private void VisitBath(Event e)
    {
        const float lookSeconds = 3;
        // Runs before the switch and on each return to Home, whatever the sub key. After a
        // progress update it runs only below 100, that is, before the bath scene's talk.
        if (e == Home_OnInit || (e == ProgFinish && tpSubKey < 100))
            SeatFirstBather();

        switch (tpSubKey, e)
        {
            // The sub key is also the index of the line: key 3 shows the fourth line.
            case (0, Home_OnStart or ProgFinish) or ( >= 1 and <= 4, Dialog): Say(TutorialLines.Inspection[tpSubKey]); break;
            case (5, Dialog): TopUpCards(); break;
            case (6, Sys_Api_Etc_Finish): Guide(SetGuideArea_BathTop); break;
            case (7, Home_OpenBathTop): Guide(SetGuideArea_BathRoom); break;
            // The pause lets the player look at the bath; Sys_Wait then starts the talk at 100.
            case (8, Home_EnterBathRoom):
                waitTimer = lookSeconds;
                Mask(100);
                break;
            // Here the index is the key less 100, so key 103 shows Bathing[3].
            case (100, Sys_Wait) or ( >= 101 and <= 106, Dialog): Say(TutorialLines.Bathing[tpSubKey - 100]); break;
            case (107, Dialog): Guide(SetGuideArea_BathRoom_FujinIcon); break;
            // An error in place of Home_FinishFujin leads back to the decide button, with the key
            // at 109 again so that the choice can be repeated.
            case (108, Home_SelectFujin) or (110, Sys_Api_Error): Guide(SetGuideArea_BathRoom_FujinDecide, 109); break;
            case (109, Home_DecideFujin): Mask(); break;
            case (110, Home_FinishFujin) or ( >= 111 and <= 113, Dialog): Say(TutorialLines.Steam[tpSubKey - 110]); break;
            case (114, Dialog): Hide(); break;
            case (115, Home_ExitBathRoom) or (116, Dialog): Say(TutorialLines.MoreBaths[tpSubKey - 115]); break;
            case (117, Dialog): Finish(); break;
        }
    }

    /// <summary>
    /// May run repeatedly, since it writes the same place 0 each time. If the player has no such
    /// resident the seat is left alone, but the screens are still told to update.
    /// </summary>
    private void SeatFirstBather()
    {
        LockSystem_Arch_Scroll = false;
        if (PlayerIdOf(MainCharaId.Founders[0]) is { } bather)
            UserDataManager.SavePlayerIdInBathRoom(0, bather, save: true);
        SetDispatchEvent(DispatchEvent.Home_BathStatusUpdate);
    }

    private void TopUpCards()
    {
        // Set before anything can answer, because the finishing event is accepted only at key 6.
        Next(6);
        var missing = GiftCards - UserDataManager.GetItemList().GetItemNum(ItemId.fujin_card);
        // Also covers a player who holds more cards than the gift. The event is raised without a
        // request, so both ways go on through the same case.
        if (missing < 1)
        {
            SetEvent(Sys_Api_Etc_Finish, HandOver());
            return;
        }

        ApiGateway.AddItem(ObjectDataCategory.item, ItemId.fujin_card, missing, result =>
        {
            // A failure starts over and counts the missing cards anew.
            if (result.isSuccess)
                SetEvent(Sys_Api_Etc_Finish);
            else
                TopUpCards();
        });
    }

    private void FirstDraw(Event e)
    {
        switch (tpSubKey, e)
        {
            case (0, Home_OnStart or ProgFinish) or ( >= 1 and <= 4, Dialog): Say(TutorialLines.Hiring[tpSubKey]); break;
            case (5, Dialog): Guide(SetGuideArea_GachaTop); break;
            case (6, Home_SelectGacha): Mask(100); break;
            case (100, GachaMenu_OnStart) or ( >= 101 and <= 103, Dialog): Say(TutorialLines.Gacha[tpSubKey - 100]); break;
            // Shows the last line, however many there are, and jumps to 200, where the guided draw
            // begins.
            case (104, Dialog): Say(TutorialLines.Gacha[^1], 200); break;
            // Closing the rates, cancelling the confirmation and a failed draw all return to the
            // draw button with the key at 201.
            case (200, Dialog) or (202, GachaMenu_RateDialogClose or GachaMenu_CancelConfirm) or (203, Sys_Api_Error):
                Guide(SetGuideArea_GachaSelect, 201);
                break;
            case (201, GachaMenu_OpenConfirmDialog): Guide(SetGuideArea_GachaConfirm); break;
            // Opening the rates and opening the confirmation both lead to 202, so that key accepts
            // the closing, cancelling and deciding events.
            case (201, GachaMenu_RateDialogOpen) or (202, GachaMenu_DecideConfirm): Hide(); break;
            // The menu starting again after the decision is what ends the step.
            case (203, GachaMenu_OnStart): Finish(); break;
        }
    }

    private void Ending(Event e)
    {
        switch (tpSubKey, e)
        {
            // Begins on Home or in the gacha menu, whichever reports first, and shows three lines
            // in all.
            case (0, Home_OnStart or ProgFinish or GachaMenu_OnStart) or (1 or 2, Dialog): Say(TutorialLines.Farewell[tpSubKey]); break;
            case (3, Dialog): Finish(); break;
        }
    }
}
