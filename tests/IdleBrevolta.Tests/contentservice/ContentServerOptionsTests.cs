/*
 * Calls ContentServerOptions.Parse directly, without starting a server, and checks what the
 * command-line words become. Accepted words are compared with the resulting option values. Refused
 * ones must raise an ArgumentException whose message names the option at fault, so the user can
 * tell which word to correct.
 */
using IdleBrevolta.ContentService;

namespace IdleBrevolta.Tests.ContentService;

public sealed class ContentServerOptionsTests
{
    [Fact]
    public void Without_options_it_serves_on_loopback_from_the_machine_clock()
    {
        var options = ContentServerOptions.Parse([]);

        // Port 0 lets the system pick a free port. The folder and the start time stay null when
        // not given.
        Assert.Equal(("http://127.0.0.1:0", null, null, TimeSpan.Zero), (options.Urls, options.ContentFolder, options.Now, options.ClockOffset));
    }

    /// <summary>
    /// Two notations are covered: a number with the unit d, h, m or s, and the TimeSpan form.
    /// 1.02:03:04 is 86400 + 7200 + 180 + 4 = 93784 seconds.
    /// </summary>
    [Theory]
    [InlineData("-3d", -3 * 24 * 3600)]
    [InlineData("+2h", 2 * 3600)]
    [InlineData("1.5h", 5400)]
    [InlineData("90m", 5400)]
    [InlineData("45s", 45)]
    [InlineData("-00:30:00", -1800)]
    [InlineData("1.02:03:04", 93784)]
    [InlineData("+1.00:00:00", 86400)]
    public void Clock_offsets_read_as_spans(string text, int seconds)
    {
        var options = ContentServerOptions.Parse(["--clock-offset", text]);

        Assert.Equal(TimeSpan.FromSeconds(seconds), options.ClockOffset);
    }

    /// <summary>
    /// Parts of the time left out read as zero, and either T or a blank may separate date and time.
    /// </summary>
    [Theory]
    [InlineData("2019-10-31", 2019, 10, 31, 0, 0, 0)]
    [InlineData("2019-10-31T20:15", 2019, 10, 31, 20, 15, 0)]
    [InlineData("2019-10-31 20:15:42", 2019, 10, 31, 20, 15, 42)]
    public void Start_times_read_as_dates(string text, int y, int mo, int d, int h, int mi, int s)
    {
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), ContentServerOptions.Parse(["--now", text]).Now);
    }

    [Fact]
    public void Addresses_and_the_content_folder_are_taken_as_given()
    {
        var options = ContentServerOptions.Parse(["--urls", "http://0.0.0.0:8080", "--content", "some/dir"]);

        // The address stays as typed, while a relative folder becomes absolute against the current
        // directory.
        Assert.Equal(("http://0.0.0.0:8080", Path.GetFullPath("some/dir")), (options.Urls, options.ContentFolder));
    }

    [Theory]
    [InlineData("--now", "10-31-2019", "--now")]
    [InlineData("--now", "tomorrow", "--now")]
    [InlineData("--clock-offset", "3 days", "--clock-offset")]
    [InlineData("--clock-offset", "5x", "--clock-offset")]
    [InlineData("--port", "80", "--port")]
    public void A_bad_option_is_refused_by_name(string name, string value, string named)
    {
        var error = Assert.Throws<ArgumentException>(() => ContentServerOptions.Parse([name, value]));

        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// DateTime covers the years 1 to 9999, and 3000000 days are over 8200 years, too far in either
    /// direction. The last case gives the offset before the start time, so the range can be judged
    /// only once both are read.
    /// </summary>
    [Theory]
    [InlineData("--clock-offset", "3000000d")]
    [InlineData("--clock-offset", "-3000000d")]
    [InlineData("--now", "9999-12-31", "--clock-offset", "1d")]
    [InlineData("--clock-offset", "-1s", "--now", "0001-01-01")]
    public void A_clock_moved_outside_the_calendar_is_refused_by_name(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => ContentServerOptions.Parse(args));

        Assert.Contains("--clock-offset", error.Message);
        Assert.Contains("9999", error.Message);
    }

    [Fact]
    public void An_option_without_its_value_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => ContentServerOptions.Parse(["--content"]));

        Assert.Contains("--content", error.Message);
    }
}
