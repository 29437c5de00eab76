namespace Torvanel.Testing;

/// <summary>The wall clock that game and server share in a journey. It moves with the frames, and when told to.</summary>
public sealed class JourneyClock : TimeProvider
{
    private long ticks = new DateTime(2027, 1, 5, 3, 0, 0, DateTimeKind.Utc).Ticks;

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), "JST", "JST");

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
