/*
 * Drives the formation screen by drags and taps, then compares two views of the same team: what
 * the screen draws (Figures for occupied cells, Members for the member row) and what the account
 * holds (StoredCells). Moves on the grid stay on the screen until the team is changed or the
 * screen is left, while a decision in the picker is stored at once, so the point at which a test
 * reads the store matters. Each test starts its own game with the roster of the base class.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Journeys;

/// <summary>
/// Team 1 starts with the members 1 to 5 in the cells [0, 0, 2, 5, 4, 1, 0, 0, 3], where 0 is an
/// empty cell. The expected figures and arrays below all follow from this, for example "23458" for
/// an untouched grid.
/// </summary>
public sealed class FormationJourneys : KenkiJourney
{
    [Fact]
    public void Moves_on_the_grid_survive_a_change_of_team_and_a_restart()
    {
        // Three drags: 1 moves to the empty cell 0, 2 and 5 exchange the cells 2 and 3, and 4 is
        // dropped off the board and has to stay in cell 4.
        var game = Start();
        Enter(game, "編成");
        game.Shot("kenki/formation");

        Drag(game, 5, 0);
        Drag(game, 2, 3);
        game.Drag(Middle(game, 4), new Vector2(900, 20));
        // This must come before the change of team, because that is what sends the moves.
        Assert.DoesNotContain(ANO.BTL_SAVE_TEAM, Backstage.Received);
        game.Tap("チーム2");
        game.Settle();
        Assert.Equal("", Figures(game));
        Assert.Equal([1, 0, 5, 2, 4, 0, 0, 0, 3], StoredCells());
        game.Tap("チーム1");
        Assert.Equal("02348", Figures(game));

        Drag(game, 8, 7);
        // The refused save must keep the player on the screen with 3 still stored in cell 8. The
        // second Back sends the same move again and gets through, which the restart then proves.
        Backstage.RefuseNext(ANO.BTL_SAVE_TEAM);
        game.Tap("Back");
        game.WaitFor("現在この操作は行えません。");
        game.Tap("OK");
        Assert.Equal(3, StoredCells()[8]);
        game.Tap("Back");
        game.WaitFor("KenkiMenu");
        game.Shot("kenki/menu");

        game = Journey.Restart();
        Enter(game, "編成");
        Assert.Equal("02347", Figures(game));
    }

    [Fact]
    public void Replacing_exchanging_removing_and_adding_keep_the_cells_and_the_record_in_step()
    {
        var game = Start();
        Enter(game, "編成");

        // The newcomer inherits the place of the one she replaces: 6 takes over cell 2 from 2.
        Change(game, member: 2, 6);
        Assert.Equal("16345", Members(game));
        Assert.Equal([0, 0, 6, 5, 4, 1, 0, 0, 3], StoredCells());

        // An outsider pressed first must not end up in the other member's cell.
        Change(game, member: 1, 7, 4);
        // Picking a fellow member exchanges the two in the member row, while both keep their
        // cells. The second round picks 4 for her own place, which changes nothing.
        Assert.Equal("46315", Members(game));
        Change(game, member: 1, 7, 4);
        Assert.Equal("46315", Members(game));
        Assert.Equal([0, 0, 6, 5, 4, 1, 0, 0, 3], StoredCells());

        game.Tap("変更", within: "Member3");
        game.Tap("はずす");
        Decide(game);
        Assert.Equal("4615", Members(game));
        game.Shot("kenki/formation-with-a-vacancy");

        // Deciding on nothing must not repeat the removal.
        Change(game, member: 1);
        Assert.Equal("4615", Members(game));

        game.Tap("AddMember");
        // Kenki 4 is already in the team, so the picker has to stay open after 決定; the next Pick
        // needs its list.
        Pick(game, 4);
        game.Tap("決定");
        Assert.False(game.Sees("はずす"));
        Pick(game, 7);
        game.Settle();
        game.Shot("kenki/picker-member");
        Backstage.RefuseNext(ANO.BTL_SAVE_TEAM);
        game.Tap("決定");
        game.Tap("OK");
        // The first 決定 was refused, and the picker still holds the choice. Kenki 7 then goes to
        // cell 0, the lowest free one, not to cell 8 that 3 has left.
        Decide(game);
        Assert.Equal("46157", Members(game));
        Assert.Equal([7, 0, 6, 5, 4, 1, 0, 0, 0], StoredCells());
    }

    [Fact]
    public void The_last_member_cannot_go_even_while_another_is_picked_for_her_place()
    {
        // Kenki 3 is alone in team 2, so the picker must not offer to remove her.
        var game = Start(account => account.Teams.Get(2).Cell(4) = 3);
        Enter(game, "編成");
        game.Tap("チーム2");
        game.Tap("変更");
        game.Settle();
        Assert.False(game.Sees("はずす"));

        // Lv 17 is kenki 7. Holding her for more than a second opens the book, and the picker must
        // still withhold the removal when it comes back.
        game.HoldAt(game.Find("Lv 17").WorldPosition, seconds: 1.1f);
        game.WaitUntilGone("KenkiPicker");
        LeaveBook(game);
        game.WaitFor("KenkiPicker");
        Assert.False(game.Sees("はずす"));
    }

    [Fact]
    public void Ether_is_spent_saturates_her_and_keeps_unsaved_moves()
    {
        var game = Start(account => account.WithItem(ItemId.drink_ether, 2).WithItem(ItemId.drink_coffee, 1));
        Enter(game, "編成");
        Drag(game, 5, 0);
        game.Tap("Ether", within: "Member2");
        game.Shot("kenki/drink-question");
        game.Tap("OK");
        game.Settle();

        // Member 2 can take neither drink now, though one of each is left; member 1 still can, so
        // it is her state that blocks them and not the stock.
        Assert.Equal((false, false), (game.CanTap("Ether", "Member2"), game.CanTap("Coffee", "Member2")));
        Assert.True(game.CanTap("Ether", "Member1"));
        Assert.Equal("02348", Figures(game));
        Assert.Equal(1, Journey.Stored(account => account.ItemCount(ItemId.drink_ether)));
        Assert.Equal(1, game.Inside(() => UserDataManager.GetCollection().GetCollectionData(MainCharaId.pench)!.drunk_flag));
    }

    [Fact]
    public void Turning_the_help_pages_over_the_grid_moves_nobody()
    {
        var game = Start();
        Enter(game, "編成");
        game.Tap("help");
        for (var page = 1; page <= 3; page++)
        {
            game.WaitFor($"（{page}/3）");
            game.Shot($"kenki/help-formation-{page}");
            // The drag that would move kenki 1 turns the page instead, as the wait for the next
            // page number shows. The last page gets no drag.
            if (page < 3)
                Drag(game, 5, 0);
        }

        Assert.Equal("23458", Figures(game));
    }

    [Fact]
    public void A_team_that_the_server_lacks_starts_with_the_first_kenki_in_front()
    {
        var game = Start(account => account.Entry.max_num_formation_btl = 6);
        Enter(game, "編成");
        game.Inside(() => Scenes.Find("Formation")!.Get<CharacterFormationWindow>().Open(6, search: false));
        game.Settle();

        // Cell 5 on the screen and the front centre field of the stored team are the same place.
        Assert.Equal(("1", "5"), (Members(game), Figures(game)));
        Assert.Equal(1, Journey.Stored(account => account.Teams.Get(6).player_id_front_center));
    }

    private static Vector2 Middle(RunningGame game, int cell) => game.Find($"Cell{cell}", within: "Board").WorldPosition;

    private static void Drag(RunningGame game, int from, int to) => game.Drag(Middle(game, from), Middle(game, to));

    /// <summary>The numbers of the cells in which somebody stands.</summary>
    private static string Figures(RunningGame game) => string.Concat(Enumerable.Range(0, 9).Where(cell => game.Sees($"Figure{cell}")));

    /// <summary>The player ids in the member cells, told by their levels.</summary>
    private static string Members(RunningGame game) =>
        string.Concat(game.FindAll("Level", "Members").Select(node => node.Get<Label>().Text[^1]));

    /// <summary>
    /// Presses the picks in order, so the last one counts; without picks it goes straight to 決定.
    /// </summary>
    private static void Change(RunningGame game, int member, params int[] picks)
    {
        game.Tap("変更", within: $"Member{member}");
        Array.ForEach(picks, playerId => Pick(game, playerId));
        Decide(game);
    }

    /// <summary>
    /// Waits until the formation screen is back, so it suits only decisions that are accepted.
    /// Where a refusal is expected, the tests tap 決定 themselves.
    /// </summary>
    private static void Decide(RunningGame game)
    {
        game.Tap("決定");
        game.WaitFor("Formation");
        game.Settle();
    }

    private int[] StoredCells() => Journey.Stored(account => account.Teams.Get(1).GetCells());
}
