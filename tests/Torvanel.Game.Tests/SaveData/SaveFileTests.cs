/*
 * Checks that saved data comes back as it was written and that damaged files do not replace good
 * values. The first tests use SaveManager directly. The others go through UserDataManager, where
 * Boot drops everything in memory and loads the files again, so what is read after it must have
 * come from disk. They follow the account file when it is clear, protected, unreadable or from the
 * previous version, and the settings when the account changes.
 */
using System.IO.Compression;
using System.Text;
using Torvanel.Testing;

namespace Torvanel.Game.Tests;

public sealed class SaveFileTests : LocalDataTest
{
    [Fact]
    public void Texts_numbers_and_absent_tables_come_back_as_they_were_saved()
    {
        var saved = new SaveManager<MasterDataSaveBase_1011>("tables.bin");
        // These values are easily lost in a text format: a lone space, markup, a carriage return,
        // a control character and a space at the end.
        saved.savedata.item = [new() { item_name = " ", effect_content = "<b>一行目</b>\r\n&\t\u0008二行目 ", effect_param1 = 0.7f }, new()];
        saved.savedata.mission = [];
        saved.Save();

        var loaded = new SaveManager<MasterDataSaveBase_1011>("tables.bin");
        // A table filled before loading shows that Load clears what the file lacks: voice ends as
        // null, while the saved empty mission stays empty.
        loaded.savedata.voice = [new()];
        loaded.Load();

        Assert.Equal(WireJson.Write(saved.savedata), WireJson.Write(loaded.savedata));
        Assert.Empty(loaded.savedata.mission!);
        Assert.Null(loaded.savedata.voice);
    }

    [Fact]
    public void A_file_that_is_cut_short_or_garbled_anywhere_never_loads_as_other_values()
    {
        var file = new SaveManager<SaveDataUser>("user.bin");
        (file.savedata.userId, file.savedata.accountToken) = (123456, "a-token-worth-keeping");
        file.Save();
        var whole = DataFiles.Read("user.bin")!;
        // Covers each shorter length, from an empty file to one lacking its last byte.
        var cut = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        // Changes one byte at a time in three ways: the lowest bit, a higher bit and all bits.
        var garbled =
            from at in Enumerable.Range(0, whole.Length)
            from mask in new[] { 0x01, 0x10, 0xff }
            select whole.Select((value, index) => (byte)(index == at ? value ^ mask : value)).ToArray();

        foreach (var damaged in cut.Concat(garbled))
        {
            File.WriteAllBytes(Path.Combine(DataFiles.Directory, "user.bin"), damaged);
            file.TryLoad();
            // The object already holds the right values, so this accepts a refused load as well as
            // one that still reads the same, but not a load that changes or empties them.
            Assert.Equal((123456, "a-token-worth-keeping"), (file.savedata.userId, file.savedata.accountToken));
        }
    }

    [Fact]
    public void The_token_is_never_written_in_the_clear_but_a_clear_one_is_read()
    {
        DataFiles.Write("ad.bin", [.. "<SaveDataUser><userId>5</userId><accountToken>clear</accountToken></SaveDataUser>"u8]);
        Boot();
        Assert.Equal((5, "clear"), (UserDataManager.userId, UserDataManager.accountToken));

        SignIn(6, "open-sesame");
        // Signing in replaces the clear file with an archive of one entry, whose unpacked text
        // must not contain the token.
        using var archive = new ZipArchive(new MemoryStream(DataFiles.Read("ad.bin")!));
        var entry = Assert.Single(archive.Entries);
        Assert.Equal("entryName", entry.Name);
        Assert.DoesNotContain("open-sesame", new StreamReader(entry.Open(), Encoding.UTF8).ReadToEnd());

        Boot();
        Assert.Equal((6, "open-sesame"), (UserDataManager.userId, UserDataManager.accountToken));
    }

    [Theory]
    [InlineData("PK and nothing that an archive has", AccountFile.Problem.DamagedFile)]
    [InlineData("<SaveDataUser><userId>5</userId><accountToken>protected:with-a-lost-key</accountToken></SaveDataUser>",
        AccountFile.Problem.UnreadableKey)]
    internal void An_unreadable_account_file_is_no_account_and_is_set_aside_only_for_a_new_one(string content, AccountFile.Problem problem)
    {
        var unreadable = Encoding.UTF8.GetBytes(content);
        // All three files get the same content, so the settings fall back to their defaults as
        // well, such as a volume of 28.
        foreach (var name in new[] { "ad.bin", "sd_local.bin", "usrparam.bin" })
            DataFiles.Write(name, unreadable);

        Boot();
        Assert.Equal((false, problem), (UserDataManager.isFoundAccountData, UserDataManager.accountFileProblem));
        Assert.Equal(28, UserDataManager.Config_VolumeBgm);
        // Loading alone must leave the file as it is, since it may be the last trace of the
        // account.
        Assert.Equal(unreadable, DataFiles.Read("ad.bin"));

        // The new account needs the file's name, so the unreadable content is first kept under
        // another one.
        SignIn(6);
        Assert.Equal(unreadable, DataFiles.Read("ad.bin.unreadable1"));
        Assert.Equal(AccountFile.Problem.None, UserDataManager.accountFileProblem);
    }

    [Fact]
    public void The_previous_version_gives_its_account_and_mutes_its_silent_channel_once()
    {
        OldVersionFiles.Write(DataFiles.Directory, userId: 4101);
        Boot();
        Assert.Equal(UserIdScramble.Default.Encode(4101), UserDataManager.currentCryptedUserId);
        Assert.Equal(
            (false, true, 28), (UserDataManager.Config_MuteBgmFlg, UserDataManager.Config_MuteSeFlg, UserDataManager.Config_VolumeBgm));

        // Reverses the mute taken from the old files, so that a second import would show after the
        // next Boot.
        UserDataManager.Config_MuteSeFlg = false;
        SignIn(4101);
        UserDataManager.AccountDelete();
        Boot();
        Assert.False(UserDataManager.Config_MuteSeFlg);
        // An id of 0 shows that the old files do not bring back the deleted account.
        Assert.Equal(0, UserDataManager.currentCryptedUserId);
    }

    [Fact]
    public void Settings_ignore_writes_before_loading_and_only_the_sound_outlives_their_account()
    {
        // Nothing has been loaded yet, so this value is ignored and saving creates no file that
        // could replace real settings.
        UserDataManager.Config_VolumeBgm = 90;
        UserDataManager.SaveConfig();
        Assert.False(UserDataManager.Option_BattleGameAccel || DataFiles.Exists("sd_local.bin"));

        Boot();
        Assert.Equal((28, true), (UserDataManager.Config_VolumeBgm, UserDataManager.Option_BattleGameAccel));
        SignIn(1);
        UserDataManager.Config_VolumeBgm = 60;
        UserDataManager.AddAgeCheck_BuyData(120);
        UserDataManager.AddAgeCheck_BuyData(480);
        UserDataManager.SavePresentBoxApiLastAccessTime(new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc));
        Boot();
        // The two purchases add up to 120 + 480 = 600.
        Assert.Equal((60, 600, "2031-02-03 04:05:06"), Remembered());

        // A different user id clears the purchase total and the access time of the previous
        // account, while the volume stays with the device.
        SignIn(2);
        Boot();
        Assert.Equal((60, 0, "1970-01-01 00:00:00"), Remembered());

        static (int, int, string) Remembered() =>
            (UserDataManager.Config_VolumeBgm, UserDataManager.GetAgeCheck_BuyData(), UserDataManager.GetPresentBoxApiLastAccessTime());
    }
}
