/*
 * Spends one drink on a kenki and applies its effect. The kind of item and her state are checked
 * before the drink is taken; then one of two helpers changes her row, which is sent in either
 * case. The tipsy state set here is ended by KenkiRest.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Server;

/// <summary>Coffee brings a tired kenki back to normal. Ether puts her on top form, and leaves her tipsy for a while.</summary>
[Operation(ANO.KENKI_USE_DRINK)]
internal sealed class UseDrink : IOperation
{
    private static readonly TimeSpan TipsyFor = TimeSpan.FromMinutes(30);

    public void Run(Call call)
    {
        var account = call.Account;
        var kenki = account.Kenki.Get(call.Request.Int("pid"));
        var drink = call.Request.Int("it_id");
        Refusal.Unless(drink is ItemId.drink_coffee or ItemId.drink_ether, Errors.BadRequest, $"item {drink} is no drink");
        Refusal.Unless(!KenkiMath.HasHadEnough(kenki), Errors.NotAllowed, "she has had enough");
        account.SpendItem(drink, 1);
        if (drink == ItemId.drink_ether)
            DrinkEther(account, kenki);
        else
            DrinkCoffee(account, kenki);

        account.Kenki.Send(kenki);
    }

    private static void DrinkCoffee(Account account, UserDataParams_Player kenki)
    {
        // Coffee only ever raises the condition: a kenki at normal or above keeps hers.
        if (account.Master.mdr1023.GetCondByCondLv(CharaCond.normal) is { } normal && kenki.condition_val < normal.condition_val)
            account.SetCondition(kenki, normal.condition_val);
    }

    private static void DrinkEther(Account account, UserDataParams_Player kenki)
    {
        account.SetCondition(kenki, Condition.Top);
        kenki.status = 1;
        // The end is stored, not the start: ether at 12:00 gives 12:30, and KenkiRest clears the
        // status at the first settlement from then on.
        kenki.drunkard_time = DateText.Format(account.Now + TipsyFor);
        // Without an entry in the collection, nothing is marked.
        account.Collection.Find(kenki.character_id)?.drunk_flag = 1;
        if (kenki.player_id == account.Entry.favorite_player_id)
            account.CountMission(MissionControl.UNIQUE_FAV_ETHER);
    }
}
