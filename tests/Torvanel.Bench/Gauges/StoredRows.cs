/*
 * Fills a test server's database with ten thousand played accounts, then measures it in a fixed
 * order. The rows are counted while the server runs; it is then disposed, and the storage check
 * runs three times on the closed server's file. After that the server is started again on the same
 * data, and a client keeps sending requests while the daily backup runs. A failed check or a
 * missing backup throws, so no figures come from a broken run.
 */
using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>The check of every stored row that a start makes, and the whole start, on the database of many played accounts.</summary>
internal sealed class StoredRows : Gauge
{
    private const int Accounts = 10_000;
    /// <summary>
    /// Must divide the number of accounts evenly, or the last transaction would create more than
    /// the rows claim. Here 10,000 / 500 gives 20 transactions.
    /// </summary>
    private const int AccountsATransaction = 500;
    private const int Floors = 10;
    private const int Checks = 3;

    private static readonly string First = $"check of {Accounts} accounts, first";
    private const string Stall = "  longest request during the daily backup";

    public override IEnumerable<string> Rows => [First, "  median", "  start on them, backup included", Stall, "  rows", "  file"];

    protected override IEnumerable<Reading> Measure()
    {
        using var world = new TestServer();
        for (var made = 0; made < Accounts; made += AccountsATransaction)
        {
            world.Server.Realm.Transact(transaction =>
            {
                for (var i = 0; i < AccountsATransaction; i++)
                {
                    // The name's number runs on across transactions: the second one starts at 500,
                    // so no two accounts share a name.
                    var account = NewAccount.Create(transaction, transaction.Credentials.NextUserId(), $"棟梁{made + i}", inTutorial: false)
                        .Rich().WithTower(Floors).WithUserLevel(5);

                    // As a sign-up gives it: an account with no way in is refused as damage.
                    transaction.Credentials.AddAccountToken(account.Id);
                }
            });
        }

        var rows = world.Backstage.Read(0, any => any.Transaction.Database.Query(row => row.GetInt64(0), "SELECT count(*) FROM rows")[0]);
        world.Server.Dispose();
        var file = Path.Combine(world.DataDirectory, Realm.DatabaseFileName);
        var times = Enumerable.Range(0, Checks).Select(_ => Seconds(() => Assert(StorageCheck.Problem(file) is null))).ToList();
        var start = Seconds(() => world.Restart());
        var stall = LongestRequestDuringDailyBackup(world);
        // The median includes the first check, being index 1 of three sorted times. The row count
        // and file size have an infinite limit: they are shown for scale and can't be over. The
        // cast to double keeps the fraction of a megabyte.
        return
        [
            new(First, times[0], 10, "s"),
            new("  median", times.Order().ElementAt(Checks / 2), 10, "s"),
            new("  start on them, backup included", start, 15, "s"),
            new(Stall, stall, 200, "ms"),
            new("  rows", rows, double.PositiveInfinity, ""),
            new("  file", new FileInfo(file).Length / (double)(1 << 20), double.PositiveInfinity, "MB"),
        ];
    }

    // A player who goes on playing as the day turns, while the whole file is copied and the copy checked.
    private static double LongestRequestDuringDailyBackup(TestServer world)
    {
        var client = world.SignIn();
        // The sign-in comes before the clock moves, so it isn't among the timed requests.
        world.Clock.Advance(Backups.Interval);
        var longest = 0.0;
        // At least one request is timed even if the backup is over by the first look. The loop
        // alone can't tell a finished backup from one that never began; the count of files below
        // does.
        do
        {
            var begun = Stopwatch.GetTimestamp();
            client.Call(ANO.USR_DATA, new { tbls = new[] { "usr_entry", "usr_item" } });
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(begun).TotalMilliseconds);
        }
        while (!world.Server.Realm.BackingUp.IsCompleted);

        if (Directory.GetFiles(world.DataDirectory, "server-backup-*.db").Length != 2)
            throw new InvalidOperationException("The daily backup was not made beside the one of the start.");

        return longest;
    }

    private static double Seconds(Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Runs inside the timed work, but costs only a comparison; its throw passes through Seconds
    /// and ends the gauge.
    /// </summary>
    private static void Assert(bool isSound)
    {
        if (!isSound)
            throw new InvalidOperationException("The database that was just made does not pass its own check.");
    }
}
