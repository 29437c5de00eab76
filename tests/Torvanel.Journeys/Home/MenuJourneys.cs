/*
 * Walks the entries of the home menu: news, legal texts, contact mail, take-over, settings and
 * account deletion, and the log lines that buttons write. The tests go through several windows in
 * a row, so each step relies on the screen that the one before it left open. Accepts fills in the
 * password fields for the take-over, and LinesSince reads what one press added to the log. The
 * deletion test launches the game a second time to see what outlives the account.
 */
namespace Torvanel.Journeys;

public sealed class MenuJourneys : HomeJourney
{
    [Fact]
    public void The_menu_leads_to_the_news_the_legal_texts_and_a_mail_that_a_name_cannot_add_fields_to()
    {
        // If the name went into the mail address unescaped, its & would start a third field named
        // cc.
        var game = Journey.StartAtHome(account => account.Entry.user_name = "親方&cc=x");
        game.Tap("メニュー");
        game.Shot("home/menu");
        game.Tap("お知らせ");
        game.Shot("home/news");
        Assert.False(game.CanTap("不具合"));
        game.Tap("ミッションの更新時刻について");
        game.WaitFor("毎週月曜日");
        game.Shot("home/news-text");
        game.Tap("閉じる");
        game.Tap(game.FindAll("イベント", within: "NewsWindow")[0]);
        Assert.False(game.Sees("ミッションの更新時刻について"));
        game.Tap("起工式のお祝い 開催中！");
        game.WaitFor("NoticePicture");
        game.Shot("home/news-picture");
        game.Tap("閉じる");
        game.Tap("Back");

        foreach (var (entry, shot) in ((string, string)[])[("利用規約", "terms"), ("プライバシーポリシー", "privacy")])
        {
            game.Tap(entry);
            // The menu entry bears the same words as the title, so the wait looks inside the
            // window only.
            game.WaitFor(entry, within: "LawWindow");
            game.Shot($"home/{shot}");
            game.Tap("OK");
        }

        game.Tap("お問い合わせ");
        game.Shot("home/contact");
        game.Tap("要望");
        // The query is split before it is unescaped, so an escaped & in the name stays inside its
        // field. Exactly two fields, subject and body text, must come out.
        var fields = Assert.Single(game.OpenedUrls).Query.Split('&').Select(Uri.UnescapeDataString).ToList();
        Assert.Equal((2, "?subject=【Android】要望"), (fields.Count, fields[0]));
        Assert.Contains("親方&cc=x", fields[1]);
        game.Tap("閉じる");
    }

    [Fact]
    public void A_take_over_needs_matching_passwords_and_shows_an_id_only_when_it_was_registered()
    {
        var game = Journey.StartAtHome();
        game.Tap("メニュー");
        game.Tap("引継ぎ");
        game.Tap("help");
        game.Shot("shell/help", settle: 1);
        Assert.True(game.Sees("タップして閉じる", within: "Help"), "A help of one page says that a tap closes it.");
        game.TapAt(568, 320);
        game.WaitUntilGone("Help");
        // Five letters are too few even when both fields agree. The next pair differs only in the
        // case of its first letter, and the six matching letters after it pass.
        Assert.False(Accepts(game, "short", "short"));
        Assert.False(Accepts(game, "Secret", "secret"));
        Assert.True(Accepts(game, "secret", "secret"));
        game.Shot("home/take-over");
        Backstage.RefuseNext(ANO.BSC_ACCOUNT_HANDOVER);
        game.Tap("登録する");
        AcknowledgeRefusal(game);
        Assert.False(game.Sees("TakeOverId"));

        // The refusal has ended the first attempt, so the window is opened and both passwords are
        // typed again.
        game.Tap("引継ぎ");
        Assert.True(Accepts(game, "secret", "secret"));
        game.Tap("登録する");
        Assert.NotEmpty(game.Read("TakeOverId"));
        game.Shot("home/take-over-id");
        game.Tap("OK");
        game.Tap("閉じる");
    }

    [Fact]
    public void After_the_account_is_deleted_the_next_start_asks_for_a_name_and_keeps_the_volume()
    {
        var game = Journey.StartAtHome();
        game.Tap("メニュー");
        game.Tap("設定");
        var before = MusicVolume(game);
        game.Tap("BgmVolume");
        game.Tap("SeMute");
        game.Shot("home/sound");
        var volume = MusicVolume(game);
        // Without a real change of volume the comparison after the second start would prove
        // nothing.
        Assert.NotEqual(before, volume);
        game.Tap("閉じる", within: "SoundOptions");

        game.Tap("アカウント削除");
        // Deletion is not offered at once: the final choices appear only after both warnings have
        // been accepted, and the first time round the player backs out.
        Assert.False(game.Sees("Choices"));
        game.Tap("やめておく");
        game.Tap("アカウント削除");
        game.Tap("削除に進む");
        game.Tap("わかった");
        game.WaitFor("Choices");
        game.Shot("home/deletion");
        game.Tap("削除する");
        game.WaitFor("ゲームを終了する");
        // The player cannot close this last window, and the account's file is gone from the disk.
        Assert.False(game.Sees("close") || File.Exists(Journey.PathOf("ad.bin")));

        game = Journey.Launch();
        game.PressStart();
        game.WaitFor("なまえを入力");
        // The name prompt shows that the account is new, while the music volume and the muted
        // effects come from the settings kept on the device.
        Assert.Equal((volume, true), (MusicVolume(game), game.Inside(() => UserDataManager.Config_MuteSeFlg)));
    }

    [Fact]
    public void Each_side_button_and_menu_entry_writes_its_own_lines_to_the_log_as_it_is_pressed()
    {
        var game = Journey.StartAtHome();
        // The rows are pressed in order, each from the screen that the row before it left, so they
        // cannot be moved about freely.
        var log = Journey.PathOf(Log.FileName);
        (string Press, string[] Lines)[] presses =
        [
            ("探索", ["探索"]), ("建姫", ["建姫"]), ("温泉", ["温泉"]), ("問屋", ["問屋"]), ("ホーム", ["TOP"]),
            ("プレゼント箱", ["プレゼント箱"]), ("Back", ["戻る"]),
            ("エピソード", ["エピソード"]), ("メインストーリー", ["メインストーリー"]), ("Back", ["エピソード"]), ("Back", ["戻る", "TOP"]),
            ("メニュー", ["メニュー"]), ("倉庫", ["持物", "倉庫"]), ("Back", ["戻る", "TOP", "メニュー"]), ("利用規約", ["利用規約"]),
        ];
        // The windows write lines of their own; of these, only the lines of the buttons count.
        var ofButtons = presses.SelectMany(press => press.Lines).ToHashSet();
        // A press can lead through other handlers, whose lines follow its own: a back button returns to the top.
        foreach (var (press, lines) in presses)
        {
            // The length before the press marks where its own lines will begin. It is 0 while no
            // log exists yet.
            var written = File.Exists(log) ? new FileInfo(log).Length : 0;
            game.Tap(press);
            game.Settle();
            var logged = LinesSince(log, written).Where(ofButtons.Contains);
            // The press is put into both strings so that a failure names the button.
            Assert.Equal($"{press}: {string.Join(", ", lines)}", $"{press}: {string.Join(", ", logged)}");
        }
    }

    /// <summary>
    /// Reads the log from a byte offset to its end and returns what follows the level mark, so a
    /// line ending in " info: 探索" gives 探索. Lines without the mark are dropped. The file must exist
    /// by then.
    /// </summary>
    private static string[] LinesSince(string log, long offset)
    {
        using var file = File.OpenRead(log);
        file.Position = offset;
        const string level = " info: ";
        return [.. new StreamReader(file).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line.Contains(level)).Select(line => line[(line.IndexOf(level) + level.Length)..])];
    }

    private static int MusicVolume(RunningGame game) => game.Inside(() => UserDataManager.Config_VolumeBgm);

    /// <summary>
    /// Types both passwords and reports whether the register button can be tapped. It does not
    /// press it, so nothing is sent.
    /// </summary>
    private static bool Accepts(RunningGame game, string password, string confirmation)
    {
        game.Type("Password", password);
        game.Type("PasswordAgain", confirmation);
        return game.CanTap("登録する");
    }
}
