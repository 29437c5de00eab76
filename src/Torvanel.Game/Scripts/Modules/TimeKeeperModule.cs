/*
 * Keeps capped frame times, the game speed and the time stop, and the last time the server gave.
 * Speed and stop are stored apart but both act on Time.Scale, so each setter takes the other into
 * account. The static members fall back on Time while there is no module. SetServerTime stores the
 * three forms of the server's time together, and CheckServerTime compares against them.
 */
namespace Torvanel.Game;

/// <summary>Frame times, the game speed, and the server's time as of its latest reply.</summary>
public sealed class TimeKeeperModule : ServiceModule<TimeKeeperModule>
{
    public const int FrameRate = App.FramesPerSecond;

    private const float TimeAccelerationRateMax = 8;
    /// <summary>
    /// Longest step in seconds that one frame may report: a frame that took 0.5 counts as 0.1.
    /// </summary>
    private const float BaseTimeProgressionMax = 0.1f;

    /// <summary>
    /// Keeps its value during a time stop, so that the speed can be restored afterwards.
    /// </summary>
    private float TimeAccelerationRate = 1;
    private float CurrentDeltaTime = 1f / FrameRate;
    private float CurrentDeltaTimeWithAccelerationRate = 1f / FrameRate;
    private bool CurrentTimeStopFlg;

    public static float DeltaTime => Instance?.CurrentDeltaTime ?? Math.Min(Time.UnscaledDelta, BaseTimeProgressionMax);

    public static float DeltaTimeWithTimeScale =>
        Instance?.CurrentDeltaTimeWithAccelerationRate ?? Math.Min(Time.Delta, BaseTimeProgressionMax);

    public static float GameSpeed
    {
        get => Instance?.TimeAccelerationRate ?? Time.Scale;
        set
        {
            // Held between 0 and 8: a value of 12 becomes 8. During a time stop the speed is only
            // remembered, and Time.Scale stays 0.
            var speed = Math.Clamp(value, 0, TimeAccelerationRateMax);
            Instance?.TimeAccelerationRate = speed;
            Time.Scale = Instance is { CurrentTimeStopFlg: true } ? 0 : speed;
        }
    }

    public static bool TimeStop
    {
        get => Instance?.CurrentTimeStopFlg ?? Time.Scale == 0;
        set
        {
            Instance?.CurrentTimeStopFlg = value;
            // Releasing the stop brings back the stored speed: at speed 2 the scale goes to 0,
            // then to 2 again.
            Time.Scale = value ? 0 : Instance?.TimeAccelerationRate ?? 1;
        }
    }

    /// <summary>Unix seconds. It stands still between replies: a running clock keeps its own offset.</summary>
    public long serverTime_Tick { get; private set; }

    public DateTime serverTime_UTC { get; private set; }

    public DateTime serverTime_JST { get; private set; }

    /// <summary>An empty or malformed text gives the latest date when <paramref name="unlimitedFuture"/>, else the earliest.</summary>
    public static DateTime ParseDateTimeString(string? time_str, bool unlimitedFuture) => DateText.Parse(time_str, unlimitedFuture);

    public static void SetServerTime(long tick, DateTime utcTime, DateTime jstTime)
    {
        if (Instance is { } keeper)
            (keeper.serverTime_Tick, keeper.serverTime_UTC, keeper.serverTime_JST) = (tick, utcTime, jstTime);
    }

    /// <summary>
    /// An empty or malformed text leaves its end of the period open.
    /// </summary>
    public static bool CheckServerTime(string? begin, string? end, bool useJstFormat) =>
        CheckServerTime(ParseDateTimeString(begin, unlimitedFuture: false), ParseDateTimeString(end, unlimitedFuture: true), useJstFormat);

    /// <summary>Both ends included.</summary>
    public static bool CheckServerTime(DateTime begin, DateTime end, bool useJstFormat) =>
        (useJstFormat ? Instance?.serverTime_JST : Instance?.serverTime_UTC) is { } now && begin <= now && now <= end;

    protected override void OnModuleCreated() => Time.Scale = TimeAccelerationRate;

    /// <summary>
    /// Both values change only here, so readers between two calls get the same step.
    /// </summary>
    protected override void LateUpdate()
    {
        CurrentDeltaTime = Math.Min(Time.UnscaledDelta, BaseTimeProgressionMax);
        CurrentDeltaTimeWithAccelerationRate = Math.Min(Time.Delta, BaseTimeProgressionMax);
    }
}
