/*
 * Drives the running game through the tower's build menu and crew picker, checking the screen and
 * the stored account. Each test prepares an account, opens the tower and taps from menu to kind to
 * crew picker, with the shared steps inherited from TowerJourney. A refusal has to be queued with
 * RefuseNext before the tap that sends the call. Permit counts and crew ids are then read from the
 * account, since the screen alone does not show what was spent or saved.
 */
using static Torvanel.Model.GameConst;
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Journeys;

public sealed class BuildMenuJourneys : TowerJourney
{
    [Fact]
    public void The_menu_says_why_a_kind_is_locked()
    {
        // The finished 4031 uses up that kind's limit, so its entry shows the limit message, while
        // 4021 is locked for want of a bath.
        var game = OpenTower(Journey.StartAtHome(account => account.Rich().WithUserLevel(12).AddFinishedFloor(1, 4031)));
        game.Tap("新築");
        game.Shot("tower/build_menu");
        game.Tap("補助");
        Assert.True(game.Sees("建築には浴場が足りません", within: "Kind 4021"));
        Assert.True(game.Sees("建築上限数に達しています", within: "Kind 4031"));
        Assert.False(game.CanTap("Kind 4031"));
        game.Shot("tower/build_menu_shrines");
        game.Tap("arrow_down");
        Assert.Equal(("2/2", true, false), (game.Read("Page"), game.Sees("Kind 4036"), game.Sees("Kind 4037")));
        game.Tap("施設");
        // 5021 is open here as a new building; the same entry is refused below, where the menu is
        // opened to renovate floor 1.
        Assert.Equal((false, true), (game.CanTap("Kind 5011"), game.CanTap("Kind 5021")));

        game.Tap("Back");
        WaitForTower(game);
        TapFloor(game, 1);
        game.Tap("改築");
        game.Tap("施設");
        Assert.True(game.Sees("施設への改築は出来ません", within: "Kind 5021"));
    }

    [Fact]
    public void A_tower_floor_chosen_after_backing_out_of_a_facility_goes_on_top_with_the_edited_crew()
    {
        var game = OpenTower(Journey.StartAtHome(account => account.WithKenki(10040000).WithKenki(10050000)));
        game.Tap("新築");
        Choose(game, subBath);
        game.Tap("Back");
        game.Tap("生産");
        Choose(game, factoryGem);
        var before = Crew();

        game.Tap("Kenki 6");
        game.Tap("TapArea", within: "Slot2");
        game.Tap("Kenki 7");
        game.Tap("Sort");
        Assert.Equal(7, IconFaces.AssertWhole(game, "KenkiList", "the crew picker by HP"));
        game.Shot("tower/crew_picker");
        game.Tap("建築開始");
        game.WaitFor("StartSign");

        // Tapping Slot2 takes out before[1], the later members move up and 7 gets the last place.
        // Kenki 6, tapped while the five places were taken, must not get in.
        Assert.Equal([before[0], .. before[2..], 7], Crew());
        Assert.Equal(factoryGem, StoredFloor(1).mst_floor_id);

        int[] Crew() => Journey.Stored(account => Enumerable.Range(0, 5).Select(account.Crews.Get(1).GetPlayerId).ToArray());
    }

    [Theory]
    [InlineData(ANO.BLD_SAVE_TEAM)]
    [InlineData(ANO.BSC_SHOP)]
    [InlineData(ANO.BLD_EXEC_START)]
    public void A_start_pressed_again_after_a_refusal_spends_one_permit_of_two(ANO refused)
    {
        // The account already has one permit, so this makes two: still 2 after the refusal, 1
        // after the second start.
        var game = OpenTower(Journey.StartAtHome(account => account.WithItem(ItemId.build_ticket_bath, 1)));
        game.Tap("新築");
        Choose(game, subBath);
        Journey.Backstage.RefuseNext(refused);
        game.Tap("建築開始");
        game.Tap("OK");
        game.WaitUntil(() => game.CanTap("建築開始"), seconds: 5, "the start to be offered again");
        Assert.Equal(2, Permits());

        game.Tap("建築開始");
        game.WaitFor("StartSign");
        Assert.Equal(1, Permits());
        // A second bath here would mean that the refused attempt had left a floor behind.
        Assert.Single(Journey.Stored(account => account.Floors.Where(floor => floor.mst_floor_id == subBath).ToList()));

        int Permits() => Journey.Stored(account => account.ItemCount(ItemId.build_ticket_bath));
    }

    [Fact]
    public void A_refused_bath_keeps_its_permit_and_a_busy_crew_cannot_be_sent_out_again()
    {
        var game = OpenTower(Journey.StartAtHome());
        game.Tap("新築");
        Choose(game, subBath);
        Journey.Backstage.RefuseNext(ANO.BLD_EXEC_START);
        game.Tap("建築開始");
        game.Tap("OK");
        Assert.Equal(1, Journey.Stored(account => account.ItemCount(ItemId.build_ticket_bath)));
        game.WaitUntil(() => game.CanTap("建築開始"), seconds: 5, "the start to be offered again");

        // One Back leaves the crew picker, the other the build menu.
        game.Tap("Back");
        game.Tap("Back");
        WaitForTower(game);
        Start(game, 1, factoryFood);
        SitThroughStart(game);
        game.Tap("新築");
        Choose(game, factoryMana);
        game.Tap("TapArea", within: "Slot1");

        Assert.True(game.Sees("Busy"));
        Assert.False(game.CanTap("建築開始"));
        game.Shot("tower/crew_picker_busy");
    }
}
