namespace Torvanel.Server.Tests;

public sealed class LoginBonusTests : SmallWorld
{
    [Fact]
    public void The_usual_calendar_starts_over_while_the_others_end_with_their_rows_or_their_period()
    {
        GivenCalendar(LoginBonusType.Event, item: 1, days: 5, until: "2027-01-06 02:59:59");
        GivenCalendar(LoginBonusType.Usual, item: 2, days: 2);
        GivenCalendar(LoginBonusType.Beginner, item: 3, days: 2);
        var client = World.SignIn();
        var before = Holdings(client);

        List<(string Kinds, int UsualDay, int Logins)> days = [];
        for (var day = 0; day < 3; day++)
        {
            var reply = client.Call(ANO.BSC_LOG_IN_BONUS);
            var kinds = string.Concat(reply["login_item_list"]!.AsArray().Select(granted => (int)granted!["item_login_type"]!).Order());
            days.Add((kinds, (int)reply["stn_count"]!, reply.Entry.irregular_login_count));
            World.Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal([("123", 1, 1), ("23", 2, 2), ("2", 1, 3)], days);
        Assert.Equal([1, 1 + 2 + 1, 1 + 2], Holdings(client).Zip(before, (now, then) => now - then));
    }

    [Fact]
    public void A_login_is_rewarded_and_counted_once_until_five_in_Japan()
    {
        GivenCalendar(LoginBonusType.Usual, item: 1, days: 3);
        Given(
            new MasterDataParams_Mission { mission_id = 1, mission_type1 = 1, mission_ctl_no = 1, option_2 = 9 },
            new MasterDataParams_Mission { mission_id = 2, mission_type1 = 1, mission_ctl_no = 2, option_2 = 9 });
        var client = World.SignIn();
        client.Call(ANO.BSC_LOG_IN_BONUS);

        World.Clock.Advance(TimeSpan.FromHours(17) - TimeSpan.FromSeconds(1));
        Assert.Equal(Errors.NoLoginBonus, client.Send(ANO.BSC_LOG_IN_BONUS).Error);

        World.Clock.Advance(TimeSpan.FromSeconds(1));
        var mission = Assert.Single(client.Call(ANO.BSC_LOG_IN_BONUS).Tables.usr_mission!);
        Assert.Equal((1, 2), (mission.mission_id, mission.count));
    }

    private long[] Holdings(WireClient client) =>
        World.Read(client, account => new long[] { account.ItemCount(1), account.ItemCount(2), account.ItemCount(3) });

    /// <summary>Day n gives n of the item.</summary>
    private void GivenCalendar(LoginBonusType type, int item, int days, string until = "2099-12-31 23:59:59")
    {
        foreach (var day in Enumerable.Range(1, days))
        {
            var bonusId = item * 100 + day;
            Given(new MasterDataParams_Bonus { bonus_id = bonusId, bonus_flag = 1, bonus_item_id = item, bonus_item_num = day });
            Given(new MasterDataParams_LoginBonus
            {
                bonus_type = (int)type, standard_days = day, bonus_id = bonusId, valid_term_end = until,
            });
        }
    }
}
