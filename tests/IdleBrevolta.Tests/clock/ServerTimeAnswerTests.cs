/*
 * Feeds response bodies to ServerTimeAnswer.TryRead and checks both the parsed moment and the
 * texts kept beside it. Line breaks anywhere, single-digit parts and anything after a second slash
 * are accepted; a body that does not fit gives false instead of an exception.
 */
using IdleBrevolta.Game.Clock;

namespace IdleBrevolta.Tests.Clock;

public sealed class ServerTimeAnswerTests
{
    [Theory]
    [InlineData("03-07-2020/23:59:58", 2020, 3, 7, 23, 59, 58)]
    [InlineData("03-07-2020/23:59:58\n", 2020, 3, 7, 23, 59, 58)]
    [InlineData("12-31-2019/00:00:00\r\n", 2019, 12, 31, 0, 0, 0)]
    [InlineData("02-29-2020/12:30:05", 2020, 2, 29, 12, 30, 5)]
    [InlineData("\n01-02-2021/\n07:08:09\n", 2021, 1, 2, 7, 8, 9)]
    [InlineData("3-7-2020/1:2:3", 2020, 3, 7, 1, 2, 3)]
    [InlineData("10-31-2019/20:00:00/extra", 2019, 10, 31, 20, 0, 0)]
    public void An_answer_reads_as_month_day_year_then_the_time(string body, int year, int month, int day, int hour, int minute, int second)
    {
        Assert.True(ServerTimeAnswer.TryRead(body, out var answer));
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), answer.DateTime);
    }

    [Fact]
    public void The_answer_keeps_its_date_and_time_texts()
    {
        // TimeData is rebuilt with the year first and slashes, while CurrentDate and CurrentTime
        // keep the service's own form without the trailing line break.
        Assert.True(ServerTimeAnswer.TryRead("03-07-2020/23:59:58\n", out var answer));
        Assert.Equal(("2020/03/07 23:59:58", "03-07-2020", "23:59:58"), (answer.TimeData, answer.CurrentDate, answer.CurrentTime));
    }

    /// <summary>
    /// Calendar rules count as well as the shape: 29 February is refused for 2021 but accepted for
    /// 2020. The last two rows are real dates and still refused, so an answer too far in the future
    /// does not set the clock.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("03-07-2020 23:59:58")]
    [InlineData("03-07/12:00:00")]
    [InlineData("2020-03-07T12:00:00")]
    [InlineData("13-01-2020/12:00:00")]
    [InlineData("02-30-2020/12:00:00")]
    [InlineData("02-29-2021/12:00:00")]
    [InlineData("03-07-2020/24:00:00")]
    [InlineData("03-07-2020/12:60:00")]
    [InlineData("03-07-2020/")]
    [InlineData("aa-bb-cccc/12:00:00")]
    [InlineData("<html><body>404 Not Found</body></html>")]
    [InlineData("12-31-9999/23:59:00")]
    [InlineData("01-01-2200/00:00:01")]
    public void An_answer_of_another_form_is_ignored(string? body)
    {
        Assert.False(ServerTimeAnswer.TryRead(body, out _));
    }
}
