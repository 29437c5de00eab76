namespace Torvanel.Server;

/// <summary>The game's days and weeks, which begin at 05:00 Japan time; a week begins on Monday. All times are UTC.</summary>
public static class GameCalendar
{
    private static readonly TimeSpan AheadOfUtc = TimeSpan.FromHours(JapanTime.HoursAheadOfUtc) - TimeSpan.FromHours(5);

    public static DateTime NextDay(DateTime utc) => DayOf(utc).AddDays(1) - AheadOfUtc;

    public static DateTime NextWeek(DateTime utc)
    {
        var day = DayOf(utc);
        var daysSinceMonday = (day.DayOfWeek - DayOfWeek.Monday + 7) % 7;
        return day.AddDays(7 - daysSinceMonday) - AheadOfUtc;
    }

    private static DateTime DayOf(DateTime utc) => (utc + AheadOfUtc).Date;
}
