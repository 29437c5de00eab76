/*
 * Runs three calendars behind one daily gate. Run moves the gate to the next game day, then calls
 * Advance for each calendar with that calendar's own counter, passed by reference, and one shared
 * list that collects what was granted.
 */
namespace Torvanel.Server;

/// <summary>Once a game day, grants the next day of each running calendar. Only the usual one starts over.</summary>
[Operation(ANO.BSC_LOG_IN_BONUS)]
internal sealed class GrantLoginBonus : IOperation
{
    public void Run(Call call)
    {
        var (account, entry) = (call.Account, call.Account.Entry);
        Refusal.Unless(call.Now >= DateText.Parse(entry.next_irregular_login), Errors.NoLoginBonus, "today's bonus has been taken");
        // The three times always move together, and only the first is tested.
        entry.next_irregular_login = entry.next_irregular_login2 = entry.next_irregular_login3 = DateText.Format(GameCalendar.NextDay(call.Now));

        var granted = new List<Granted>();
        call.Reply["stn_count"] = Advance(call, LoginBonusType.Usual, ref entry.irregular_login_count, granted);
        call.Reply["spc_count"] = Advance(call, LoginBonusType.Event, ref entry.irregular_login_count2, granted);
        call.Reply["spc_count2"] = Advance(call, LoginBonusType.Beginner, ref entry.irregular_login_count3, granted);
        call.Reply["login_item_list"] = granted;

        account.CountMission(MissionControl.LOGIN_CNT);
        if (account.HasSubscription())
            account.CountMission(MissionControl.LOGIN_WITH_SUBSCRIPTION_CNT);
    }

    /// <returns>The day of the calendar that was granted, from 1; 0 when none was.</returns>
    private static int Advance(Call call, LoginBonusType type, ref int daysTaken, List<Granted> granted)
    {
        var calendar = call.Master.mdr1011.GetLoginBonusDataByBonusType((int)type);
        // After 7 days taken of a 7-day calendar, the usual one gives index 0 again, while another
        // gives index 7, finds no day and returns 0. The length test avoids a division by zero.
        var index = type == LoginBonusType.Usual && calendar.Length > 0 ? daysTaken % calendar.Length : daysTaken;
        // A day outside its term leaves the counter as it is, so the same day is tried next time.
        if (calendar.ElementAtOrDefault(index) is not { } day || !DateText.Holds(day.valid_term_start, day.valid_term_end, call.Now))
            return 0;

        call.Account.Grant(call.Master.mdr1011.GetBonusDataList(day.bonus_id));
        daysTaken++;
        granted.Add(new Granted { item_login_type = (int)type });
        return index + 1;
    }

    private sealed class Granted
    {
        /// <summary>
        /// Tells which calendar paid; one without a grant has no entry.
        /// </summary>
        public int item_login_type;
    }
}
