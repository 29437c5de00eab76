/*
 * Joins the player's mission rows with the master missions to tell which are visible, closed or
 * ready to collect. Beginner missions are judged panel by panel, the others by visibility and
 * their own row. The count of the others is cached until SetData marks it stale.
 */
using static Torvanel.Model.MasterDataParams_Mission;

namespace Torvanel.Game;

/// <summary>The player's progress in the missions, and which of them have a reward waiting.</summary>
public sealed class UserDataReader_Mission(UserDataSaveBase_Mission table) : UserDataReader<UserDataSaveBase_Mission>(table)
{
    private int intClosableMissionNum;
    private bool flgClosableMissionNumDirty = true;

    public UserDataParams_Mission[] GetMissionList() => dat.dataList;

    public UserDataParams_Mission? GetMissionData(int missionId) => dat.GetVal(missionId);

    /// <summary>
    /// A predecessor holds a mission back only if its id is above 0, it exists in the master data
    /// and it is not closed yet.
    /// </summary>
    public bool CheckMissionVisible(MasterDataParams_Mission? md) => md is not null
        && (md.subscription != 1 || UserDataManager.GetSubscription().HaveEnableSubscription())
        && (md.befor_mission_id <= 0 || MasterDataManager.mdr1011.GetMissionData(md.befor_mission_id) is null
            || IsClosed(md.befor_mission_id));

    /// <summary>Only the first panel whose checker is not yet collected counts.</summary>
    public bool CheckBeginnerMissionNotification()
    {
        var missions = Missions(TYPE1.BEGINNER);
        // With open checkers on panels 2 and 3 this gives 2. With none open it gives null, which
        // matches no panel, so the answer is false.
        var panel = missions.Where(md => md.mission_ctl_no == (int)CTRL.CHECKER_MISSION && !IsClosed(md.mission_id))
            .Min(md => (int?)md.panel);
        return missions.Exists(md => md.panel == panel && IsClosable(md));
    }

    /// <summary>
    /// IsOrdinaryAndClosable rejects beginner missions, so they count only through the panel check.
    /// </summary>
    public bool CheckMissionNotification(TYPE1 checkType) =>
        (checkType is TYPE1.BEGINNER or TYPE1.ALL && CheckBeginnerMissionNotification())
            || Missions(checkType).Exists(IsOrdinaryAndClosable);

    /// <summary>
    /// A mission without a row counts as not closed; an empty list gives true.
    /// </summary>
    public bool CheckBeginnerMissionAllCleared() => Missions(TYPE1.BEGINNER).TrueForAll(md => IsClosed(md.mission_id));

    /// <summary>Counted anew only after a reply with mission rows.</summary>
    public int GetClosableMissionNum()
    {
        if (flgClosableMissionNumDirty)
            (intClosableMissionNum, flgClosableMissionNumDirty) = (Missions(TYPE1.ALL).Count(IsOrdinaryAndClosable), false);

        return intClosableMissionNum;
    }

    /// <summary>The manager binds the table anew after every reply with mission rows.</summary>
    public override void SetData(UserDataSaveBase_Mission table)
    {
        base.SetData(table);
        // Set before the icons refresh, so that a count asked for during the refresh comes from
        // the new rows.
        flgClosableMissionNumDirty = true;
        MissionNoticeIcon.RefreshAll();
    }

    private static List<MasterDataParams_Mission> Missions(TYPE1 type) => MasterDataManager.mdr1011.GetMissionDataList(type);

    private bool IsClosed(int missionId) => dat.GetVal(missionId) is { isClosed: true };

    private bool IsClosable(MasterDataParams_Mission md) => dat.GetVal(md.mission_id) is { isClosable: true };

    private bool IsOrdinaryAndClosable(MasterDataParams_Mission md) =>
        md.mission_type1 != (int)TYPE1.BEGINNER && CheckMissionVisible(md) && IsClosable(md);
}
