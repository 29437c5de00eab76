using Microsoft.Data.Sqlite;

namespace Torvanel.Server.Tests;

public sealed class StorageTests : SmallWorld
{
    private string Database => Path.Combine(World.DataDirectory, "server.db");
    private string Log => Database + "-wal";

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
        var crashed = CopyWhileOpen();
        World.Server.Dispose();
        Damage(damage, crashed);
        var damaged = DatabaseFiles();

        var refusal = Assert.Throws<DamagedStorageException>(() => World.Restart());
        Assert.Equal(Database, refusal.File);
        Assert.StartsWith(problem, refusal.Problem);
        Assert.Equal(damaged, DatabaseFiles());
        Assert.Equal(Path.Combine(World.DataDirectory, "server-backup-20270105-030000.db"), refusal.LastGoodBackup?.File);

        World.Restart(options => options with { RestoreBackup = refusal.LastGoodBackup!.File });
        Assert.Equal((true, false), (Exists(kept), Exists(lost)));
        Assert.Equal(damaged.Values.First(), File.ReadAllBytes(Database + ".replaced-20270105-030000"));
    }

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
        File.WriteAllBytes(Log, cut ? log[..^100] : log);

        World.Restart();
        Assert.Equal((true, !cut), (Exists(kept), Exists(last)));
    }

    [Fact]
    public void A_log_whose_database_was_deleted_is_moved_aside_rather_than_played_into_the_new_one()
    {
        var gone = World.Backstage.CreateAccount();
        var crashed = CopyWhileOpen();
        World.Server.Dispose();
        File.Delete(Database);
        File.Copy(crashed + "-wal", Log);

        World.Restart();
        Assert.False(Exists(gone));
        Assert.Single(Directory.GetFiles(World.DataDirectory, "server.db-wal.orphaned-*"));
    }

    [Fact]
    public void A_backup_is_made_at_each_start_of_a_database_and_then_daily_and_the_three_newest_are_kept()
    {
        World.Backstage.CreateAccount();
        Assert.Empty(Backups());

        World.Restart();
        for (var day = 1; day <= 3; day++)
        {
            World.Clock.Advance(TimeSpan.FromHours(23));
            World.Backstage.CreateAccount();
            World.Clock.Advance(TimeSpan.FromHours(1));
            World.Backstage.CreateAccount();
        }

        Assert.Equal(["20270106-030000", "20270107-030000", "20270108-030000"], Backups());
        Assert.All(Directory.GetFiles(World.DataDirectory, "server-backup-*"),
            backup => Assert.Null(StorageCheck.Problem(backup)));
    }

    private bool Exists(AccountKey key) => World.Backstage.Read(0, any => any.Transaction.Credentials.IsRegistered(key.UserId));

    private string[] Backups() => [.. Directory.GetFiles(World.DataDirectory, "server-backup-*.db")
        .Select(file => Path.GetFileNameWithoutExtension(file)["server-backup-".Length..]).Order()];

    /// <summary>The database and its log as a crash would leave them, before the log is folded in.</summary>
    private string CopyWhileOpen()
    {
        var copy = Path.Combine(World.DataDirectory, "crashed");
        Directory.CreateDirectory(copy);
        File.Copy(Database, Path.Combine(copy, "server.db"));
        File.Copy(Log, Path.Combine(copy, "server.db-wal"));
        return Path.Combine(copy, "server.db");
    }

    private Dictionary<string, byte[]> DatabaseFiles() => new[] { Database, Log }.Where(File.Exists).ToDictionary(file => file, File.ReadAllBytes);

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
                foreach (var at in Enumerable.Range(pageSize, 64))
                    bytes[at] ^= 0xff;

                File.WriteAllBytes(Database, bytes);
                break;
            case "flipped log":
                var log = File.ReadAllBytes(crashed + "-wal");
                log[32 + 24 + 200] ^= 0x01;
                File.Copy(crashed, Database, overwrite: true);
                File.WriteAllBytes(Log, log);
                break;
            case "text":
                File.WriteAllText(Database, "notes of a player\n");
                break;
            case "other program":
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
