/*
 * Gives battle journeys their shared steps: prepare the master data and account, pick a course and
 * stage, fight, and tap through the results. Edits to the master data go through the backstage,
 * while the rest works on the running game by its visible texts and node names. StartAtHome must
 * run before any step that uses Game. FightUntil then starts the turns, and TapOn or LeaveResults
 * closes the result screens in their order.
 */
namespace Torvanel.Journeys;

/// <summary>The way from the expedition map through a battle to its results, all by pointer.</summary>
public abstract class SortieJourney : IDisposable
{
    protected const int Food = GameConst.ItemId.material_food;
    protected const string Won = "BattleResult", Bonus = "BattleResultBonus", Lost = "BattleResultLose";
    protected const string Prompt = "タップして次へ";

    /// <summary>
    /// In seconds, for waits that may span a fight.
    /// </summary>
    protected const float LongFight = 600;

    /// <summary>
    /// Entered in the account by StartAtHome, so a test that wants other openings has to change the
    /// list before that call.
    /// </summary>
    protected List<int> SeenOpenings { get; } = [1000101, 1000201, 3000101, 3000201, 3000301];

    protected Journey Journey { get; } = new();
    protected RunningGame Game { get; set; } = null!;

    public void Dispose()
    {
        Journey.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The caller's setUp runs last, so it can override the levels and episodes given here.
    /// </summary>
    protected void StartAtHome(int level = 1, Action<Account>? setUp = null) => Game = Journey.StartAtHome(account =>
    {
        foreach (var kenki in account.Kenki)
            account.WithKenki(kenki.character_id, level);

        foreach (var episodeId in SeenOpenings)
            account.Episodes.GetOrAdd(episodeId);

        setUp?.Invoke(account);
    });

    /// <summary>
    /// Throws unless exactly one row has this stage id, so a mistyped id can't pass unnoticed.
    /// </summary>
    protected void EditStage(int stageId, Action<MasterDataParams_BtlStage> edit) =>
        Journey.Backstage.EditMaster<MasterDataParams_BtlStage>(
            "mst_battle_stage", rows => edit(rows.Single(row => row.stage_id == stageId)));

    protected void SetFirstWaveLevel(int stageId, int level) => Journey.Backstage.EditMaster<MasterDataParams_BtlWave>(
        "mst_battle_wave", waves => waves.First(wave => wave.stage_id == stageId).enemy_grp_base_lv = level);

    protected void OpenCourse(string category, string title, bool isEventWithHelp = false)
    {
        Game.Tap("探索");
        Game.Tap(category);
        Game.Tap(title);
        if (!isEventWithHelp)
            return;

        // An event's help lies over the course at first. It is given half a second, then tapped
        // away, and must be gone before the stage list is asked for.
        Game.WaitFor("Help");
        Game.Wait(0.5f);
        Game.TapAt(640, 320);
        Game.WaitUntilGone("Help");
        Game.Tap("ステージ選択");
    }

    protected void Depart(string stage)
    {
        Game.Tap(stage, within: "Stage");
        Game.Tap("探索開始");
        Game.WaitForScene(SceneNames.Battle);
    }

    /// <summary>
    /// Takes both titles from the master data, so a test need only know the stage id.
    /// </summary>
    protected void DepartInStory(int stageId)
    {
        var tables = Journey.Backstage.Master.mdr1031;
        var stage = tables.GetStageParam(stageId)!;
        OpenCourse("メインストーリー", tables.GetBattleExpedition(stage.expedition_id)!.title);
        Depart(stage.name);
    }

    /// <summary>Starts turn after turn until one of these is seen, and returns it.</summary>
    protected string FightUntil(params string[] ends)
    {
        FightUntil(() => ends.Any(end => Game.Sees(end)));
        // When several ends are in sight at once, the one named first is returned.
        return ends.First(end => Game.Sees(end));
    }

    protected void FightUntil(Func<bool> done)
    {
        while (true)
        {
            // The wait ends for either reason, so done is asked again before the tap: an end that
            // has come takes precedence over starting another turn.
            Game.WaitUntil(() => done() || Game.Sees("BattleStart"), LongFight, "the next turn");
            if (done())
                return;

            Game.Tap("BattleStart");
        }
    }

    protected void ShotOf(string what, string name, float after = 0.5f)
    {
        Game.WaitFor(what, seconds: LongFight);
        Game.Shot($"battle/{name}", after);
    }

    protected void TapOn(string screen, string? shot = null)
    {
        // The prompt has to belong to this screen, since the results and the bonus show the same
        // words and are tapped at the same point.
        Game.WaitFor(Prompt, within: screen);
        if (shot is not null)
            Game.Shot($"battle/{shot}");

        Game.TapAt(568, 36);
    }

    protected void LeaveResults()
    {
        TapOn(Won);
        TapOn(Bonus);
    }

    protected void Answer(string question, string answer, string? shot = null)
    {
        Game.WaitFor(question);
        if (shot is not null)
            Game.Shot($"battle/{shot}");

        Game.Tap(answer);
    }

    protected void BuyJewels()
    {
        Game.Tap("Buy", within: "jewel_heap");
        Game.Tap("購入", within: "StoreSheet");
        Answer("購入が完了しました", "OK");
        Game.Tap("閉じる");
    }

    /// <summary>
    /// Counts requests received, not successes: one that is repeated after a lost reply counts
    /// twice.
    /// </summary>
    protected int Sent(ANO operation) => Journey.Backstage.Received.Count(received => received == operation);
}
