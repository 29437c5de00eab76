namespace Torvanel.Game;

public sealed partial class ArchBg
{
    private readonly CrewSlot[] slots = [new(), new(), new(), new()];

    /// <summary>The slot whose countdown the panel shows.</summary>
    private CrewSlot? viewedSlot;

    private TimeSpan timeoffset;
    private float timer;
    private bool time_on;

    private DateTime ServerNow => Clock.UtcNow + timeoffset;

    /// <summary>Scrolls to the first finished construction.</summary>
    public void PatrolButton()
    {
        if (Array.Find(bild_floor_list, row => DoneTimeOf(row) < (row.floor_no < 0 ? Clock.UtcNow : ServerNow)) is not { } floor)
            return;
        info_obj.Node.Active = false;
        SetColumn(facility: floor.floor_no < 0);
        if (ObjectOf(floor.floor_no) is { IsDestroyed: false } site)
            site.ShowFinished();
        UpFloor(Math.Abs(floor.floor_no), facility_flg);
    }

    private static DateTime DoneTimeOf(UserDataParams_ArchFloor floor) => DateText.Parse(floor.done_datetime);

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
        timer = 0;
        MultiTimer();
    }

    private bool TimerActivationCheck()
    {
        var any = false;
        foreach (var floor in Floors.Where(floor => floor.formation_no >= 1))
        {
            any = true;
            // After a quickening the slot still holds the time of the crew's last job.
            if (slots[floor.formation_no - 1] is var slot && (!slot.IsCounting || slot.DoneTime != DoneTimeOf(floor)))
                Register(floor);
        }
        return any;
    }

    private CrewSlot Register(UserDataParams_ArchFloor floor)
    {
        var slot = slots[floor.formation_no - 1];
        slot.Site = ObjectOf(floor.floor_no) ?? slot.Site;
        slot.DoneTime = DoneTimeOf(floor);
        slot.IsCounting = true;
        return slot;
    }

    private void MultiTimer()
    {
        foreach (var slot in slots.Where(slot => slot.IsCounting))
        {
            var remaining = slot.DoneTime - ServerNow;
            if (slot == viewedSlot)
                info_obj.ShowRemaining(remaining);
            if (remaining <= TimeSpan.Zero)
                MarkDue(slot);
        }
    }

    private void MarkDue(CrewSlot slot)
    {
        slot.IsCounting = false;
        if (slot == viewedSlot)
            viewedSlot = null;
        if (slot.Site.Exists())
        {
            slot.Site.ShowFinished();
            finish_action = false;
        }
        PatrolActivation();
    }

    private void PatrolActivation()
    {
        if (patrol_btn_obj.Active || !Floors.Any(floor => floor.formation_no >= 1 && DoneTimeOf(floor) < Clock.UtcNow))
            return;
        Tutorial.SetEvent(TutorialControlModule.Event.Home_DoneBuild);
        patrol_btn_obj.Active = true;
    }

    /// <summary>The construction that one crew's countdown follows.</summary>
    private sealed class CrewSlot
    {
        public bool IsCounting { get; set; }
        public DateTime DoneTime { get; set; }
        public FloorObject? Site { get; set; }
    }
}
