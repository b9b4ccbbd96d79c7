using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Clock;

/// <summary>
/// The time spent away, measured on the server clock, and the last-seen time it is measured from. The last-seen
/// time never moves backwards, so a clock set back and then forward again cannot credit the same absence twice.
/// </summary>
public static class IdleTime
{
    /// <summary>
    /// Seconds from the last save to now, less the seconds the game already ran while waiting for the answer;
    /// never negative (a clock that went backwards credits nothing), and 0 when there was no save to measure from.
    /// </summary>
    public static double Seconds(DateTime lastAccess, DateTime now, int secondsSpentConnecting) =>
        ServerDate.IsSet(lastAccess) ? Math.Max(0, (now - lastAccess).TotalSeconds - secondsSpentConnecting) : 0;

    /// <summary>The time to keep as last seen: now, or the last-seen time while the clock is behind it.</summary>
    public static DateTime LatestSeen(DateTime lastSeen, DateTime now) => now > lastSeen ? now : lastSeen;
}
