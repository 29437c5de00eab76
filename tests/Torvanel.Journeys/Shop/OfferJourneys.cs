/*
 * Buys offers for zeni, jewels, tickets and event currencies, and checks their limits, prices and
 * effects. Each test gives the account its funds, opens a page with OpenShop, taps an offer to
 * open its detail panel, chooses a quantity and buys with ConfirmOffer. The outcome is compared
 * between the screen and the stored account. Tests that change master data do so before the game
 * starts, so that it loads the changed rows.
 */
namespace Torvanel.Journeys;

public sealed class OfferJourneys : ShopJourney
{
    private const string Coffee = "ひといきコーヒー";
    private const int Drill = 10070000;
    private const int NominationTicket = 3004;

    [Fact]
    public void A_limited_offer_is_bought_to_its_limit_and_ends_last_and_grey()
    {
        const string medal = "職人の証";
        var game = Journey.StartAtHome(account => account.GrantZeni(200_000));
        var zeni = Journey.Stored(account => account.Entry.game_money);
        game.Tap("問屋", within: "SideMenu");
        game.Shot("shop/menu");
        OpenShop(game, "ゼニーで購入").Shot("shop/zeni");
        Assert.Empty(game.UngroupedAmounts());
        Assert.False(game.CanTap("Tab5"));
        game.Tap("Tab3");
        // The place among its siblings gives the number in the log line below, counted from 1 and
        // written in two full-width digits: place 2 becomes ０３. Only the first seven offers have
        // such a line, hence the range.
        var place = game.Find(medal).Parent!.Children.ToList().IndexOf(game.Find(medal));
        Assert.InRange(place, 0, 6);
        game.Tap(medal);
        // The buy buttons of the first seven offers each write their own line.
        Assert.Contains($"アイテム{(char)('０' + (place + 1) / 10)}{(char)('０' + (place + 1) % 10)}購入", File.ReadAllText(Journey.PathOf(Log.FileName)));
        Assert.Equal("最大20", game.Read("Max"));
        // The quantity starts at 1 and a step past the maximum is ignored: 1 + 10 = 11, the next
        // 10 would make 21 of 20, then + 1 gives 12. At 8,000 each that is 96,000.
        Array.ForEach(["+10", "+10", "+1"], step => game.Tap(step));
        Assert.Equal(("12", "96,000"), (game.Read("Quantity"), game.Read("Price", within: "ShopDetail")));
        game.Shot("shop/detail");

        Journey.Backstage.RefuseNext(ANO.BSC_SHOP);
        game.Tap("購入する");
        Acknowledge(game, "現在この操作は行えません。");
        // A refused purchase costs nothing and leaves the panel open, so ConfirmOffer can press
        // the same button again.
        Assert.Equal(zeni, Journey.Stored(account => account.Entry.game_money));
        ConfirmOffer(game);
        Assert.Contains("残り8回", game.Read(medal));

        game.Tap(medal);
        var slider = game.Find("Slider").WorldPosition;
        // Dragging far to the right selects the maximum, here the 8 that are left of 20.
        game.Drag(slider, slider with { X = slider.X + 200 });
        ConfirmOffer(game);
        var cell = game.Find(medal);
        // Once sold out, the offer moves to the end of the list and can no longer be tapped.
        Assert.Same(cell, cell.Parent!.Children[^1]);
        Assert.False(game.CanTap(medal));
        // Both purchases together come to 20 × 8,000 = 160,000 zeni.
        Assert.Equal(zeni - 20 * 8000, Journey.Stored(account => account.Entry.game_money));
        Assert.Equal($"{zeni - 20 * 8000:#,0}", game.Read("Funds"));
        game.Shot("shop/sold-out");

        game.Tap("ホーム");
        game.Tap("メニュー");
        game.Tap("倉庫", within: "MenuWindow");
        game.Settle();
        game.Shot("shop/items");
        game.Tap("Tab3");
        Assert.Contains($"{medal} 20", game.Read("ShopList"));
        game.Tap("戻る");
        // Going back from the storage returns to the menu window it was opened from.
        game.WaitFor("倉庫", within: "MenuWindow");
        Assert.False(game.Sees("ShopList"));
    }

    [Fact]
    public void Five_nomination_tickets_hire_a_kenki_and_awaken_her_fully()
    {
        var game = OpenShop(Journey.StartAtHome(account => account.WithItem(NominationTicket, 6)), "建姫の雇用");
        game.Tap("ご指名券");
        game.Shot("shop/nominations");
        game.Tap("Preview", within: "ドリル");
        Assert.Equal("ドリル", game.Read("Name", within: "CharacterPreview"));
        game.Tap("Back", within: "CharacterPreview");
        game.Tap("ドリル");
        // One ticket hires her and four more awaken her, so five can be used before she is hired
        // and four after.
        Assert.Equal(("未雇用", "最大5"), (game.Read("Held"), game.Read("Max")));
        ConfirmOffer(game);
        game.Tap("ドリル");
        Assert.Equal(("覚醒0", "最大4"), (game.Read("Held"), game.Read("Max")));
        // From 1 the first three steps reach the maximum of 4, and the fourth changes nothing.
        Array.ForEach(["+1", "+1", "+1", "+1"], step => game.Tap(step));
        game.Shot("shop/detail-kenki");
        ConfirmOffer(game);

        // Of the six tickets one went on hiring and four on awakening, which leaves one.
        Assert.Equal((4, 1), Journey.Stored(account => (account.FindKenki(Drill)!.awake_level, account.ItemCount(NominationTicket))));
        Assert.Contains("残り0回", game.Read("ドリル"));
        Assert.False(game.CanTap("ドリル"));
    }

    [Fact]
    public void The_exchanges_count_their_own_currencies()
    {
        var game = Journey.StartAtHome(account => account.WithItem(3500, 20).WithItem(3501, 15).WithItem(5001, 4).WithItem(6002, 12));
        OpenShop(game, "建姫の雇用").Shot("shop/tickets");
        Assert.Equal("先月20　今月15", game.Read("Funds"));
        game.Tap("ハケ");
        ConfirmOffer(game);
        // Last month's tickets are spent first: the offer takes all 20 of them and 10 of this
        // month's 15.
        Assert.Equal("先月0　今月5", game.Read("Funds"));

        OpenShop(game, "カギの交換").Shot("shop/keys");
        game.Tap("成長のカギ・中");
        // When funds are short, a dead button naming the shortage takes the place of the one that
        // buys.
        Assert.False(game.CanTap("不足しています") || game.Sees("購入する"));
        game.Tap("キャンセル");

        OpenShop(game, "イベント交換").Shot("shop/event");
        // The page shows three currencies, and only the second, item 6002, was given to the
        // account.
        Assert.Equal("0 12 0", game.Read("Funds"));
    }

    [Fact]
    public void The_event_exchange_leads_back_to_the_window_that_asked_for_it()
    {
        var game = Journey.StartAtHome(account => account.Episodes.GetOrAdd(EventMoves.AcornOpening));
        game.OpenEvent("どんぐり収穫祭");
        game.Tap("交換所");
        game.WaitFor("サシガネ", within: "ShopList");
        game.Tap("戻る");
        // The exchange was opened from the event window, so going back skips the shop menu.
        Assert.False(game.Sees("ShopList") || game.Sees("ShopMenu"));
        Assert.True(game.CanTap("ステージ選択"));
    }

    [Fact]
    public void A_shortage_of_jewels_leads_to_the_jewel_store()
    {
        var game = OpenShop(Journey.StartAtHome(account => account.GrantFreeJewels(9000)), "ジュエルで購入");
        game.Shot("shop/jewel-shop");
        Assert.Empty(game.UngroupedAmounts());
        game.Tap("指名券");
        // With too few jewels the detail panel offers the way to the store, which opens over the
        // shop.
        game.Tap("ジュエル購入", within: "ShopDetail");
        game.Settle();
        game.Shot("shop/store-overlay");
        BuyProduct(game, "jewel_chest");
        // Closing the store uncovers the shop, where the same offer can now be paid.
        game.Tap("閉じる");
        game.Tap("指名券");
        ConfirmOffer(game);
        // social_jewel is the paid balance, checked after the offer has been paid for.
        Assert.Equal(2000, Journey.Stored(account => account.Entry.social_jewel));
    }

    [Fact]
    public void A_material_priced_in_zeni_is_capped_by_the_storage()
    {
        var game = OpenShop(Journey.StartAtHome(account => account.GrantZeni(10_000_000)), "ゼニーで購入");
        // The room is the storage limit for the first material less the amount already held.
        var room = game.Inside(() => ProfileWindow.Stock()[0] - UserDataManager.GetItemList().GetItemNum(1));
        game.Tap("Tab2");
        game.Tap("食料×100");
        // Packs of 100 are rounded up, so the last one may go over the limit: room for 250 allows
        // (250 + 99) / 100 = 3 packs.
        Assert.Equal($"最大{(room + 99) / 100}", game.Read("Max"));
        var slider = game.Find("Slider").WorldPosition;
        game.Drag(slider, slider with { X = slider.X + 200 });
        ConfirmOffer(game);
        // After the maximum has been bought the storage is full, and the offer answers with a
        // notice instead of its panel.
        game.Tap("食料×100");
        Acknowledge(game, "備蓄数を超えている為");
    }

    [Fact]
    public void A_free_offer_without_a_limit_is_taken_one_at_a_time()
    {
        // At a price of zero the funds set no bound, and this offer has no limit of its own, so
        // the maximum is 1.
        Journey.Backstage.EditMaster<MasterDataParams_Shop>(
            "mst_shop", rows => rows.First(row => row is { tab_id: 11, item_name: Coffee }).sell_amount = 0);
        var game = OpenShop(Journey.StartAtHome(), "ゼニーで購入");
        game.Tap("Tab2");
        game.Tap(Coffee);
        Assert.Equal("最大1", game.Read("Max"));
    }

    [Fact]
    public void An_offer_whose_voice_set_is_missing_is_sold_and_changes_no_voice()
    {
        // Takes away the voice set but leaves the offer that refers to it on sale.
        Journey.Backstage.EditMaster<MasterDataParams_Voice>("mst_voice", rows => rows.RemoveAll(set => set.voice_index == 2));
        var game = OpenShop(Journey.StartAtHome(account => account.GrantFreeJewels(300)), "ボイス購入");
        game.Tap("ペンチのささやきボイス");
        ConfirmOffer(game);
        game.Tap("はい");
        game.Wait(1);
        game.Settle();
        // The item is paid for and held, but no kenki has been switched to the missing voice.
        Assert.True(Journey.Stored(account => account.ItemCount(7002) == 1 && account.Kenki.All(kenki => kenki.voice_change == 0)));
    }

    [Fact]
    public void A_new_voice_is_given_to_its_kenki_on_request()
    {
        var game = OpenShop(Journey.StartAtHome(account => account.GrantFreeJewels(300)), "ボイス購入");
        game.Shot("shop/voices");
        Assert.Contains("未所持", game.Read("ドリルのささやきボイス"));
        game.Tap("試聴", within: "ペンチのささやきボイス");
        // Listening to a sample does not open the offer, and it blocks the others meanwhile.
        Assert.False(game.Sees("ShopDetail") || game.CanTap("ドリルのささやきボイス"));
        game.Tap("ペンチのささやきボイス");
        ConfirmOffer(game);
        // Accepts the question that follows the purchase, whether to use the voice right away.
        game.Tap("はい");
        game.Wait(1);
        game.Settle();
        Assert.Equal(2, Journey.Stored(account => account.FindKenki(10010000)!.voice_change));
        Assert.False(game.CanTap("ペンチのささやきボイス"));
    }
}
