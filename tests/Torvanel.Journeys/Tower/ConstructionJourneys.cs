/*
 * Plays construction jobs from start to collection: new floors, extensions and renovations, the
 * base's floor limit, a second crew and a restart. Start ends at the start sign, which has to be
 * dismissed, usually by SitThroughStart, before the tower is used again. A job then ends because
 * Journey.Clock is advanced, because Quicken spends an item or because real time runs out. The
 * completion sign follows, after a tap on the floor or straight after quickening, and the tests
 * compare panels with the stored floor.
 */
using static Torvanel.Model.GameConst;
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Journeys;

public sealed class ConstructionJourneys : TowerJourney
{
    private const int Kanna = 10040000;

    [Fact]
    public void A_production_floor_is_built_counted_down_found_by_the_patrol_and_collected()
    {
        var game = OpenTower(Journey.StartAtHome());
        game.Shot("tower/first_visit");
        var mana = Journey.Stored(account => account.ItemCount(ItemId.material_mana));

        Start(game, 1, factoryFood);
        Assert.True(Journey.Stored(account => account.ItemCount(ItemId.material_mana)) < mana);
        Dismiss(game, "StartSign", "tower/start_sign");
        game.WaitFor(nameof(SkillCutIn));
        game.Shot("tower/cut_in", settle: 0.8f);
        game.WaitUntilGone(nameof(SkillCutIn));

        TapFloor(game, 1);
        Assert.Equal(5, game.FindAll("Worker").Count);
        var shown = TimeSpan.Parse(game.Read("Countdown"));
        game.Shot("tower/construction", settle: 3);
        // Settling for the picture takes about three seconds, so the countdown must have fallen by
        // that much; a second either way allows for the display in whole seconds.
        Assert.InRange((shown - TimeSpan.Parse(game.Read("Countdown"))).TotalSeconds, 2, 4);
        Assert.False(game.Sees("見回り"));

        game.Tap("施設へ");
        // The view is on the facilities while the minute passes, so the patrol button has to lead
        // back to the finished floor.
        Journey.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Tap("見回り");
        game.WaitFor("完成！");
        game.Shot("tower/finished_site");
        TapFloor(game, 1);
        Dismiss(game, "CompletionSign", "tower/completion_sign");

        // IsSpoken stops the voice in order to recognise it, so it answers true once for one
        // playing and cannot be asked again afterwards.
        game.WaitUntil(() => IsSpoken(game, VoiceId.home_build_result_new_basic));
        Assert.False(game.Sees("RankSign") || game.Sees("見回り"));
        Assert.Equal("空中菜園 Rank1 60/h", $"{game.Read("FloorName")} {game.Read("FloorRank")} {game.Read("Value1")}");
        Assert.True(game.CanTap("増築") && game.CanTap("改築"));
        Assert.False(Journey.Stored(account => account.Crews.Get(1).isWorking));
        game.Shot("tower/floor_panel");
    }

    [Fact]
    public void Quickening_the_base_raises_the_floor_limit_after_a_refusal_changed_nothing()
    {
        var game = OpenTower(Journey.StartAtHome(account =>
        {
            account.WithItem(ItemId.build_quicken_normal, 1);
            // Floors 1 to 5 get the kinds factoryFood, +10, up to +40. They fill the base's limit,
            // so no new floor is offered.
            for (var number = 1; number <= 5; number++)
                account.AddFinishedFloor(number, factoryFood + 10 * (number - 1));
        }));
        var keys = Keys();
        Assert.False(game.Sees("新築"));
        TapFloor(game, 0);
        Assert.True(game.Find("増築").WorldRect is { X: <= 720, Y: <= 51, Right: >= 820, Top: >= 97 });
        game.Shot("tower/base_panel");
        // Floor 0 exists and this is no renovation, so Start takes the extension route and ignores
        // the kind.
        Start(game, 0, sysTowerRoot);
        SitThroughStart(game);

        Journey.Backstage.RefuseNext(ANO.BLD_USE_ITEM);
        Quicken(game, 0);
        game.WaitFor("現在この操作は行えません。");
        game.Tap("OK");
        // The refusal must cost no item and leave the job running, or the second Quicken would
        // have nothing to shorten.
        Assert.Equal(keys, Keys());

        Quicken(game, 0);
        Dismiss(game, "CompletionSign");
        game.WaitFor("10階", within: "RankSign");
        Dismiss(game, "RankSign", "tower/rank_sign");
        Assert.Equal((keys - 1, 2), (Keys(), StoredFloor(0).rank));
        Assert.True(game.CanTap("新築"));

        // The same crew's next job ends before the quickened one would have.
        Journey.Edit(account => account.Entry.tutorial_id = 22);
        Start(game, 6, storageFood);
        SitThroughStart(game);
        // The clock is not advanced here, so the job has to run out in real time within the five
        // seconds.
        game.WaitFor("完成！", seconds: 5);

        int Keys() => Journey.Stored(account => account.ItemCount(ItemId.build_quicken_normal));
    }

    [Fact]
    public void A_skilled_renovation_comes_out_above_the_first_rank()
    {
        var game = OpenTower(Journey.StartAtHome(account =>
        {
            account.Rich().WithKenki(Kanna, level: 30).AddFinishedFloor(1, factoryFood, rank: 6);
            // Start sends the crew as it stands, so Kanna has to be put into crew 1 beforehand.
            account.Crews.Get(1).player1 = account.FindKenki(Kanna)!.player_id;
        }));

        Start(game, 1, storageMana, renovation: true);
        SitThroughStart(game);
        Journey.Clock.Advance(TimeSpan.FromMinutes(1));
        TapFloor(game, 1);
        Dismiss(game, "CompletionSign");

        game.WaitFor("備蓄量", within: "RankSign");
        // The old rank 6 is not carried over. A new floor starts at Rank1, as the first journey
        // shows, so Rank2 is what the skilled crew adds.
        Assert.Equal("Rank2", game.Read("Rank", within: "RankSign"));
        Assert.Equal(storageMana, StoredFloor(1).mst_floor_id);
    }

    [Fact]
    public void An_office_brings_a_second_crew_and_each_panel_counts_its_own_floor()
    {
        var game = OpenTower(Journey.StartAtHome(account =>
        {
            account.Rich().WithUserLevel(20).WithKenki(Kanna).WithItem(ItemId.build_quicken_normal, 1);
            // This spends the one permit the account starts with, so 新築 stays hidden until another
            // is bought.
            account.SpendItem(ItemId.build_ticket_bath, 1);
            account.AddFinishedFloor(1, factoryGem, rank: 5);
            account.AddFinishedFloor(2, storageGold);
        }));
        game.Tap("施設へ");
        Assert.False(game.Sees("新築"));
        game.Tap("許可証");
        game.Tap("購入する");
        game.WaitUntilGone("ShopDetail");
        game.WaitFor("新築");

        Start(game, -2, subOffice);
        SitThroughStart(game);
        TapFloor(game, -2);
        Assert.Equal("-/-", game.Read("Points"));
        Quicken(game, -2);
        Dismiss(game, "CompletionSign");
        game.Shot("tower/facility_panel");

        game.Tap("魔塔へ");
        Start(game, 1, factoryGem);
        SitThroughStart(game);
        TapFloor(game, 0);
        game.Tap("増築");
        game.WaitFor("CrewPicker");
        // Crew 1 is out, which closes its button and its member Kenki 1; the second crew is still
        // empty, so the start is closed too until Kenki 6 joins.
        Assert.False(game.CanTap("Kenki 1") || game.CanTap("第1班") || game.CanTap("建築開始"));
        game.Tap("Kenki 6");
        game.Tap("建築開始");
        SitThroughStart(game);

        TapFloor(game, 1);
        // Longer than a second, so the countdown ticks at least once after the panel has changed
        // floors; a tick from the other crew's job would then show.
        game.Wait(1.1f);
        Assert.StartsWith("00:07:", game.Read("Countdown"));
        TapFloor(game, 0);
        game.Wait(1.1f);
        Assert.StartsWith("00:00:", game.Read("Countdown"));
        TapFloor(game, 2);
        Assert.True(game.Sees("NoCrew") && game.Sees("備蓄量"));
        // Both crews are at work now, so an idle floor offers no extension.
        Assert.False(game.Sees("Countdown") || game.CanTap("増築"));
        game.Shot("tower/all_crews_busy");
    }

    [Fact]
    public void A_construction_is_collected_after_a_restart()
    {
        var game = OpenTower(Journey.StartAtHome(account => account.Rich().WithUserLevel(20).AddFinishedFloor(1, factoryFuel, rank: 5)));
        var before = StoredFloor(1).arch_point;
        TapFloor(game, 1);
        game.Tap("増築");
        game.WaitFor("CrewPicker");
        Assert.Matches("^[0-9]+/2000$", game.Read("Points", within: "Construction"));
        game.Tap("建築開始");
        game.WaitFor("StartSign");

        game = OpenTower(Journey.Restart());
        TapFloor(game, 1);
        // The restarted game has to take the remaining time from the stored job. Seven minutes and
        // some seconds are left, which the eight minutes below exceed.
        Assert.StartsWith("00:07:", game.Read("Countdown"));
        Journey.Clock.Advance(TimeSpan.FromMinutes(8));
        game.WaitFor("完成！");
        TapFloor(game, 1);
        Dismiss(game, "CompletionSign");

        game.WaitUntil(() => IsSpoken(game, VoiceId.home_build_result_normal_basic));
        Assert.False(game.Sees("RankSign"));
        // The panel counts points within the rank, so it has to match the growth of arch_point
        // since the floor was set up at rank 5: a gain of 300, say, reads 300/2000.
        Assert.Equal($"{StoredFloor(1).arch_point - before}/2000", game.Read("Points"));
    }

    /// <summary>
    /// The floor must be under construction and in the column on view. This returns right after the
    /// confirmation, so the caller waits for the refusal message or the completion sign.
    /// </summary>
    private static void Quicken(RunningGame game, int number)
    {
        TapFloor(game, number);
        game.Tap("時間短縮");
        game.Shot("tower/quicken_question");
        game.Tap("OK", within: nameof(ConfirmationDialog));
    }
}
