using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Server;

/// <summary>Mission progress. A mission's <c>option_1</c> is the subject that counts (0 for any), its <c>option_2</c> the target.</summary>
/// <remarks>Later links of a chain and later beginner panels count from the start; they are only shown and claimed in turn.</remarks>
public static class MissionCounting
{
    /// <summary>Reports what the player did. For the "reach" controls and the book's size, the amount is the value reached.</summary>
    public static void CountMission(this Account account, MissionControl control, long amount = 1, int subject = 0)
    {
        if (amount <= 0)
            return;

        foreach (var mission in Running(account).Where(mission => mission.Control == control))
        {
            if (mission.option_1 == 0 || mission.option_1 == subject)
                Advance(account, mission, amount);
        }
    }

    /// <summary>The most that any running mission of a control for the subject still lacks; 0 when none does.</summary>
    public static int MostMissionNeeds(this Account account, MissionControl control, int subject) =>
        Running(account).Where(mission => mission.Control == control && (mission.option_1 == 0 || mission.option_1 == subject))
            .Select(mission => account.Missions.Find(mission.mission_id) is { } row && !IsOver(account, row)
                ? row.status != 0 ? 0 : mission.Target - row.count
                : mission.Target)
            .DefaultIfEmpty(0).Max();

    /// <summary>Marks an achieved mission as collected, or refuses. Granting its reward is up to the caller.</summary>
    public static MasterDataParams_Mission CloseMission(this Account account, int missionId)
    {
        var mission = account.Master.mdr1011.GetMissionData(missionId) ?? throw Refusal.Unknown("mission", missionId);
        var row = account.Missions.Find(missionId);
        Refusal.Unless(row is { isClosable: true }, Errors.NotAllowed, $"mission {missionId} is not achieved");
        row.status = UserDataParams_Mission.StatusCollected;
        if (mission.mission_type1 == (int)TYPE1.BEGINNER)
            CheckPanel(account, mission.panel);

        return mission;
    }

    public static bool HasSubscription(this Account account) =>
        account.Subscriptions.Any(row => account.Now <= DateText.Parse(row.end_date));

    internal static void ResetIfOver(Account account, UserDataParams_Mission row)
    {
        if (!IsOver(account, row))
            return;

        row.status = 0;
        row.count = 0;
        row.extime = "";
    }

    private static bool IsOver(Account account, UserDataParams_Mission row) =>
        account.Now >= DateText.Parse(row.extime, unlimitedFuture: true);

    private static IEnumerable<MasterDataParams_Mission> Running(Account account) =>
        account.Master.mdr1011.GetMissionDataList(TYPE1.ALL).Where(mission => mission.subscription != 1 || account.HasSubscription());

    private static void Advance(Account account, MasterDataParams_Mission mission, long amount)
    {
        var row = account.Missions.GetOrAdd(mission.mission_id);
        ResetIfOver(account, row);
        if (row.status != 0)
            return;

        row.count = (int)Math.Min(mission.IsReach ? Math.Max(row.count, amount) : row.count + amount, mission.Target);
        row.extime = (TYPE2)mission.mission_type2 switch
        {
            TYPE2.DAILY => DateText.Format(GameCalendar.NextDay(account.Now)),
            TYPE2.WEEKLY => DateText.Format(GameCalendar.NextWeek(account.Now)),
            _ => "",
        };
        if (row.count < mission.Target)
            return;

        row.status = UserDataParams_Mission.StatusAchieved;
        if (!mission.IsChecker)
            CountForFreeCheckers(account, mission);
    }

    /// <summary>A free checker counts the achieved missions of its own list and period, as in "finish three daily missions".</summary>
    private static void CountForFreeCheckers(Account account, MasterDataParams_Mission achieved)
    {
        foreach (var checker in Running(account).Where(mission => mission.Control == MissionControl.CHECKER_FREE))
        {
            if (checker.mission_type1 == achieved.mission_type1 && checker.mission_type2 == achieved.mission_type2)
                Advance(account, checker, 1);
        }
    }

    private static void CheckPanel(Account account, int panel)
    {
        var missions = account.Master.mdr1011.GetMissionDataList(TYPE1.BEGINNER)
            .Where(mission => mission.panel == panel)
            .ToLookup(mission => mission.Control == MissionControl.CHECKER_MISSION);
        if (!missions[false].All(task => account.Missions.Find(task.mission_id) is { isClosed: true }))
            return;

        foreach (var checker in missions[true])
            Advance(account, checker, checker.Target);
    }

    extension(MasterDataParams_Mission mission)
    {
        private MissionControl Control => (MissionControl)mission.mission_ctl_no;
        private int Target => Math.Max(1, mission.option_2);
        private bool IsChecker => mission.Control is MissionControl.CHECKER_FREE or MissionControl.CHECKER_MISSION;

        private bool IsReach => mission.Control
            is MissionControl.KENKI_BOOK_REGISTER_NUM or (>= MissionControl.KENKI_TUNE_REACH and <= MissionControl.KENKI_AWAKE_REACH)
            or MissionControl.EVENT_POINT_REACH or MissionControl.ARCH_RANK_REACH_WITH_ID or MissionControl.ARCH_RANK_REACH_WITH_TYPE;
    }
}
