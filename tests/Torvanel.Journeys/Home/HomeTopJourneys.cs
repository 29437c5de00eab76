/*
 * Checks the top screen of the home: its present box, ether, resource counts, idle voice and shop
 * button. Each test starts the game with StartAtHome, often with a prepared account, acts through
 * taps, and compares the screen with the account that the server stores. Time is moved in two
 * ways: Journey.Clock jumps ahead at once, while PassMinutes speeds up the game's own time. Where
 * the requests matter, Backstage.ClearReceived comes just before the step in question, so that
 * Backstage.Received holds only what that step sent.
 */
using static Torvanel.Model.GameConst.ItemId;

namespace Torvanel.Journeys;

public sealed class HomeTopJourneys : HomeJourney
{
    private const int Ticket = 3001, Spring = 1005;

    [Fact]
    public void Presents_are_received_one_by_one_or_all_at_once()
    {
        var game = Journey.StartAtHome();
        // Held is read before any present is opened, so the later checks count only what the
        // presents add.
        var (tickets, springs) = (Held(Ticket), Held(Spring));
        Assert.Equal("3", game.Read("Badge", within: "プレゼント箱"));
        game.Tap("プレゼント箱");
        game.WaitFor("ガチャチケットx3");
        game.Shot("home/presents");

        Backstage.RefuseNext(ANO.BSC_PRESENT_BOX_OPEN);
        game.Tap(game.FindAll("受取")[0]);
        AcknowledgeRefusal(game);
        // A refused request must leave the stored tickets as they were; the same present is taken
        // again below.
        Assert.Equal(tickets, Held(Ticket));

        game.Tap(game.FindAll("受取")[0]);
        game.Settle();
        // Only the first present has moved: the list went from three to two, three tickets came in
        // and the springs are untouched.
        Assert.Equal((2, tickets + 3, springs), (game.FindAll("Present").Count, Held(Ticket), Held(Spring)));

        game.Tap("一括受取");
        game.WaitFor("受け取れるプレゼントはありません");
        game.Shot("home/presents-empty");
        Assert.Equal((tickets + 3, springs + 5), (Held(Ticket), Held(Spring)));
        game.Tap("Back");
        Assert.False(game.Sees("Badge", within: "プレゼント箱"));
    }

    [Fact]
    public void Ether_makes_the_favourite_tipsy_until_her_time_has_passed()
    {
        // Two are given so that one is left after use. The button is then closed because she is
        // tipsy and not because the stock is empty.
        var game = Journey.StartAtHome(account => account.WithItem(drink_ether, 2));
        var (sober, held) = (Portrait(game), Held(drink_ether));
        game.Tap("ether");
        game.Shot("shell/item-use");
        game.Tap("OK");
        game.WaitUntil(() => Portrait(game) != sober);
        game.Settle();
        game.Shot("home/tipsy");
        Assert.Equal(held - 1, Held(drink_ether));
        Assert.False(game.CanTap("ether"));

        Backstage.ClearReceived();
        Journey.Clock.Advance(TimeSpan.FromHours(12));
        game.WaitUntil(() => Portrait(game) == sober);
        game.Settle();
        Assert.True(game.CanTap("ether"));
        // Her sobering up makes the game ask for the user data exactly once.
        Assert.Single(Backstage.Received, ANO.USR_DATA);
    }

    [Fact]
    public void A_material_turns_blue_at_its_capacity_and_its_button_offers_more()
    {
        const int capacity = 500;
        // WithItem adds to the stock, so what the account already holds is subtracted. Food ends
        // at exactly 500 and fuel at 499, one on each side of the colour change.
        var game = Journey.StartAtHome(account => account
            .WithItem(material_food, capacity - (int)account.ItemCount(material_food))
            .WithItem(material_fuel, capacity - 1 - (int)account.ItemCount(material_fuel)));
        Assert.Equal((Palette.FullStock, Color.White), (CountColour(game, "食料"), CountColour(game, "燃料")));

        game.Tap("plus", within: "Resource貴金属");
        game.WaitFor("貴金属を1000個追加出来ます");
        game.Shot("home/material-dialog");

        game.Tap("ジュエルで購入");
        game.Tap("購入する");
        game.WaitUntilGone("ShopDetail");
        Assert.Equal(Palette.FullStock, CountColour(game, "貴金属"));
    }

    [Fact]
    public void The_favourite_speaks_after_a_minute_without_a_press_unless_that_is_switched_off()
    {
        var game = Journey.StartAtHome();
        game.Wait(30);
        // This press comes 30 seconds in and starts the minute again. Without the restart she
        // would speak within the 59 seconds that must stay silent.
        game.Tap("メニュー");
        Assert.False(SpeaksWithin(game, seconds: 59));
        Assert.True(SpeaksWithin(game, seconds: 2));

        game.Tap("設定");
        game.Tap("IdleVoice");
        // SpeaksWithin counts a voice that is still playing, so the line just heard gets time to
        // end before the silent minute is watched.
        game.Wait(10);
        Assert.False(SpeaksWithin(game, seconds: 60));
    }

    [Fact]
    public void The_resources_are_read_anew_every_half_hour()
    {
        var game = Journey.StartAtHome();
        var shown = game.Read("Count", within: "Resource食料");
        // The edit reaches only the stored account. The screen keeps its old count until the game
        // next asks for the user data.
        Journey.Edit(account => account.GrantItem(material_food, 7));
        Backstage.ClearReceived();
        PassMinutes(game, 29);
        Assert.Equal(shown, game.Read("Count", within: "Resource食料"));

        // 29 and 2 minutes make 31, just past the half hour.
        PassMinutes(game, 2);
        Assert.Equal($"{int.Parse(shown) + 7}", game.Read("Count", within: "Resource食料"));
        Assert.Equal([ANO.USR_DATA], Backstage.Received);
    }

    /// <summary>
    /// The clock stands at 03:00 UTC, so a sale that ends at 04:00 runs and one that ended at 02:00
    /// does not. One of two bought leaves the mark, two of two removes it, and a limit of 0 sets no
    /// bound, so two purchases still leave it.
    /// </summary>
    [Theory]
    [InlineData("2027-01-05 04:00:00", 2, 1, true)]
    [InlineData("2027-01-05 04:00:00", 2, 2, false)]
    [InlineData("2027-01-05 04:00:00", 0, 2, true)]
    [InlineData("2027-01-05 02:00:00", 2, 0, false)]
    public void The_shop_button_is_marked_while_a_sale_runs_and_is_not_bought_out(string endUtc, int limit, int bought, bool marked)
    {
        const int Sale = 101;
        Backstage.EditMaster<MasterDataParams_SocialMoneyShop>("mst_social_money_shop", products =>
        {
            var sale = products.Single(product => product.social_money_shop_id == Sale);
            (sale.sale_end_date, sale.limit_count) = (endUtc, limit);
        });
        var game = Journey.StartAtHome(account => account.JewelSales.GetOrAdd(Sale).count = bought);
        Assert.Equal(marked, game.Sees("SALE", within: "SideMenu"));
    }

    [Fact]
    public void The_home_tops_shop_button_opens_the_shop_menu_and_leaves_its_sale_mark_to_the_side_menus()
    {
        // The sample world's first-purchase sale runs.
        var game = Journey.StartAtHome();
        Assert.True(game.Sees("SALE", within: "SideMenu"));
        game.Tap("HomeShop");
        game.WaitFor("ShopMenu");
        game.Settle();
        game.Shot("home/shop-from-top");
        Assert.False(game.CanTap("問屋", within: "SideMenu"));
        Assert.False(game.Sees("SaleMark"));

        game.Tap("ホーム", within: "SideMenu");
        game.Tap("問屋", within: "SideMenu");
        Assert.True(game.Sees("SaleMark"));
        game.Tap("ホーム", within: "SideMenu");
        game.Tap("HomeShop");
        game.WaitFor("ShopMenu");
        // The first opening from HomeShop showed no mark. Once the side menu has opened the shop
        // with it, it stays for this second opening from HomeShop.
        Assert.True(game.Sees("SaleMark"));
        Assert.True(game.CanTap("ホーム", within: "SideMenu"));
    }

    [Fact]
    public void A_present_of_an_unknown_item_is_listed_without_a_name()
    {
        // The tables do not know this id, so the row can only show the message and the count.
        var game = Journey.StartAtHome(account => account.GivePresent(itemId: 987654, count: 4, "なぞの小包"));
        game.Tap("プレゼント箱");
        game.WaitFor("なぞの小包");
        Assert.Contains("x4", game.Texts("PresentBox"));
    }

    /// <summary>
    /// Looks four times a second and stops at the first voice: 59 seconds are up to 236 looks of
    /// 0.25 seconds. A true result therefore uses up only the time until she speaks.
    /// </summary>
    private static bool SpeaksWithin(RunningGame game, int seconds) => Enumerable.Range(0, seconds * 4).Any(_ =>
    {
        game.Wait(0.25f);
        return game.Inside(() => AudioControlModule.Instance.CheckPlayingVoice(0));
    });

    /// <summary>
    /// At a scale of 60 each second waited counts as a minute in the game, so 29 minutes take a
    /// wait of 29. The scale goes back to 1 before the game settles, or later waits would run fast
    /// too.
    /// </summary>
    private static void PassMinutes(RunningGame game, int minutes)
    {
        game.Inside(() => Time.Scale = 60);
        game.Wait(minutes);
        game.Inside(() => Time.Scale = 1);
        game.Settle();
    }

    private static Color CountColour(RunningGame game, string material) =>
        game.Find("Count", within: $"Resource{material}").Get<Label>().Color;

    /// <summary>
    /// The texture tells her looks apart; it is null while the image has no sprite.
    /// </summary>
    private static Texture? Portrait(RunningGame game) => game.Find("Favourite").Get<Image>().Sprite?.Texture;
}
