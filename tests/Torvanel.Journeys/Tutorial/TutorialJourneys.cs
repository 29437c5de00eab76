/*
 * Plays the tutorial through the real screens and checks what it leaves in the stored account. A
 * test prepares an account, launches the game and hands it to a Pupil, which makes the moves until
 * a condition holds. The test then looks at the screen, restarts the game or orders a refusal, and
 * may let the pupil go on. The tests that play to the end share AssertGraduated, so interrupted
 * and refused runs must end with the same progress as a smooth one.
 */
using static Torvanel.Model.GameConst;
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Journeys;

public sealed class TutorialJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so none shares an account
    /// or a server with another.
    /// </summary>
    private readonly Journey journey = new(newAccountsStartInTutorial: true);

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_new_player_is_led_from_an_empty_device_to_the_first_draw()
    {
        var game = journey.Launch();
        game.WaitFor("利用規約");
        SignInJourneys.Agree(game);
        game.WaitFor("プライバシーポリシー");
        SignInJourneys.Agree(game);
        game.PressStart();
        game.Tap("16～19歳");
        game.Tap("決定");
        game.Type("なまえを入力", "見習い");
        game.Tap("登録する");
        game.Tap("OK");
        var pupil = new Pupil(journey, game) { TakesShots = true };

        pupil.Graduate();

        // The pupil was given no picks, so these are its defaults.
        AssertGraduated(factoryFood, storageFood);
        // The count of lines is exact: a dialog added to the tutorial, left out or shown twice
        // changes it.
        Assert.Equal((68, 0), (pupil.LinesRead, pupil.ErrorsSeen));
    }

    [Fact]
    public void The_hole_over_the_first_chapter_offers_nothing_but_the_chapter()
    {
        journey.GiveAccount(inTutorial: true);
        var game = Relaunch();

        // The condition is asked before each move, so the pupil stops with the chapter in reach
        // but not yet tapped.
        new Pupil(journey, game).FollowUntil(() => game.CanTap("Chapter"));

        Assert.Equal(["Chapter"], game.WithinReach().Select(control => control.Node.Name));
    }

    [Fact]
    public void The_hole_over_the_first_draw_shows_its_buttons_and_none_of_the_amounts()
    {
        journey.GiveAccount(inTutorial: true);
        var game = Relaunch();

        new Pupil(journey, game).FollowUntil(() => game.CanTap("購入する", within: "CostPanel"));

        var hole = game.Find("TutorialHole").WorldRect;
        Assert.All(["FundBefore", "FundAfter"], frame => Assert.False(game.Find(frame).WorldRect.Overlaps(hole), frame));
    }

    [Fact]
    public void A_skill_used_by_the_automatic_choice_before_its_lesson_does_not_hold_the_lesson_up()
    {
        journey.GiveAccount(inTutorial: true);
        var game = Relaunch();
        game.Inside(() => UserDataManager.Option_BattleAutoSkill = true);
        var pupil = new Pupil(journey, game);

        // Should the lesson never end, the pupil runs out of moves and fails the test.
        pupil.FollowUntil(() => pupil.Step > (int)TpStat.stage1_start);
    }

    [Theory]
    [InlineData(factoryMana, storageFuel)]
    [InlineData(factoryGem, storageGold)]
    [InlineData(factoryGold, storageGem)]
    public void Restarts_at_every_step_and_during_each_construction_lose_nothing(int factory, int store)
    {
        journey.GiveAccount(inTutorial: true);
        var pupil = new Pupil(journey, Relaunch()) { Picks = (factory, store) };

        while (pupil.Step is var step and < NewAccount.TutorialFinished)
        {
            // Only the gem factory's row also restarts during construction. The crew must be idle
            // when the round begins: after a restart in mid-work the condition would otherwise
            // hold at once, and the pupil would never move again while the work lasts.
            var interruptsWork = factory == factoryGem && !IsCrewWorking();
            pupil.FollowUntil(() => pupil.Step != step || (interruptsWork && IsCrewWorking()));
            // The old game is gone after a launch, so the pupil must be handed the new one; its
            // picks stay.
            pupil.Game = Relaunch();
        }

        AssertGraduated(factory, store);

        bool IsCrewWorking() => journey.Stored(account => account.Crews.Get(1).isWorking);
    }

    [Fact]
    public void A_refused_request_at_any_step_leaves_a_way_on()
    {
        (int Step, ANO Operation)[] refusals =
        [
            (15, ANO.USR_TUTORIAL_PROG), (17, ANO.BTL_SAVE_TEAM), (22, ANO.BLD_SAVE_TEAM), (23, ANO.BLD_EXEC_START),
            (24, ANO.BLD_SAVE_TEAM),
            (25, ANO.BLD_EXEC_START), (26, ANO.BSC_SHOP), (28, ANO.BSC_GACHA),
        ];
        journey.GiveAccount(inTutorial: true);
        var pupil = new Pupil(journey, Relaunch()) { Picks = (factoryFuel, storageMana) };

        foreach (var (step, operation) in refusals)
        {
            // The steps stand in rising order, and each refusal is ordered before the pupil moves
            // on. For step 26 the sign of a finished floor is enough, even if the stored step is
            // still lower.
            pupil.FollowUntil(() => pupil.Step >= step || (step == 26 && pupil.Game.Sees("CompletionSign")));
            journey.Backstage.RefuseNext(operation);
            if (step != 26)
                continue;

            // The shop is refused twice, the second time once the bath is on screen.
            pupil.FollowUntil(() => pupil.Game.Sees("BathView"));
            journey.Backstage.RefuseNext(ANO.BSC_SHOP);
        }

        pupil.Graduate();
        AssertGraduated(factoryFuel, storageMana);
        // Eight refusals in the list and the second one of the shop make nine error boxes. Fewer
        // would mean that a refusal met no request, more that a request failed unasked.
        Assert.Equal(refusals.Length + 1, pupil.ErrorsSeen);
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(7, 24)]
    [InlineData(12, 26)]
    [InlineData(13, 28)]
    [InlineData(14, 30)]
    public void A_step_in_the_old_numbering_is_converted_and_met_goals_are_passed_over(int stored, int step)
    {
        journey.GiveAccount(account =>
        {
            account.Entry.tutorial_id = stored;
            // Floor 1 and the second rank of floor 0 are the goals already met, which the
            // conversion has to pass over.
            account.AddFinishedFloor(1, factoryGold);
            account.Floors.Get(0).rank = 2;
        });

        var game = Relaunch();

        // Waits for the stored number to change, so a row whose step equals its old number would
        // wait in vain.
        game.WaitUntil(() => journey.Stored(account => account.Entry.tutorial_id) != stored);
        Assert.Equal(step, journey.Stored(account => account.Entry.tutorial_id));
    }

    [Fact]
    public void On_the_way_home_the_team_saves_of_the_next_step_reach_the_server_before_the_tables_are_read_and_behind_the_cover()
    {
        journey.GiveAccount(account => account.Entry.tutorial_id = (int)TpStat.stage3_after, inTutorial: true);
        var game = Relaunch();
        game.WaitForScene(SceneNames.Episode);
        game.Settle();
        var backstage = journey.Backstage;
        // Emptied before the tap, since the count of requests heard serves below as the position
        // in this list.
        backstage.ClearReceived();
        var cover = Scenes.Find("TransitionCover")!.Get<Image>();
        var heard = new List<(ANO Operation, bool Covered)>();

        game.Tap("スキップ");
        // The condition is also the recorder: each time it is asked, it adds the requests that
        // came in since, with the state of the cover at that moment. With three heard and five
        // received, the last two are added.
        game.WaitUntil(() =>
        {
            var covered = cover.Alpha >= 1 && game.Sees("BusyLock");
            heard.AddRange(backstage.Received.Skip(heard.Count).Select(operation => (operation, covered)));
            return game.Scene == SceneNames.Home && !cover.Enabled;
        });

        // The check is asked while the cover still fades out; the requests that hold it up follow the team saves.
        var home = heard.SkipWhile(request => request.Operation != ANO.MST_SYSTEM).ToList();
        Assert.Equal(
            [
                (ANO.MST_SYSTEM, false), (ANO.BTL_SAVE_TEAM, true), (ANO.BLD_SAVE_TEAM, true), (ANO.USR_DATA, true),
                (ANO.EVENT_GET_GLOBAL_POINT, true), (ANO.BSC_LOG_IN_BONUS, true),
            ],
            home.Take(6));
        // Of the later requests only those for the time are checked: exactly two, both after the
        // cover has begun to lift.
        Assert.Equal([(ANO.BSC_TIME, false), (ANO.BSC_TIME, false)], home.Skip(6).Where(request => request.Operation == ANO.BSC_TIME));
        Assert.Equal(
            [ANO.EPI_SET_PLAYED, ANO.USR_TUTORIAL_PROG],
            heard.TakeWhile(request => request.Operation != ANO.MST_SYSTEM).Select(request => request.Operation));
    }

    private RunningGame Relaunch()
    {
        var game = journey.Launch();
        game.PressStart();
        return game;
    }

    /// <summary>
    /// The lists and counts are exact, so work lost or done twice by a restart or a retry shows
    /// here.
    /// </summary>
    private void AssertGraduated(int factory, int store)
    {
        // Tuples sort by floor number first, so the order in which the floors were stored does not
        // matter.
        Assert.Equal(
            [(-2, subBath), (-1, subOffice), (0, sysTowerRoot), (1, factory), (2, store)],
            journey.Stored(account => account.Floors.Select(floor => (floor.floor_no, floor.mst_floor_id)).Order().ToList()));
        // In turn: the last tutorial step, the rank of floor 0, the cards left and the draws made,
        // where a repeated first draw would give 2.
        Assert.Equal(
            (30, 2, 4L, 1),
            journey.Stored(account => (
                account.Entry.tutorial_id, account.Floors.Get(0).rank, account.ItemCount(ItemId.fujin_card),
                account.Gachas.Get(1001).count)));
    }
}
