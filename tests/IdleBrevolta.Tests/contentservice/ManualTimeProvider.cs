namespace IdleBrevolta.Tests.ContentService;

/// <summary>A clock that moves only when told; its time zone is UTC unless one is given.</summary>
internal sealed class ManualTimeProvider(DateTime utcNow, TimeZoneInfo? zone = null) : TimeProvider
{
    private DateTimeOffset now = new(utcNow, TimeSpan.Zero);
    private long ticks;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override DateTimeOffset GetUtcNow() => now;
    public override long GetTimestamp() => ticks;

    public void Advance(TimeSpan by)
    {
        now += by;
        ticks += by.Ticks;
    }
}
