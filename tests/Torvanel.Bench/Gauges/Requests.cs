/*
 * Signs in one client with a richly furnished account and sends it the same five requests over and
 * over, timing each call on its own. The early rounds only warm up the code and are dropped; the
 * rest are sorted together, whatever their operation, into a median and a 99th percentile. Both
 * rows are held to 20 ms.
 */
using System.Diagnostics;

namespace Torvanel.Bench;

/// <summary>The requests of a well-advanced player, from sending to the decoded reply, commit included.</summary>
internal sealed class Requests : Gauge
{
    private const int WarmUpRounds = 100;
    private const int Rounds = 300;
    private const int Floors = 100;

    /// <summary>
    /// The order matters: each round starts the first stage's battle before the request that ends
    /// it as won.
    /// </summary>
    private static readonly (ANO Operation, object Fields)[] Round =
    [
        (ANO.USR_DATA, new { tbls = new[] { "usr_entry", "usr_arch_item", "usr_mission" } }),
        (ANO.FAV_EDIT, new { pid = 2 }),
        (ANO.BSC_SHOP, new { shpid = 0, it_tp1 = GameConst.ObjectDataCategory.item, it_id1 = GameConst.ItemId.material_food, it_nm1 = -1 }),
        (ANO.BTL_EXEC_START, new { stgid = BattleMoves.FirstStage }),
        (ANO.BTL_EXEC_END, new
        {
            stgid = BattleMoves.FirstStage, win_flg = 1, uexp = 10,
            plrs = Enumerable.Range(1, TeamGrid.MaxMembers).Select(pid => new { pid, pexp = 20, like_exp = 10 }),
        }),
    ];

    private const string Median = "request, median";
    private const string Slow = "request, 99%";

    public override IEnumerable<string> Rows => [Median, Slow];

    protected override IEnumerable<Reading> Measure()
    {
        using var world = new TestServer();
        var client = world.SignIn(account =>
        {
            foreach (var form in account.Rich().WithTower(Floors).Master.mdr1021.md!.chara!)
                account.WithKenki(form.id);
        });
        // The warm-up is skipped while the times still stand in sending order; after sorting, the
        // skip would drop the fastest calls instead. With five requests a round, 500 times are
        // dropped and 1500 kept.
        var times = Enumerable.Repeat(Round, WarmUpRounds + Rounds).SelectMany(round => round).Select(request =>
        {
            var start = Stopwatch.GetTimestamp();
            client.Call(request.Operation, request.Fields);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).ToList().Skip(WarmUpRounds * Round.Length).Order().ToList();
        // Of 1500 sorted times these are indexes 750 and 1485, so 14 calls were slower than the
        // one shown as 99%.
        return [new(Median, times[times.Count / 2], 20, "ms"), new(Slow, times[times.Count * 99 / 100], 20, "ms")];
    }
}
