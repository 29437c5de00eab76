/*
 * Settles the battle that StartBattle opened. Run reads the stage, team, first-clear state and
 * number of draws, closes the battle, and checks the listed kenki against the team. A BattleYield
 * made from these values then bounds what the request may claim. BringHome handles each listed
 * kenki, after which Win pays costs, grants rewards and advances a challenge run, or Lose stops
 * the run.
 */
namespace Torvanel.Server;

/// <summary>Closes the open battle. A win spends the stage's costs and grants what the client drew, as far as the stage, its packs
/// and the team that set out can give it; a retreat is a loss.</summary>
[Operation(ANO.BTL_EXEC_END)]
internal sealed class FinishBattle : IOperation
{
    private const int Fatigue = 4;

    public void Run(Call call)
    {
        var (account, stageId, isWin) = (call.Account, call.Request.Int("stgid"), call.Request.Flag("win_flg"));
        var stage = account.OpenStage();
        Refusal.Unless(stage is not null && stage.stage_id == stageId, Errors.NotAllowed, $"stage {stageId} is not being fought");
        var team = account.OpenTeam();
        // Must be read before Win marks the stage cleared, or the first-clear pack would never
        // count.
        var isFirstClear = account.Stages.Find(stageId) is not { IsCleared: true };
        // Two continues give three draws.
        var draws = 1 + account.State<OpenBattle>().continues;
        // Clears the open stage id, so the stage had to be read above, and the battle no longer
        // counts as open afterwards.
        account.CloseBattle();

        var fighters = call.Request.Objects("plrs", TeamGrid.MaxMembers);
        // A kenki listed twice would tire and gain experience twice.
        Refusal.Unless(
            fighters.DistinctBy(sent => sent.Int("pid")).Count() == fighters.Count, Errors.BadRequest, "a kenki is listed twice");
        // The request may leave out members of the team, but may not add others.
        Refusal.Unless(
            fighters.All(sent => team.Exists(kenki => kenki.player_id == sent.Int("pid"))), Errors.BadRequest,
            "a kenki who did not set out is listed");
        var yields = new BattleYield(account, stage, team, isFirstClear) { Draws = draws };
        foreach (var sent in fighters)
            BringHome(account, sent, isWin, yields);

        if (isWin)
            Win(call, stage, yields);
        else
            Lose(account, stage);

        call.Reply["point"] = account.EventPoints.Find(stage.expedition_id)?.point ?? 0;
    }

    /// <summary>
    /// Fatigue and injury apply after a loss too; experience and affection need a win.
    /// </summary>
    private static void BringHome(Account account, Fields sent, bool isWin, BattleYield yields)
    {
        var kenki = account.Kenki.Get(sent.Int("pid"));
        account.SetCondition(kenki, kenki.condition_val - Fatigue);
        if (sent.Flag("injury_flag"))
            account.Collect(kenki.character_id).injury_flag = 1;

        if (!isWin)
            return;

        account.AddExp(kenki, sent.Int("pexp", max: yields.MostKenkiExp));
        account.AddLikeExp(kenki, sent.Int("like_exp", max: yields.MostLikeExp));
    }

    /// <summary>
    /// The order matters: each pack that this win unlocks must be added to the yields before
    /// GrantWithin compares the claimed rewards with them.
    /// </summary>
    private static void Win(Call call, MasterDataParams_BtlStage stage, BattleYield yields)
    {
        var (account, request) = (call.Account, call.Request);
        foreach (var (itemId, quantity) in stage.Costs())
            account.SpendItem(itemId, quantity);

        account.AddUserExp(request.Int("uexp", max: yields.MostUserExp));
        var run = account.Challenges.Find(stage.expedition_id);
        // A next stage of 0 marks the last stage of the challenge.
        if (run is not null && stage.next_stage_id == 0)
            AddChallengeRewards(account, stage, run, yields);

        var points = request.OptionalInt("point", max: yields.EventPoints);
        if (points is not null)
        {
            Refusal.Unless(request.Int("event_id") == stage.expedition_id, Errors.BadRequest, "the points belong to another event");
            // The old total is needed to find the ladder steps this win reaches: with 80 points
            // held and 30 sent, those between 80 and 110. The new points are therefore added only
            // after the grant.
            var before = account.EventPoints.Find(stage.expedition_id)?.point ?? 0;
            foreach (var step in account.Master.mdr1031.GetEventPointThresholdsReached(stage.expedition_id, before, before + points.Value))
                yields.AddPack(step.PackId);
        }

        account.GrantWithin(request.Rewards(), yields.Most);
        if (points is not null)
            account.AddEventPoints(stage.expedition_id, points.Value);

        account.Stages.GetOrAdd(stage.stage_id).status = UserDataParams_BattleStage.StatusCleared;
        account.ExpectSuddenEpisode(stage, yields);
        CountMissions(account, stage);
        if (run is null)
            return;

        (run.last_clear_stage_id, run.playable_stage_id) = (stage.stage_id, stage.next_stage_id);
        // The flags are only ever raised, so a later, poorer run cannot clear them. They change
        // after AddChallengeRewards has read them, which keeps this win from blocking its own
        // reward.
        run.no_continue_cleared |= request.Flag("no_continue_cleared") ? 1 : 0;
        run.early_cleared |= request.Flag("early_cleared") ? 1 : 0;
    }

    // The last stage of a challenge pays once for a run without a continue and once for one soon after the first.
    private static void AddChallengeRewards(
        Account account, MasterDataParams_BtlStage stage, UserDataParams_ChallengeEvent run, BattleYield yields)
    {
        var expedition = account.Master.mdr1031.GetBattleExpedition(stage.expedition_id) ?? new();
        if (run is { no_continue_cleared: 0, continue_count: 0 })
            yields.AddPack(expedition.no_continue_rewards_pack_id);

        // Both rewards are judged separately, so one win can add both packs.
        if (run.early_cleared == 0 && expedition.IsEarlyClear(run.created, account.Now))
            yields.AddPack(expedition.early_rewards_pack_id);
    }

    /// <summary>
    /// With no playable stage left, EnterChallenge accepts only the first stage or a paid restart.
    /// A stage without a run changes nothing.
    /// </summary>
    private static void Lose(Account account, MasterDataParams_BtlStage stage) =>
        account.Challenges.Find(stage.expedition_id)?.playable_stage_id = 0;

    private static void CountMissions(Account account, MasterDataParams_BtlStage stage)
    {
        account.CountMission(MissionControl.SEARCH_STAGE_CLEAR_CNT, subject: stage.stage_id);
        if (!stage.IsBattleStage)
            return;

        // Equal enemies are counted together: three of one kind across the waves make one call
        // with a count of 3.
        foreach (var (enemyId, count) in account.Master.mdr1031.EnemiesOf(stage).CountBy(id => id))
            account.CountMission(MissionControl.SEARCH_EMENY_KILL_CNT, count, enemyId);
    }
}
