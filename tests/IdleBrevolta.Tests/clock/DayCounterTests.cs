/*
 * Pins down how DayCounter.DaysSince counts in its two modes: by calendar date normally, and by
 * whole elapsed minutes with the debug setting.
 */
using System.Globalization;
using IdleBrevolta.Game.Clock;

namespace IdleBrevolta.Tests.Clock;

public sealed class DayCounterTests
{
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Hours do not matter, only dates: 08:00 to 07:00 the next day is 23 hours yet counts 1, while
    /// 00:00:00 to 23:59:59 counts 0. 28 February to 1 March 2020 gives 2 because of the leap day,
    /// and a claim dated after now gives a negative count.
    /// </summary>
    [Theory]
    [InlineData("2020-03-06 23:59:59", "2020-03-07 00:00:00", 1)]
    [InlineData("2020-03-07 00:00:00", "2020-03-07 23:59:59", 0)]
    [InlineData("2020-03-06 08:00:00", "2020-03-07 07:00:00", 1)]
    [InlineData("2020-03-04 12:00:00", "2020-03-07 08:00:00", 3)]
    [InlineData("2020-02-28 12:00:00", "2020-03-01 12:00:00", 2)]
    [InlineData("2019-12-31 23:00:00", "2020-01-01 01:00:00", 1)]
    [InlineData("2020-03-08 00:00:00", "2020-03-07 23:59:59", -1)]
    public void Days_are_counted_between_the_dates_at_midnight(string lastClaim, string now, int days)
    {
        Assert.Equal(days, DayCounter.DaysSince(At(lastClaim), At(now), minutesAsDays: false));
    }

    /// <summary>
    /// Part minutes are cut off toward zero: 179 seconds count 2, and 59 seconds backwards count 0,
    /// not -1. Midnight has no influence here, as 23:59:00 to 00:00:59 is 119 seconds and counts 1.
    /// </summary>
    [Theory]
    [InlineData("2020-03-07 10:00:30", "2020-03-07 10:01:29", 0)]
    [InlineData("2020-03-07 10:00:30", "2020-03-07 10:01:30", 1)]
    [InlineData("2020-03-07 10:00:30", "2020-03-07 10:03:29", 2)]
    [InlineData("2020-03-07 10:00:30", "2020-03-07 09:59:31", 0)]
    [InlineData("2020-03-07 23:59:00", "2020-03-08 00:00:59", 1)]
    public void With_the_debug_setting_each_whole_minute_counts_as_a_day(string lastClaim, string now, int days)
    {
        Assert.Equal(days, DayCounter.DaysSince(At(lastClaim), At(now), minutesAsDays: true));
    }
}
