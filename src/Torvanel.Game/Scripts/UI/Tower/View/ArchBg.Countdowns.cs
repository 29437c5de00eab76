/*
 * Follows the constructions under way, with one slot for each crew. Tick first lets
 * TimerActivationCheck bring the slots in line with the floors' rows, then runs MultiTimer about
 * once a second. That updates the countdown in the open panel and passes sites whose time is up to
 * MarkDue, which may bring up the patrol button. The countdowns run on ServerNow, the local clock
 * corrected by the offset that GetServerTime fetches.
 */
namespace Torvanel.Game;

public sealed partial class ArchBg
{
    /// <summary>
    /// Indexed by formation_no - 1, so crews are numbered 1 to 4. Floors with a number below 1 have
    /// no crew and must not reach Register.
    /// </summary>
    private readonly CrewSlot[] slots = [new(), new(), new(), new()];

    private TimeSpan timeoffset;
    private float timer;
    private bool time_on;

    /// <summary>
    /// Equals the local clock until the server's time has arrived, as the offset starts at zero.
    /// </summary>
    private DateTime ServerNow => Clock.UtcNow + timeoffset;

    /// <summary>Scrolls to the first finished construction.</summary>
    public void PatrolButton()
    {
        var due = Array.Find(bild_floor_list, row => ChangeTimeFormat(row.done_datetime) < (row.floor_no < 0 ? Clock.UtcNow : ServerNow));
        if (due is not { } floor)
            return;
        info_obj.Node.Active = false;
        SetColumn(facility: floor.floor_no < 0);
        if (ObjectOf(floor.floor_no) is { IsDestroyed: false } site)
            site.ShowFinished();
        // Facilities count downwards, so floor -2 becomes step 2 in the facility column.
        UpFloor(Math.Abs(floor.floor_no), facility_flg);
    }

    private static DateTime ChangeTimeFormat(string done_datetime) => DateText.Parse(done_datetime);

    private void AllBuildViewFlgOff() => Array.ForEach(slots, slot => slot.build_view_flg = false);

    // Not a routine: the view may be hidden before the reply comes.
    private void GetServerTime() => ApiGateway.ServerTime(result =>
    {
        if (result.isSuccess)
            timeoffset = DateTime.UnixEpoch.AddSeconds(result.GetDeserializeData<SarverTimeDeserializer>().time) - Clock.UtcNow;
    });

    private void Tick()
    {
        if (!time_on || !TimerActivationCheck())
            return;
        timer += Time.Delta;
        if (timer <= 1)
            return;
        // Dropping the fraction costs no accuracy, because MultiTimer works out the remaining time
        // afresh from donetime.
        timer = 0;
        MultiTimer();
    }

    /// <summary>
    /// Does more than check: it registers each floor whose slot is idle or holds another time. The
    /// result tells whether any crew is at work.
    /// </summary>
    private bool TimerActivationCheck()
    {
        var any = false;
        foreach (var floor in Floors.Where(floor => floor.formation_no >= 1))
        {
            any = true;
            // After a quickening the slot still holds the time of the crew's last job.
            var slot = slots[floor.formation_no - 1];
            if (!slot.build_time_flg || slot.donetime != ChangeTimeFormat(floor.done_datetime))
                Register(floor);
        }
        return any;
    }

    private CrewSlot Register(UserDataParams_ArchFloor floor)
    {
        var slot = slots[floor.formation_no - 1];
        // Keeps the object known so far when the floor has none. build_view_flg is left alone, so
        // a countdown shown in the panel goes on after registering again.
        slot.build_floor_obj = ObjectOf(floor.floor_no) ?? slot.build_floor_obj;
        slot.donetime = ChangeTimeFormat(floor.done_datetime);
        slot.build_time_flg = true;
        return slot;
    }

    private void MultiTimer()
    {
        foreach (var slot in slots.Where(slot => slot.build_time_flg))
        {
            var remaining = slot.donetime - ServerNow;
            // Shown before MarkDue clears the flag, so the panel still gets its last 00:00:00.
            if (slot.build_view_flg)
                info_obj.ShowRemaining(remaining);
            if (remaining <= TimeSpan.Zero)
                MarkDue(slot);
        }
    }

    private void MarkDue(CrewSlot slot)
    {
        slot.build_time_flg = false;
        slot.build_view_flg = false;
        if (slot.build_floor_obj.Exists())
        {
            slot.build_floor_obj.ShowFinished();
            finish_action = false;
        }
        PatrolActivation();
    }

    private void PatrolActivation()
    {
        // Leaving early while the button is on means the tutorial hears of it once each time the
        // button appears, not at every due site.
        if (patrol_btn_obj.Active || !Floors.Any(floor => floor.formation_no >= 1 && ChangeTimeFormat(floor.done_datetime) < Clock.UtcNow))
            return;
        Tutorial.SetEvent(TutorialControlModule.Event.Home_DoneBuild);
        patrol_btn_obj.Active = true;
    }

    /// <summary>The construction that one crew's countdown follows.</summary>
    private sealed class CrewSlot
    {
        public bool build_time_flg { get; set; }

        /// <summary>The floor panel shows this countdown.</summary>
        public bool build_view_flg { get; set; }

        public DateTime donetime { get; set; }
        public FloorObject? build_floor_obj { get; set; }
    }
}
