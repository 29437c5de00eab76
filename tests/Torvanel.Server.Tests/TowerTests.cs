/*
 * Tests building, crews, production and floor effects by sending requests to a test server whose
 * clock the tests move by hand. Time passing changes nothing visible by itself: a due construction
 * is finished when the client next reads the tower, so the usual order is start, advance the
 * clock, ReadTower, assert. Accounts are shaped at sign-in or through the backstage, and
 * world.Read looks at stored state directly. The helpers at the end wrap the requests and return
 * the reply, so a test can check either its error or its tables.
 */
using static Torvanel.Model.GameConst;
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Server.Tests;

public sealed class TowerTests : IDisposable
{
    private readonly TestServer world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_construction_is_paid_at_its_start_and_finished_by_the_first_read_after_its_time()
    {
        var client = world.SignIn();
        var power = world.Read(client, account => BuildMath.GetBuildPoint(account.Kenki));

        var started = Start(client, 0, sysTowerRoot).Tables;
        Assert.Equal(360, started.usr_item!.Single(item => item.item_id == ItemId.material_food).item_num);
        // Floor 0 is the foot of the tower, so 0 here names the floor being built and does not
        // mean an idle crew.
        Assert.Equal(0, started.usr_formation_arch!.Single().now_building_floor_no);

        world.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(1, ReadTower(client).usr_arch_floor![0].formation_no);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        // The minute is over, but reading the floor table alone does not finish the work; crew 1
        // is still on it until ReadTower asks for usr_arch_item.
        Assert.Equal(1, client.ReadTables("usr_arch_floor").Tables.usr_arch_floor![0].formation_no);

        var done = ReadTower(client);
        var foot = done.usr_arch_floor![0];
        Assert.Equal((2, -1), (foot.rank, foot.formation_no));
        Assert.InRange(foot.arch_point, power, 2 * power);
        Assert.False(done.usr_formation_arch!.Single().isWorking);
        Assert.All(done.usr_player!, kenki => Assert.Equal(Condition.Fresh - 10, kenki.condition_val));
    }

    [Fact]
    public void A_crew_keeps_the_rest_that_it_earned_before_its_floor_was_finished()
    {
        var client = world.SignIn();
        var rested = world.Read(client, account => account.Master.mdr1023.GetCondByCondLv(CharaCond.good)!.condition_val);
        // The edit comes after sign-in because the threshold has to be read from the master data
        // through a signed-in client.
        world.Backstage.Edit(client.UserId, account =>
        {
            foreach (var kenki in account.Kenki)
                account.SetCondition(kenki, rested - 20);
        });

        Start(client, 0, sysTowerRoot);
        world.Clock.Advance(TimeSpan.FromHours(2));
        // Order matters here: two hours of rest lift the crew from 20 below the threshold up to
        // it, and then the work takes 10. Charging the 10 first would let the rest hide it and
        // leave them at the threshold.
        Assert.All(ReadTower(client).usr_player!, kenki => Assert.Equal(rested - 10, kenki.condition_val));
    }

    /// <summary>
    /// Floors 1 and 2 are taken, so 3 is the next free facility, while negative numbers lie on the
    /// tower side. With renovation 0 a start builds or extends; with 1 it replaces the kind, as
    /// factoryFood to factoryMana on floor 1. A null error means that the start is accepted.
    /// </summary>
    [Theory]
    [InlineData(5, factoryFood, 0, Errors.BadRequest)] // a gap
    [InlineData(-2, factoryFood, 0, Errors.BadRequest)] // a tower floor among the facilities
    [InlineData(3, subBath, 0, Errors.BadRequest)]
    [InlineData(3, sysTowerRoot, 0, Errors.BadRequest)]
    [InlineData(3, 7777, 0, Errors.BadRequest)]
    [InlineData(1, factoryMana, 0, Errors.BadRequest)] // an extension into another kind
    [InlineData(0, factoryFood, 1, Errors.NotAllowed)]
    [InlineData(1, subBath, 1, Errors.NotAllowed)]
    [InlineData(3, buffToBath, 0, Errors.LimitReached)] // no bath to serve
    [InlineData(3, 4031, 0, Errors.LimitReached)] // one of each
    [InlineData(1, factoryFood, 0, Errors.LimitReached)] // the highest rank
    [InlineData(1, factoryMana, 1, null)]
    [InlineData(-2, subBath, 0, null)]
    public void The_rules_of_the_build_menu_hold(int number, int kind, int renovation, string? error)
    {
        var client = world.SignIn(account =>
        {
            // Wealth and level 40 keep cost and level from causing a refusal, so each case meets
            // the rule it is meant for.
            account.Rich().WithUserLevel(40).AddFinishedFloor(1, factoryFood, rank: 20);
            account.AddFinishedFloor(2, 4031);
        });

        Assert.Equal(error, Start(client, number, kind, renovation).Error);
    }

    [Fact]
    public void A_full_base_a_low_level_an_empty_store_and_a_busy_crew_refuse()
    {
        var client = world.SignIn(account =>
        {
            for (var number = 1; number <= 5; number++)
                account.AddFinishedFloor(number, storageFood, rank: 10);
        });

        Assert.Equal(Errors.LimitReached, Start(client, 6, factoryFood).Error);
        Assert.Equal(Errors.NotAllowed, Start(client, 1, storageFood).Error);
        // This start has to succeed, since it occupies crew 1 and so causes the refusal on the
        // next line.
        Assert.Null(Start(client, 1, factoryFood, renovation: 1).Error);
        Assert.Equal(Errors.NotAllowed, Start(client, 0, sysTowerRoot).Error);
        Assert.Equal(Errors.NotEnough, Start(world.SignIn(account => account.SpendItem(ItemId.material_food, 400)), 0, sysTowerRoot).Error);
    }

    [Fact]
    public void An_office_adds_a_crew_and_a_kenki_serves_in_only_one()
    {
        var client = world.SignIn(account => account.WithItem(ItemId.build_quicken_normal, 1));
        Assert.Equal(Errors.BadRequest, SaveCrew(client, 2, 0, 0).Error);
        Assert.Equal(Errors.BadRequest, SaveCrew(client, 1, 1, 1).Error);
        Assert.Null(SaveCrew(client, 1, 1, 2).Error);

        Start(client, -2, subOffice);
        Assert.Equal(Errors.NotAllowed, SaveCrew(client, 1, 1, 3).Error);
        // Saving a working crew with unchanged members is accepted and leaves it at work; swapping
        // in kenki 3 was refused.
        Assert.True(SaveCrew(client, 1, 1, 2).Tables.usr_formation_arch!.Single().isWorking);
        Assert.Equal(0, Quicken(client, -2).Tables.usr_item!.Single().item_num);

        // The clock has not moved: the item made the office due at once, and this read finishes it
        // and raises the crew limit to 2.
        Assert.Equal(2, ReadTower(client).usr_entry!.Single().max_num_formation_arch);
        // The item is gone too, but the error is NotAllowed and not NotEnough, so the finished
        // floor is what decides.
        Assert.Equal(Errors.NotAllowed, Quicken(client, -2).Error);
        // Kenki 2 still belongs to crew 1, so crew 2 is accepted only with 3 and 4.
        Assert.Equal(Errors.NotAllowed, SaveCrew(client, 2, 2, 3).Error);
        Assert.Null(SaveCrew(client, 2, 3, 4).Error);
    }

    [Fact]
    public void A_permit_comes_back_once_and_only_from_a_refused_start()
    {
        var client = world.SignIn();
        SpendPermit();
        // The permit is spent before the start is sent, so a refused start has to give it back.
        // The second refusal finds no spent permit left to return, and the count stays at 1.
        Start(client, -9, subBath);
        Start(client, -9, subBath);
        Assert.Equal(1, Permits());

        SpendPermit();
        Assert.Null(Start(client, -2, subBath).Error);
        // The accepted start used the permit up, so a later refusal returns nothing.
        Start(client, -9, subBath);
        Assert.Equal(0, Permits());

        // A quantity of -1 in the shop request takes one permit from the account.
        void SpendPermit() => client.Call(ANO.BSC_SHOP, new { shpid = 0, it_tp1 = 1, it_id1 = ItemId.build_ticket_bath, it_nm1 = -1 });
        int Permits() => world.Read(client, account => account.ItemCount(ItemId.build_ticket_bath));
    }

    [Fact]
    public void The_tutorial_gets_short_builds_and_a_new_permit_for_a_lost_one()
    {
        var client = world.SignIn(account =>
        {
            account.Entry.tutorial_id = 25;
            account.SpendItem(ItemId.build_ticket_bath, 1);
        });
        // The permit was removed at sign-in, and the read itself puts a new one back during the
        // tutorial.
        Assert.Equal(1, ReadTower(client).usr_item!.Single(item => item.item_id == ItemId.build_ticket_bath).item_num);

        Start(client, -2, subBath);
        world.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain(ReadTower(client).usr_arch_floor!, floor => floor.isUnderConstruction);
    }

    [Fact]
    public void Production_survives_frequent_reads_follows_boosters_and_stops_at_the_stock()
    {
        var client = world.SignIn(account =>
        {
            account.AddFinishedFloor(1, factoryFood);
            // The booster stands beside the factory on floor 1 but not beside the one on floor 4,
            // so two equal factories add 66 and 60 to the base of 30.
            account.AddFinishedFloor(2, buffToFactory);
            account.AddFinishedFloor(3, storageFood);
            account.AddFinishedFloor(4, factoryFood);
        });
        var lines = ReadTower(client).usr_architecture!;
        Assert.Equal(30 + 66 + 60, lines[0].manufacture_item_qty);

        // Eight reads 45 seconds apart make six minutes. At 30 an hour one interval yields 0.375,
        // so rounding down at each read would lose everything, while carrying the remainder gives
        // 3.
        for (var read = 0; read < 8; read++)
        {
            world.Clock.Advance(TimeSpan.FromSeconds(45));
            ReadTower(client);
        }
        Assert.Equal(403, world.Read(client, account => account.ItemCount(ItemId.material_mana)));

        world.Clock.Advance(TimeSpan.FromDays(2));
        // The storage floor lifts the food limit above 500, while mana, the second item, stops at
        // 500. Two days are long enough to fill both.
        Assert.True(lines[0].max_stockpile_item_qty > 500);
        Assert.Equal([lines[0].max_stockpile_item_qty, 500], ReadTower(client).usr_item!.Take(2).Select(item => item.item_num));
    }

    [Fact]
    public void A_shrine_blesses_every_kenki_until_it_is_renovated_away()
    {
        var client = world.SignIn(account => account.Rich().WithUserLevel(40));
        var plain = Attack();
        Build(4031, renovation: 0);
        Assert.True(Attack() > plain);
        Build(factoryFood, renovation: 1);
        Assert.Equal(plain, Attack());

        int Attack() => world.Read(client, account => account.Kenki.Get(1).attack_total);
        // Ends with a tower read because the floor takes effect only once it is finished, and the
        // passing hour alone does not finish it.
        void Build(int kind, int renovation)
        {
            Assert.Null(Start(client, 1, kind, renovation).Error);
            world.Clock.Advance(TimeSpan.FromHours(1));
            ReadTower(client);
        }
    }

    /// <summary>
    /// Sends crew 1 every time, so a second start is refused while the first is still under way.
    /// </summary>
    private static WireReply Start(WireClient client, int number, int kind, int renovation = 0) =>
        client.Send(ANO.BLD_EXEC_START, new { fno = number, fid = kind, fmno = 1, reconstruction = renovation });

    private static WireReply Quicken(WireClient client, int number) =>
        client.Send(ANO.BLD_USE_ITEM, new { fno = number, it_id = ItemId.build_quicken_normal });

    /// <summary>
    /// Seats three to five are sent as 0, meaning empty.
    /// </summary>
    private static WireReply SaveCrew(WireClient client, int number, int first, int second) => client.Send(
        ANO.BLD_SAVE_TEAM,
        new { frms = new[] { new { formation_no = number, player1 = first, player2 = second, player3 = 0, player4 = 0, player5 = 0 } } });

    /// <summary>
    /// Asking for usr_arch_item makes the server settle finished floors and production, and the
    /// reply carries the other tower tables as well. Calling this therefore changes the account.
    /// </summary>
    private static UserDataDeserializer_All ReadTower(WireClient client) => client.ReadTables("usr_arch_item").Tables;
}
