using System.Diagnostics;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>The repository's content keeps every rule that the game's code relies on.</summary>
public class ContentValidationTests
{
    public static TheoryData<string> Rules => new(ContentRules.All.Select(rule => rule.Name));

    [Theory]
    [MemberData(nameof(Rules))]
    public void RepositoryContentKeepsTheRule(string rule)
    {
        var problems = ContentRules.Named(rule).Check(ContentSet.Repository).ToList();

        Assert.True(problems.Count == 0, $"{rule} finds {problems.Count} problems:\n" + string.Join("\n", problems));
    }

    /// <summary>The tables are generated from the definitions in content/tools: an edit made to a table alone is lost
    /// at the next generation, so the two must agree.</summary>
    [Fact]
    public async Task TheTablesAreWhatTheirDefinitionsGenerate()
    {
        var start = new ProcessStartInfo("python3") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(DataFixtures.RepoRoot, "content", "tools", "build_tables.py"));
        start.ArgumentList.Add("--check");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            Assert.Fail("the table generator did not finish within a minute");
        }

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await output}{await errors}");
    }
}
