namespace IdleBrevolta.Game.Clock;

/// <summary>
/// What the clock hands the time spent away to when the game comes back from the background, called in the
/// order listed. Each call does nothing while its manager does not exist.
/// </summary>
public interface IReturnCatchUp
{
    /// <summary>The offline rewards' measured absence, set before the clock announces the new time.</summary>
    void SetTimeSpentIdle(double seconds);

    /// <summary>Credits the earnings of the absence; the window opens when the absence was long enough.</summary>
    void CreditOfflineEarnings(bool openWindow);

    void AddIdleTimeToResearch(double seconds);

    /// <summary>Adds the absence to every running mission.</summary>
    void AddIdleTimeToMissions(double seconds);
}

/// <summary>The daily login, told each time the clock has checked the day.</summary>
public interface IDailyStreakMarker
{
    void MarkCheckedStreak();
}
