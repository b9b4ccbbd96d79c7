using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Statistics;

/// <summary>The span of time an income chart shows.</summary>
public enum EIncomeRange
{
    Hour,
    Day,
    Week,
}

/// <summary>
/// The income per second of the last hour (one value a minute), day (a quarter of an hour's mean) and week (two hours'
/// mean). Each coarser value is made from the finer ones when enough of them have come, so the three stay bounded:
/// 240 numbers in all.
/// </summary>
public sealed class IncomeHistory
{
    public const int MinutesPerDayEntry = 15;
    public const int DayEntriesPerWeekEntry = 8;

    public readonly IncomeRing hour = new(SaveGame.IncomeHourSamples);
    public readonly IncomeRing day = new(SaveGame.IncomeDaySamples);
    public readonly IncomeRing week = new(SaveGame.IncomeWeekSamples);

    /// <summary>Minutes sampled since the history began.</summary>
    public int minutesSampled;

    /// <summary>Adds a minute's income per second, and the day's and the week's values it completes.</summary>
    public void AddMinute(double perSecond)
    {
        hour.Add(perSecond);
        minutesSampled = minutesSampled == int.MaxValue ? 0 : minutesSampled + 1;
        if (minutesSampled % MinutesPerDayEntry != 0) return;
        day.Add(hour.MeanOfNewest(MinutesPerDayEntry));
        if (minutesSampled % (MinutesPerDayEntry * DayEntriesPerWeekEntry) != 0) return;
        week.Add(day.MeanOfNewest(DayEntriesPerWeekEntry));
    }

    public IncomeRing Of(EIncomeRange range) => range switch
    {
        EIncomeRange.Day => day,
        EIncomeRange.Week => week,
        _ => hour,
    };

    /// <summary>Seconds between two values of <paramref name="range"/>.</summary>
    public static double SecondsPerEntry(EIncomeRange range) => range switch
    {
        EIncomeRange.Day => 60 * MinutesPerDayEntry,
        EIncomeRange.Week => 60 * MinutesPerDayEntry * DayEntriesPerWeekEntry,
        _ => 60,
    };

    public void Load(SaveGame save)
    {
        hour.Load(save.incomeLastHour);
        day.Load(save.incomeLastDay);
        week.Load(save.incomeLastWeek);
        minutesSampled = save.incomeMinutesSampled;
    }

    public void Store(SaveGame save)
    {
        hour.Store(save.incomeLastHour);
        day.Store(save.incomeLastDay);
        week.Store(save.incomeLastWeek);
        save.incomeMinutesSampled = minutesSampled;
    }
}
