namespace IdleBrevolta.Game.Clock;

/// <summary>How many days the daily login counts between the last claim and now.</summary>
public static class DayCounter
{
    /// <summary>
    /// Calendar days from the claim's date to now's date; with <paramref name="minutesAsDays"/> (a debug setting)
    /// the whole minutes between them instead.
    /// </summary>
    public static int DaysSince(DateTime lastClaim, DateTime now, bool minutesAsDays) =>
        minutesAsDays ? (int)(now - lastClaim).TotalMinutes : (now.Date - lastClaim.Date).Days;
}
