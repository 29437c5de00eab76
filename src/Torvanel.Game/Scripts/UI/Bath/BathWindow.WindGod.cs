/*
 * Lets the player clear the steam with a wind-god card. The button leads to a question, the shop
 * or a notice, depending on cards and jewels. Both the question and a completed purchase end in
 * FujinEffect, which spends the card on the server and only then starts the wind.
 */
using System.Globalization;
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

// The wind-god card, which blows the steam away for one visit.
public sealed partial class BathWindow
{
    private const int CardOffer = 1007;
    /// <summary>
    /// The notice for players without a card names this price in its own text, so the two must
    /// change together.
    /// </summary>
    private const int CardPrice = 100;

    public required Node WindGodButton { get; init; }

    /// <summary>The question before a card is used.</summary>
    public required Node sub_window_obj { get; init; }

    public required Label QuestionText { get; init; }

    /// <summary>The notice for a player with neither a card nor the jewels for one.</summary>
    public required Node sub_window_obj2 { get; init; }

    public void FujinButton()
    {
        var cards = UserDataManager.GetItemList().GetItemNum(ItemId.fujin_card);
        var jewels = UserDataManager.GetMainData().jewelTotal;
        // A card in hand comes first, whatever the jewels. Without one, 120 jewels open the shop
        // and 80 bring the notice.
        if (cards > 0)
            AskToUseCard(cards);
        else if (jewels >= CardPrice)
            ShopDetailWindowOpen(CardOffer, jewels, FujinEffect);
        else
            sub_window_obj2.Active = true;
    }

    /// <summary>
    /// After a purchase this runs directly, so the new card is used without the question.
    /// </summary>
    public void FujinEffect()
    {
        Tutorial.SetEvent(TutorialControlModule.Event.Home_DecideFujin);
        ApiGateway.AddItem(ObjectDataCategory.item, ItemId.fujin_card, -1, result =>
        {
            if (result.isSuccess)
                BlowSteamAway();
            else
                Tutorial.SetEvent(TutorialControlModule.Event.Sys_Api_Error);
        });
    }

    public void SubWindowClose() => sub_window_obj.Active = sub_window_obj2.Active = false;

    private void AskToUseCard(int cards)
    {
        QuestionText.Text = string.Format(CultureInfo.InvariantCulture, "風神の札を使用しますか？\n（風神の札: {0:0}枚）", cards);
        sub_window_obj.Active = true;
        Tutorial.SetEvent(TutorialControlModule.Event.Home_SelectFujin);
    }

    private void BlowSteamAway()
    {
        SubWindowClose();
        WindGodButton.Active = false;
        // Makes the fade on leaving start from clear air and not from the level at entry.
        smoke_lv = Steam.ClearAir;
        steams_obj.BlowAway(onClear: () => Tutorial.SetEvent(TutorialControlModule.Event.Home_FinishFujin));
    }
}
