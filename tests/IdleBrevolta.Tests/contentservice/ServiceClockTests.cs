/*
 * Checks which time the content service reports, over HTTP and by asking the clock object
 * directly. The cases with written-out answers share one fixed machine time, held by a manual time
 * provider. The option cases start a server, move the provider forward and read the time page. The
 * culture and time zone cases build a ServiceClock with no set time and a zero shift, and the last
 * case compares the system clock with UTC within a tolerance.
 */
using System.Globalization;
using IdleBrevolta.ContentService;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.ContentService;

public sealed class ServiceClockTests
{
    /// <summary>
    /// Day and month differ and are both below 13, so an answer with the two swapped would still be
    /// a valid date but would not match.
    /// </summary>
    private static readonly DateTime MachineNow = new(2020, 1, 2, 9, 30, 0);

    /// <summary>
    /// The number is the seconds that pass after the start: 3723 is 1 h 2 min 3 s, so 09:30:00
    /// becomes 10:32:03. In the last case 23 h and 7200 s make 25 h from midnight, past the last
    /// day, so the answer is held at its end.
    /// </summary>
    [Theory]
    // The machine's own time.
    [InlineData(new string[0], 0, "01-02-2020/09:30:00")]
    [InlineData(new string[0], 3723, "01-02-2020/10:32:03")]
    // A set time runs on from where it was set.
    [InlineData(new[] { "--now", "2019-10-31T23:59:58" }, 0, "10-31-2019/23:59:58")]
    [InlineData(new[] { "--now", "2019-10-31T23:59:58" }, 3, "11-01-2019/00:00:01")]
    [InlineData(new[] { "--now", "2019-12-31" }, 86399, "12-31-2019/23:59:59")]
    [InlineData(new[] { "--now", "2019-02-28 13:00" }, 86400, "03-01-2019/13:00:00")]
    // A shift moves the machine's time or a set one.
    [InlineData(new[] { "--clock-offset", "-3d" }, 0, "12-30-2019/09:30:00")]
    [InlineData(new[] { "--clock-offset", "+2h" }, 60, "01-02-2020/11:31:00")]
    [InlineData(new[] { "--clock-offset", "1.00:00:30" }, 0, "01-03-2020/09:30:30")]
    [InlineData(new[] { "--now", "2019-10-31T20:00:00", "--clock-offset", "90m" }, 0, "10-31-2019/21:30:00")]
    // At the end of the calendar the clock stays on the last second it can show.
    [InlineData(new[] { "--now", "9999-12-31T23:59:58" }, 1, "12-31-9999/23:59:59")]
    [InlineData(new[] { "--now", "9999-12-31T23:59:58" }, 86400, "12-31-9999/23:59:59")]
    [InlineData(new[] { "--now", "9999-12-31T00:00:00", "--clock-offset", "23h" }, 7200, "12-31-9999/23:59:59")]
    public async Task The_clock_options_set_or_shift_the_time_the_service_answers(string[] args, int secondsLater, string expected)
    {
        var time = new ManualTimeProvider(MachineNow);
        // The folder and the provider are replaced after parsing, so the arguments under test
        // decide only the clock's settings.
        var options = ContentServerOptions.Parse(args) with { ContentFolder = DataFixtures.Live, TimeProvider = time };
        await using var server = await ContentServer.StartAsync(options);
        using var http = new HttpClient();

        // Time moves only once the server runs, which shows that a set time keeps running:
        // 23:59:58 plus 3 s is 00:00:01 on the next day.
        time.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(expected, await http.GetStringAsync(server.BaseUrl + "/docs/gettime.php"));
    }

    [Fact]
    public void The_answer_does_not_depend_on_the_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // This culture's default calendar is not the Gregorian one, so formatting by the
            // current culture would give another year than 2020.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            var clock = new ServiceClock(new ManualTimeProvider(MachineNow), null, TimeSpan.Zero);

            Assert.Equal("01-02-2020/09:30:00", clock.Answer());
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // inherit the culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Zones twenty-six hours apart: a service on local time would answer a day and two hours apart.</summary>
    [Theory]
    [InlineData(-12)]
    [InlineData(0)]
    [InlineData(14)]
    public void The_machine_time_is_served_in_utc_whatever_the_time_zone(int hours)
    {
        // Local time would read 21:30 on 1 January at -12 and 23:30 on 2 January at +14.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), "test", "test");
        var clock = new ServiceClock(new ManualTimeProvider(MachineNow, zone), null, TimeSpan.Zero);

        Assert.Equal("01-02-2020/09:30:00", clock.Answer());
    }

    [Fact]
    public void On_the_system_clock_the_service_answers_utc_now()
    {
        var clock = new ServiceClock(TimeProvider.System, null, TimeSpan.Zero);

        // The two clocks are read one after the other, so a small difference in either direction
        // is accepted.
        Assert.InRange((clock.Now - DateTime.UtcNow).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(5));
    }
}
