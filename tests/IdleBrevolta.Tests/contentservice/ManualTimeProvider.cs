namespace IdleBrevolta.Tests.ContentService;

/// <summary>A clock that moves only when told, in UTC, so that the service's local time is exact.</summary>
internal sealed class ManualTimeProvider(DateTime utcNow) : TimeProvider
{
    private DateTimeOffset now = new(utcNow, TimeSpan.Zero);
    private long ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override DateTimeOffset GetUtcNow() => now;
    public override long GetTimestamp() => ticks;

    public void Advance(TimeSpan by)
    {
        now += by;
        ticks += by.Ticks;
    }
}
