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
}
