/*
 * Buys jewels for money against a scripted store and checks that each paid purchase is granted
 * once, wherever it is interrupted. A purchase passes from the store's sheet to the store's ledger
 * and the game's session file, then to the server as BSC_PURCHASE, and leaves the ledger once
 * confirmed. What is left over is resumed at home or at the next press of a buy button.
 * StoreScript.Current sets how the store answers, Backstage how the server does, and BuyAndKill
 * stops the game at a chosen stage. Navigation and the stored jewel count come from ShopJourney.
 */
using System.IO.Compression;

namespace Torvanel.Journeys;

public sealed class JewelStoreJourneys : ShopJourney
{
    private const string Store = "ジュエル購入";
    private const string Heap = "jewel_heap";
    private const int HeapJewels = 520;
    private const string ResumeNotice = "前回の商品購入手続きが正常に完了していません。";

    /// <summary>
    /// How far a purchase had come when the game died, in the order it proceeds. From
    /// OnlyInTheLedger on the player has paid, so the jewels are owed.
    /// </summary>
    public enum Stage { SheetOpen, OnlyInTheLedger, NotSent, GrantedButUnconfirmed, Confirmed }

    [Fact]
    public void The_legal_notices_open_from_the_pages_that_sell_for_jewels_or_money()
    {
        var game = OpenShop(Journey.StartAtHome(), "ジュエルで購入");
        // The page that sells for jewels carries one notice, the store both, and the page that
        // sells for zeni neither.
        Assert.False(game.Sees("資金決済法の表記"));
        game.Tap("特定商取引法の表記");
        game.WaitFor("特定商取引法の表記", within: "LawWindow");
        game.Shot("shop/law-commerce");
        game.Tap("OK");

        OpenShop(game, Store).Tap("資金決済法の表記");
        game.WaitFor("資金決済法の表記", within: "LawWindow");
        game.Tap("OK");
        Assert.True(game.CanTap("特定商取引法の表記"));

        OpenShop(game, "ゼニーで購入");
        Assert.False(game.Sees("特定商取引法の表記") || game.Sees("資金決済法の表記"));
    }

    [Fact]
    public void A_child_may_spend_five_thousand_yen_in_a_month()
    {
        var game = OpenShop(Journey.StartAtHome(), Store);
        var before = Jewels;
        game.Shot("shop/store");
        // With the month cleared the game takes the age as not set, so the first press asks for it
        // instead of opening the sheet.
        game.Inside(() => UserDataManager.SetAgeCheck_SaveMonth(0));
        PressBuy(game, "jewel_chest");
        Acknowledge(game, "年齢設定がされていません。");
        game.Tap("15歳以下");
        game.Tap("決定");
        game.WaitFor("実際のお金は請求されません。");
        game.Shot("shop/store-sheet");
        game.Tap("購入", within: "StoreSheet");
        game.WaitFor("購入が完了しました");
        game.Shot("shop/store-done");
        Acknowledge(game, "購入が完了しました");
        // The stored balance and the figure on the screen both have to rise by the chest's 5800
        // jewels.
        Assert.Equal((before + 5800, $"{before + 5800:#,0}"), (Jewels, game.Read("Funds")));

        // The chest already counts towards this month's limit, so the heap is turned down before
        // the store's sheet opens.
        PressBuy(game, Heap);
        game.Shot("shop/age-limit");
        Acknowledge(game, "課金額の上限");
        Assert.False(game.Sees("StoreSheet"));
    }

    [Fact]
    public void A_sale_gives_way_to_the_regular_product_and_a_subscription_counts_its_days()
    {
        var game = OpenShop(Journey.StartAtHome(), Store);
        // While the sale runs, the regular product is hidden. The sale can be bought twice, and
        // the second purchase swaps the two.
        Assert.False(game.Sees("jewel_bag"));
        BuyProduct(game, "jewel_bag_sale");
        Assert.Contains("あと1回", game.Read("jewel_bag_sale"));
        Assert.Contains("1/24 23:59まで", game.Read("jewel_bag_sale"));
        BuyProduct(game, "jewel_bag_sale");
        Assert.True(game.Sees("jewel_bag") && !game.Sees("jewel_bag_sale"));

        game.Tap("info", within: "master_pass");
        game.Shot("shop/subscription");
        game.Tap("閉じる");
        BuyProduct(game, "master_pass");
        // The (?s) lets the pattern run across line breaks between the days left and the bought
        // mark.
        Assert.Matches("(?s)残り29日.*購入済み", game.Read("master_pass"));
        Assert.False(game.CanTap("Buy", within: "master_pass"));
        game.Shot("shop/store-subscribed");
        game.Tap("戻る");
        Assert.False(game.Sees("SaleMark"));
    }

    [Fact]
    public void Home_can_be_asked_to_start_in_the_store()
    {
        var game = Journey.StartAtHome();
        // Leaves home first, so that the move below is a real change of scene that carries the
        // request along.
        game.Tap("ガチャ");
        game.WaitForScene(SceneNames.GachaMenu);
        game.Settle();

        // No screen asks for it.
        game.Inside(() => SceneControlModule.MoveScene(SceneNames.Home, new() { ["requestInitialScreen"] = "jewelBuy" }));
        game.WaitFor("jewel_single");
        game.Settle();
        // The store lies over home and blocks its side menu; going back leads to the shop menu.
        Assert.False(game.CanTap("問屋", within: "SideMenu"));
        game.Tap("戻る");
        game.WaitFor("ShopMenu");
    }

    /// <summary>
    /// A null outcome means that nothing is resumed. If the server never got the request, the
    /// resumed purchase is granted then; if it had already granted it, the game is told so and the
    /// balance stays as it is.
    /// </summary>
    [Theory]
    [InlineData(Stage.SheetOpen, null)]
    [InlineData(Stage.OnlyInTheLedger, "購入した商品の反映が完了しました。")]
    [InlineData(Stage.NotSent, "購入した商品の反映が完了しました。")]
    [InlineData(Stage.GrantedButUnconfirmed, "購入した商品は既に反映済みです。")]
    [InlineData(Stage.Confirmed, null)]
    public void A_purchase_that_is_cut_off_grants_its_jewels_once(Stage stage, string? outcome)
    {
        var game = OpenShop(Journey.StartAtHome(), Store);
        // Worked out before the purchase: unchanged if only the sheet was open, otherwise 520
        // more.
        var expected = Jewels + (stage == Stage.SheetOpen ? 0 : HeapJewels);
        BuyAndKill(game, stage);

        game = Journey.Restart();
        if (outcome is not null)
        {
            Acknowledge(game, ResumeNotice);
            Acknowledge(game, outcome);
            // A further start shows that the resumed purchase was closed and is not offered again.
            game = Journey.Restart();
        }

        Assert.False(game.Sees(ResumeNotice));
        Assert.Equal(expected, Jewels);
    }

    [Fact]
    public void A_reboot_before_home_resumes_a_cut_off_purchase_once()
    {
        var game = OpenShop(Journey.StartAtHome(), Store);
        var expected = Jewels + HeapJewels;
        BuyAndKill(game, Stage.NotSent);

        // The session runs out while the title fetches the account, so the purchase is looked for again after the next sign-in.
        Journey.Backstage.RefuseNext(ANO.USR_DATA, Errors.SessionLost);
        game = Journey.Launch();
        game.PressStart();
        Acknowledge(game, "タイトルに戻ります。");
        game.PressStart();
        game.WaitForScene(SceneNames.Home);
        // Cleared once home is reached, so the count below covers only what the resumption sends.
        Journey.Backstage.ClearReceived();
        Acknowledge(game, ResumeNotice);
        Acknowledge(game, "購入した商品の反映が完了しました。");
        // Leaves time for a second notice to appear if the purchase were resumed twice.
        game.Wait(2);

        Assert.False(game.Sees(ResumeNotice));
        Assert.Equal((expected, 1), (Jewels, Journey.Backstage.Received.Count(operation => operation == ANO.BSC_PURCHASE)));
    }

    [Fact]
    public void A_refused_receipt_is_sent_again_in_place_of_the_next_purchase()
    {
        var game = OpenShop(Journey.StartAtHome(), Store);
        var before = Jewels;
        Journey.Backstage.RefuseNext(ANO.BSC_PURCHASE);
        PressBuy(game, Heap);
        game.Tap("購入", within: "StoreSheet");
        Acknowledge(game, "現在この操作は行えません。");
        Acknowledge(game, "正常に完了できませんでした。");
        Assert.Equal(before, Jewels);

        // Pressing another product settles the open receipt first. No sheet is confirmed here, and
        // the jewels granted are the heap's 520, not those of the single.
        PressBuy(game, "jewel_single");
        Acknowledge(game, ResumeNotice);
        Acknowledge(game, "購入が完了しました");
        Assert.Equal(before + HeapJewels, Jewels);
    }

    [Fact]
    public void Whatever_the_store_answers_the_screen_is_left_usable()
    {
        var game = OpenShop(Journey.StartAtHome(), Store);
        var before = Jewels;
        PressBuy(game, Heap);
        game.Tap("やめる");
        // Both failures come from the store itself, so no sheet is confirmed and no jewels are
        // added.
        foreach (var (failure, message) in new[] { (StoreFailure.Other, "購入に失敗しました"), (StoreFailure.DuplicateTransaction, "購入手続きに失敗") })
        {
            StoreScript.Current.NextFailure = failure;
            PressBuy(game, Heap);
            Acknowledge(game, message);
        }

        // The store hands over the heap although the single was pressed. The game treats it as an
        // unfinished purchase and grants what the receipt names.
        StoreScript.Current.NextProduct = Heap;
        PressBuy(game, "jewel_single");
        game.Tap("購入", within: "StoreSheet");
        Acknowledge(game, ResumeNotice);
        Acknowledge(game, "購入が完了しました");

        StoreScript.Current.NextReceiptIsUnreadable = true;
        PressBuy(game, Heap);
        game.Tap("購入", within: "StoreSheet");
        Acknowledge(game, "正常に完了できませんでした。");
        // Of everything tried above only the swapped heap was granted; the unreadable receipt
        // added nothing.
        Assert.Equal(before + HeapJewels, Jewels);
        Assert.True(game.CanTap("戻る"));
    }

    [Fact]
    public void A_store_that_did_not_start_says_so_at_each_purchase()
    {
        Journey.GiveAccount();
        var game = Journey.Launch();
        StoreScript.Current.FailsToInitialize = true;
        game.PressStart();
        // Home is reached despite the failed store; the error waits until a purchase is pressed.
        game.SettleAtHome();
        PressBuy(OpenShop(game, Store), Heap);
        Acknowledge(game, "商品購入システムにエラーが発生しました。");
        Assert.True(game.CanTap("戻る"));
    }

    [Fact]
    public void A_lost_session_takes_the_store_down_and_the_purchase_is_resumed_at_home()
    {
        var game = Journey.StartAtHome();
        var before = Jewels;
        // Opens the store from the jewel counter at home, without passing through the shop menu.
        game.Tap("plus", within: "Resourceジュエル");
        game.Settle();
        Journey.Backstage.RefuseNext(ANO.BSC_PURCHASE, Errors.SessionLost);
        PressBuy(game, Heap);
        game.Tap("購入", within: "StoreSheet");
        Acknowledge(game, "タイトルに戻ります。");
        // The wait accepts home as well as the title, and start is pressed only if home has not
        // been reached. The store and its cover must be gone in both cases.
        game.WaitUntil(() => game.Scene == SceneNames.Home || game.Sees("タップしてスタート"));
        Assert.False(game.Sees("JewelStore") || game.Sees("PurchaseCover"));
        if (game.Scene != SceneNames.Home)
            game.PressStart();

        Acknowledge(game, ResumeNotice);
        Assert.Equal(before + HeapJewels, Jewels);
    }

    /// <summary>
    /// Buys the heap, ends the game at the given stage and checks what is left on the device and
    /// the server. The game passed in is finished afterwards, so callers have to launch a new one.
    /// </summary>
    private void BuyAndKill(RunningGame game, Stage stage)
    {
        var (ledger, session) = (Journey.PathOf(LocalStore.LedgerFile), Journey.PathOf(PurchaseSaveData.FileName));
        var before = Jewels;
        PressBuy(game, Heap);
        game.WaitFor("StoreSheet");
        if (stage == Stage.SheetOpen)
        {
            game.Dispose();
            return;
        }

        // The store's ledger, the session file and the request all come within the frame of the tap.
        if (stage is Stage.OnlyInTheLedger or Stage.NotSent)
            Journey.Backstage.DropNextRequest(ANO.BSC_PURCHASE);

        // With the request dropped the server grants nothing. For GrantedButUnconfirmed it goes
        // through, and the game dies before it can confirm the purchase to the store.
        game.Tap("購入", within: "StoreSheet");
        if (stage == Stage.Confirmed)
        {
            game.WaitFor("購入が完了しました");
            game.Dispose();
            // A confirmed purchase is taken off the ledger, so nothing remains to resume.
            Assert.DoesNotContain(Heap, File.ReadAllText(ledger));
            return;
        }

        game.KillOnceAnswered();
        // Makes sure the kill came at the intended stage: the store and the session both know the
        // heap, and the server has granted it only if the request got through.
        Assert.Contains(Heap, File.ReadAllText(ledger));
        Assert.Contains(Heap, Unpacked(session));
        Assert.Equal(stage == Stage.GrantedButUnconfirmed ? before + HeapJewels : before, Jewels);

        // No kill can fall between the store's ledger and the session file, which are written in one call.
        if (stage == Stage.OnlyInTheLedger)
            File.Delete(session);
    }

    /// <summary>
    /// The session file is a zip archive; its first entry is read as text.
    /// </summary>
    private static string Unpacked(string saveFile)
    {
        using var archive = ZipFile.OpenRead(saveFile);
        using var entry = new StreamReader(archive.Entries[0].Open());
        return entry.ReadToEnd();
    }
}
