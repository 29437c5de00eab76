/*
 * Drives a test server through its wire requests for saving teams, giving drinks and choosing a
 * favourite, then checks both the reply and the stored account. A test signs in, optionally
 * shaping the account first, sends requests through the client, and uses world.Read for state that
 * the reply does not carry. xUnit builds a new instance per test case, so accounts and the clock
 * are not shared between cases.
 */
using static Torvanel.Model.GameConst.ItemId;

namespace Torvanel.Server.Tests;

public sealed class TeamAndDrinkTests : IDisposable
{
    private readonly TestServer world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Teams_are_saved_in_order_and_exactly_one_stays_in_use()
    {
        var client = world.SignIn();

        // Team 3 is sent twice and the later entry wins: kenki 1 ends in the third cell alone, not
        // in the second as well. Kenki 1 may also stand in team 2 at the same time.
        var teams = Save(client, Team(2, 1, 1, 2), Team(3, 1, 0, 1), Team(3, 1, 0, 0, 1)).Tables.usr_formation_btl!;
        Assert.Equal([0, 0, 1, 0, 0], teams.Select(team => team.status));
        Assert.Equal((1, 2, 1), (teams[1].player_id_rear_upper, teams[1].player_id_middle_upper, teams[2].player_id_front_upper));
        Assert.Equal([1], teams[2].GetMemberIds());

        // Saving team 3 with status 0 does not take it out of use, because some team has to stay
        // selected.
        Assert.Equal([0, 0, 1, 0, 0], Save(client, Team(3, 0, 4)).Tables.usr_formation_btl!.Select(team => team.status));
    }

    [Theory]
    [InlineData(22, false)]
    [InlineData(30, true)]
    public void A_team_that_the_tutorial_sets_does_not_achieve_the_mission_to_change_one(int tutorialStep, bool achieved)
    {
        // The same save is made at both tutorial steps, so the step alone decides whether the
        // mission becomes closable.
        const int ChangeTheTeam = 4105;
        var client = world.SignIn(account => account.Entry.tutorial_id = tutorialStep);
        Save(client, Team(1, 1, 1, 2));
        Assert.Equal(achieved, world.Read(client, account => account.Missions.Find(ChangeTheTeam) is { isClosable: true }));
    }

    [Theory]
    [InlineData(1, new[] { 1, 1 })]
    [InlineData(1, new[] { 99 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(0, new[] { 1 })]
    [InlineData(6, new[] { 1 })]
    public void A_bad_team_undoes_the_whole_request(int number, int[] cells)
    {
        var client = world.SignIn(account => account.WithKenki(10030000));

        // The valid team 2 goes first, so finding it empty afterwards proves a rollback and not
        // just an early stop. The cases cover a kenki listed twice, an id not owned, six members,
        // and team numbers just outside 1 to 5.
        Assert.Equal(Errors.BadRequest, Save(client, Team(2, 1, 1), Team(number, 0, cells)).Error);
        Assert.Empty(world.Read(client, account => account.Teams.Get(2).GetMemberIds()));
    }

    [Theory]
    [InlineData(5, 40)]
    [InlineData(100, 100)]
    public void Coffee_restores_the_normal_condition_and_never_lowers_it(int before, int after)
    {
        var client = world.SignIn(account => account.WithItem(drink_coffee, 1).SetCondition(account.Kenki.Get(2), before));

        // A condition of 5 rises to 40 while 100 stays 100, yet the coffee is used up in both
        // cases.
        var reply = client.Call(ANO.KENKI_USE_DRINK, new { pid = 2, it_id = drink_coffee }).Tables;
        Assert.Equal((after, 0), (reply.usr_player!.Single().condition_val, reply.usr_item!.Single().item_num));
        Assert.Equal(Errors.NotEnough, client.Send(ANO.KENKI_USE_DRINK, new { pid = 2, it_id = drink_coffee }).Error);
        Assert.Equal(Errors.BadRequest, client.Send(ANO.KENKI_USE_DRINK, new { pid = 2, it_id = material_food }).Error);
    }

    [Fact]
    public void After_ether_she_takes_no_drink_until_she_is_sober()
    {
        // Two drinks are needed: the refusal must come from her being drunk, not from an empty
        // stock, and the last call succeeds only if the refused one spent nothing.
        var client = world.SignIn(account => account.WithItem(drink_ether, 2));
        var ether = new { pid = 2, it_id = drink_ether };

        var kenki = client.Call(ANO.KENKI_USE_DRINK, ether).Tables.usr_player!.Single();
        Assert.Equal((true, GameConst.CharaCond.perfect), (kenki.flgDrunk, kenki.condition));
        Assert.Equal(1, world.Read(client, account => account.Collection.Get(kenki.character_id).drunk_flag));
        Assert.Equal(Errors.NotAllowed, client.Send(ANO.KENKI_USE_DRINK, ether).Error);
        world.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Null(client.Send(ANO.KENKI_USE_DRINK, ether).Error);
    }

    [Fact]
    public void Any_owned_kenki_can_be_the_favourite_even_twice()
    {
        var client = world.SignIn();

        client.Call(ANO.FAV_EDIT, new { pid = 3 });
        // Choosing the same kenki again is accepted and does not toggle the choice off.
        Assert.Equal(3, client.Call(ANO.FAV_EDIT, new { pid = 3 }).Entry.favorite_player_id);
        Assert.Equal(Errors.BadRequest, client.Send(ANO.FAV_EDIT, new { pid = 99 }).Error);
    }

    /// <summary>
    /// Fills cells in order from the rear upper one; 0 leaves a cell empty, and status 1 asks for
    /// the team to be put in use. Cell returns a reference, which is why it can be assigned to.
    /// </summary>
    private static UserDataParams_FormationBtl Team(int number, int status, params int[] cells)
    {
        var team = new UserDataParams_FormationBtl { formation_no = number, status = status };
        for (var cell = 0; cell < cells.Length; cell++)
            team.Cell(cell) = cells[cell];

        return team;
    }

    /// <summary>
    /// Teams are written by the wire serializer and parsed back into nodes, so that they are
    /// embedded in the request as objects and not as quoted strings.
    /// </summary>
    private static WireReply Save(WireClient client, params UserDataParams_FormationBtl[] teams) =>
        client.Send(ANO.BTL_SAVE_TEAM, new { frms = teams.Select(team => System.Text.Json.Nodes.JsonNode.Parse(WireJson.Write(team))) });
}
