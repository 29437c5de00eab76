/*
 * Plays won battles through to their rewards and compares what the result screens show with what
 * the server has stored. Each test edits the master data it depends on, starts an account, departs
 * and fights through the helpers of SortieJourney. Server failures are arranged after the
 * departure, so that they strike the request that ends the battle. The stored account is read
 * after the result has arrived, which makes it the measure for levels, points, items and costs.
 */
namespace Torvanel.Journeys;

public sealed class VictoryJourneys : SortieJourney
{
    private const int FirstStage = 100101, Shore = 200201, Grove = 200101;
    private const int Acorn = 6001, Boosted = 10030000;

    /// <summary>
    /// The result screen is read twice: before the bars fill, when the old levels must still stand,
    /// and after, when it must agree with the account.
    /// </summary>
    [Fact]
    public void A_first_win_fills_the_bars_as_the_server_does_and_leads_through_its_episode_home()
    {
        EditStage(FirstStage, stage => (stage.earned_exp_player, stage.earned_exp_user, stage.earned_like_exp_user) = (400, 300, 60));
        StartAtHome(setUp: account => account.WithKenki(GameConst.MainCharaId.pench, level: 40));
        // Read before the battle, so that the last check can tell a gain from what the account
        // already had.
        var jewels = Journey.Stored(account => account.Entry.game_jewel);
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        Depart("丘の石ころ退治");
        FightUntil(Won);
        // The short settling time lets the screen appear but catches it before the bars have
        // moved. A longer one would make the checks for level 1 and rank 1 fail.
        Game.Shot("battle/experience_before", settle: 1.1f);
        Assert.Equal("Lv1", Game.Read("UserLevel"));
        Assert.Equal(["1"], Game.Texts("Rank").Distinct());
        // Tapped without waiting for the prompt, unlike TapOn, because the prompt is what the next
        // line waits for.
        Game.TapAt(568, 36);

        Game.WaitFor(Prompt, within: Won);
        // By now the server has booked the win, so these are the new levels. Both sides are sorted
        // below, as the order of the cards is not what is tested.
        var team = Journey.Stored(account => account.Teams.Get(1).GetMemberIds().Select(id => account.Kenki.Get(id)).ToList());
        Assert.Equal(team.Select(kenki => $"Lv{kenki.level}").Order(), Game.Texts("Level").Order());
        Assert.Equal(team.Select(kenki => $"{kenki.like_rank}").Order(), Game.Texts("Rank").Order());
        Assert.Equal($"Lv{Journey.Stored(account => account.Entry.user_lv)}", Game.Read("UserLevel"));
        // Exactly one text may read "+0"; a second one would fail here.
        Assert.Single(Game.Texts("Gain"), "+0");
        Assert.True(Game.Sees("LEVEL UP!", within: "Oyakata") && Game.Sees("ACE"));

        // The mark of a new level covers neither the kenki nor a text of its card.
        var marked = 0;
        foreach (var card in Enumerable.Range(1, team.Count).Select(place => $"Result{place}"))
        {
            var chibi = Game.Find("Chibi", within: card).WorldRect;
            foreach (var mark in Game.FindAll("LEVEL UP!", within: card).Select(mark => mark.WorldRect))
            {
                // Rectangles are compared in world space, so marks and figures under different
                // parents can be set against each other.
                Assert.False(
                    mark.Overlaps(chibi) || Game.TextsOver(mark).Count > 0, $"the level mark of {card} at {mark}, the kenki at {chibi}");
                marked++;
            }
        }

        // Without this the loop would also pass if no card had a mark at all.
        Assert.True(marked > 0);
        TapOn(Won, "experience");
        WaitForLitTags();
        TapOn(Bonus, "drops");

        Game.WaitForScene(SceneNames.Episode);
        Game.Tap("スキップ");
        Game.SettleAtHome();
        Game.Shot("battle/back_on_the_map");
        Assert.True(Game.Sees("森の入り口"));
        Assert.True(Journey.Stored(account => account.Stages.Get(FirstStage).IsCleared && account.Entry.game_jewel > jewels));
    }

    /// <summary>
    /// The server carries out the first end request but its reply is lost, so the game sends it
    /// again. Two requests and 150 points, not 300, show that the repeat was not rewarded.
    /// </summary>
    [Fact]
    public void A_boost_kenki_multiplies_the_points_and_a_lost_reply_grants_nothing_twice()
    {
        EditStage(Shore, stage => stage.idle_ap_rate = 100);
        StartAtHome(level: 20, WithBoostKenki);
        OpenCourse("イベント", "渚の星ひろい", isEventWithHelp: true);
        Depart("波打ちぎわ");
        Journey.Backstage.DropNextReply(ANO.BTL_EXEC_END);
        FightUntil(Won);
        LeaveResults();

        Game.WaitFor("イベントボーナス");
        // 100 base points times 1.5 make the 150 that the account must hold as well.
        Assert.Equal(("100", "1.5", "150"), (Game.ReadDigits("BasePoints"), Game.ReadDigits("Multiplier"), Game.ReadDigits("TotalPoints")));
        Assert.Single(Game.FindAll("EventReward"));
        TapOn(Bonus, "event_points");
        Game.WaitForScene(SceneNames.Episode);
        Assert.Equal((2, 150), (Sent(ANO.BTL_EXEC_END), Journey.Stored(account => account.EventPoints.Get(2002).point)));
    }

    /// <summary>
    /// Every boost row is set to -2, so whichever row applies, the screen must show 0.0 and a total
    /// of 0 rather than a loss.
    /// </summary>
    [Fact]
    public void A_negative_multiplier_reads_as_zero_and_earns_nothing()
    {
        Journey.Backstage.EditMaster<MasterDataParams_EventBonusCharacter>(
            "mst_event_boost", rows => rows.ForEach(row => row.event_boost = "-2"));
        StartAtHome(level: 20, WithBoostKenki);
        OpenCourse("イベント", "渚の星ひろい", isEventWithHelp: true);
        Depart("波打ちぎわ");
        FightUntil(Won);
        LeaveResults();

        Game.WaitFor("イベントボーナス");
        Assert.Equal(("0.0", "0"), (Game.ReadDigits("Multiplier"), Game.ReadDigits("TotalPoints")));
    }

    /// <summary>
    /// The multiplier is looked for on the bonus screen, and the item must then be found in the
    /// account too.
    /// </summary>
    [Fact]
    public void A_boosted_event_item_shows_its_multiplier()
    {
        EditStage(Grove, stage => stage.idle_ap_rate = 0);
        StartAtHome(level: 20, WithBoostKenki);
        OpenCourse("イベント", "どんぐり収穫祭", isEventWithHelp: true);
        Depart("落ち葉の道");
        FightUntil(Won);
        TapOn(Won, "experience_two");
        Game.WaitFor("×1.5", within: Bonus);
        WaitForLitTags();
        TapOn(Bonus, "boosted_drops");

        Game.SettleAtHome();
        Assert.True(Journey.Stored(account => account.ItemCount(Acorn)) > 0);
    }

    /// <summary>
    /// With the limit at one turn the stage ends almost at once. Food is checked twice: still 10
    /// after departing, and less only after the win.
    /// </summary>
    [Fact]
    public void A_gathering_stage_is_won_at_its_limit_and_only_then_takes_its_costs()
    {
        EditStage(300102, stage => stage.forced_termination_turn = 1);
        StartAtHome(setUp: account => account.WithClearedStages(300101).Items.Get(Food).item_num = 10);
        OpenCourse("デイリー", "資材あつめ");
        Depart("きらめく鉱脈");
        Assert.Equal(10, Journey.Stored(account => account.ItemCount(Food)));

        // Waiting for a defeat as well makes a lost battle fail here at once instead of running
        // into the timeout.
        Assert.Equal(Won, FightUntil(Won, Lost));
        Assert.True(Game.Sees("Enemy"));
        Assert.True(Journey.Stored(account => account.Stages.Get(300102).IsCleared && account.ItemCount(Food) < 10));
    }

    /// <summary>
    /// The refusal is set up after departing, so it meets only the end of the battle. No cleared
    /// stage and no experience may remain, and the last line shows that the stage can be entered
    /// again.
    /// </summary>
    [Fact]
    public void A_refused_win_shows_the_error_and_goes_home_unrewarded()
    {
        StartAtHome(level: 20);
        OpenCourse("メインストーリー", "第1章 はじまりの丘");
        Depart("丘の石ころ退治");
        Journey.Backstage.RefuseNext(ANO.BTL_EXEC_END);
        FightUntil("現在この操作は行えません。");
        Game.Tap("OK");

        Game.SettleAtHome();
        Assert.Equal((0, 0), Journey.Stored(account => (account.Stages.Count, account.Entry.user_exp)));
        Depart("丘の石ころ退治");
    }

    /// <summary>
    /// Makes team 1 a pair, the favourite in front and the boosted kenki behind. Clearing first
    /// removes the other members. The boosted one must be in the account before its player_id can
    /// be looked up.
    /// </summary>
    private static void WithBoostKenki(Account account)
    {
        var team = account.WithKenki(Boosted, level: 20).Teams.Get(1);
        team.ClearMember();
        (team.player_id_front_center, team.player_id_rear_center) =
            (account.Entry.favorite_player_id, account.FindKenki(Boosted)!.player_id);
    }

    /// <summary>The first-clear tags blink. The picture is taken early in a second in which they are lit.</summary>
    private void WaitForLitTags()
    {
        Game.WaitFor(Prompt, within: Bonus);
        // Waiting for dark first matters: tags found lit at once might go out before the picture
        // is taken.
        Game.WaitUntil(() => !TagsLit(), what: "the first-clear tags to dim");
        Game.WaitUntil(TagsLit, what: "the first-clear tags to light up");

        // No tags count as not lit, so a screen without them fails in the second wait. A title
        // whose parent has no Group counts as lit, since nothing dims it.
        bool TagsLit() => Game.FindAll("初回報酬", within: Bonus) is { Count: > 0 } titles
            && titles.All(title => title.Parent?.Find<Group>() is not { Alpha: < 1 });
    }
}
