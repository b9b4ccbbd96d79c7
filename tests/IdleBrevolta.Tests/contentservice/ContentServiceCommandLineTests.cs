/*
 * Runs the built service through dotnet as a child process and checks its exit code and both
 * output streams. Run does this for both tests and returns the three results together. It expects
 * the service's dll beside the test assembly.
 */
using System.Diagnostics;

namespace IdleBrevolta.Tests.ContentService;

/// <summary>The content service's own executable: --help lists its options, a bad command line is refused in one line.</summary>
public sealed class ContentServiceCommandLineTests
{
    [Fact]
    public void HelpListsEveryOptionAndExitsWithoutServing()
    {
        var (code, output, errors) = Run("--help");

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        foreach (var option in new[] { "--urls", "--content", "--now", "--clock-offset", "--help" })
            Assert.Contains(option, output);
        Assert.DoesNotContain("Serving on", output);
    }

    /// <summary>
    /// The first value is the option the message must name and the rest is the command line, so the
    /// last case passes --content alone, without its value.
    /// </summary>
    [Theory]
    [InlineData("--port", "--port", "80")]
    [InlineData("--now", "--now", "tomorrow")]
    [InlineData("--content", "--content")]
    public void ABadCommandLineExitsWithCodeTwoAndOneLine(string named, params string[] arguments)
    {
        var (code, output, errors) = Run(arguments);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
        Assert.EndsWith("Run with --help to list the options.", line);
    }

    private static (int Code, string Output, string Errors) Run(params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "IdleBrevolta.ContentService.dll"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        // Both reads start before the wait: a child that fills a pipe nobody reads would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            // Assert.Fail throws, so the exit code below is read only from a process that has
            // ended.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The content service did not exit within 20 s.");
        }
        return (process.ExitCode, output.Result, errors.Result.Trim());
    }
}
