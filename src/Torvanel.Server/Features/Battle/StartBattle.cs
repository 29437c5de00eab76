/*
 * Checks that a stage may be fought now, then records it with the team as the account's open
 * battle, which FinishBattle later settles. All checks in Run come before the old battle is
 * closed. For a challenge event, EnterChallenge also creates or moves on the run, and may charge
 * paid jewels for a restart.
 */
namespace Torvanel.Server;

/// <summary>Opens a battle in place of any other. The stage's costs must be held, but only a win spends them.</summary>
[Operation(ANO.BTL_EXEC_START)]
internal sealed class StartBattle : IOperation
{
    public void Run(Call call)
    {
        var (account, stageId) = (call.Account, call.Request.Int("stgid"));
        var stage = call.Master.mdr1031.GetStageParam(stageId) ?? throw Refusal.Unknown("stage", stageId);
        var expedition = call.Master.mdr1031.GetBattleExpedition(stage.expedition_id)
            ?? throw Refusal.Unknown("expedition", stage.expedition_id);
        Refusal.Unless(
            DateText.Holds(expedition.start_date, expedition.end_date, call.Now), Errors.OutOfPeriod, "the expedition is closed");
        Refusal.Unless(IsReleased(account, stage), Errors.NotAllowed, $"stage {stageId} is locked");
        Refusal.Unless(stage.Costs().All(cost => account.ItemCount(cost.ItemId) >= cost.Quantity), Errors.NotEnough, "short of supplies");
        var team = account.Teams.FirstOrDefault(team => team.status == UserDataParams_FormationBtl.StatusInUse);
        Refusal.Unless(team?.GetMemberIds() is { Length: > 0 }, Errors.NotAllowed, "the team is empty");

        // Must come before the new stage id is stored, because CloseBattle finds the run whose
        // saved battle it clears through the old one.
        account.CloseBattle();
        // The member ids are copied into a list of their own, so a later change of the formation
        // does not alter who set out.
        var battle = account.State<OpenBattle>();
        (battle.stage_id, battle.formation_no, battle.team, battle.continues) = (stageId, team.formation_no, [.. team.GetMemberIds()], 0);
        if (expedition.IsChallengeEvent)
            EnterChallenge(account, stage, call.Request.Flag("restart"));

        account.Entries.Send(account.Entry);
    }

    private static bool IsReleased(Account account, MasterDataParams_BtlStage stage)
    {
        // Any one of three conditions will do: no required stage, the required stage cleared, or
        // this stage already visible to the account.
        var isListed = stage.release_cond_cleared_stg == 0
            || account.Stages.Find(stage.release_cond_cleared_stg) is { IsCleared: true }
            || account.Stages.Find(stage.stage_id) is { IsVisible: true };
        // Compares the highest floor number, not the number of floors, so the office at -1 adds
        // nothing.
        return isListed && account.Floors.Max(floor => floor.floor_no) >= stage.release_cond_floor_count;
    }

    private static void EnterChallenge(Account account, MasterDataParams_BtlStage stage, bool isRestart)
    {
        // The reward for an early clear counts its days from "created", so later runs keep the row.
        var run = account.Challenges.Find(stage.expedition_id)
            ?? account.Challenges.Add(new() { event_id = stage.expedition_id, created = DateText.Format(account.Now) });
        // The first stage begins a new run free of charge and resets its continues, which the
        // no-continue reward looks at.
        if (stage.release_cond_cleared_stg == 0)
        {
            run.continue_count = 0;
        }
        else if (run.playable_stage_id != stage.stage_id)
        {
            // A win leaves the next stage playable, so going on to it skips this branch. After a
            // loss the playable stage is 0, and going on takes the restart flag, a restart point
            // and the stage's jewels.
            var mayRestart = isRestart && account.Master.mdr1031.IsRestartPoint(stage, run.last_clear_stage_id);
            Refusal.Unless(mayRestart, Errors.NotAllowed, $"the run cannot go on from stage {stage.stage_id}");
            account.SpendPaidJewels(stage.restart_jewel);
        }

        run.stage_id = run.playable_stage_id = stage.stage_id;
        // A state saved in an earlier battle must not be resumed in this one.
        run.battle_data = "";
        account.Challenges.Send(run);
    }
}
