/*
 * Keeps a moment as separate whole-number fields, cut to the second.
 */
namespace Torvanel.Game;

/// <summary>A stored date and time.</summary>
public sealed class TimeStampObject
{
    public int year, month, day, hour, min, sec;

    public void SetTimeStamp(DateTime time) =>
        (year, month, day, hour, min, sec) = (time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second);

    public void SetNow() => SetTimeStamp(Clock.Now);

    /// <summary>
    /// Year 987, month 3, day 9 at 7:05 gives "0987.0309.0705"; sec is left out.
    /// </summary>
    public string GetTimeStamp() => $"{year:D4}.{month:D2}{day:D2}.{hour:D2}{min:D2}";
}
