/*
 * Checks and stores the crews of a request one after another, so each is judged against those
 * already changed before it. A kenki can move from crew 1 to crew 2 in one request if crew 1 comes
 * first.
 */
namespace Torvanel.Server;

/// <summary>Sets the members of building crews. Where a crew is working is the server's business, whatever the request says.</summary>
[Operation(ANO.BLD_SAVE_TEAM)]
internal sealed class SaveCrew : IOperation
{
    public void Run(Call call)
    {
        foreach (var fields in call.Request.Objects("frms"))
            Save(call.Account, fields);
    }

    private static void Save(Account account, Fields fields)
    {
        var crew = account.Crews.GetOrAdd(fields.Int("formation_no", 1, account.Entry.max_num_formation_arch));
        int[] places = [.. Enumerable.Range(1, UserDataParams_FormationArch.MemberCount).Select(place => fields.Int($"player{place}"))];
        // Zero is an empty place: it stays in places to keep the order, but must not count as a
        // duplicate below.
        var members = places.Where(id => id != 0).Select(id => account.Kenki.Get(id)).ToList();

        Refusal.Unless(members.Distinct().Count() == members.Count, Errors.BadRequest, "a kenki stands in two places");
        Refusal.Unless(
            !account.Crews.Where(other => other != crew).SelectMany(account.MembersOf).Intersect(members).Any(),
            Errors.NotAllowed, "a kenki is in another crew");
        // A crew at work may be sent again only unchanged, place by place; even swapping two
        // members is refused.
        Refusal.Unless(
            !crew.isWorking || places.Index().All(place => place.Item == crew.GetPlayerId(place.Index)),
            Errors.NotAllowed, $"crew {crew.formation_no} is at work");

        (crew.player1, crew.player2, crew.player3, crew.player4, crew.player5) = (places[0], places[1], places[2], places[3], places[4]);
        account.Crews.Send(crew);
    }
}
