/*
 * Damages the server's database in many ways and checks that a start refuses it, names the fault,
 * leaves the files as they are and points to a sound backup. Most tests create accounts, restart
 * so that a backup is made, stop the server, alter the file through their own SQLite connection
 * and expect DamagedStorageException from the next start. Others alter it under a running server
 * and look at the reply and the log. Tables of cases pair an SQL change with the words expected
 * for it, and some of them serve both kinds of test. The test clock begins at 2027-01-05 03:00:00,
 * hence the recurring backup name.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Torvanel.Server.Tests;

public sealed class StorageTests : SmallWorld
{
    private string Database => Path.Combine(World.DataDirectory, "server.db");
    private const string Record = "server-database-made.txt";

    private string Log => Database + "-wal";

    /// <summary>
    /// Each case spoils the whole file or its log. The refusal must leave both untouched, and the
    /// backup it names must then bring back the account that existed when it was made.
    /// </summary>
    [Theory]
    [InlineData("empty", "it is empty (0 bytes)")]
    [InlineData("cut", "SQLite cannot read it (SQLite Error 11")]
    [InlineData("flipped page", "SQLite cannot read it (SQLite Error 11")]
    [InlineData("flipped log", "its log file 'server.db-wal' is damaged at frame 1, before changes that were committed")]
    [InlineData("text", "it is not an SQLite database")]
    [InlineData("other program", "it is the SQLite database of some other program")]
    public void A_damaged_database_is_left_alone_and_named_with_its_last_good_backup_which_restores_it(string damage, string problem)
    {
        var kept = World.Backstage.CreateAccount();
        World.Restart();
        var lost = World.Backstage.CreateAccount();
        // Taken while the server runs, because closing the database folds the log in and the
        // damage to a log needs one that still holds changes.
        var crashed = CopyWhileOpen();
        World.Server.Dispose();
        Damage(damage, crashed);
        // Read after the damage is done, so that the later comparison shows whether the refused
        // start wrote to either file.
        var damaged = DatabaseFiles();

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        Assert.Equal(Database, refusal.File);
        // Compared by its beginning, as words from SQLite may follow the code.
        Assert.StartsWith(problem, refusal.Problem);
        Assert.Equal(damaged, DatabaseFiles());
        Assert.Equal(Path.Combine(World.DataDirectory, "server-backup-20270105-030000.db"), refusal.LastGoodBackup?.File);

        World.Restart(options => options with { RestoreBackup = refusal.LastGoodBackup!.File });
        // The second account was created after the backup, so a restore cannot bring it back.
        Assert.Equal((true, false), (Exists(kept), Exists(lost)));
        // The database comes first in DatabaseFiles, so this compares its damaged bytes with the
        // file moved aside: a restore keeps even a broken database.
        Assert.Equal(damaged.Values.First(), File.ReadAllBytes(Database + ".replaced-20270105-030000"));
    }

    /// <summary>
    /// A torn end is what a crash in the middle of a write leaves, so it costs the unfinished
    /// change and does not stop the start. Damage earlier in the log, with committed changes after
    /// it, is refused instead.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_log_left_by_a_crash_is_taken_in_even_when_its_last_frame_was_cut_off(bool cut)
    {
        var kept = World.Backstage.CreateAccount();
        var last = World.Backstage.CreateAccount();
        var crashed = CopyWhileOpen();
        World.Server.Dispose();
        File.Copy(crashed, Database, overwrite: true);
        var log = File.ReadAllBytes(crashed + "-wal");
        // A frame is a 24-byte header and one page, so cutting 100 bytes spoils just the last one,
        // which belongs to the newest account.
        File.WriteAllBytes(Log, cut ? log[..^100] : log);

        World.Restart();
        Assert.Equal((true, !cut), (Exists(kept), Exists(last)));
    }

    /// <summary>What a database lost with no backup beside it has left in its folder, and the words that name it.</summary>
    public static TheoryData<string[], string?> LostWithoutBackups => new()
    {
        { ["server.db-wal"], "its log 'server.db-wal' lies beside it, which shows" },
        { ["server.db-shm"], "its log's index 'server.db-shm' lies beside it, which shows" },
        { [Record], "the server's record of it 'server-database-made.txt' lies beside it, which shows" },
        {
            ["server.db-wal", "server.db-shm", Record],
            "its log 'server.db-wal', its log's index 'server.db-shm' and the server's record of it 'server-database-made.txt' lie beside it, which show"
        },
        { [], null },
    };

    /// <summary>
    /// An empty folder is a first start and gets a new database. With any trace of an earlier one
    /// in it, starting empty would hide the loss, so the start is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(LostWithoutBackups))]
    public void A_database_lost_with_no_backup_is_refused_while_what_it_left_shows_that_the_folder_held_one(string[] left, string? named)
    {
        var gone = World.Backstage.CreateAccount();
        var crashed = CopyWhileOpen();
        World.Server.Dispose();
        // The pattern takes the database, its log and its index, but not the copies in the crashed
        // subfolder, as GetFiles looks at the top level alone.
        foreach (var file in Directory.GetFiles(World.DataDirectory, "server.db*").Append(Path.Combine(World.DataDirectory, Record)))
            File.Delete(file);
        // CopyWhileOpen saves the record under a different name than it has in the data folder, so
        // it needs a case of its own here.
        foreach (var name in left)
            File.Copy(name == Record ? crashed + "-record" : Path.Combine(Path.GetDirectoryName(crashed)!, name), Path.Combine(World.DataDirectory, name));
        var before = DataFiles();

        if (named is null)
        {
            World.Restart();
            Assert.False(Exists(gone));
            Assert.True(File.Exists(Path.Combine(World.DataDirectory, Record)), "a new database gets its record");
            return;
        }

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        Assert.Equal($"it is missing, while {named} that this folder held it", refusal.Problem);
        // With neither a backup nor a moved file beside it, the refusal has nothing to offer, and
        // it has to say so rather than name a backup.
        Assert.True(refusal.HasNoCopy);
        Assert.Null(refusal.LastGoodBackup);
        // A refused start may not add files either, since a new database made here would make the
        // next start look normal.
        Assert.Equal(before, DataFiles());
    }

    [Fact]
    public void A_folder_of_an_earlier_version_gets_its_record_at_its_next_start_and_is_then_known_when_it_loses_its_database()
    {
        World.Backstage.CreateAccount();
        World.Server.Dispose();
        // Without its record the folder looks like one from before the record was kept.
        File.Delete(Path.Combine(World.DataDirectory, Record));

        // This start writes the record again, although the database is not new.
        World.Restart();
        World.Server.Dispose();
        // Takes away the backups as well, so that the record is the one thing left to show that
        // there was a database.
        foreach (var file in Directory.GetFiles(World.DataDirectory, "server-backup-*").Append(Database))
            File.Delete(file);
        Assert.Equal("it is missing, while the server's record of it 'server-database-made.txt' lies beside it, which shows that this folder held it",
            Assert.Throws<DamagedStorageException>(() => World.Restart()).Problem);
    }

    [Fact]
    public void A_backup_dated_after_the_present_is_never_offered_as_the_last_good_one()
    {
        World.Backstage.CreateAccount();
        World.Restart();
        World.Server.Dispose();
        var made = Path.Combine(World.DataDirectory, "server-backup-20270105-030000.db");
        // The copy is as sound as the real one and differs in its date alone, a day ahead of the
        // test clock, so the date must be what rules it out.
        File.Copy(made, Path.Combine(World.DataDirectory, "server-backup-20270106-030000.db"));
        File.WriteAllBytes(Database, []);

        Assert.Equal(made, Assert.Throws<DamagedStorageException>(() => World.Restart()).LastGoodBackup?.File);
    }

    /// <summary>A table, how one row of it is damaged (an SQL expression of the stored text), and the words that name the damage.</summary>
    public static TheoryData<string, string, string> DamagedRows => new()
    {
        { "usr_entry", "substr(json, 1, length(json) / 2)", "is not a whole usr_entry row (" },
        { "usr_entry", "'{}'", "lacks its fields user_id, token, guid and " },
        { "usr_entry", "json_object('user_id', user_id)", "lacks its fields token, guid, password and " },
        { "usr_entry", "json_set(json, '$.user_id', 7)", "holds user_id 7, which is not its account" },
        { "usr_entry", "substr(json, 1, length(json) - 1) || ',\"game_money\":7}'", "repeats its field game_money" },
        { "usr_entry", "json_set(json, '$.game_jewel', '123')", "holds game_jewel as text, not as a number" },
        { "usr_entry", "json_set(json, '$.user_name', json('null'))", "is not a whole usr_entry row (The field user_name is null" },
        { "usr_entry", "CAST(json AS BLOB)", "is kept as a blob, not as text" },
        { "usr_entry", "json_set(json, '$.user_lv', 6)", "holds user_lv 6, above the level_cap of the master tables (5)" },
        { "usr_item", "json_remove(json, '$.item_num')", "lacks its field item_num" },
        { "usr_player", "json_set(json, '$.level', 99)", "holds level 99, above the most that it can be (" },
        { "usr_player", "json_set(json, '$.awake_level', 5)", "holds awake_level 5, above the most that it can be (4)" },
        { "usr_entry", "json_set(json, '$.game_jewel', -5)", "holds game_jewel -5, below zero" },
        { "usr_entry", "json_set(json, '$.game_money', 1000000000)", "holds game_money 1000000000, above the most that it can be" },
        { "usr_item", "json_set(json, '$.item_num', -1)", "holds item_num -1, below zero" },
        { "usr_player", "json_set(json, '$.player_id', 99)", "holds player_id 99, which is not its key" },
        { "usr_arch_floor", "'[]'", "is not a whole usr_arch_floor row (The JSON value could not be converted" },
    };

    /// <summary>
    /// The damage is done while the server is stopped, and the next start has to find it by reading
    /// the rows, not by waiting for a request to meet it.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void A_damaged_row_stops_the_start_with_its_table_account_and_key_named_and_the_last_good_backup(
        string table, string damage, string problem)
    {
        // A second account in the file makes the test fail if the problem is pinned on the wrong
        // one.
        World.Backstage.CreateAccount();
        var player = World.Backstage.CreateAccount(account => account.Rich());
        World.Restart();
        World.Server.Dispose();
        var key = DamageRow(player.UserId, table, damage);
        var damaged = DatabaseFiles();

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        // Some of the expected texts stop where a reason from the JSON reader or a limit follows,
        // so just the beginning is compared.
        Assert.StartsWith($"the {table} row of account {player.UserId} with key {key} {problem}", refusal.Problem);
        Assert.Equal(Path.Combine(World.DataDirectory, "server-backup-20270105-030000.db"), refusal.LastGoodBackup?.File);
        Assert.Equal(damaged, DatabaseFiles());
    }

    /// <summary>
    /// The same damage as at a start, but made through a second connection while the server is up,
    /// so the check has to happen when the row is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void A_row_damaged_while_the_server_runs_is_answered_with_an_error_and_logged_never_served(
        string table, string damage, string problem)
    {
        var client = World.SignIn(account => account.Rich());
        var key = DamageRow(client.UserId, table, damage);

        // Asks for the damaged table by name, as the row has to be read for the damage to be met.
        var reply = client.Send(ANO.USR_DATA, new { tbls = new[] { table } });
        Assert.Equal(Errors.ServerFault, reply.Error);
        Assert.Null(reply[table]);
        // Exactly one line: the fault is logged with account and key, and not repeated for the one
        // request.
        Assert.Single(World.FaultsLogged, line => line.Contains($"the {table} row of account {client.UserId} with key {key} {problem}"));
    }

    /// <summary>What the file loses past the rows' own text (SQL, where {0} is the account), and the words that name it.</summary>
    public static TheoryData<string, string> LostParts => new()
    {
        { "its file", "it is missing, while a copy of it lies beside it: 'server-backup-20270105-030000.db'" },
        { "DROP TABLE account_tokens", "its table account_tokens is missing" },
        {
            "DROP TABLE anonymous_replies; CREATE TABLE anonymous_replies (request_hash BLOB, sealed_reply BLOB)",
            "its table anonymous_replies does not have the columns and keys that the server keeps in it"
        },
        {
            "DROP TABLE account_tokens; CREATE TABLE account_tokens (user_id INTEGER NOT NULL, hash BLOB NOT NULL)",
            "its table account_tokens does not have the columns and keys that the server keeps in it"
        },
        {
            "ALTER TABLE master_versions DROP COLUMN fingerprint",
            "its table master_versions does not have the columns and keys that the server keeps in it"
        },
        {
            "DELETE FROM rows WHERE table_name = 'usr_entry' AND user_id = {0}",
            "account {0} has no usr_entry row, which every account has"
        },
        {
            "UPDATE rows SET table_name = 'usr_entries' WHERE table_name = 'usr_entry' AND user_id = {0}",
            "account {0} has no usr_entry row, which every account has"
        },
        { "DELETE FROM accounts WHERE user_id = {0}", "the usr_entry row of account {0} with key {0} belongs to no account" },
    };

    [Theory]
    [MemberData(nameof(LostParts))]
    public void A_database_that_lost_its_file_a_table_or_a_row_of_an_account_is_refused_and_its_backup_brings_it_back(
        string damage, string problem)
    {
        World.Backstage.CreateAccount();
        // An account begins with 1000 zeni, so this makes the 1234 that the restored database has
        // to show at the end.
        var player = World.Backstage.CreateAccount(account => account.GrantZeni(234));
        World.Restart();
        World.Server.Dispose();
        // The one case that is not SQL. The others are run as statements with the account's number
        // in place of {0}.
        if (damage == "its file")
            File.Delete(Database);
        else
            Execute(string.Format(CultureInfo.InvariantCulture, damage, player.UserId));
        var damaged = DatabaseFiles();

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        // Unlike the row tests, this compares the whole text, so a change of wording in the server
        // has to be made in the cases too.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, problem, player.UserId), refusal.Problem);
        Assert.Equal(Path.Combine(World.DataDirectory, "server-backup-20270105-030000.db"), refusal.LastGoodBackup?.File);
        Assert.Equal(damaged, DatabaseFiles());

        World.Restart(options => options with { RestoreBackup = refusal.LastGoodBackup!.File });
        Assert.Equal(1234, World.Backstage.Read(player.UserId, account => account.Entry.game_money));
    }

    /// <summary>
    /// How an account is broken past the server (SQL, where {0} is the account), the words that name it ({0} again), the table that a
    /// request reads to meet it while the server runs (none where only a start can tell), and whether the file is sound without
    /// the master tables, which may then be what changed.
    /// </summary>
    public static TheoryData<string, string, string?, bool> BrokenAccounts => new()
    {
        // What every account is given and keeps.
        { Delete("usr_player"), "account {0} has no usr_player row with key 1, which every account has", "usr_player", false },
        { Delete("usr_formation_btl"), "account {0} has no usr_formation_btl row with key 1, which every account has", "usr_formation_btl", false },
        { Delete("usr_formation_arch"), "account {0} has no usr_formation_arch row with key 1, which every account has", "usr_formation_arch", false },
        { Delete("usr_arch_floor"), "account {0} has no usr_arch_floor row with key 0, which every account has", "usr_arch_floor", false },
        { Delete("usr_arch_floor", "key = -1"), "account {0} has no usr_arch_floor row with key -1, which every account has", "usr_arch_floor", false },
        { Delete("usr_architecture"), "account {0} has no usr_architecture row with key 1, which every account has", "usr_architecture", false },
        { Delete("usr_player", "key = 3"), "account {0} has no usr_player row with key 3, which every account has", "usr_formation_btl", false },
        {
            Change("usr_player", "key = 6", "key = 8, json = json_set(json, '$.player_id', 8)"),
            "account {0} has no usr_player row with key 6, which it was given before the one with key 8", "usr_player", false
        },

        // What its rows name.
        {
            Change("usr_entry", "true", "json = json_set(json, '$.favorite_player_id', 99)"),
            "the usr_entry row of account {0} with key {0} names kenki 99 in its field favorite_player_id, which the account does not have",
            "usr_item", false
        },
        {
            Change("usr_formation_btl", "key = 2", "json = json_set(json, '$.player_id_rear_lower', 42)"),
            "the usr_formation_btl row of account {0} with key 2 names kenki 42 in its field player_id_rear_lower, which the account does not have",
            "usr_formation_btl", false
        },
        {
            Change("usr_formation_arch", "key = 1", "json = json_set(json, '$.now_building_floor_no', 7)"),
            "the usr_formation_arch row of account {0} with key 1 names floor 7 in its field now_building_floor_no, which the account does not have",
            "usr_formation_arch", false
        },
        {
            Change("usr_arch_floor", "key = 0", "json = json_set(json, '$.formation_no', 3)"),
            "the usr_arch_floor row of account {0} with key 0 names crew 3 in its field formation_no, which the account does not have",
            "usr_arch_floor", false
        },
        {
            Change("usr_player", "key = 2", "json = json_set(json, '$.character_id', 0)"),
            "the usr_player row of account {0} with key 2 names character 0 in its field character_id, which the master tables do not have",
            "usr_player", true
        },
        {
            Change("usr_item", $"key = {Key}", $"key = 999999, json = json_set(json, '$.item_id', 999999)"),
            "the usr_item row of account {0} with key 999999 names item 999999 in its field item_id, which the master tables do not have",
            "usr_item", true
        },
        {
            Change("usr_entry", "true", "json = json_set(json, '$.user_lv', 6)"),
            "the usr_entry row of account {0} with key {0} holds user_lv 6, above the level_cap of the master tables (5)", "usr_item", true
        },

        // How its rows are kept.
        {
            Change("usr_player", "key = 1", "key = 1.5"),
            "the usr_player row of account {0} is stored under a key that is not a whole number (1.5)", "usr_player", false
        },
        {
            Change("usr_player", "key = 1", "key = 'k' || key"),
            "the usr_player row of account {0} is stored under a key that is not a whole number ('k1', as text)", "usr_player", false
        },

        // Its way in.
        { "DELETE FROM account_tokens WHERE user_id = {0}", "account {0} has its usr_entry row, but no token leads into it", null, false },
        {
            "UPDATE account_tokens SET user_id = 999999 WHERE user_id = {0}",
            "a token in account_tokens leads into account 999999, which is not an account", null, false
        },
        {
            "UPDATE account_tokens SET hash = hex(hash) WHERE user_id = {0}",
            "a token of account {0} in account_tokens is kept as text of 64 bytes, not as its hash of 32 bytes, so that no token matches it",
            null, false
        },
        {
            "UPDATE account_tokens SET user_id = 'u' || user_id WHERE user_id = {0}",
            "a token in account_tokens names its account as 'u{0}', as text, not as a whole number", null, false
        },
    };

    /// <summary>
    /// Here the rows may be readable one by one, yet the account as a whole does not hold together.
    /// The start must notice that as well, and tell damage apart from master tables that no longer
    /// fit.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenAccounts))]
    public void An_account_that_lacks_what_every_account_keeps_names_what_it_lacks_or_has_no_way_in_stops_the_start(
        string damage, string problem, string? readWhileRunning, bool isAgainstTables)
    {
        // The cases are shared with the test of the running server, which needs this column. The
        // discard marks the parameter as unused here on purpose.
        _ = readWhileRunning;
        World.Backstage.CreateAccount();
        var player = World.Backstage.CreateAccount(Played);
        World.Restart();
        World.Server.Dispose();
        Execute(string.Format(CultureInfo.InvariantCulture, damage, player.UserId));
        var damaged = DatabaseFiles();

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, problem, player.UserId), refusal.Problem);
        Assert.Equal(isAgainstTables, refusal.IsAgainstTables);
        // The opening of the message depends on the cause: changed master tables can make a sound
        // file look wrong, so such a case must not be called damage.
        Assert.StartsWith(isAgainstTables ? "The database '" + Database + "' does not fit the master tables: " : "The database '" + Database + "' is damaged: ",
            refusal.Message);
        Assert.Equal(Path.Combine(World.DataDirectory, "server-backup-20270105-030000.db"), refusal.LastGoodBackup?.File);
        Assert.Equal(damaged, DatabaseFiles());
    }

    /// <summary>Those of <see cref="BrokenAccounts"/> that a request meets.</summary>
    public static TheoryData<string, string, string> BrokenWhileRunning
    {
        get
        {
            var cases = new TheoryData<string, string, string>();
            foreach (var row in BrokenAccounts)
            {
                // A null in the third column is not a string, so the cases that a start alone can
                // tell are passed over here.
                if (row[2] is string table)
                    cases.Add((string)row[0], (string)row[1], table);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(BrokenWhileRunning))]
    public void An_account_broken_while_the_server_runs_is_answered_with_an_error_that_says_how_never_served(
        string damage, string problem, string readWhileRunning)
    {
        // The account is made with the same extras as in the start test, because some cases change
        // a sixth kenki or a key item that a new account lacks.
        var client = World.SignIn(Played);
        Execute(string.Format(CultureInfo.InvariantCulture, damage, client.UserId));

        // The table asked for need not be the one that was changed: a missing kenki 3, for
        // example, is met by reading the formations that name her.
        var reply = client.Send(ANO.USR_DATA, new { tbls = new[] { readWhileRunning } });
        Assert.Equal(Errors.ServerFault, reply.Error);
        Assert.Null(reply[readWhileRunning]);
        // The line must end with the problem, so nothing may be added after the words of the case.
        Assert.Single(World.Log, line => line.EndsWith(": " + string.Format(CultureInfo.InvariantCulture, problem, client.UserId), StringComparison.Ordinal));
    }

    /// <summary>
    /// The main row is checked even when a request asks for another table, and a log-in that has a
    /// valid token is refused as well.
    /// </summary>
    [Fact]
    public void An_account_that_loses_its_main_row_while_the_server_runs_is_refused_at_log_in_and_in_its_session()
    {
        var key = World.Backstage.CreateAccount();
        var client = World.Connect().SignIn(key);
        Execute($"DELETE FROM rows WHERE table_name = 'usr_entry' AND user_id = {key.UserId}");

        var inSession = client.Send(ANO.USR_DATA, new { tbls = new[] { "usr_item" } });
        var atLogIn = client.Send(ANO.BSC_LOG_IN, new { actk = key.Token });
        Assert.Equal((Errors.ServerFault, Errors.ServerFault), (inSession.Error, atLogIn.Error));
        Assert.Null(inSession["usr_item"]);
        // One line for the request in the session and one for the log-in.
        Assert.Equal(2, World.Log.Count(line => line.Contains($"account {key.UserId} has no usr_entry row, which every account has")));
    }

    /// <summary>
    /// A crash in a restore can leave the database under its moved name alone. Starting empty would
    /// then hide it, so the start is refused and names that file.
    /// </summary>
    [Fact]
    public void A_database_that_a_restore_moved_aside_leaves_no_first_start()
    {
        World.Backstage.CreateAccount();
        World.Server.Dispose();
        File.Move(Database, Database + ".replaced-20270104-000000");

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        Assert.Equal("it is missing, while a copy of it lies beside it: 'server.db.replaced-20270104-000000'", refusal.Problem);
        // The refusal must not create an empty database, which the next start would take for the
        // real one.
        Assert.False(File.Exists(Database));
    }

    /// <summary>
    /// A table that is missing altogether can mean an older file, so this one is created empty. The
    /// same table with the wrong columns is refused, as is a missing account_tokens.
    /// </summary>
    [Fact]
    public void A_file_from_before_a_table_or_a_field_was_added_starts_with_them_empty()
    {
        var player = World.Backstage.CreateAccount();
        World.Restart();
        World.Server.Dispose();
        Execute("DROP TABLE anonymous_replies");
        // This row has neither a team nor a count of continues, and is expected to read as an
        // empty team and 0.
        Execute($$"""
            INSERT INTO rows (user_id, table_name, key, json) VALUES ({{player.UserId}}, 'OpenBattle', 0, '{"stage_id":0,"formation_no":2}')
            """);

        World.Restart();
        var battle = World.Backstage.Read(player.UserId, account => account.State<OpenBattle>());
        Assert.Equal((2, 0, 0), (battle.formation_no, battle.team.Count, battle.continues));
        // The query would fail if the start had not created the table again, so a false answer
        // shows that it exists and is empty.
        Assert.False(World.Backstage.Read(0, any => any.Transaction.Database.Any("SELECT 1 FROM anonymous_replies")));
    }

    /// <summary>
    /// Runs the sample of each operation and then looks at what was stored. An operation that
    /// writes a table unknown to StoredTables fails here, before it can stop a player's server from
    /// starting.
    /// </summary>
    [Fact]
    public void What_every_operation_stores_is_read_as_its_kind_and_passes_the_start_check()
    {
        using var world = SampleRequests.StartServer();
        var client = world.Connect();
        // The samples share one server and one client, so a later one runs on the state that the
        // earlier ones left.
        foreach (var sample in SampleRequests.All.Values)
            client.Call(sample.Operation, sample.Prepare(world, client));

        var tables = world.Backstage.Read(0, any => any.Transaction.Database.Query(row => row.GetString(0), "SELECT DISTINCT table_name FROM rows"));
        Assert.All(tables, table => Assert.NotNull(StoredTables.Find(table)));
        // Guards against samples that store too little to make the check above worth anything.
        Assert.Contains(nameof(OpenBattle), tables);
        // The start check reads the stored rows, so a restart without an exception is the
        // assertion.
        world.Restart();
    }

    [Fact]
    public void Four_starts_on_a_damaged_row_leave_the_sound_backup_whose_restore_brings_the_account_back()
    {
        var player = World.Backstage.CreateAccount(account => account.WithUserLevel(3).GrantZeni(234));
        World.Restart();
        World.Server.Dispose();
        DamageRow(player.UserId, "usr_entry", "substr(json, 1, length(json) / 2)");

        var refusals = Enumerable.Range(0, 4).Select(_ =>
        {
            // Moves the clock so that a backup made by a refused start would get a new name and
            // could push the sound one out.
            World.Clock.Advance(TimeSpan.FromMinutes(1));
            return Assert.Throws<DamagedStorageException>(() => World.Restart());
        }).ToList();
        Assert.All(refusals, refusal => Assert.Equal("server-backup-20270105-030000.db", Path.GetFileName(refusal.LastGoodBackup?.File)));
        // No backup in the folder may hold the damaged row, or a later restore could choose it.
        Assert.All(Directory.GetFiles(World.DataDirectory, "server-backup-*"), backup => Assert.Null(StorageCheck.Problem(backup)));

        World.Restart(options => options with { RestoreBackup = refusals[^1].LastGoodBackup!.File });
        // 1000 zeni to begin with and 234 granted, at level 3: the values from before the damage.
        Assert.Equal((1234, 3), World.Backstage.Read(player.UserId, account => (account.Entry.game_money, account.Entry.user_lv)));
    }

    [Fact]
    public void A_backup_is_made_at_each_start_and_daily_and_the_newest_of_each_of_the_last_seven_days_is_kept_to_restore()
    {
        World.Backstage.CreateAccount();
        // The first start had no earlier database to copy, so it makes no backup.
        Assert.Empty(Backups());

        // Three starts a day, an hour apart, each day with a new account in it.
        List<AccountKey> accounts = [];
        // The nine rounds fall on 5 to 13 January, with starts at 03:00, 04:00 and 05:00. Of the
        // three backups of a day, the one from 05:00 is the newest.
        for (var day = 0; day < 9; day++)
        {
            accounts.Add(World.Backstage.CreateAccount());
            for (var start = 0; start < 3; start++)
            {
                World.Restart();
                World.Clock.Advance(TimeSpan.FromHours(1));
            }

            // With the three hours of the starts this makes 24, so the next round begins at 03:00
            // again.
            World.Clock.Advance(TimeSpan.FromHours(21));
        }

        // A day without a start: the server, still running, backs up on the first request a day after its last backup.
        World.Clock.Advance(TimeSpan.FromHours(2));
        World.Backstage.CreateAccount();
        World.Backstage.WaitForBackup();
        // Backups were made on the ten days from 5 to 14 January, and the last seven begin on the
        // 8th.
        Assert.Equal(["20270108-050000", "20270109-050000", "20270110-050000", "20270111-050000", "20270112-050000", "20270113-050000",
            "20270114-050000"], Backups());

        World.Restart(options => options with { RestoreBackup = Path.Combine(World.DataDirectory, "server-backup-20270108-050000.db") });
        // The backup of the 8th holds the accounts of the 5th, 6th, 7th and 8th, and lacks the
        // five made after it.
        Assert.Equal([.. Enumerable.Repeat(true, 4), .. Enumerable.Repeat(false, 5)], accounts.Select(Exists));
    }

    /// <summary>
    /// A copy of a damaged file would be useless, and counting it among the kept days could cost a
    /// sound one. The backup is therefore checked, given up and logged.
    /// </summary>
    [Fact]
    public void A_file_damaged_while_the_server_runs_gets_no_backup_and_pushes_none_out()
    {
        var player = World.Backstage.CreateAccount();
        World.Restart();
        DamageRow(player.UserId, "usr_item", "json_set(json, '$.item_num', -1)");

        World.Clock.Advance(TimeSpan.FromDays(1));
        // Creating an account is the request that makes the running server notice that a day has
        // passed.
        World.Backstage.CreateAccount();
        World.Backstage.WaitForBackup();
        Assert.Equal(["20270105-030000"], Backups());
        Assert.Single(World.Log, line => line.StartsWith("No backup of the database was made: ", StringComparison.Ordinal)
            && line.Contains($"the usr_item row of account {player.UserId}"));
    }

    /// <summary>
    /// The rules of the start check also apply when a row is stored. Otherwise the server could
    /// write a row with which it would later refuse to start.
    /// </summary>
    [Fact]
    public void A_row_that_a_start_would_refuse_is_never_written()
    {
        var player = World.Backstage.CreateAccount();

        var refusal = Assert.Throws<Refusal>(() => World.Backstage.Edit(player.UserId, account => account.Entry.game_money = -1));
        Assert.Equal($"the usr_entry row of account {player.UserId} with key {player.UserId} holds game_money -1, below zero; it is not stored",
            refusal.Message);
        // The refused edit is undone as a whole, so the stored balance is still the 1000 of a new
        // account.
        Assert.Equal(1000, World.Backstage.Read(player.UserId, account => account.Entry.game_money));

        // A reference to a kenki that the account lacks is refused too, although the number would
        // be fine in itself.
        var named = Assert.Throws<Refusal>(() => World.Backstage.Edit(player.UserId, account => account.Teams.Get(2).player_id_rear_lower = 42));
        Assert.Equal($"the usr_formation_btl row of account {player.UserId} with key 2 names kenki 42 in its field player_id_rear_lower, "
            + "which the account does not have; it is not stored", named.Message);
    }

    // A sixth kenki beyond the founders, so that kenki are numbered past those that every account is given.
    private static void Played(Account account) => account.WithKenki(Stranger).WithItem(Key, 2);

    /// <summary>
    /// The doubled braces leave {0} in the result, which the test later fills with the account's
    /// number. Without a condition, the rows of the table that belong to the account all go.
    /// </summary>
    private static string Delete(string table, string which = "true") =>
        $"DELETE FROM rows WHERE table_name = '{table}' AND user_id = {{0}} AND {which}";

    /// <summary>
    /// The result goes through string.Format for the account's number, so neither the condition nor
    /// the change may contain braces of its own.
    /// </summary>
    private static string Change(string table, string which, string change) =>
        $"UPDATE rows SET {change} WHERE table_name = '{table}' AND user_id = {{0}} AND {which}";

    private bool Exists(AccountKey key) => World.Backstage.Read(0, any => any.Transaction.Credentials.IsRegistered(key.UserId));

    /// <summary>
    /// Returns the date part alone, such as 20270105-030000, and in that form sorting by name is
    /// sorting by time.
    /// </summary>
    private string[] Backups() => [.. Directory.GetFiles(World.DataDirectory, "server-backup-*.db")
        .Select(file => Path.GetFileNameWithoutExtension(file)["server-backup-".Length..]).Order()];

    /// <summary>The database and its log as a crash would leave them, before the log is folded in.</summary>
    private string CopyWhileOpen()
    {
        // A subfolder keeps the copies out of DataFiles and out of the server's own files, which
        // lie directly in the data folder.
        var copy = Path.Combine(World.DataDirectory, "crashed");
        Directory.CreateDirectory(copy);
        File.Copy(Database, Path.Combine(copy, "server.db"));
        // Needs a running server: once the last connection closes, SQLite removes the log and its
        // index, and this copy would fail.
        File.Copy(Log, Path.Combine(copy, "server.db-wal"));
        File.Copy(Database + "-shm", Path.Combine(copy, "server.db-shm"));
        File.Copy(Path.Combine(World.DataDirectory, Record), Path.Combine(copy, "server.db-record"));
        return Path.Combine(copy, "server.db");
    }

    private void Execute(string sql)
    {
        // Without pooling the connection really closes at the end of the method, so the file is
        // free for the test to read or move and for the server to open.
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Damages the first row of the table that the account holds, past the server, and returns its key.</summary>
    private long DamageRow(int userId, string table, string damage)
    {
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        // The damage is an SQL expression and has to be written into the statement, while table
        // and account go in as parameters. The lowest position picks a single row, and RETURNING
        // gives the key that the expected message names.
        command.CommandText = $"""
            UPDATE rows SET json = {damage} WHERE position =
                (SELECT min(position) FROM rows WHERE table_name = $table AND user_id = $user) RETURNING key
            """;
        command.Parameters.AddWithValue("$table", table);
        command.Parameters.AddWithValue("$user", userId);
        // If the account has no row in the table the result is null and the cast throws, so a case
        // that damages nothing cannot pass unnoticed.
        return (long)command.ExecuteScalar()!;
    }

    private Dictionary<string, byte[]> DataFiles() => Directory.GetFiles(World.DataDirectory).ToDictionary(file => file, File.ReadAllBytes);

    /// <summary>
    /// Leaves out a file that does not exist, so a log that appears or vanishes during a refused
    /// start shows up as a difference.
    /// </summary>
    private Dictionary<string, byte[]> DatabaseFiles() => new[] { Database, Log }.Where(File.Exists).ToDictionary(file => file, File.ReadAllBytes);

    /// <summary>
    /// Spoils the database in the way the case names. The server must have been stopped before, and
    /// crashed is the path of the copy that CopyWhileOpen made.
    /// </summary>
    private void Damage(string damage, string crashed)
    {
        var bytes = File.ReadAllBytes(Database);
        const int pageSize = 4096;
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(Database, []);
                break;
            case "cut":
                File.WriteAllBytes(Database, bytes[..(bytes.Length / 2)]);
                break;
            case "flipped page":
                // Inverts the first 64 bytes of the second page. The first page with the file
                // header stays whole, so the file still passes for an SQLite database and fails
                // when its content is read.
                foreach (var at in Enumerable.Range(pageSize, 64))
                    bytes[at] ^= 0xff;

                File.WriteAllBytes(Database, bytes);
                break;
            case "flipped log":
                var log = File.ReadAllBytes(crashed + "-wal");
                // Past the log's 32-byte header and the frame's 24-byte one, this is byte 200 of
                // the first frame's page. One changed bit is enough to break the frame's checksum,
                // while the frames after it stay as they were.
                log[32 + 24 + 200] ^= 0x01;
                // The log belongs to the database as it was before the server closed, so that copy
                // has to go back together with it.
                File.Copy(crashed, Database, overwrite: true);
                File.WriteAllBytes(Log, log);
                break;
            case "text":
                File.WriteAllText(Database, "notes of a player\n");
                break;
            case "other program":
                // Opening a connection to a missing path creates a new database, which then holds
                // the foreign table alone.
                File.Delete(Database);
                using (var other = new SqliteConnection($"Data Source={Database};Pooling=false"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE scores (player TEXT, points INTEGER)";
                    command.ExecuteNonQuery();
                }

                break;
        }
    }
}
