/*
 * Plays the gacha menu in a running game and checks both what the screen offers and what the
 * stored account holds afterwards. A test first bends the gacha table with EditGachas if it needs
 * to, then opens the menu with OpenMenu and picks a category with Choose. GoHomeAndReturn leaves
 * the menu and enters it again, which is how the tests see marks and offers after a break. Refused
 * wraps a draw that the server turns down, and DrawAgain repeats a draw from its result screen.
 */
namespace Torvanel.Journeys;

public sealed class GachaMenuJourneys : GachaJourney
{
    [Fact]
    public void The_menu_shows_odds_pick_ups_and_help_and_remembers_the_pages_seen()
    {
        OpenMenu();
        Choose("ピックアップ");
        Assert.Equal(5, Game.FindAll("NEW", within: "Banners").Count);
        Game.Tap("提供割合");
        Assert.True(Game.Sees("SSR　4.0%") && Game.Sees("ドリル　　  2.800% pick up!!"));
        Game.Shot("gacha/odds");
        Game.Tap("閉じる");
        Game.Tap("help");
        Game.Settle();
        Game.Wait(1);
        Game.TapAt(568, 320);
        Game.WaitFor("新しい建姫を迎えられます");
        Game.Shot("gacha/help");
        Game.Tap("次へ");

        // The banner lies below the visible part of the list, so it cannot be tapped until the
        // long press has run the list to its end.
        Assert.False(Game.CanTap("仕上げ職人まつり"));
        Game.LongPress("arrow_down");
        Game.Tap("仕上げ職人まつり");
        Assert.Equal(4, Game.FindAll("NEW", within: "Banners").Count);
        Game.Tap("注目の建姫");
        Game.WaitFor("カンナ");
        Game.Shot("gacha/pick-up", settle: 1);
        Game.Tap("Back");

        GoHomeAndReturn();
        Choose("ピックアップ");
        // The count was four before leaving, so coming back has not put the marks of pages already
        // seen back up.
        Assert.Equal(3, Game.FindAll("NEW", within: "Banners").Count);
    }

    [Fact]
    public void The_banner_arrows_page_only_while_there_is_more_to_see_their_way()
    {
        OpenMenu();
        Choose("ゴールド");
        Assert.Single(Game.FindAll("Banner", within: "Banners"));
        Assert.Equal((false, false), Arrows());
        // The arrow cannot be tapped here, so the press goes to its place on the screen instead.
        // With a single banner the list must stay at 1, its top.
        Game.HoldAt(Game.Find("arrow_down").WorldRect.Center, seconds: 1);
        Assert.Equal(1, Game.Find("Banners").Get<ScrollView>().Position);

        Choose("ピックアップ");
        Assert.Equal(5, Game.FindAll("Banner", within: "Banners").Count);
        Assert.Equal((false, true), Arrows());
        Game.LongPress("arrow_down");
        // Position runs from 1 at the top to 0 at the bottom. At each end only the arrow that
        // leads away from it can be tapped.
        Assert.Equal((0, true, false), (Game.Find("Banners").Get<ScrollView>().Position, Arrows().Up, Arrows().Down));
        Game.LongPress("arrow_up");
        Assert.Equal((1, false, true), (Game.Find("Banners").Get<ScrollView>().Position, Arrows().Up, Arrows().Down));
        Game.Shot("gacha/menu-arrows");
    }

    [Fact]
    public void The_free_draw_comes_once_and_the_daily_draw_returns_the_next_day()
    {
        OpenMenu(account => account.GrantPaidJewels(120));
        Buy("はじめてガチャ");
        SkipToResult();
        BackToMenu();
        Assert.False(Game.Sees("はじめてガチャ"));

        Choose("ゴールド");
        Game.Shot("gacha/menu-gold");
        Buy("おためし1回");
        SkipToResult();
        // The daily draw is spent by this one purchase, so its result offers no repeat.
        Assert.False(Game.Sees("もう一度引く"));
        BackToMenu();
        Assert.False(Game.CanTap("おためし1回"));
        // The two draws together took 50 of the 120 paid jewels.
        Assert.Equal(70, Journey.Stored(account => account.Entry.social_jewel));

        Journey.Clock.Advance(TimeSpan.FromDays(1));
        GoHomeAndReturn();
        Choose("ゴールド");
        Assert.True(Game.CanTap("おためし1回"));
    }

    [Fact]
    public void A_paid_multi_draw_is_repeated_at_the_price_that_its_window_states_and_a_refusal_costs_nothing()
    {
        EditGachas(row => row.cost_type = MasterDataParams_Gacha.CostType_PaidJewel);
        // 4400 pays for two draws at 1500 and leaves 1400, too little for a third, which is why
        // the last result has no repeat button.
        OpenMenu(account => account.GrantPaidJewels(4400));
        Choose("ゴールド");
        Refused(() => Buy("11回ガチャ"));
        Buy("11回ガチャ");
        SkipToResult();
        Game.Tap("OK");
        Refused(DrawAgain);
        // One draw went through and two were refused: 4400 - 1500 = 2900, so neither refusal was
        // charged.
        Assert.Equal(2900, Journey.Stored(account => account.Entry.social_jewel));

        DrawAgain();
        SkipToResult();
        Game.Tap("OK");
        Game.WaitFor("戻る");
        Assert.Equal((11, 1400), (Game.FindAll("Card").Count, Journey.Stored(account => account.Entry.social_jewel)));
        Assert.False(Game.Sees("もう一度引く"));
    }

    /// <summary>
    /// Gacha 2011 has 9 days and 23 hours left and shows 9. Gacha 2021 has 10 days and 1 hour left,
    /// which is beyond the nine days, so it has no badge.
    /// </summary>
    [Fact]
    public void A_banner_counts_its_last_nine_days_and_the_page_gives_its_end_in_Japan_time()
    {
        // It is 03:00 UTC on 5 January.
        Dictionary<int, string> ends = new()
        {
            [2001] = "2027-01-05 08:00:00",
            [2011] = "2027-01-15 02:00:00",
            [2021] = "2027-01-15 04:00:00",
        };
        EditGachas(row => row.valid_term_end = ends.GetValueOrDefault(row.gacha_id, row.valid_term_end));
        OpenMenu();
        Choose("ピックアップ");
        Game.Shot("gacha/menu-days-left");
        // The banner that ends today reads 本日まで instead of "あと0日".
        Assert.Equal(["9"], Game.FindAll("Days", within: "Banners").Select(badge => badge.Get<Label>().Text));
        Assert.True(Game.Sees("本日まで"));
        // 08:00 UTC is 17:00 in Japan, nine hours ahead.
        Assert.True(Game.Sees("2027/01/05 17:00まで"));
    }

    [Fact]
    public void With_nothing_on_offer_the_player_can_only_go_back()
    {
        // This end lies years before the clock of the journey, so no gacha is left running.
        EditGachas(row => row.valid_term_end = "2024-02-01 00:00:00");
        OpenMenu();
        Assert.True(Game.Sees("ガチャが開催されていません"));
        Assert.False(Game.Sees("Categories") || Game.Sees("Course") || Game.Sees("提供割合"));
        GoHomeAndReturn();
    }

    /// <summary>
    /// Runs the edit on each row of the table. The tests call it before OpenMenu, so the menu is
    /// built from the edited rows.
    /// </summary>
    private void EditGachas(Action<MasterDataParams_Gacha> edit) =>
        Journey.Backstage.EditMaster<MasterDataParams_Gacha>("mst_gacha", rows => rows.ForEach(edit));

    /// <summary>
    /// Checks the stated price and count before it confirms, so it fits only an eleven-fold draw
    /// paid with 1,500 paid jewels.
    /// </summary>
    private void DrawAgain()
    {
        Game.Tap("もう一度引く");
        Assert.True(Game.Sees("有料ジュエル1,500個消費して") && Game.Sees("ガチャを11回購入します。"));
        Game.Tap("購入する");
    }

    /// <summary>
    /// The refusal has to be arranged before the draw sends its request. The closing OK clears the
    /// dialog, so the caller can go on at once.
    /// </summary>
    private void Refused(Action draw)
    {
        Journey.Backstage.RefuseNext(ANO.BSC_GACHA);
        draw();
        Game.WaitFor("現在この操作は行えません。");
        Game.Tap("OK");
    }

    private void GoHomeAndReturn()
    {
        Game.Tap("Back");
        Game.WaitUntilGone("FundFrame");
        Game.SettleAtHome();
        EnterMenu();
    }

    private (bool Up, bool Down) Arrows() => (Game.CanTap("arrow_up"), Game.CanTap("arrow_down"));
}
