namespace Torvanel.Server.Tests;

public sealed class MissionTests : SmallWorld
{
    private const int Once = 1, Repeat = 2, Beginner = 4, Daily = 1, Weekly = 2;

    [Fact]
    public void Daily_missions_start_over_at_five_in_Japan_and_weekly_ones_on_Monday()
    {
        Given(
            Mission(1, MissionControl.KENKI_FAV_TAP_CNT, 3, Repeat, Daily),
            Mission(2, MissionControl.KENKI_FAV_TAP_CNT, 9, Repeat, Weekly),
            Mission(3, MissionControl.CHECKER_FREE, 1, Repeat, Daily));
        var client = World.SignIn();
        client.Call(ANO.MISSION_PROGRESS, new { mission_ctl_no = 202, option_1 = Founder, option_2 = 4 });

        // The clock starts on a Tuesday at noon in Japan.
        Assert.Equal("1:3! 3:1! 2:4", After(TimeSpan.FromHours(17) - TimeSpan.FromSeconds(1)));
        Assert.Equal("1:0 3:0 2:4", After(TimeSpan.FromSeconds(1)));
        Assert.Equal("1:0 3:0 2:4", After(TimeSpan.FromDays(5) - TimeSpan.FromSeconds(1)));
        Assert.Equal("1:0 3:0 2:0", After(TimeSpan.FromSeconds(1)));

        string After(TimeSpan wait)
        {
            World.Clock.Advance(wait);
            return Show(client.ReadTables("usr_mission").Tables.usr_mission!);
        }
    }

    [Fact]
    public void Subjects_and_subscriptions_narrow_what_counts_and_reached_values_do_not_add_up()
    {
        var forSubscribers = Mission(1, MissionControl.UNIQUE_HELP, 0);
        forSubscribers.subscription = 1;
        var forFounder = Mission(2, MissionControl.KENKI_LV_REACH, 10);
        forFounder.option_1 = Founder;
        Given(forSubscribers, forFounder);
        var client = World.SignIn(account => account.WithKenki(Founder, 6).WithKenki(Founder, 7).WithKenki(Stranger, 20));

        client.Call(ANO.MISSION_PROGRESS, new { mission_ctl_no = 507 });
        Assert.Equal("2:7", World.Read(client, account => Show(account.Missions)));
        World.Backstage.Edit(client.UserId, account => account.Subscriptions.GetOrAdd(1).end_date = "2099-01-01 00:00:00");
        Assert.Equal("1:1!", Show(client.Call(ANO.MISSION_PROGRESS, new { mission_ctl_no = 507 }).Tables.usr_mission!));
        Assert.Equal(Errors.BadRequest, client.Send(ANO.MISSION_PROGRESS, new { mission_ctl_no = 209, option_2 = 99 }).Error);
    }

    [Fact]
    public void A_beginner_panel_is_achieved_when_its_last_task_is_collected()
    {
        Given(
            Mission(1, MissionControl.UNIQUE_HELP, 0, Beginner),
            Mission(2, MissionControl.UNIQUE_HELP, 0, Beginner),
            Mission(3, MissionControl.CHECKER_MISSION, 0, Beginner));
        var client = World.SignIn(account => account.CountMission(MissionControl.UNIQUE_HELP));

        Assert.Equal("1:1 2:1!", Close(1));
        Assert.Throws<Refusal>(() => Close(1));
        Assert.Throws<Refusal>(() => Close(3));
        Assert.Equal("1:1 2:1 3:1!", Close(2));

        string Close(int missionId) => World.Read(client, account =>
        {
            account.CloseMission(missionId);
            return Show(account.Missions);
        });
    }

    /// <summary>Each row as "id:count", with a "!" if it can be claimed.</summary>
    private static string Show(IEnumerable<UserDataParams_Mission> rows) =>
        string.Join(' ', rows.Select(row => $"{row.mission_id}:{row.count}{(row.isClosable ? "!" : "")}"));

    private static MasterDataParams_Mission Mission(int id, MissionControl control, int target, int list = Once, int period = 0) =>
        new() { mission_id = id, mission_ctl_no = (int)control, option_2 = target, mission_type1 = list, mission_type2 = period };
}
