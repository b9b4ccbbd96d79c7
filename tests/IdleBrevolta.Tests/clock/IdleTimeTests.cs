/*
 * Checks IdleTime.Seconds, which takes the seconds spent connecting off the span between last
 * access and now, and never goes below zero.
 */
using System.Globalization;
using IdleBrevolta.Game.Clock;

namespace IdleBrevolta.Tests.Clock;

public sealed class IdleTimeTests
{
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// 12:00:00 to 12:01:43 is 103 seconds, less 3 for connecting, so 100; 5 seconds less 9 stops
    /// at 0. The last two rows give 0 despite a long positive span, because such old dates do not
    /// count as a save.
    /// </summary>
    [Theory]
    [InlineData("2020-03-07 12:00:00", "2020-03-07 12:01:43", 3, 100)]
    [InlineData("2020-03-07 12:00:00", "2020-03-07 12:10:00", 0, 600)]
    [InlineData("2020-03-07 12:00:00", "2020-03-07 11:00:00", 0, 0)]
    [InlineData("2020-03-07 12:00:00", "2020-03-07 12:00:05", 9, 0)]
    [InlineData("0001-01-01 00:00:00", "2020-03-07 12:00:00", 0, 0)]
    [InlineData("2018-12-31 23:59:59", "2020-03-07 12:00:00", 0, 0)]
    public void The_time_away_is_never_negative_and_needs_a_save_to_measure_from(string lastAccess, string now, int connecting, double idle)
    {
        Assert.Equal(idle, IdleTime.Seconds(At(lastAccess), At(now), connecting));
    }
}
