/*
 * Carries a crew's work from promise to result. PromiseGain stores the points under the crew's
 * number when work starts, and FinishConstruction finds them through the floor's formation_no,
 * adds them and raises the rank. It then frees the crew, tires its members and refreshes what
 * depends on floors: the number of crews, the totals of the kenki and the missions.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Server;

/// <summary>Crews, and what their work does to a floor when it ends.</summary>
public static class Construction
{
    private const int Fatigue = 10;

    /// <summary>
    /// Places whose id matches no kenki are dropped, so a position in this list need not be the
    /// place in the crew.
    /// </summary>
    public static List<UserDataParams_Player> MembersOf(this Account account, UserDataParams_FormationArch crew) =>
    [
        .. Enumerable.Range(0, UserDataParams_FormationArch.MemberCount)
            .Select(place => account.Kenki.Find(crew.GetPlayerId(place))).OfType<UserDataParams_Player>(),
    ];

    /// <summary>The floors that have an effect: all but those that are being built for the first time.</summary>
    internal static List<UserDataParams_ArchFloor> StandingFloors(this Account account) =>
        [.. account.Floors.Where(floor => !floor.isUnderConstruction || floor.arch_point > 0)];

    /// <summary>What the shrine of this kind adds to its statistic of every kenki.</summary>
    internal static int BlessingOf(this Account account, int shrineKind) => account.StandingFloors()
        .Where(floor => floor.mst_floor_id == shrineKind)
        .Sum(shrine => account.Master.mdr1041.GetFloorEffectData(shrineKind, shrine.rank)?.param1 ?? 0);

    internal static void PromiseGain(this Account account, UserDataParams_FormationArch crew, int points)
    {
        var promises = account.State<PromisedGains>().gains;
        // Leaves one promise for each crew, so that the Find on finishing cannot meet an older one
        // first.
        promises.RemoveAll(promise => promise.formation_no == crew.formation_no);
        promises.Add(new PromisedGain { formation_no = crew.formation_no, points = points });
    }

    internal static void FinishConstruction(this Account account, UserDataParams_ArchFloor floor)
    {
        var master = account.Master.mdr1041;
        var crew = account.Crews.GetOrAdd(floor.formation_no);
        floor.arch_point += account.State<PromisedGains>().gains.Find(promise => promise.formation_no == crew.formation_no)?.points ?? 0;
        // One job can raise several ranks: with thresholds of 100 and 250, 260 points take rank 1
        // to 3 if max_rank allows. A missing rank row compares as false and ends the loop.
        while (floor.rank < floor.max_rank && master.GetFloorRankData(floor.mst_floor_id, floor.rank + 1)?.achievement <= floor.arch_point)
            floor.rank++;

        floor.formation_no = UserDataParams_ArchFloor.NoCrew;
        (crew.now_building_floor_id, crew.now_building_floor_no) = (0, UserDataParams_FormationArch.defaultFloorNumber);
        foreach (var member in account.MembersOf(crew))
            account.SetCondition(member, member.condition_val - Fatigue);

        // Counted afresh, not incremented, so extending a sub-office adds no crew.
        if (floor.mst_floor_id == FloorTypeId.subOffice)
            account.Entry.max_num_formation_arch = account.StandingFloors().Count(other => other.mst_floor_id == FloorTypeId.subOffice);

        // A shrine may have been built, raised or renovated away.
        foreach (var kenki in account.Kenki)
            account.Retotal(kenki);

        // Both are reach controls, which keep the highest value, so reporting an unchanged rank
        // again adds nothing.
        account.CountMission(MissionControl.ARCH_RANK_REACH_WITH_ID, floor.rank, floor.mst_floor_id);
        account.CountMission(MissionControl.ARCH_RANK_REACH_WITH_TYPE, floor.rank, master.GetFlooeData(floor.mst_floor_id)?.type ?? 0);
    }

    private sealed class PromisedGains : IAccountState
    {
        public List<PromisedGain> gains = [];
    }

    private sealed class PromisedGain
    {
        public int formation_no;
        public int points;
    }
}
