namespace IdleBrevolta.Game.Clock;

/// <summary>The daily login, told each time the clock has checked the day.</summary>
public interface IDailyStreakMarker
{
    void MarkCheckedStreak();

    /// <summary>No daily login: nothing to mark.</summary>
    static IDailyStreakMarker None { get; } = new NoDailyLogin();

    private sealed class NoDailyLogin : IDailyStreakMarker
    {
        public void MarkCheckedStreak() { }
    }
}
