/*
 * Spends what a campaign player has gathered between fights: it empties the present and mission
 * boxes, draws with tickets, trains the team and raises the tower. PlayDay decides the order; the
 * methods here read the stored account to see what can be afforded, then act only by taps.
 * Drawing, training and building each end on the home screen, where the next begins, and a false
 * from Build or BuildUpTo means that the materials have run out.
 */
using static Torvanel.Model.GameConst.FloorTypeId;

namespace Torvanel.Journeys;

public sealed partial class CampaignJourney
{
    private const int Ticket = 3001;
    private const int HealthRow = 0, AttackRow = 1;
    private const string Book = "CharacterBook";

    /// <summary>What is built on floor 3 and above.</summary>
    private static readonly int[] Plan =
        [factoryFuel, factoryMana, factoryGold, factoryGem, factoryFood, storageFuel, storageMana, storageGold];

    private List<UserDataParams_Player> Team =>
        Journey.Stored(account => account.Teams.Get(1).GetMemberIds().Select(id => account.Kenki.Get(id)).ToList());

    private int Height => Journey.Stored(account => account.Floors.Max(floor => floor.floor_no));

    private void Collect(string box)
    {
        game.Tap(box);
        game.WaitFor("一括受取");
        game.Settle();
        // With nothing to collect the button cannot be tapped, and the box is just closed again.
        if (game.CanTap("一括受取"))
            game.Tap("一括受取");

        game.Settle();
        game.Tap("Back");
    }

    private void DrawWithTickets()
    {
        while (Owns(Ticket, 1))
        {
            game.Tap("ガチャ");
            game.Tap("チケット", within: "Categories");
            game.Wait(0.6f);
            game.Tap("1回ガチャ", within: "Courses");
            game.Tap("購入する", within: "CostPanel");
            game.Tap("スキップ");
            // A reveal may take several taps, so the screen is tapped until the way back is within
            // reach.
            while (!game.CanTap("戻る"))
            {
                game.WaitUntil(() => game.CanTap("Mask") || game.CanTap("戻る"));
                game.TapAt(568, 600);
                game.Wait(Glance);
            }

            game.Tap("戻る");
            game.WaitForScene(SceneNames.GachaMenu);
            game.Tap("戻る");
            game.SettleAtHome();
            Note("drew with a ticket");
        }
    }

    private void TrainTeam()
    {
        // Where tests each member only when its turn comes, so what an earlier evolution spent
        // already counts.
        foreach (var kenki in Team.Where(kenki => kenki.remain_imprv_val > 0 || CanEvolve(kenki)))
        {
            OpenKenkiMenu("建姫一覧");
            game.LongPress(IconOf(kenki));
            game.WaitFor(Book);
            game.Settle();
            if (kenki.remain_imprv_val > 0)
                Improve(kenki.remain_imprv_val);

            // Asked again, since a member may be here only for its unspent points.
            if (CanEvolve(kenki))
                Evolve();

            GoHome();
        }
    }

    private void Improve(int points)
    {
        game.Tap("改良", Book);
        // Points alternate, attack first: five points give three to attack and two to health.
        for (var point = 0; point < points; point++)
            game.Tap("plus", $"Stat {(point % 2 == 0 ? AttackRow : HealthRow)}");

        game.Tap("決定");
        game.Settle();
    }

    private bool CanEvolve(UserDataParams_Player kenki) =>
        Journey.Stored(account => account.FormOf(kenki)) is { evol_id: > 0 } form && kenki.level >= Master.LevelToEvolve(form)
        && Master.mdr1023.GetEvoCost(form.id) is { } cost && Owns(cost.required_item_id, cost.required_item_num)
        && Journey.Stored(account => account.Entry.game_money) >= form.evol_cost_gamemoney;

    private void Evolve()
    {
        game.Tap("進化", Book);
        game.Tap("進化する");
        game.Tap("はい");
        game.WaitFor("TapPrompt");
        game.TapAt(568, 320);
        game.WaitUntilGone("FadeLayer");
        Note("evolved a kenki");
    }

    private void OpenKenkiMenu(string entry)
    {
        game.Tap("建姫", within: "SideMenu");
        game.Tap(entry, within: "KenkiMenu");
        game.Settle();
    }

    private Node IconOf(UserDataParams_Player kenki)
    {
        var (list, formId) = (game.Find("KenkiList"), kenki.character_id);
        // Single throws unless exactly one icon in the list has this form.
        return game.Inside(() => list.FindAll<IconDownListener>().Single(icon => icon.select_chara.id == formId).Node);
    }

    /// <summary>
    /// The result is dropped on purpose: without the materials floor 1 stays as it is and the day
    /// goes on.
    /// </summary>
    private void ExtendFirstFloor() => Build(1, StoredFloor(1).mst_floor_id, StoredFloor(1).rank);

    /// <returns>False when the materials run out first.</returns>
    private bool BuildUpTo(int height)
    {
        while (Height < height)
        {
            // At height 2 the next floor is 3 and takes Plan[0], the fuel factory; the eight
            // entries reach up to floor 10.
            if (!Build(Height + 1, Plan[Height - 2], rank: 1))
                return false;
        }

        return true;
    }

    private bool Build(int number, int kind, int rank)
    {
        var job = Master.mdr1041.GetFloorRankData(kind, rank)!;
        // All three costs are checked before the first tap, so a refusal leaves the game
        // untouched. A cost with item id 0 counts as owned.
        if (!Owns(job.cost1, job.cost_qty1) || !Owns(job.cost2, job.cost_qty2) || !Owns(job.cost3, job.cost_qty3))
            return false;

        OpenTower(game);
        // A new floor goes on top and an old one lies below, so the wheel turns opposite ways: at
        // height 4, by 4 for floor 5 and by -4 for floor 1.
        game.Wheel(new Vector2(640, 420), number > Height ? Height : -Height);
        game.Wait(1);
        Start(game, number, kind);
        SitThroughStart(game);
        // The clock jumps over the building time, given in minutes, once the start has played.
        Journey.Clock.Advance(TimeSpan.FromMinutes(job.required_time));
        game.WaitFor("完成！");
        TapFloor(game, number);
        Dismiss(game, "CompletionSign");
        game.Settle();
        if (game.Sees("RankSign"))
            Dismiss(game, "RankSign");

        GoHome();
        Note($"built on floor {number}");
        return true;
    }
}
