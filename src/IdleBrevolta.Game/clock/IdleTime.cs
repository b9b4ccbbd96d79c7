using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Clock;

/// <summary>The time spent away, measured on the server clock.</summary>
public static class IdleTime
{
    /// <summary>
    /// Seconds from the last save to now, less the seconds the game already ran while waiting for the answer;
    /// never negative (a clock that went backwards credits nothing), and 0 when there was no save to measure from.
    /// </summary>
    public static double Seconds(DateTime lastAccess, DateTime now, int secondsSpentConnecting) =>
        ServerDate.IsSet(lastAccess) ? Math.Max(0, (now - lastAccess).TotalSeconds - secondsSpentConnecting) : 0;
}
