using System.Globalization;

namespace IdleBrevolta.ContentService;

/// <summary>
/// The time service's clock: the machine's time in UTC, or a time set at start that runs on from there, shifted by
/// an offset. UTC, so that the machine's time zone cannot move the game's clock. Testers use it to visit any date (a seasonal event, a day change) without touching the machine clock.
/// </summary>
public sealed class ServiceClock
{
    /// <summary>The answer format of the time service: month-day-year, a slash, then the 24-hour time.</summary>
    public const string AnswerFormat = "MM-dd-yyyy/HH:mm:ss";

    private readonly TimeProvider time;
    private readonly DateTime? setAt;
    private readonly long startTimestamp;
    private readonly TimeSpan offset;

    public ServiceClock(TimeProvider time, DateTime? now, TimeSpan offset)
    {
        this.time = time;
        setAt = now;
        this.offset = offset;
        startTimestamp = time.GetTimestamp();
    }

    /// <summary>
    /// The clock's current date and time (UTC unless a time was set). At either end of the calendar it stays on the first or last second
    /// it can show rather than failing.
    /// </summary>
    public DateTime Now
    {
        get
        {
            var baseTime = setAt ?? time.GetUtcNow().UtcDateTime;
            var elapsed = setAt != null ? time.GetElapsedTime(startTimestamp) : TimeSpan.Zero;
            // Wide enough that no start, run time and shift can overflow before the clamp.
            var ticks = Int128.Clamp((Int128)baseTime.Ticks + elapsed.Ticks + offset.Ticks, DateTime.MinValue.Ticks, LastSecond.Ticks);
            return new DateTime((long)ticks, baseTime.Kind);
        }
    }

    private static readonly DateTime LastSecond = DateTime.MaxValue.AddTicks(-(DateTime.MaxValue.Ticks % TimeSpan.TicksPerSecond));

    /// <summary>The body of a time-service answer for the current time.</summary>
    public string Answer() => Now.ToString(AnswerFormat, CultureInfo.InvariantCulture);
}
