/*
 * Starts the content service executable that lies beside the test assembly and judges it from
 * outside, by its exit code, its output and its HTTP answer. One test passes clock options that
 * must make it stop by itself; the other starts it twice through ServedTimeIn, under different
 * time zones, and compares the answers. A limit of 20 seconds keeps a silent or hanging service
 * from blocking a test, and a service still running is killed so that it does not outlive it.
 */
using System.Diagnostics;
using System.Globalization;
using IdleBrevolta.ContentService;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.ContentService;

/// <summary>The content service run as its own program, as a tester starts it.</summary>
public sealed class ContentServiceProcessTests
{
    [Theory]
    [InlineData("--clock-offset", "3000000d")]
    [InlineData("--now", "9999-12-31T23:00:00", "--clock-offset", "2h")]
    public async Task A_clock_it_cannot_show_is_refused_at_start_with_exit_code_2(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "IdleBrevolta.ContentService"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a process that fills an unread pipe blocks
        // and would not reach its exit.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // Killing comes before awaiting the output, which is complete only once the process
            // has closed its end of the pipe.
            process.Kill();
            Assert.Fail("the service started instead of refusing its options: " + await output);
        }

        Assert.Equal(2, process.ExitCode);
        var message = await errors;
        Assert.Contains("--clock-offset", message);
        Assert.DoesNotContain("Exception", message);
    }

    /// <summary>Zones twenty-six hours apart: a service on the machine's local time would answer a day and two hours apart.</summary>
    [Fact]
    public async Task The_time_served_is_the_same_whatever_the_time_zone_of_the_machine()
    {
        var west = await ServedTimeIn("Etc/GMT+12");
        var east = await ServedTimeIn("Pacific/Kiritimati");

        Assert.InRange((east - west).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(10));
        // Two equal but wrong times would pass the comparison above, so one is also held against
        // the real UTC time.
        Assert.InRange((east - DateTime.UtcNow).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }

    /// <summary>Starts the service with the time zone <paramref name="zone"/> on a free port and asks it for the time once.</summary>
    private static async Task<DateTime> ServedTimeIn(string zone)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "IdleBrevolta.ContentService"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Port 0 lets the system pick a free port, so the address is known only from what the
        // service prints.
        foreach (var arg in new[] { "--urls", "http://127.0.0.1:0", "--content", DataFixtures.Live }) start.ArgumentList.Add(arg);
        start.Environment["TZ"] = zone;
        using var process = Process.Start(start)!;
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            var banner = await process.StandardOutput.ReadLineAsync(patience.Token) ?? "";
            // Takes the address out of the first line and drops a comma that may follow it. A line
            // without one makes First throw, and the finally block still ends the process.
            var address = banner.Split(' ').First(word => word.StartsWith("http://", StringComparison.Ordinal)).TrimEnd(',');
            using var http = new HttpClient();
            var answer = await http.GetStringAsync(address + "/docs/gettime.php", patience.Token);
            return DateTime.ParseExact(answer, ServiceClock.AnswerFormat, CultureInfo.InvariantCulture);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }
}
