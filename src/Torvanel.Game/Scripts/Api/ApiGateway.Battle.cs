/*
 * Builds the requests around a battle: saving teams, starting, ending, suspending and aborting.
 * Each public method fills an ApiRequestForm and passes it to Send with its callback, or leads to
 * an overload that does. A win and a loss share one operation and the common fields from
 * BattleEnd, to which a win adds experience, rewards and event results. Starting a stage also
 * reads the master data and the stored challenge status.
 */
namespace Torvanel.Game;

public static partial class ApiGateway
{
    public static void BtlTeamEdit(UserDataParams_FormationBtl[] formationData, ApiResultDelegate? callback) =>
        Send(ANO.BTL_SAVE_TEAM, new() { ["frms"] = RawArray(formationData.Select(WireJson.Write)) }, callback);

    /// <summary>
    /// A single team goes out as an array of one, so the request has one shape for both cases.
    /// </summary>
    public static void BtlTeamEdit(UserDataParams_FormationBtl formationData, ApiResultDelegate? callback) =>
        BtlTeamEdit([formationData], callback);

    /// <summary>Saves a team from its nine cells: front, middle and rear, each upper, centre and lower.</summary>
    public static void BtlTeamEdit(
        int formId, int stat,
        int pid_fu, int pid_fc, int pid_fl,
        int pid_mu, int pid_mc, int pid_ml,
        int pid_ru, int pid_rc, int pid_rl,
        ApiResultDelegate? callback)
    {
        // The nine cells are plain ints, so two swapped arguments still compile; these named
        // assignments decide which cell each one fills.
        var team = new UserDataParams_FormationBtl
        {
            user_id = UserDataManager.userId,
            formation_no = formId,
            status = stat,
            player_id_front_upper = pid_fu,
            player_id_front_center = pid_fc,
            player_id_front_lower = pid_fl,
            player_id_middle_upper = pid_mu,
            player_id_middle_center = pid_mc,
            player_id_middle_lower = pid_ml,
            player_id_rear_upper = pid_ru,
            player_id_rear_center = pid_rc,
            player_id_rear_lower = pid_rl,
        };
        BtlTeamEdit(team, callback);
    }

    /// <summary>In a challenge event, entering any stage but the one that is due starts the challenge over.</summary>
    public static void BtlExecStart(int stageId, ApiResultDelegate? callback)
    {
        var fields = new ApiRequestForm { ["stgid"] = stageId };
        // An unknown stage, or an expedition without a challenge status, sends no restart. With
        // stage 12 due, entering 11 sets it and entering 12 does not.
        if (MasterDataManager.mdr1031.GetStageParam(stageId) is { } stage
            && UserDataManager.GetChallengeEventStatus().GetStatus(stage.expedition_id) is { } challenge
            && challenge.playable_stage_id != stageId)
        {
            fields["restart"] = true;
        }

        Send(ANO.BTL_EXEC_START, fields, callback);
    }

    /// <summary>
    /// A loss sends the common fields only, so neither rewards nor event points go out with it.
    /// </summary>
    public static void BtlExecLose(int stageId, IBattleReport rewardData, ApiResultDelegate? callback) =>
        Send(ANO.BTL_EXEC_END, BattleEnd(stageId, rewardData, isWin: false), callback);

    public static void BtlExecWin(int stageId, IBattleReport rewardData, ApiResultDelegate? callback)
    {
        var fields = BattleEnd(stageId, rewardData, isWin: true);
        fields["uexp"] = rewardData.base_playerExp;
        fields["rws"] = Raw(rewardData.GetApiParam_Reward());
        // Without an event result both fields are left out, rather than sent as zero.
        if (rewardData.resultEvent is { } points)
        {
            fields["event_id"] = points.expeditionId;
            fields["point"] = points.getPointFinal;
        }

        // Sent only when true and only in a challenge event. It is tested apart from the early
        // clear below, so one battle can send both.
        if (rewardData is { flgChallengeEvent: true, flgChallengeReward_NoContinue: true })
        {
            fields["no_continue_cleared"] = true;
        }

        if (rewardData is { flgChallengeEvent: true, flgChallengeReward_EarlyClear: true })
        {
            fields["early_cleared"] = true;
        }

        Send(ANO.BTL_EXEC_END, fields, callback);
    }

    /// <summary>Stores a suspended battle. <paramref name="battleStatus"/> is a whole JSON member: <c>"battle_data":"…"</c>.</summary>
    public static void BtlChallengeEventStatusSave(int eventId, string battleStatus, bool continueRequest, ApiResultDelegate? callback)
    {
        // battleStatus already holds its own key, so it is marked as a raw member instead of being
        // passed as an ordinary string value.
        var fields = new ApiRequestForm
        {
            ["event_id"] = eventId,
            ["battle_data"] = new(battleStatus, PostValue.Forms.RawMember),
            ["is_continue"] = continueRequest,
        };
        Send(ANO.BTL_CHALLENGE_EVENT_STATUS_SAVE, fields, callback);
    }

    public static void ChallengeEventAbort(int eventId, ApiResultDelegate? callback) =>
        Send(ANO.CHALLENGEEVENT_ABORT, new() { ["event_id"] = eventId }, callback);

    /// <summary>
    /// The same isWin sets the flag and selects the player data, so the two cannot disagree. Each
    /// call returns a new form, which BtlExecWin is free to extend.
    /// </summary>
    private static ApiRequestForm BattleEnd(int stageId, IBattleReport report, bool isWin) =>
        new() { ["stgid"] = stageId, ["win_flg"] = isWin, ["plrs"] = Raw(report.GetApiParam_Player(isWin)) };
}
