using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>The look of one day of the calendar.</summary>
public enum EDayLook
{
    Default,
    Today,
    Check,
}

/// <summary>The calendar's rules: which day a claim pays, and how each day's cell looks.</summary>
public static class DailyRewardRules
{
    public const int lastDayIndex = 6;

    /// <summary>The day a claim with this streak pays: the streak, up to the seventh day.</summary>
    public static int DayIndex(int loginStreak) => Math.Clamp(loginStreak, 0, lastDayIndex);

    public static double Reward(int loginStreak) => Constants.dailyRewards[DayIndex(loginStreak)];

    /// <summary>
    /// Day <paramref name="id"/> with streak <paramref name="streak"/>: days ahead are plain, the due day is today's,
    /// the days claimed carry a check, and the next day after today's claim stays plain until tomorrow. Past the
    /// seventh day the seventh is the one due, so it is today's until claimed.
    /// </summary>
    public static (bool CheckMark, EDayLook Look) Look(int streak, int id, bool claimedToday)
    {
        if (!claimedToday && id == DayIndex(streak)) return (false, EDayLook.Today);
        if (streak < id) return (false, EDayLook.Default);
        if (id < streak) return (true, EDayLook.Check);
        return (false, EDayLook.Default);
    }
}
