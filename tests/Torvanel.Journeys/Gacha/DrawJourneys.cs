/*
 * Drives the gacha from its menu through payment, animation, cards and bonus, and compares what is
 * shown with the stored account. Tests that need a fixed outcome edit the master data before
 * OpenMenu; DrawOnlyOneTopKenki, for instance, makes the draws give the same kenki. Colours reads
 * the baskets on screen, so that the crane's hint can be held against the cards. ForceHints and
 * DealWithoutPicture reach into the running game for cases that a plain draw would not reliably
 * bring.
 */
namespace Torvanel.Journeys;

public sealed class DrawJourneys : GachaJourney
{
    private const int Whetstone = 2011;
    private const int Drill = 10070000;

    [Fact]
    public void A_player_short_of_jewels_buys_some_draws_eleven_twice_and_returns_to_the_same_page()
    {
        OpenMenu();
        Game.Shot("gacha/menu-first");
        Choose("ピックアップ");
        Game.Tap("カンテラ ピックアップ");
        Game.Shot("gacha/menu", settle: 1);
        Game.Tap("11回ガチャ");
        Game.WaitFor("ジュエルが不足しています");
        Game.Shot("gacha/shortage");
        BuyJewels();
        // Both counts are taken after the purchase, so the differences at the end come from the
        // two draws alone.
        var (jewels, whetstones) = Journey.Stored(account => (Jewels(account), account.ItemCount(Whetstone)));
        Assert.Contains($"{jewels:#,0}", Game.Read("FundFrame"));

        Game.Tap("11回ガチャ");
        Game.Shot("gacha/confirm");
        Assert.Empty(Game.UngroupedAmounts());
        Game.Tap("購入する", within: "CostPanel");
        Game.WaitFor("スキップ");
        Game.Shot("gacha/basket-down", settle: 0.9f);
        Game.Shot("gacha/basket-sky", settle: 2.6f);
        Game.WaitFor("Cloak", within: "Basket");
        // Single also asserts that the crane carries exactly one basket.
        var hauled = Colours("Basket").Single();
        Game.Shot("gacha/basket-up", settle: 1.8f);
        Game.WaitFor("タップして開けよう！");
        Game.Shot("gacha/cards-covered");
        Assert.Equal(11, Game.FindAll("Card").Count);
        // The crane announces the best of the eleven cards, so its colour is compared with the
        // highest among them.
        Assert.Equal(hauled, Colours("Results").Max());
        OpenCards("gacha/description");
        Assert.True(Game.Sees("みがきの砥石×2"));
        Game.Shot("gacha/bonus");
        Game.Tap("OK");
        Game.Shot("gacha/cards");
        // NEW must stand on as many cards as kenki were gained over the five held before the draw;
        // further copies get no mark.
        Assert.Equal(Journey.Stored(account => account.Kenki.Count) - 5, Game.FindAll("NEW", within: "Results").Count);

        Game.Tap("もう一度引く");
        Assert.True(Game.Sees("ジュエル1,500個消費して"));
        Game.Shot("gacha/draw-again");
        Game.Tap("購入する");
        SkipToResult();
        Game.Tap("OK");
        Game.Shot("gacha/cards-again");
        BackToMenu();
        Game.WaitFor("カンテラ ピックアップ", within: "PageTitle");
        Assert.Contains($"{jewels - 3000:#,0}", Game.Read("FundFrame"));
        // Two draws at 1,500 jewels cost 3,000, and each brings a bonus of two whetstones.
        Assert.Equal((jewels - 3000, whetstones + 4), Journey.Stored(account => (Jewels(account), account.ItemCount(Whetstone))));
    }

    [Fact]
    public void A_step_leads_to_the_next_and_the_last_ticket_takes_its_page_away()
    {
        OpenMenu(account => account.Rich().WithItem(Ticket, 1));
        Choose("ステップアップ");
        Assert.True(Game.Sees("STEP1"));
        Buy("3回ガチャ");
        SkipToResult();
        Assert.False(Game.Sees("もう一度引く"));
        BackToMenu();
        Game.WaitFor("STEP2");
        Game.Shot("gacha/menu-step");
        Assert.Empty(Game.UngroupedAmounts());

        Choose("チケット");
        Assert.False(Game.Sees("特定商取引法"));
        // One ticket cannot pay for ten draws, so this ends in the shortage message and leaves the
        // ticket for the single draw below.
        Game.Tap("10回ガチャ");
        Game.WaitFor("ガチャチケットが\n不足しています");
        Game.Tap("閉じる");
        Buy("1回ガチャ");
        SkipToResult();
        Game.Shot("gacha/card-single");
        Assert.False(Game.Sees("もう一度引く"));
        BackToMenu();
        // The tab depends on holding a ticket, and the last one has just been spent.
        Assert.False(Game.CanTap("チケット", within: "Categories"));
        Assert.Equal(0, Journey.Stored(account => account.ItemCount(Ticket)));
    }

    [Fact]
    public void Every_hint_plays_to_its_end_and_surplus_copies_show_their_keys()
    {
        DrawOnlyOneTopKenki();
        OpenMenu(account => account.Rich());
        Choose("ゴールド");
        Buy("1回ガチャ");
        // The lamp number also counts the copies drawn, as the kenki is the same in each round.
        // Copy 1 is NEW, copies 2 to 5 show 1 to 4 stars, and copy 6 shows Keys and no stars.
        foreach (var (sky, lamp) in ((int, int)[])[(1, 1), (2, 2), (3, 3), (4, 4), (2, 5), (3, 6)])
        {
            Game.WaitFor("スキップ");
            Game.Wait(0.5f);
            // The hints are replaced while the animation is under way, which the wait for the skip
            // button makes sure of.
            ForceHints(Game, sky, lamp);
            // Lamps 5 and 6 share the picture of lamp 4.
            Game.WaitFor($"Lamp{(lamp > 4 ? 4 : lamp)}");
            Game.Shot($"gacha/hint-{lamp}", settle: 1.6f);
            var hauled = Colours("Basket");
            Game.WaitFor("タップして開けよう！");
            Assert.Equal(hauled, Colours("Results"));
            OpenCards("gacha/description");
            Assert.Equal(lamp == 1, Game.Sees("NEW"));
            Assert.Equal(lamp == 6 ? (0, true) : (lamp - 1, false), (Game.FindAll("Star").Count, Game.Sees("Keys")));
            Game.Tap("もう一度引く");
            // Pays for the draw of the next round, or declines after the sixth so that the way
            // back to the menu is open.
            Game.Tap(lamp < 6 ? "購入する" : "キャンセル");
        }

        Game.Shot("gacha/card-surplus");
        BackToMenu();
    }

    [Fact]
    public void A_basket_of_too_low_a_colour_is_corrected_when_it_opens()
    {
        DrawOnlyOneTopKenki();
        OpenMenu(account => account.Rich());
        Choose("ゴールド");
        Buy("11回ガチャ");
        // Whether a basket comes in too low a colour is left to the draw, so draws repeat until
        // one does. The condition is tested after the next purchase, so the test ends with a
        // further draw begun.
        for (var deceived = false; !deceived;)
        {
            Game.Tap("スキップ");
            Game.WaitFor("Results");
            // The one prize belongs in basket_3, so fewer than 11 of them before the cards open
            // means that some show a lower colour.
            deceived = Game.FindAll("basket_3").Count < 11;
            OpenCards();
            Assert.Equal(11, Game.FindAll("basket_3").Count);
            Game.Tap("OK");
            Game.Tap("もう一度引く");
            Game.Tap("購入する");
        }
    }

    [Fact]
    public void Pictures_that_fail_to_load_stop_nothing()
    {
        const int AcornGacha = 1201;
        const int Prize = 6004;
        const int Bonus = 1001;
        var backstage = Journey.Backstage;
        backstage.EditMaster<MasterDataParams_Bonus>("mst_bonus", rows => rows.Find(row => row.bonus_id == Bonus)!.bonus_item_id = Prize);
        backstage.EditMaster<MasterDataParams_Item>("mst_item", rows => rows.Find(row => row.item_id == Prize)!.item_image = "lost");
        backstage.EditMaster<MasterDataParams_Gacha>("mst_gacha", rows =>
        {
            var row = rows.Find(row => row.gacha_id == AcornGacha)!;
            (row.bg_img, row.thumbnail_img, row.add_bonus_id) = ("lost", "lost", Bonus);
        });
        // The two names match the pictures set to "lost" above, one for the gacha and one for the
        // bonus item.
        OpenMenu(account => account.WithItem(6001, 100), mayBeMissing: ["Gacha/lost", "ItemIcon/lost"]);
        // Held from before the failure, since this same Image must show a sprite at full opacity
        // once another gacha is chosen.
        var background = Game.Find("Background").Get<Image>();
        Game.Tap("どんぐりガチャ");
        Game.WaitFor("画像を読み込めませんでした");
        Game.Tap("はじめてガチャ");
        Game.Wait(1);
        Assert.True(background is { Enabled: true, Sprite: not null, Alpha: 1 });

        Game.Tap("どんぐりガチャ");
        Buy("1回ガチャ");
        SkipToResult();
        // The bonus window has to open and close although the picture of its item is the lost one.
        Game.Tap("OK", within: "Bonus");
        Game.WaitFor("戻る");
        Assert.False(Game.Sees("もう一度引く"));

        var card = Game.Find("Card");
        DealWithoutPicture(Game, card);
        Assert.False(Game.Find("Kenki", within: "Card").Get<RawImage>().Enabled);
    }

    /// <summary>
    /// Hands null in the picture's place to a card that is already on screen, with callbacks that
    /// do nothing. The card must then hide its RawImage.
    /// </summary>
    private static void DealWithoutPicture(RunningGame game, Node card) =>
        game.Inside(() => card.Get<GachaResultCard>().InitCharacter(null, new GachaManager.GachaItem(Drill, 0), 3, () => { }, () => { }));

    /// <summary>
    /// The colour of each full basket shown, by the pictures of its basket and its cloth, which must agree: the crane's, or the cards'.
    /// </summary>
    private List<int> Colours(string within)
    {
        // The list is ordered by colour, not by card position: nine of basket_1 and two of
        // basket_3 give nine 1s and then two 3s.
        var colours = Enumerable.Range(1, 3).SelectMany(colour => Enumerable.Repeat(colour, Game.FindAll($"basket_{colour}", within).Count)).ToList();
        var cloths = Enumerable.Range(1, 3).SelectMany(colour => Enumerable.Repeat(colour, Game.FindAll($"cloak_{colour}", within).Count));
        Assert.Equal(colours, cloths);
        return colours;
    }

    /// <summary>
    /// The two balances are added because FundFrame shows their sum.
    /// </summary>
    private static int Jewels(Account account) => account.Entry.game_jewel + account.Entry.social_jewel;

    private static void ForceHints(RunningGame game, int sky, int lamp)
    {
        var basket = game.Find("Basket");
        game.Inside(() => basket.FindAll<GachaExecute>().Single().SetHints(new GachaHints(sky, sky, lamp)));
    }

    private void DrawOnlyOneTopKenki() =>
        Journey.Backstage.EditMaster<MasterDataParams_GachaItem>("mst_gacha_item", rows => rows.ForEach(row => row.item_id = Drill));

    /// <summary>
    /// Starts from the open shortage window and returns with the store closed, so that the caller
    /// can tap the course again. The list is scrolled first to bring the chest's button within
    /// reach.
    /// </summary>
    private void BuyJewels()
    {
        Game.Tap("購入する", within: "Shortage");
        Game.WaitFor("jewel_chest");
        Game.Wheel(Game.Find("ShopList").WorldPosition, -20);
        Game.Wait(1);
        Game.Tap("Buy", within: "jewel_chest");
        Game.Tap("購入", within: "StoreSheet");
        Game.WaitFor("購入が完了しました");
        Game.Tap("OK");
        Game.Tap("閉じる", within: "JewelStore");
    }
}
