namespace Torvanel.Model;

/// <summary>The game keeps Japan's time: its days, its periods and the hours of the bath.</summary>
public static class JapanTime
{
    public const int HoursAheadOfUtc = 9;
}
