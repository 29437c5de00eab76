namespace Torvanel.Engine;

/// <summary>The device's wall clock.</summary>
public static class Clock
{
    public static DateTime UtcNow => App.Current.Options.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Now => ToLocal(UtcNow);

    /// <summary>A UTC moment in the device's time zone.</summary>
    public static DateTime ToLocal(DateTime utc)
    {
        var zone = App.Current.Options.Clock.LocalTimeZone;
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone), DateTimeKind.Local);
    }
}
