using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Statistics;

namespace IdleBrevolta.Tests.Statistics;

/// <summary>
/// The income history's rings keep the newest values up to their bound, in order; the day's and the week's values are
/// the means of the finer ones they stand for; and a loaded history longer than its bound keeps its newest values.
/// </summary>
public sealed class IncomeHistoryTests
{
    [Theory]
    [InlineData(5, 0)]
    [InlineData(5, 3)]
    [InlineData(5, 5)]
    [InlineData(5, 6)]
    [InlineData(5, 23)]
    [InlineData(60, 1000)]
    public void A_ring_keeps_the_newest_values_up_to_its_bound_oldest_first(int capacity, int added)
    {
        var ring = new IncomeRing(capacity);
        for (int i = 1; i <= added; i++) ring.Add(i);

        int kept = Math.Min(capacity, added);
        Assert.Equal(kept, ring.Count);
        Assert.Equal(Enumerable.Range(added - kept + 1, kept).Select(v => (double)v), Enumerable.Range(0, ring.Count).Select(i => ring[i]));
        Assert.Equal(added, ring.Max());
    }

    [Theory]
    [InlineData(14, 14, 0, 0)]
    [InlineData(15, 15, 1, 0)]
    [InlineData(119, 60, 7, 0)]
    [InlineData(120, 60, 8, 1)]
    [InlineData(24 * 60, 60, 96, 12)]
    [InlineData(8 * 24 * 60, 60, 96, 84)]
    public void The_history_stays_within_its_bounds_however_long_it_runs(int minutes, int hour, int day, int week)
    {
        var history = new IncomeHistory();
        for (int m = 0; m < minutes; m++) history.AddMinute(m);

        Assert.Equal((hour, day, week), (history.hour.Count, history.day.Count, history.week.Count));
        Assert.Equal(minutes, history.minutesSampled);
    }

    [Fact]
    public void A_day_value_is_the_mean_of_its_quarter_and_a_week_value_the_mean_of_its_two_hours()
    {
        var history = new IncomeHistory();
        // Minute m earns m a second: the quarter k holds minutes 15k to 15k + 14, whose mean is 15k + 7.
        for (int m = 0; m < 240; m++) history.AddMinute(m);

        Assert.Equal(Enumerable.Range(0, 16).Select(k => 15.0 * k + 7), Enumerable.Range(0, history.day.Count).Select(i => history.day[i]));
        // Two hours are eight quarters: their means' mean is the mean of the 120 minutes, 120j + 59.5.
        Assert.Equal([59.5, 179.5], Enumerable.Range(0, history.week.Count).Select(i => history.week[i]));
    }

    [Fact]
    public void A_history_stored_and_loaded_again_is_the_same_and_goes_on_where_it_was()
    {
        var history = new IncomeHistory();
        for (int m = 0; m < 1000; m++) history.AddMinute(m * 1.5);
        var save = new SaveGame();

        history.Store(save);
        var loaded = new IncomeHistory();
        loaded.Load(save);
        history.AddMinute(7);
        loaded.AddMinute(7);

        foreach (var range in Enum.GetValues<EIncomeRange>())
            Assert.Equal(Values(history.Of(range)), Values(loaded.Of(range)));
        Assert.Equal(history.minutesSampled, loaded.minutesSampled);
    }

    private static double[] Values(IncomeRing ring) => Enumerable.Range(0, ring.Count).Select(i => ring[i]).ToArray();
}
