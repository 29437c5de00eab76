/*
 * Puts databases back from backups while simulating kills, full disks and awkward paths, and
 * checks that no account is lost on the way. A test makes accounts before and after a backup, so
 * that Exists tells which database the server is running on. World.Restart takes a callback that
 * can lay files down and set RestoreBackup before the next start, while the Steps hook lets a test
 * act at the storage steps the server reports. FilesNow, PutBack and AssertSame save, replay and
 * compare the top level of the data folder, and Elsewhere gives a subfolder that they do not
 * reach.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Torvanel.Server.Tests;

public sealed class RestoreTests : SmallWorld
{

    private string Database => Path.Combine(World.DataDirectory, Realm.DatabaseFileName);

    /// <summary>
    /// One restore is recorded step by step, then the server is started on each recorded state as
    /// though it had been killed there. Whichever database it comes up with, the other must still
    /// be reachable.
    /// </summary>
    [Fact]
    public void A_restore_killed_at_any_step_leaves_the_old_database_or_the_restored_one_and_the_next_start_loses_neither()
    {
        var kept = World.Backstage.CreateAccount();
        // This start makes the backup, which therefore holds the first account but not the one
        // created after it.
        World.Restart();
        var backup = Assert.Single(BackupFiles());
        var later = World.Backstage.CreateAccount();

        // The old database as a crash leaves it, with its newest account only in its log, which must not be parted from it.
        var crashed = FilesNow().Where(file => !file.Key.EndsWith("-shm", StringComparison.Ordinal)).ToDictionary();
        // Without the log among the files, the crash would not put the log's handling to the test.
        Assert.Contains(Realm.DatabaseFileName + "-wal", crashed.Keys);
        List<Dictionary<string, byte[]>> moments = [];
        // The test relies on this callback running once the old server has let go of its files and
        // before the new one opens them.
        World.Restart(options =>
        {
            PutBack(crashed);
            return options with { RestoreBackup = backup, StorageHooks = new Steps(_ => moments.Add(FilesNow())) };
        });
        Assert.Equal((true, false), (Exists(kept), Exists(later)));
        // Guards the loop below, which would pass without checking anything if the hooks had
        // reported no steps.
        Assert.True(moments.Count > 6, $"{moments.Count} steps");

        foreach (var (step, moment) in moments.Index())
        {
            World.Restart(options =>
            {
                PutBack(moment);
                return options;
            });
            // This account is in both databases, so it must be there whichever of them the start
            // settled on.
            Assert.True(Exists(kept), $"step {step}");
            Assert.DoesNotContain(FilesNow().Keys, file => file.Contains(".new", StringComparison.Ordinal));
            // Finding the later account means the old database is still in place, so there is no
            // moved file to look into at this step.
            if (Exists(later))
                continue;

            // Here the restored database is in place, so the old one must be the single file moved
            // aside, and restoring from that must bring the later account back.
            World.Restart(options => options with { RestoreBackup = Assert.Single(MovedAside()) });
            Assert.True(Exists(later), $"step {step}: the file moved aside holds the old database");
        }
    }

    /// <summary>
    /// The number picks which report about the unfinished copy meets the full disk. With 1, the
    /// first report passes, as 0 is not 1, and the second fails.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_restore_that_fills_the_disk_changes_nothing_and_leaves_no_unfinished_copy(int failingStep)
    {
        var kept = World.Backstage.CreateAccount();
        World.Restart();
        var later = World.Backstage.CreateAccount();
        // Stopping the server first lets its files settle, so that the snapshot can be compared
        // byte for byte with what the failed restore leaves.
        World.Server.Dispose();
        var before = FilesNow();

        var steps = 0;
        var full = Assert.Throws<DiskFullException>(() => World.Restart(options => options with
        {
            RestoreBackup = Assert.Single(BackupFiles()),
            StorageHooks = new Steps(file =>
            {
                if (file == Database + ".new" && steps++ == failingStep)
                    FillDisk();
            }),
        }));
        Assert.Equal($"Nothing was restored, and the database is as it was: the disk that holds '{World.DataDirectory}' is full.", full.Message);
        AssertSame(before, FilesNow());

        // A start without RestoreBackup shows that the untouched files still work, and that both
        // accounts are in them.
        World.Restart();
        Assert.Equal((true, true), (Exists(kept), Exists(later)));
    }

    /// <summary>
    /// The first two cases fail the backup made at a start, the third the one made a day later by
    /// the running server.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void A_backup_that_fills_the_disk_is_logged_leaves_no_unfinished_copy_and_pushes_none_out(bool daily, int failingStep)
    {
        World.Backstage.CreateAccount();
        World.Restart();
        // Backup names carry the time, so the clock has to move for the next backup to get a name
        // of its own.
        World.Clock.Advance(TimeSpan.FromMinutes(1));
        var backups = BackupFiles();
        // In the daily case the hook starts unarmed, so that the backup of the start itself
        // succeeds and the steps are not yet counted.
        var (steps, armed) = (0, !daily);
        World.Restart(options => options with
        {
            StorageHooks = new Steps(file =>
            {
                // The order of the conditions matters: the counter moves on only when the hook is
                // armed and the file is an unfinished backup.
                if (armed && file.EndsWith(".db.new", StringComparison.Ordinal) && steps++ == failingStep)
                    FillDisk();
            }),
        });
        // The start has just made a backup of its own, so the list is taken anew before the hook
        // is armed. Creating an account after a full interval is the request that sets the daily
        // backup off.
        if (daily)
        {
            (backups, armed) = (BackupFiles(), true);
            World.Clock.Advance(Backups.Interval);
            World.Backstage.CreateAccount();
            World.Backstage.WaitForBackup();
        }

        Assert.Contains($"No backup of the database was made: the disk that holds '{World.DataDirectory}' is full.", World.FaultsLogged);
        // The same names as before mean both that the failed backup left no file behind and that
        // no older one was deleted to make room for it.
        Assert.Equal(backups, BackupFiles());
        Assert.DoesNotContain(FilesNow().Keys, file => file.Contains(".new", StringComparison.Ordinal));
    }

    /// <summary>
    /// The hook holds the daily backup at its first step until the test releases it. Meanwhile a
    /// second account is requested, which must be answered although the copy cannot move on, and
    /// must not turn up in that copy.
    /// </summary>
    [Fact]
    public async Task The_daily_backup_copies_one_moment_and_lets_requests_through_while_it_copies_and_checks()
    {
        using var reached = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Unarmed during the restart, as a backup made by the start would otherwise wait in the
        // hook for a release that this same thread gives later.
        var armed = false;
        World.Restart(options => options with
        {
            StorageHooks = new Steps(file =>
            {
                // Its first step, once the moment that it copies is chosen.
                if (armed && !reached.IsSet && file.EndsWith(".db.new", StringComparison.Ordinal))
                {
                    reached.Set();
                    release.Wait();
                }
            }),
        });
        armed = true;
        World.Clock.Advance(Backups.Interval);
        // Runs on another thread, so that the test can go on to release the hook even if this
        // request were to wait for the backup it sets off.
        var before = Task.Run(() => World.Backstage.CreateAccount());
        Assert.True(reached.Wait(ChildWait), "the daily backup began");

        var during = Task.Run(() => World.Backstage.CreateAccount());
        // The delay is a time limit: if it finishes first, the request counts as unanswered and
        // the test fails instead of hanging.
        var answered = await Task.WhenAny(during, Task.Delay(ChildWait)) == during;
        // Released before the assertion, so that a failure does not leave the backup blocked.
        release.Set();
        Assert.True(answered, "a request was answered while the backup was being made");
        World.Backstage.WaitForBackup();

        // The newest backup is the daily one. It holds the account whose request started it and
        // lacks the one created while it was held, which places the copied moment between the two.
        World.Restart(options => options with { RestoreBackup = BackupFiles()[^1] });
        Assert.Equal((true, false), (Exists(await before), Exists(await during)));
    }

    /// <summary>
    /// Restores the same file twice, since the start that follows a restore may make a backup and
    /// clear out old ones, and the file given must outlive that.
    /// </summary>
    [Theory]
    [InlineData("the oldest")]
    [InlineData("the newest of its day")]
    public void The_same_restore_can_be_asked_for_again_as_the_backups_that_follow_it_spare_the_file_given(string which)
    {
        List<AccountKey> accounts = [];
        for (var day = 0; day < Backups.DaysKept; day++)
        {
            accounts.Add(World.Backstage.CreateAccount());
            World.Restart();
            // A step of a whole interval gives each backup a day of its own, so the first is the
            // oldest kept. A step of a minute puts them on one day, so the last is the newest of
            // that day.
            World.Clock.Advance(which == "the oldest" ? Backups.Interval : TimeSpan.FromMinutes(1));
        }

        var given = BackupFiles()[which == "the oldest" ? 0 : ^1];
        // The first backup was made when one account existed, the last when the accounts of the
        // whole loop did.
        var held = which == "the oldest" ? 1 : accounts.Count;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            World.Restart(options => options with { RestoreBackup = given });
            Assert.True(File.Exists(given), $"attempt {attempt}");
            // Accounts made after the chosen backup are gone in both attempts, which shows that
            // the restore really took place again.
            Assert.Equal([.. Enumerable.Repeat(true, held), .. Enumerable.Repeat(false, accounts.Count - held)], accounts.Select(Exists));
            World.Clock.Advance(TimeSpan.FromMinutes(1));
        }
    }

    [Fact]
    public void Given_the_database_itself_the_start_says_so_and_goes_on_with_it_as_it_is()
    {
        var first = World.Backstage.CreateAccount();
        World.Restart();
        var second = World.Backstage.CreateAccount();

        World.Restart(options => options with { RestoreBackup = Database });
        Assert.Equal((true, true), (Exists(first), Exists(second)));
        // Had the server treated its own database as a backup, it would have moved the file aside
        // before copying from it.
        Assert.Empty(MovedAside());
        Assert.Contains($"'{Database}' is the database itself, so nothing was restored; the server starts on it as it is.", World.Log);
    }

    /// <summary>
    /// Both kinds of link give the database a second path, so comparing path names cannot tell that
    /// the two are one file.
    /// </summary>
    [Theory]
    [InlineData("symbolic")]
    [InlineData("hard")]
    public void Given_a_link_to_the_database_itself_after_a_kill_it_restores_nothing_and_serves_the_write_in_its_log(string kind)
    {
        var first = World.Backstage.CreateAccount();
        World.Restart();
        var answered = World.Backstage.CreateAccount();
        // The log's index is left out because SQLite rebuilds it from the log. The log itself has
        // to stay, since the second account is written there.
        var crashed = FilesNow().Where(file => !file.Key.EndsWith("-shm", StringComparison.Ordinal)).ToDictionary();
        Assert.Contains(Realm.DatabaseFileName + "-wal", crashed.Keys);

        var link = Path.Combine(Elsewhere(), "latest.db");
        World.Restart(options =>
        {
            PutBack(crashed);
            // Linked after the files are put back: a hard link belongs to the file, not to its
            // name, so one made earlier would lead to the file that PutBack deletes.
            Link(kind, link, Database);
            return options with { RestoreBackup = link };
        });
        Assert.Equal((true, true), (Exists(first), Exists(answered)));
        Assert.Empty(MovedAside());
        Assert.Contains($"'{link}' is the database itself, so nothing was restored; the server starts on it as it is.", World.Log);
    }

    [Fact]
    public void Given_a_link_to_another_database_it_restores_the_file_that_the_link_leads_to_with_the_log_beside_that_file()
    {
        var first = World.Backstage.CreateAccount();
        World.Restart();
        var logged = World.Backstage.CreateAccount();

        // The database as a kill leaves it, its last account only in its log, kept in another folder and reached by a link.
        var kept = Path.Combine(Elsewhere(), "kept.db");
        foreach (var part in (string[])["", "-wal"])
            File.WriteAllBytes(kept + part, ReadShared(Database + part));
        var link = Path.Combine(Elsewhere(), "latest.db");
        File.CreateSymbolicLink(link, kept);
        // Created after the copy was taken, so it must be missing once that copy has been
        // restored.
        var after = World.Backstage.CreateAccount();

        World.Restart(options => options with { RestoreBackup = link });
        Assert.Equal((true, true, false), (Exists(first), Exists(logged), Exists(after)));
        // The log beside the target has to be read for the second account to appear, yet it must
        // not be folded in or removed there.
        Assert.True(File.Exists(kept + "-wal"), "the file given and its log are left as they were");
    }

    [Fact]
    public void A_full_disk_is_told_as_one_by_SQLite_too_in_its_own_words_alone()
    {
        // A file that may grow no more is full as a disk is.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Elsewhere(), "notes.db")};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE notes (text BLOB); PRAGMA max_page_count = 3;";
        command.ExecuteNonQuery();
        // Three pages of the default 4096 bytes come to 12288, so 100000 bytes cannot fit.
        command.CommandText = "INSERT INTO notes VALUES (zeroblob(100000));";

        var full = Assert.Throws<SqliteException>(() => command.ExecuteNonQuery());
        Assert.True(Disk.IsFull(full));
        Assert.Equal("SQLite Error 13: 'database or disk is full'.", Disk.Plain(full));

        // A step that SQLite answers with a code alone, such as a backup's, gets the wrapper's words for every code.
        var bare = Assert.Throws<SqliteException>(() => SqliteException.ThrowExceptionForRC(SQLitePCL.raw.SQLITE_FULL, null));
        // Makes sure that the wrapper's extra words are in this message, as otherwise the next
        // assertion would not show that Plain removes them.
        Assert.Contains("For more information", bare.Message);
        Assert.Equal("SQLite Error 13: 'database or disk is full'.", Disk.Plain(bare));
    }

    /// <summary>
    /// The first restore drops the second account, and restoring from the file it moved aside
    /// returns that account. A restore can thus be undone with its own leftovers.
    /// </summary>
    [Fact]
    public void Given_a_file_that_a_restore_moved_aside_it_brings_it_back_and_moves_the_current_one_aside()
    {
        var first = World.Backstage.CreateAccount();
        World.Restart();
        var second = World.Backstage.CreateAccount();
        World.Restart(options => options with { RestoreBackup = BackupFiles()[0] });
        var aside = Assert.Single(MovedAside());
        Assert.False(Exists(second));

        World.Restart(options => options with { RestoreBackup = aside });
        Assert.Equal((true, true), (Exists(first), Exists(second)));
        // One file from each restore: the one just restored from stays where it was, and the
        // database it replaced joins it.
        Assert.Equal(2, MovedAside().Length);
        Assert.Contains(aside, MovedAside());
    }

    [Theory]
    [InlineData("gone.db", "There is no backup '{folder}/gone.db'.")]
    [InlineData("server.db.new", "'{folder}/server.db.new' is a copy that the server had not finished, not a backup.")]
    [InlineData("notes.db", "'{folder}/notes.db' cannot be restored from, as it is not an SQLite database; the database is left as it was.")]
    public void A_file_that_is_no_backup_is_refused_and_nothing_changes(string name, string message)
    {
        World.Backstage.CreateAccount();
        World.Restart();
        World.Server.Dispose();
        // The unfinished copy is given the bytes of the real database, so it can be refused for
        // its name alone. Nothing is created for gone.db, which has to be missing.
        if (name.EndsWith(".new", StringComparison.Ordinal))
            File.Copy(Database, Path.Combine(World.DataDirectory, name));
        else if (name == "notes.db")
            File.WriteAllText(Path.Combine(World.DataDirectory, name), "notes of a player\n");
        var before = FilesNow();

        var refusal = Assert.Throws<UnusableBackupException>(() =>
            World.Restart(options => options with { RestoreBackup = Path.Combine(World.DataDirectory, name) }));
        Assert.Equal(message.Replace("{folder}", World.DataDirectory, StringComparison.Ordinal), refusal.Message);
        AssertSame(before, FilesNow());
    }

    [Fact]
    public void A_reason_quoted_from_SQLite_ends_the_message_with_one_full_stop()
    {
        World.Backstage.CreateAccount();
        World.Restart();
        World.Server.Dispose();
        // Half of the file keeps a sound header, so SQLite takes it for a database and then
        // reports it as corrupt, which is error 11.
        File.WriteAllBytes(Database, File.ReadAllBytes(Database)[..(int)(new FileInfo(Database).Length / 2)]);

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        Assert.StartsWith("SQLite cannot read it (SQLite Error 11", refusal.Problem);
        Assert.EndsWith(").", refusal.Message);
        Assert.DoesNotContain("For more information", refusal.Message);
        // Matches a full stop followed by nothing but punctuation up to another at the end. A
        // message ending in malformed'). passes, while one ending in malformed'.). would fail.
        Assert.DoesNotMatch(@"\.\W*\.$", refusal.Message);
    }

    /// <summary>
    /// An upper limit for waiting on another thread, reached only when something hangs.
    /// </summary>
    private static TimeSpan ChildWait => TimeSpan.FromSeconds(30);

    /// <summary>The error that the system gives for a write to a full disk.</summary>
    private static void FillDisk() => File.WriteAllBytes("/dev/full", [0]);

    /// <summary>A folder beside the data folder's files, which the test's kills and restores leave alone.</summary>
    private string Elsewhere() => Directory.CreateDirectory(Path.Combine(World.DataDirectory, "elsewhere")).FullName;

    private static void Link(string kind, string link, string target)
    {
        // Deleting a file that is not there does nothing, so the call also serves a first link.
        File.Delete(link);
        if (kind == "symbolic")
        {
            File.CreateSymbolicLink(link, target);
            return;
        }

        // Without a flag, ln makes a hard link. The exit code is checked because a failed ln would
        // otherwise surface later as a confusing restore error.
        using var made = Process.Start("ln", [target, link]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    /// <summary>
    /// Asks by the user number in the key. The 0 passed to Read merely opens a transaction and has
    /// no part in the answer.
    /// </summary>
    private bool Exists(AccountKey key) => World.Backstage.Read(0, any => any.Transaction.Credentials.IsRegistered(key.UserId));

    /// <summary>Oldest first.</summary>
    private string[] BackupFiles() => [.. Directory.GetFiles(World.DataDirectory, "server-backup-*.db").Order(StringComparer.Ordinal)];

    /// <summary>
    /// The pattern also matches a log or index moved along with a database. Ending in a digit keeps
    /// server.db.replaced-20270105-030000 and drops the same name with -wal after it.
    /// </summary>
    private string[] MovedAside() => [.. Directory.GetFiles(World.DataDirectory, Realm.DatabaseFileName + ".replaced-*")
        .Where(file => char.IsAsciiDigit(file[^1]))];

    /// <summary>The files of the data folder by name, as a kill at this moment would leave them.</summary>
    private Dictionary<string, byte[]> FilesNow() => Directory.GetFiles(World.DataDirectory).ToDictionary(file => Path.GetFileName(file), ReadShared);

    /// <summary>
    /// Clears the folder first, as a log left over from the previous run would otherwise be paired
    /// with a database it does not belong to. Subfolders stay, since GetFiles lists the top level.
    /// </summary>
    private void PutBack(Dictionary<string, byte[]> files)
    {
        foreach (var file in Directory.GetFiles(World.DataDirectory))
            File.Delete(file);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(World.DataDirectory, name), bytes);
    }

    private static void AssertSame(Dictionary<string, byte[]> expected, Dictionary<string, byte[]> actual)
    {
        // Comparing the names first means that the lookup below finds a partner for each file.
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        Assert.All(expected, file => Assert.True(file.Value.AsSpan().SequenceEqual(actual[file.Key]), $"{file.Key} changed"));
    }

    // The server holds its database open while it runs.
    private static byte[] ReadShared(string file)
    {
        // Sharing must allow for the server's open write access, or opening the file could be
        // refused while the server runs.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Each step of the storage, as a test orders it.</summary>
    private sealed class Steps(Action<string> step) : IStorageHooks
    {
        public void Changing(string file) => step(file);
    }
}
