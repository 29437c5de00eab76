/*
 * Checks what the home shows by itself on arrival: login calendars, then news, then a reminder of
 * a pass about to expire. ArriveAtHome launches the game and stops with those windows still up, so
 * that a test can walk through them one by one. The order is fixed, and the menu can be tapped
 * only after the last window is closed. Later launches within a test use the same account, which
 * is how the tests see that something is shown once, or shown again.
 */
namespace Torvanel.Journeys;

public sealed class OpeningJourneys : HomeJourney
{
    private const int Pass = 9001;

    [Fact]
    public void A_new_day_opens_with_the_calendars_the_news_and_a_reminder_and_only_once()
    {
        Backstage.EditMaster<MasterDataParams_NoticeNew>("mst_notice_new", notices =>
        {
            notices.ForEach(notice => notice.notice_start_date = "2027-01-06 09:00:00");
            // The notice with invalid set to 1 must not turn up: the two news pages below are
            // followed directly by the reminder.
            notices.Add(new() { notice_id = 90, notice_type = 1, title = "取り下げ", notice_start_date = "2027-01-06 09:00:00", invalid = 1 });
        });
        Backstage.EditMaster<MasterDataParams_SocialMoneyShop>(
            "mst_social_money_shop", products => products.Add(new() { social_money_shop_id = Pass, context2 = "オヤカタ手形" }));
        // This first visit takes the bonus of day one, so the next day's calendars read day 2. The
        // pass ends two and a half days after that second visit.
        Journey.StartAtHome(account => account.Subscriptions.GetOrAdd(Pass).end_date = "2027-01-08 15:00:00");

        Journey.Clock.Advance(TimeSpan.FromDays(1));
        var game = ArriveAtHome();
        foreach (var (title, shot) in ((string, string)[])[("イベントログインボーナス", "event"), ("ログインボーナス", "usual"), ("初心者ログインボーナス", "beginner")])
        {
            game.WaitFor(title);
            game.Shot($"home/login-bonus-{shot}");
            // The texts are compared whole. The plain title is contained in the other two, so a
            // search for a part could not tell the calendars apart.
            Assert.Contains(title, game.Texts("LoginBonus"));
            Assert.Equal(("2", 2), (game.Read("DayCount"), game.FindAll("Received").Count));
            Assert.False(game.CanTap("メニュー"));
            game.Tap("LoginBonus");
        }

        game.WaitFor("InfoPicture");
        game.Shot("shell/info-picture");
        game.Tap("次へ", within: "InfoWindow");
        game.WaitFor("トルヴァネルへようこそ！");
        game.Shot("shell/info-text");
        game.Tap("次へ", within: "InfoWindow");
        game.WaitFor("「オヤカタ手形」の\n有効期限が間もなく切れます。");
        game.Shot("home/expiry-question");
        game.Tap("いいえ");
        game.Settle();
        Assert.True(game.CanTap("メニュー"));

        // A second arrival on the same day shows no window, and the login count stays at 2.
        Assert.True(ArriveAtHome().CanTap("メニュー"));
        Assert.Equal(2, Journey.Stored(account => account.Entry.irregular_login_count));
    }

    [Fact]
    public void A_refused_bonus_does_not_stop_the_opening_and_is_given_at_the_next()
    {
        Journey.GiveAccount();
        // The bonus is requested during the opening, so the refusal is arranged before the launch.
        Backstage.RefuseNext(ANO.BSC_LOG_IN_BONUS);
        var game = Journey.Launch();
        game.PressStart();
        AcknowledgeRefusal(game);
        game.WaitFor("InfoWindow");
        // Nothing was counted for the refused bonus, so the next launch can still give it.
        Assert.Equal(0, Journey.Stored(account => account.Entry.irregular_login_count));

        Assert.True(ArriveAtHome().Sees("LoginBonus"));
    }

    [Fact]
    public void A_short_calendar_hides_its_spare_days_and_one_without_days_is_skipped()
    {
        // Only days 1 to 3 of the usual calendar survive. The other calendars have no days left
        // and must be skipped.
        Backstage.EditMaster<MasterDataParams_LoginBonus>(
            "mst_login", days => days.RemoveAll(day => day.bonus_type != (int)LoginBonusType.Usual || day.standard_days > 3));
        Journey.GiveAccount();
        var game = ArriveAtHome();
        game.WaitFor("3日目");
        Assert.False(game.Sees("4日目") || game.Sees("イベントログインボーナス"));
        game.Tap("LoginBonus");
        game.WaitFor("InfoWindow");
    }

    [Fact]
    public void Accepting_the_reminder_opens_the_store_and_a_renewed_pass_is_told_of_again_in_its_next_window()
    {
        const int Lapsed = 9002;
        Backstage.EditMaster<MasterDataParams_SocialMoneyShop>("mst_social_money_shop", products => products.AddRange(
            [new() { social_money_shop_id = Pass, context2 = "オヤカタ手形" }, new() { social_money_shop_id = Lapsed, context2 = "古い手形" }]));
        Journey.GiveAccount(account =>
        {
            // The clock stands at 03:00 on 5 January, so this pass has two and a half days left,
            // while the other ended four days earlier.
            account.Subscriptions.GetOrAdd(Pass).end_date = "2027-01-07 15:00:00";
            account.Subscriptions.GetOrAdd(Lapsed).end_date = "2027-01-01 00:00:00";
        });

        // A pass that ran out before it was ever noted is not told of.
        var game = ArriveAtHome();
        game.SettleAtHome();
        game.WaitFor("MessageBox");
        Assert.Contains("「オヤカタ手形」の\n有効期限が間もなく切れます。\n\nジュエル購入画面に移行しますか？", game.Texts("MessageBox"));
        Assert.DoesNotContain(game.Texts("MessageBox"), text => text.Contains("古い手形"));
        game.Tap("はい");
        game.WaitFor("JewelStore");
        Assert.False(game.CanTap("メニュー"));
        game.Tap("閉じる", within: "JewelStore");
        game.Settle();
        Assert.True(game.CanTap("メニュー"));

        Journey.Edit(account => account.Subscriptions.GetOrAdd(Pass).end_date = "2027-02-07 15:00:00");
        // With its end moved to 7 February the pass is not near expiry, so nothing covers the
        // menu.
        Assert.True(Journey.Restart().CanTap("メニュー"));

        // 31 days lead to 5 February, again two and a half days before the end. The earlier
        // reminder must not silence this one.
        Journey.Clock.Advance(TimeSpan.FromDays(31));
        game = Journey.Restart();
        game.WaitFor("「オヤカタ手形」の\n有効期限が間もなく切れます。");
        game.Tap("いいえ");
        game.Settle();
        Assert.True(game.CanTap("メニュー") && !game.Sees("JewelStore"));
    }

    [Fact]
    public void With_nothing_to_show_the_opening_ends_in_the_frame_in_which_its_loading_ends()
    {
        // The first start uses up the day's bonus and news, so the second launch has nothing to
        // show.
        Journey.StartAtHome();
        var game = Journey.Launch();
        game.PressStart();
        HomeOpeningProcManager? opening = null;
        // The manager is kept from the moment it first exists, and null simply means waiting on.
        // No wait may come between this and the checks below, or they would no longer speak of the
        // frame in which loading ended.
        game.WaitUntil(() => game.Inside(() => (opening ??= SceneHome.Current?.openingProcManager) is { isLoading: false }));

        Assert.False(opening!.isIncompleted);
        Assert.True(game.Inside(() => TutorialControlModule.Instance.Node.Active));
    }

    /// <summary>
    /// Launches the game and waits for the home without closing anything, so windows of the opening
    /// are still there for the caller.
    /// </summary>
    private RunningGame ArriveAtHome()
    {
        var game = Journey.Launch();
        game.PressStart();
        game.WaitForScene(SceneNames.Home);
        game.Settle();
        return game;
    }
}
