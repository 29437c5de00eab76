/*
 * Makes an owned kenki the favourite, taking the id from her own row. UseDrink compares against
 * this id when it counts ether for the favourite.
 */
namespace Torvanel.Server;

/// <summary>Chooses the kenki that the home screen shows.</summary>
[Operation(ANO.FAV_EDIT)]
internal sealed class ChooseFavourite : IOperation
{
    public void Run(Call call)
    {
        var account = call.Account;
        account.Entry.favorite_player_id = account.Kenki.Get(call.Request.Int("pid")).player_id;
        account.Entries.Send(account.Entry);
        account.CountMission(MissionControl.UNIQUE_FAV_CHANGE);
    }
}
