using IdleBrevolta.Game.Milestones;

namespace IdleBrevolta.Tests.Milestones;

/// <summary>The milestone levels of a recipe from its number of bonus rows and the milestones it has reached.</summary>
public class MilestoneLevelsTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 25)]
    [InlineData(2, 50)]
    [InlineData(3, 100)]
    [InlineData(4, 200)]
    [InlineData(29, 2700)]
    public void Milestone_k_is_at_10_25_50_then_100k_minus_200(int k, double level) =>
        Assert.Equal(level, MilestoneLevels.LevelOf(k));

    /// <summary>Next and current milestone over a table of 30 rows, across its end, and without rows at all.</summary>
    [Theory]
    [InlineData(30, 0, 10, 0)]
    [InlineData(30, 1, 25, 10)]
    [InlineData(30, 2, 50, 25)]
    [InlineData(30, 3, 100, 50)]
    [InlineData(30, 4, 200, 100)]
    [InlineData(30, 29, 2700, 2600)]
    [InlineData(30, 30, 2800, 2700)]
    [InlineData(30, 33, 3100, 3000)]
    [InlineData(4, 3, 100, 50)]
    [InlineData(4, 4, 200, 100)]
    [InlineData(4, 6, 400, 300)]
    [InlineData(0, 0, 10, 0)]
    public void Next_and_current_milestone(int bonusRows, int reached, double next, double current)
    {
        Assert.Equal(next, MilestoneLevels.GetNextMilestone(reached, bonusRows));
        Assert.Equal(current, MilestoneLevels.GetCurrentMilestone(reached, bonusRows));
    }
}
