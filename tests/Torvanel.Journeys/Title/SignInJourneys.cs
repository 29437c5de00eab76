/*
 * Follows the title from the first start to home: agreeing to the texts, giving age and name,
 * signing up, taking over an account, and recovering from old or damaged files. Agree, ToNamePanel
 * and SignUpAndQuit carry a new player through the title, and the tests break off or damage
 * something along the way. The account token, the settings and the master data lie in separate
 * files in the device directory, so each can be damaged alone. Most tests end by comparing the
 * user id in the game with the one on the server.
 */
using System.IO.Compression;

namespace Torvanel.Journeys;

public sealed class SignInJourneys : IDisposable
{
    private readonly Journey journey = new();

    private Backstage Backstage => journey.Backstage;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_first_start_registers_a_player_and_a_second_only_signs_in()
    {
        // The quote and the backslash must reach the stored account unchanged.
        const string name = "親方\"\\";
        var game = journey.Launch();
        game.WaitForScene("boot");
        game.Shot("title/boot");
        game.WaitFor("利用規約");
        // The text has to be scrolled to its end before it can be agreed to, which Agree does.
        Assert.False(game.CanTap("同意する"));
        // Declining asks whether to quit, and answering no leads back to the terms.
        game.Tap("同意しない");
        game.Tap("いいえ", within: "QuitBox");
        game.Shot("title/terms");
        Agree(game);
        game.WaitFor("プライバシーポリシー");
        game.Shot("title/privacy");
        Agree(game);
        game.Shot("title/loading", settle: 1);
        game.WaitFor("タップしてスタート");
        game.Shot("title/menu");
        Assert.Equal("sounds/bgm_033", game.Inside(() => AudioControlModule.Instance.PlayingBgm), ignoreCase: true);

        game.PressStart();
        game.Tap("16～19歳");
        game.Shot("title/age");
        game.Tap("決定");
        game.Type("なまえを入力", name);
        game.Shot("title/name");
        game.Tap("登録する");
        game.WaitFor("登録完了");
        game.Tap("OK");
        game.SettleAtHome();

        Assert.Equal(name, journey.Stored(account => account.Entry.user_name));
        Assert.Equal(10, Directory.GetFiles(journey.DeviceDirectory, "md*.bin").Length);
        Assert.Equal(AgeCheckDialog.registId_16_19, game.Inside(() => UserDataManager.GetAgeCheck_AgeValue()));
        var token = game.Inside(() => UserDataManager.accountToken);
        Assert.NotEmpty(token);
        // The token must not be readable in the account file, even after unzipping.
        Assert.DoesNotContain(token, Unzipped("ad.bin"));

        var zeni = journey.Stored(account => account.Entry.game_money);
        Backstage.ClearReceived();
        game = journey.Restart();
        // A second start asks for the time, the system data and the sign-in, then seven times for
        // user data, ten requests in this order. No account is created among them.
        Assert.Equal([ANO.BSC_TIME, ANO.MST_SYSTEM, ANO.BSC_LOG_IN, .. Enumerable.Repeat(ANO.USR_DATA, 7)], Backstage.Received.Take(10));
        Assert.Equal(zeni, game.Inside(() => UserDataManager.GetMainData().inGameMoney));
    }

    [Fact]
    public void A_sign_up_whose_reply_was_lost_is_sent_again_and_makes_one_account()
    {
        var game = ToNamePanel("一人だけ");
        var newest = journey.UserId;
        // The server creates the account but the game never hears of it, so it sends the sign-up
        // again. The server has to answer the repeat with the same account.
        Backstage.DropNextReply(ANO.BSC_CREATE_ACCOUNT);
        game.Tap("登録する");
        game.WaitFor("登録完了");
        game.Tap("OK", within: "MessageBox");
        game.SettleAtHome();

        Assert.Equal(2, Backstage.Received.Count(operation => operation == ANO.BSC_CREATE_ACCOUNT));
        // Two requests arrived, yet the newest id rose by only one, and the game uses that id.
        Assert.Equal((newest + 1, newest + 1), (journey.UserId, game.Inside(() => UserDataManager.userId)));
    }

    [Fact]
    public void A_take_over_brings_the_account_to_a_fresh_device_once_the_password_is_right()
    {
        var game = journey.StartAtHome(account => account.Rich(4321));
        game.Tap("メニュー");
        game.Tap("引継ぎ");
        game.Type("Password", "himitsu1");
        game.Type("PasswordAgain", "himitsu1");
        game.Tap("登録する");
        var issued = game.Read("TakeOverId");
        var userId = journey.Stored(account => account.Id);
        // The game is ended before its folder is deleted, so the next launch finds an empty
        // device, as a new one would be.
        game.Dispose();
        Directory.Delete(journey.DeviceDirectory, recursive: true);

        game = journey.Launch();
        Agree(game);
        Agree(game);
        game.Tap("データ引継ぎ");
        game.Shot("title/take-over-confirm");
        game.Tap("OK");
        game.Type("引継ぎID", issued);
        // The button stays dead until the password is filled in as well.
        Assert.False(game.CanTap("引き継ぐ"));
        game.Type("パスワード", "chigau12");
        game.Shot("title/take-over-input");
        game.Tap("引き継ぐ");
        game.WaitFor("引継ぎIDまたはパスワードが違います。");
        game.Shot("title/error-notice");
        game.Tap("OK", within: "MessageBox");
        // The password field is found by what it now shows, eight dots for the eight characters of
        // the wrong password.
        game.Type("●●●●●●●●", "himitsu1");
        game.Tap("引き継ぐ");
        game.WaitFor("引継ぎ完了");
        game.Tap("OK");
        game.PressStart();
        // The age was kept on the device and went with its files, so it is asked again although
        // the account is old.
        game.Tap("決定");
        game.SettleAtHome();

        Assert.Equal(userId, game.Inside(() => UserDataManager.userId));
    }

    [Fact]
    public void The_files_of_the_previous_version_are_converted()
    {
        // These two files are plain XML with a user id but an empty token, so the account has to
        // be converted on the server before it can sign in.
        journey.WriteFile("savedata_user.bin", "<SaveDataUser><userId>7001</userId><accountToken /></SaveDataUser>");
        journey.WriteFile("usrparam.bin",
            "<UsrParam><option><bgm_volume>5</bgm_volume><se_volume>0</se_volume><voice_volume>3</voice_volume></option></UsrParam>");

        var game = journey.Launch();
        Agree(game);
        Agree(game);
        game.PressStart();
        Backstage.ClearReceived();
        game.Tap("決定");
        game.SettleAtHome();

        Assert.Equal([ANO.BSC_CONVERT, ANO.BSC_LOG_IN, ANO.USR_DATA], Backstage.Received.Take(3));
        // Volumes become mute flags: 5 for the music gives false, 0 for the sound effects gives
        // true.
        Assert.Equal((7001, false, true),
            game.Inside(() => (UserDataManager.userId, UserDataManager.Config_MuteBgmFlg, UserDataManager.Config_MuteSeFlg)));
    }

    [Fact]
    public void Declining_to_resume_a_challenge_abandons_it_for_good()
    {
        // A challenge with a playable stage counts as interrupted and brings up the question at
        // the start.
        journey.GiveAccount(account => account.Challenges.GetOrAdd(1).playable_stage_id = 1);
        var game = journey.Launch();
        game.PressStart();
        game.WaitFor("イベントの中断データがあります");
        game.Shot("title/resume");
        game.Tap("いいえ", within: "MessageBox");
        game.SettleAtHome();
        Assert.Contains(ANO.CHALLENGEEVENT_ABORT, Backstage.Received);

        // The restart is itself the check: it has to get home without the question coming up
        // again.
        journey.Restart();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Damaged_files_still_lead_to_the_title_and_the_account_file_is_kept(bool truncated)
    {
        // The files of the previous version are put there too, so that they are damaged along with
        // the current ones.
        journey.WriteFile("savedata_user.bin", "<SaveDataUser><userId>0</userId></SaveDataUser>");
        journey.WriteFile("usrparam.bin", "<UsrParam></UsrParam>");
        // One full run writes the device's files and fills the cache, so that there is something
        // to damage.
        journey.StartAtHome().Dispose();
        var cached = Directory.GetFiles(journey.PathOf(RemoteAssets.CacheFolder));
        foreach (var file in Directory.GetFiles(journey.DeviceDirectory, "*.bin").Concat(cached))
        {
            var bytes = File.ReadAllBytes(file);
            // Inverts one byte in seven, at 5, 12, 19 and so on, which keeps the length; the other
            // case cuts the file to its first half.
            byte[] garbled = [.. bytes.Select((value, i) => i % 7 == 5 ? (byte)~value : value)];
            File.WriteAllBytes(file, truncated ? bytes[..(bytes.Length / 2)] : garbled);
        }

        var damagedAccount = File.ReadAllBytes(journey.PathOf("ad.bin"));
        var game = journey.Launch();
        Agree(game);
        Agree(game);
        game.PressStart();
        game.Tap("決定");
        game.WaitFor("ファイルが壊れていて");
        // While the question is open the damaged account file must not have been touched.
        Assert.Equal(damagedAccount, File.ReadAllBytes(journey.PathOf("ad.bin")));
        game.Tap("いいえ", within: "MessageBox");
        game.Type("なまえを入力", "二代目");
        game.Tap("登録する");
        game.Tap("OK", within: "MessageBox");
        game.SettleAtHome();

        // Signing up anew moves the damaged file aside instead of overwriting it, byte for byte
        // the same.
        Assert.Equal(damagedAccount, File.ReadAllBytes(journey.PathOf("ad.bin.unreadable1")));
    }

    [Theory]
    [InlineData("ad.bin", "ファイルが壊れていて")]
    [InlineData("keys", "鍵が見つからないか壊れていて")]
    public void An_account_file_or_key_that_cannot_be_read_is_explained_and_leads_to_the_take_over(string damaged, string explained)
    {
        var userId = SignUpAndQuit();
        var takeOverId = "";
        // The take-over id is issued on the server directly, as the device is about to lose its
        // access to the account.
        journey.Edit(account => takeOverId = account.Transaction.Credentials.RegisterTakeOver(account.Id, "himitsu1"));
        // Without the key folder the account file is whole but cannot be opened; otherwise the
        // file itself is cut to 40 bytes. The notice and the log tell the two cases apart.
        if (damaged == "keys")
            Directory.Delete(journey.PathOf(Secrets.KeyFolder), recursive: true);
        else
            File.WriteAllBytes(journey.PathOf(damaged), File.ReadAllBytes(journey.PathOf(damaged))[..40]);

        var game = journey.Launch();
        game.PressStart();
        game.WaitFor(explained);
        game.Shot("title/account-unreadable");
        game.Tap("はい", within: "MessageBox");
        game.Type("引継ぎID", takeOverId);
        game.Type("パスワード", "himitsu1");
        game.Tap("引き継ぐ");
        game.WaitFor("引継ぎ完了");
        game.Tap("OK");
        game.PressStart();
        game.SettleAtHome();

        Assert.Equal(userId, game.Inside(() => UserDataManager.userId));
        Assert.Contains(damaged == "keys" ? "does not open" : "ad.bin cannot be read", File.ReadAllText(journey.PathOf(Log.FileName)));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_kept_aside_and_its_player_is_back_at_home_with_the_same_account()
    {
        var userId = SignUpAndQuit();
        var damaged = new byte[2048];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(35).NextBytes(damaged);
        File.WriteAllBytes(journey.PathOf("sd_local.bin"), damaged);

        // Which texts were agreed to went with the file, so both are read and agreed to again before the same account signs in.
        var game = journey.Launch();
        game.WaitFor("利用規約");
        Assert.False(game.CanTap("同意する"));
        game.Shot("title/terms-again");
        Agree(game);
        game.WaitFor("プライバシーポリシー");
        Assert.False(game.CanTap("同意する"));
        game.Shot("title/privacy-again");
        Agree(game);
        game.PressStart();
        game.Tap("16～19歳");
        game.Tap("決定");
        game.SettleAtHome();

        Assert.Equal(userId, game.Inside(() => UserDataManager.userId));
        var aside = journey.PathOf("sd_local.bin.unreadable1");
        // The bytes set aside are exactly the damaged ones.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains($"sd_local.bin could not be used and is kept as '{aside}'", File.ReadAllText(journey.PathOf(Log.FileName)));

        // The new file holds what the old one did, so the next start asks nothing.
        game = journey.Restart();
        Assert.Equal(userId, game.Inside(() => UserDataManager.userId));
    }

    /// <summary>
    /// Scrolls the text to its end, without which the button stays dead, after a pause for the
    /// panel to open. One call handles one text, so a first start needs two.
    /// </summary>
    internal static void Agree(RunningGame game)
    {
        game.WaitFor("Agreement");
        game.Wait(0.5f);
        game.Wheel(game.Find("AgreementText").WorldRect.Center, notches: -50);
        game.Tap("同意する");
    }

    /// <summary>Signs up through the title, so that the token is stored under the device's key, and quits at home.</summary>
    private int SignUpAndQuit()
    {
        var game = ToNamePanel("初代");
        game.Tap("登録する");
        game.Tap("OK", within: "MessageBox");
        game.SettleAtHome();
        game.Dispose();
        return journey.UserId;
    }

    /// <summary>A first start, up to the name typed in and not yet sent.</summary>
    private RunningGame ToNamePanel(string name)
    {
        var game = journey.Launch();
        Agree(game);
        Agree(game);
        game.PressStart();
        // Accepts the age panel as it stands, without choosing an age.
        game.Tap("決定");
        game.Type("なまえを入力", name);
        return game;
    }

    /// <summary>
    /// Reads the entry called entryName from a zipped file on the device; a file without that entry
    /// makes the test fail here.
    /// </summary>
    private string Unzipped(string file)
    {
        using var archive = ZipFile.OpenRead(journey.PathOf(file));
        using var text = new StreamReader(archive.GetEntry("entryName")!.Open());
        return text.ReadToEnd();
    }
}
