/*
 * Plays visits to the baths through the screen of the running game and checks both what is shown
 * and what is stored. StartWithBaths and StartWithResidents prepare the account, OpenBath leads to
 * the list, and Visit and Leave go between the list and a resident's view. The baths are floors of
 * the account, but who sits in them is kept in the device's settings, so residents are set from
 * inside the running game. Condition, cards and jewels are read from the stored account, not from
 * the screen.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Journeys;

public sealed class BathJourneys : TowerJourney
{
    /// <summary>
    /// StartWithBaths gives this condition to the kenki, and a rest raises it to TopForm, so the
    /// two tell who has rested.
    /// </summary>
    private const int Tired = 10;
    private const int TopForm = 120;
    private const int OpeningEpisode = 1000101;
    private const int NotOwned = 99;
    /// <summary>
    /// The device's settings, which hold the residents under names such as pidInBathRoom1.
    /// </summary>
    private const string LocalSettings = "sd_local.bin";

    [Fact]
    public void A_visit_rests_the_kenki_and_a_card_clears_the_steam()
    {
        // Two cards, so that using one leaves a number that differs from both zero and the start.
        var game = OpenBath(StartWithResidents(2, account => account.WithItem(ItemId.fujin_card, 2)));
        game.Shot("bath/list");
        foreach (var (name, bath) in game.FindAll("ResidentName").Zip(["第1浴場", "第2浴場"]))
            Assert.False(name.WorldRect.Overlaps(game.Find(bath).Parent!.WorldRect), $"the resident of {bath} is hidden by its number");

        // The middles of the tutorial's holes.
        game.TapAt(369, 386);
        WaitForView(game);
        game.Shot("bath/view_steam");
        Assert.Equal((3, 80), Steam(game));
        Assert.False(game.Sees("SideMenu"));
        // The visit itself rests the first kenki, before she is left; the second, not yet visited,
        // stays tired.
        Assert.Equal([TopForm, Tired], [ConditionOf(1), ConditionOf(2)]);

        game.TapAt(1058, 582);
        game.WaitFor("（風神の札: 2枚）");
        game.Shot("bath/card_question");
        game.TapAt(704, 186);
        game.WaitUntilGone("CardQuestion");
        game.Shot("bath/gust", settle: 0.7f);
        game.WaitUntil(() => Steam(game).Veil == 0);
        game.Shot("bath/view_clear");
        // The card is taken from the stored account, and with the steam gone the button for the
        // next one is hidden.
        Assert.Equal(1, Cards);
        HideAndShowButtons(game);
        Assert.False(game.Sees("WindGod"));

        // Leaving empties the first bath only, so the mark stays for the second resident.
        Leave(game);
        Assert.False(game.Sees("Occupied", within: "Bath1"));
        Assert.True(game.Sees("BathMark"));

        // The next visit has its own steam.
        Visit(game);
        // The card used on the first bather clears nothing for the second: the three banks are
        // back at full strength and the wind god can be called again.
        Assert.Equal((3, 80), Steam(game));
        Assert.Equal(1, game.Find("Banks").Get<Group>().Alpha);
        Assert.True(game.CanTap("WindGod"));
        Leave(game);
        Assert.False(game.Sees("BathMark"));
    }

    [Fact]
    public void Every_kenki_shows_her_face_above_the_thickest_steam()
    {
        // One form for each kenki, the unevolved one, so that no face is looked at twice.
        var people = Journey.Backstage.Master.mdr1021.md!.chara!.Where(form => form.isNotEvolved).Select(form => form.id).ToList();
        var game = StartWithBaths(BathRules.Slots, account => people.ForEach(person => account.WithKenki(person)));
        // The account may hold several kenki of one line, so the first of each is taken; the count
        // below proves that no one was lost.
        var residents = Journey.Stored(account => account.Kenki.DistinctBy(kenki => kenki.init_evo_char_id)
            .Select(kenki => (kenki.player_id, kenki.character_id)).ToList());
        Assert.Equal(people.Count, residents.Count);
        // There are more kenki than baths, so they bathe in groups. A last group may be smaller
        // than the number of baths, but the rest are empty by then, as each visit before it ended
        // with Leave.
        foreach (var group in residents.Chunk(BathRules.Slots))
        {
            game.Inside(() =>
            {
                foreach (var (bath, (playerId, _)) in group.Index())
                    UserDataManager.SavePlayerIdInBathRoom(bath, playerId, save: true);
            });
            // The bath list shows its residents anew when it is opened again.
            if (game.Sees("BathList"))
                game.Tap("ホーム", within: "SideMenu");

            OpenBath(game);
            foreach (var (_, form) in group)
            {
                // Visit names no bath. The loop relies on it reaching the residents in the order
                // of their baths, since each Leave empties the one just seen; otherwise the form
                // in the message would belong to someone else.
                Visit(game);
                // Three banks are the steam of a fresh visit, so the face is judged under all of
                // it.
                Assert.Equal(3, game.FindAll("Bank").Count);
                BathFace.AssertShown(game, game.Find("Resident"), [.. game.FindAll("Bank"), .. game.FindAll("Wisp")], $"{form}");
                game.Shot($"bath/resident-{form}", settle: 0);
                Leave(game);
            }
        }
    }

    [Fact]
    public void A_permit_bought_in_the_list_becomes_a_bath_in_the_tower()
    {
        // One permit is taken away, so the list has to offer one for the second bath.
        var game = OpenBath(StartWithBaths(1, account => account.Rich().WithUserLevel(20).SpendItem(ItemId.build_ticket_bath, 1)));
        game.Shot("bath/list_permit");
        game.Tap("help");
        game.WaitFor("温泉でひと休み");
        game.Shot("bath/help_rest");
        game.TapAt(568, 320);
        game.WaitFor("湯けむりと風神");
        game.Shot("bath/help_wind");
        game.TapAt(568, 320);

        game.Tap("建築許可証を購入", within: "Bath2");
        game.Tap("購入する");
        game.WaitFor("Buildable", within: "Bath2");
        Assert.False(game.Sees("建築許可証を購入"));

        OpenTower(game).Tap("施設へ");
        // The first bath stands on floor -2, so the second goes to -3.
        Start(game, -3, FloorTypeId.subBath);
        SitThroughStart(game);
        OpenBath(game);
        // Building has used up the bought permit, so the third bath offers a purchase again.
        Assert.Equal(0, Journey.Stored(account => account.ItemCount(ItemId.build_ticket_bath)));
        Assert.False(game.Sees("Unbuilt", within: "Bath2"));
        Assert.True(game.CanTap("建築許可証を購入", within: "Bath3"));

        game.Tap("ジュエル購入");
        game.WaitFor(nameof(ShopWindow));
        Assert.False(game.Sees("BathList"));
    }

    [Fact]
    public void A_refused_request_keeps_the_resident_in_her_bath_and_the_card_in_the_bag()
    {
        var game = OpenBath(StartWithResidents(1, account => account.WithItem(ItemId.fujin_card, 1)));
        // The refused request must change nothing: the condition stays at Tired, and the visit
        // after the restart needs her still in the bath.
        Refused(game, ANO.BATH_IN, "あがらせる");
        Assert.Equal(Tired, ConditionOf(1));

        game = Journey.Restart();
        Visit(OpenBath(game));
        game.Tap("WindGod");
        Refused(game, ANO.BSC_SHOP, "使用する");
        game.Tap("やめる");
        // Gives a gust that started in spite of the refusal time to show before the steam is
        // counted.
        game.Wait(4);
        Assert.Equal((1, (3, 80)), (Cards, Steam(game)));
        Assert.True(game.CanTap("WindGod"));
    }

    [Fact]
    public void Without_a_card_jewels_bought_in_the_store_buy_one_that_is_used_at_once()
    {
        Journey.Clock.Advance(TimeSpan.FromHours(6));
        // The game returned here is not kept, because the account is edited next and the game
        // restarted. The residents outlast that, as they were saved in the settings.
        StartWithResidents(2);

        // Below the price, once the first day's gift of jewels has come in.
        Journey.Edit(account => (account.Entry.game_jewel, account.Entry.social_jewel) = (99, 0));
        var game = Journey.Restart();
        Visit(OpenBath(game));
        Assert.Equal(0, Cards);
        game.Tap("WindGod");
        game.WaitFor("NoCardNotice");
        game.Shot("bath/no_card");
        game.Tap("閉じる");
        Leave(game);

        // The purchase is made from the footer, outside the bath, so the list has to be opened
        // anew afterwards.
        game.Tap("ジュエル購入", within: "Footer");
        game.Tap("Buy", within: "jewel_single");
        game.Tap("購入", within: "StoreSheet");
        game.WaitFor("購入が完了しました");
        game.Tap("OK");
        game.WaitUntilGone("購入が完了しました");

        // The first bath emptied when she was left; the second has a bather yet.
        Visit(OpenBath(game));
        // The same button now offers a card for jewels instead of the notice, as there are enough
        // of them.
        game.Tap("WindGod");
        game.Tap("購入する");
        game.WaitUntil(() => Steam(game).Veil == 0);
        game.Shot("bath/view_evening");
        // The 99 game_jewel are spent to the last before social_jewel pays the rest, and no card
        // is left because the bought one was used at once.
        Assert.Equal((0, 0, 119), (Cards, Journey.Stored(account => account.Entry.game_jewel), Journey.Stored(account => account.Entry.social_jewel)));
    }

    [Fact]
    public void A_top_shrine_leaves_no_steam_and_quick_taps_get_their_own_answer()
    {
        Journey.Clock.Advance(TimeSpan.FromHours(10));
        // The floor buffToBath at rank 15 takes away both banks and veil, so there is nothing for
        // a card to clear and its button is missing.
        var game = StartWithResidents(1, account => account.AddFinishedFloor(1, FloorTypeId.buffToBath, rank: 15));
        Visit(OpenBath(game));
        game.Shot("bath/view_night");
        Assert.Equal((0, 0), Steam(game));
        HideAndShowButtons(game);
        Assert.False(game.Sees("WindGod"));

        // The first touch may bring either of two voices. A tap right after it gets the repeat
        // voice, which must not be playing after a tap that follows a pause of 0.3 seconds.
        game.TapAt(568, 320);
        Assert.True(IsSpoken(game, VoiceId.bath_touch_1) || IsSpoken(game, VoiceId.bath_touch_2));
        game.TapAt(568, 320);
        Assert.True(IsSpoken(game, VoiceId.bath_touch_repeat));
        game.Wait(0.3f);
        game.TapAt(568, 320);
        Assert.False(IsSpoken(game, VoiceId.bath_touch_repeat));
    }

    [Fact]
    public void The_expedition_button_leads_back_to_the_stage_page_that_was_left_for_the_bath()
    {
        // No bath is needed, as the list opens without one; the episode makes the stage page
        // reachable.
        var game = StartWithBaths(0, account => account.Episodes.GetOrAdd(OpeningEpisode));
        game.Tap("探索");
        game.Tap("メインストーリー");
        game.Tap("第1章 はじまりの丘");
        game.WaitFor("探索開始");
        OpenBath(game).Tap("探索", within: "SideMenu");
        game.WaitFor("探索開始");
    }

    [Fact]
    public void A_stored_resident_who_is_not_owned_leaves_an_empty_bath_and_no_mark()
    {
        Journey.GiveAccount(account => account.AddFinishedFloor(-2, FloorTypeId.subBath));

        // The device's own memory of the baths, naming a kenki that the account does not hold.
        var settings = File.ReadAllText(Journey.PathOf(LocalSettings));
        // Written into the file while no new game has read it, so the restart below meets a
        // resident that the account cannot supply.
        Journey.WriteFile(LocalSettings, settings.Replace("</userId>", $"</userId><pidInBathRoom1>{NotOwned}</pidInBathRoom1>"));
        var game = Journey.Restart();
        Assert.False(game.Sees("BathMark"));

        OpenBath(game);
        // Neither occupied nor unbuilt means that the bath stands there and is empty.
        Assert.False(game.Sees("Occupied", within: "Bath1") || game.Sees("Unbuilt", within: "Bath1"));
    }

    [Fact]
    public void A_window_taken_away_while_her_rest_is_on_its_way_still_empties_her_bath()
    {
        var game = OpenBath(StartWithResidents(1));
        game.Tap("あがらせる");

        // The busy lock keeps the player's hands off until the answer, so the window is taken away from code, in the frame of the request.
        game.Inside(() => SceneHome.Current!.Button01());
        game.Settle();
        Assert.Equal(TopForm, ConditionOf(1));
        Assert.False(game.Sees("BathMark"));

        // The restart reads the settings again, which shows that the emptied bath was saved and
        // not only drawn.
        game = OpenBath(Journey.Restart());
        Assert.False(game.Sees("Occupied", within: "Bath1"));
    }

    private int Cards => Journey.Stored(account => account.ItemCount(ItemId.fujin_card));

    /// <summary>
    /// Needs the side menu on the screen. It returns the same game so that a call can be chained or
    /// used as an argument.
    /// </summary>
    private static RunningGame OpenBath(RunningGame game)
    {
        game.Tap("温泉", within: "SideMenu");
        game.WaitFor("BathList");
        game.Settle();
        return game;
    }

    /// <summary>
    /// Needs the bath list to be open with at least one resident.
    /// </summary>
    private static void Visit(RunningGame game)
    {
        game.Tap("会いに行く");
        WaitForView(game);
    }

    /// <summary>
    /// Two more seconds pass after the view has settled, before a caller counts steam or taps a
    /// button.
    /// </summary>
    private static void WaitForView(RunningGame game)
    {
        game.WaitFor("BathView");
        game.Settle();
        game.Wait(2);
    }

    /// <summary>
    /// The list can be there while the cover still lies over it, so both are waited for before the
    /// next tap.
    /// </summary>
    private static void Leave(RunningGame game)
    {
        game.Tap("Back", within: "BathView");
        game.WaitFor("BathList");
        game.WaitUntilGone("BathCover");
    }

    /// <summary>
    /// Needs a view whose buttons are shown, and leaves it the same way: a tap on the picture
    /// brings them back.
    /// </summary>
    private static void HideAndShowButtons(RunningGame game)
    {
        game.Tap("ボタンを隠す");
        game.Frames(2);
        Assert.False(game.Sees("ViewButtons"));
        game.TapAt(100, 100);
        Assert.True(game.CanTap("Back", within: "BathView"));
    }

    /// <summary>
    /// The veil's alpha is turned into steps of 255 and rounded, so tests compare whole numbers: an
    /// alpha of about 0.314 gives 80.
    /// </summary>
    private static (int Banks, int Veil) Steam(RunningGame game) =>
        (game.FindAll("Bank").Count, (int)MathF.Round(game.Find("Veil").Get<Image>().Alpha * 255));

    /// <summary>
    /// The refusal has to be set before the tap that sends the request. Closing the message leaves
    /// the game where the button was tapped.
    /// </summary>
    private void Refused(RunningGame game, ANO operation, string button)
    {
        Journey.Backstage.RefuseNext(operation);
        game.Tap(button);
        game.WaitFor("現在この操作は行えません。");
        game.Tap("OK");
    }

    private int ConditionOf(int playerId) => Journey.Stored(account => account.Kenki.Get(playerId).condition_val);

    /// <summary>
    /// Builds the baths from floor -2 downwards, so two baths take -2 and -3. setUp runs last: it
    /// can override what was set here, and kenki that it adds are not made tired.
    /// </summary>
    private RunningGame StartWithBaths(int baths, Action<Account>? setUp = null) => Journey.StartAtHome(account =>
    {
        for (var bath = 0; bath < baths; bath++)
            account.AddFinishedFloor(-2 - bath, FloorTypeId.subBath);
        foreach (var kenki in account.Kenki)
            account.SetCondition(kenki, Tired);
        setUp?.Invoke(account);
    });

    /// <summary>
    /// Baths count from 0 and the kenki's ids from 1, so bath 0 gets kenki 1. The account has to
    /// hold at least as many kenki as there are baths, and the list must be opened after this to
    /// show them.
    /// </summary>
    private RunningGame StartWithResidents(int baths, Action<Account>? setUp = null)
    {
        var game = StartWithBaths(baths, setUp);
        game.Inside(() =>
        {
            for (var bath = 0; bath < baths; bath++)
                UserDataManager.SavePlayerIdInBathRoom(bath, bath + 1, save: true);
        });
        return game;
    }
}
