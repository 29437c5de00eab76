/*
 * Checks the crew and the floor, then takes one of three paths to the floor to work on. NewFloor
 * and Renovate return it reset to rank 1 without points, Extend returns it as it stands, and Run
 * takes costs and time from the row of that rank. The points are only promised to the crew here;
 * FinishConstruction adds them later. MakeAmends gives back a permit that is still remembered as
 * spent, which is why Run forgets it near its end.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Server;

/// <summary>Sends a crew to build a new floor, to renovate one into another kind, or to extend one.</summary>
[Operation(ANO.BLD_EXEC_START)]
internal sealed class StartConstruction : IOperation, IMakesAmends
{
    private const int UnofferedShrine = 4037;

    // The tutorial blocks all input while a floor is being built.
    private const int TutorialSeconds = 3;

    public void Run(Call call)
    {
        var account = call.Account;
        var kind = call.Request.Int("fid");
        var crew = account.Crews.Get(call.Request.Int("fmno"));
        var members = account.MembersOf(crew);
        Refusal.Unless(!crew.isWorking && members.Count > 0, Errors.NotAllowed, $"crew {crew.formation_no} is at work or empty");

        // Facilities are numbered downwards, so numbers below zero must get through.
        var number = call.Request.Int("fno", int.MinValue);
        var existing = account.Floors.Find(number);
        Refusal.Unless(existing is null or { isUnderConstruction: false }, Errors.NotAllowed, $"floor {number} is being built");
        var renovation = existing is not null && call.Request.Flag("reconstruction");
        var floor = existing is null ? NewFloor(account, number, kind)
            : renovation ? Renovate(account, existing, kind)
            : Extend(account, existing, kind);

        // The row of the present rank applies: row 1 for a new or renovated floor, row 2 for
        // extending a floor of rank 2.
        var plan = RankOf(account, kind, floor.rank);
        var skills = BuildMath.GetSkillPoint(members, call.Master);
        Pay(account, plan, skills);
        var seconds = account.Entry.tutorial_id < NewAccount.TutorialFinished ? TutorialSeconds : BuildMath.GetBuildSeconds(plan, skills);
        // This number is how FinishConstruction finds the crew and its promised points.
        floor.formation_no = crew.formation_no;
        floor.done_datetime = DateText.Format(call.Now.AddSeconds(seconds));
        (crew.now_building_floor_id, crew.now_building_floor_no) = (kind, number);

        // Fixed now, so that the outcome is the one that the player was shown, however the crew's condition changes.
        account.PromiseGain(crew, BuildMath.GetArchPointGain(kind, renovation, BuildMath.GetBuildPoint(members), skills));
        // After this MakeAmends has nothing to return, so a permit cannot be both used and given
        // back.
        account.ForgetSpentPermit();
        account.CountMission(MissionControl.ARCH_ENFORCE_CNT, subject: kind);
        // Counts only a renovation whose crew brings the bonus skill, on top of the general count
        // above.
        if (renovation && skills[BuildSkillIndex.RenovationBonus] > 0)
            account.CountMission(MissionControl.ARCH_SKILLED_RENOVATE_CNT, subject: kind);
    }

    /// <summary>
    /// Does nothing when no permit is remembered, and forgets the one it returns, so a second call
    /// grants nothing.
    /// </summary>
    public void MakeAmends(Account account) => account.ReturnSpentPermit();

    /// <summary>
    /// Floors grow at both ends without gaps: with numbers -1 to 4, the next facility must be -2
    /// and the next tower floor 5.
    /// </summary>
    private static UserDataParams_ArchFloor NewFloor(Account account, int number, int kind)
    {
        if (TowerMath.IsFacility(kind))
        {
            Refusal.Unless(
                number == account.Floors.Min(floor => floor.floor_no) - 1, Errors.BadRequest, $"{number} is not the next facility");
            CheckRoomFor(account, kind);
        }
        else
        {
            Refusal.Unless(number == account.Floors.Max(floor => floor.floor_no) + 1, Errors.BadRequest, $"{number} is not the next floor");
            Refusal.Unless(TowerMath.HasRoomForFloor(account.Floors, account.Master.mdr1041), Errors.LimitReached, "the base is full");
            CheckTowerKind(account, kind);
        }
        // The row is added only after the checks, which take the lowest and highest numbers from
        // the rows already there.
        return Found(account, account.Floors.GetOrAdd(number), kind);
    }

    private static UserDataParams_ArchFloor Renovate(Account account, UserDataParams_ArchFloor floor, int kind)
    {
        Refusal.Unless(floor.floor_no > 0 && !TowerMath.IsFacility(kind), Errors.NotAllowed, "only tower floors are renovated");
        // Runs before Found, while the floor still counts as its old kind.
        CheckTowerKind(account, kind);
        return Found(account, floor, kind);
    }

    private static UserDataParams_ArchFloor Extend(Account account, UserDataParams_ArchFloor floor, int kind)
    {
        Refusal.Unless(kind == floor.mst_floor_id, Errors.BadRequest, $"floor {floor.floor_no} is not of kind {kind}");
        Refusal.Unless(floor.rank < floor.max_rank, Errors.LimitReached, $"floor {floor.floor_no} is at its highest rank");
        // The level must suffice for the rank aimed at, not the present one.
        CheckLevel(account, kind, floor.rank + 1);
        return floor;
    }

    /// <summary>
    /// Wipes earlier rank and points. With 0 points a floor under construction is left out of
    /// StandingFloors, so a renovated floor has no effect until it is finished, while an extended
    /// one keeps its points and goes on counting.
    /// </summary>
    private static UserDataParams_ArchFloor Found(Account account, UserDataParams_ArchFloor floor, int kind)
    {
        (floor.mst_floor_id, floor.rank, floor.arch_point) = (kind, 1, 0);
        floor.max_rank = TowerMath.HighestRank(kind, account.Master.mdr1041);
        return floor;
    }

    private static void CheckTowerKind(Account account, int kind)
    {
        Refusal.Unless(kind is not (FloorTypeId.sysTowerRoot or UnofferedShrine), Errors.BadRequest, $"kind {kind} is not on offer");
        CheckLevel(account, kind, 1);
        CheckRoomFor(account, kind);
    }

    private static void CheckRoomFor(Account account, int kind)
    {
        var bar = BuildLimits.WhyNoMoreOf(kind, account.Floors);
        Refusal.Unless(bar == BuildBar.None, Errors.LimitReached, $"too many floors of kind {kind}: {bar}");
    }

    private static void CheckLevel(Account account, int kind, int rank) => Refusal.Unless(
        account.Entry.user_lv >= RankOf(account, kind, rank).required_player_lv,
        Errors.NotAllowed, $"level too low for rank {rank} of {kind}");

    private static void Pay(Account account, MasterDataParams_ArchFloorRank plan, float[] skills)
    {
        // Cost entries without an item are skipped, and the crew's skills enter into each
        // quantity.
        foreach (var (material, quantity) in plan.GetCosts().Where(cost => cost.ItemId > 0))
            account.SpendItem(material, BuildMath.GetMaterialQuantity(quantity, skills));
    }

    /// <summary>
    /// A missing row becomes a refusal, so callers need no null check; CheckLevel relies on this
    /// for the next rank too.
    /// </summary>
    private static MasterDataParams_ArchFloorRank RankOf(Account account, int kind, int rank) =>
        account.Master.mdr1041.GetFloorRankData(kind, rank) ?? throw Refusal.Unknown("floor kind", kind);
}
