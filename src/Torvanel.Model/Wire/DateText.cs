using System.Globalization;

namespace Torvanel.Model;

/// <summary>Dates as tables and replies write them: "yyyy-MM-dd HH:mm:ss".</summary>
public static class DateText
{
    public static string Format(DateTime time) => time.ToString(AppSys.Define.standardDateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>An empty or malformed text is the latest date when <paramref name="unlimitedFuture"/>, else the earliest.</summary>
    public static DateTime Parse(string? text, bool unlimitedFuture = false)
    {
        if (DateTime.TryParseExact(text, AppSys.Define.standardDateTimeFormat, CultureInfo.InvariantCulture, default, out var time))
            return time;
        return unlimitedFuture ? DateTime.MaxValue : DateTime.MinValue;
    }

    /// <summary>Whether the period holds the time, both ends included.</summary>
    public static bool Holds(string? begin, string? end, DateTime time) =>
        Parse(begin) <= time && time <= Parse(end, unlimitedFuture: true);
}
