/*
 * Starts the service's executable with clock options that leave the calendar, and expects it to
 * end by itself with code 2 and a plain message. In the second case 23:00 on the last day of 9999
 * plus two hours has no date.
 */
using System.Diagnostics;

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
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();

        // A service that accepted the options would go on serving, so the wait needs a limit.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // Ending the process closes its output, which lets the pending read finish and its
            // text appear in the failure.
            process.Kill();
            Assert.Fail("the service started instead of refusing its options: " + await output);
        }

        Assert.Equal(2, process.ExitCode);
        var message = await errors;
        Assert.Contains("--clock-offset", message);
        // A crash would print the exception's type name; a handled refusal does not.
        Assert.DoesNotContain("Exception", message);
    }
}
