using IdleBrevolta.Game.Research;

namespace IdleBrevolta.Tests.Research;

public sealed class ResearchRulesTests
{
    /// <summary>One diamond per 50 seconds or part of them; nothing for no time, never a negative price.</summary>
    [Theory]
    [InlineData(1000, 20)]
    [InlineData(1001, 21)]
    [InlineData(50, 1)]
    [InlineData(0.5, 1)]
    [InlineData(0, 0)]
    [InlineData(-300, 0)]
    public void Finishing_now_costs_a_diamond_per_fifty_seconds_left(double timeLeft, double diamonds) =>
        Assert.Equal(diamonds, ResearchRules.DiamondCost(timeLeft));

    /// <summary>Past its end (a skip or an absence longer than the research) nothing is left and the bar is full.</summary>
    [Theory]
    [InlineData(0, 3600, 3600, 0f)]
    [InlineData(2600, 3600, 1000, 2600f / 3600)]
    [InlineData(3600, 3600, 0, 1f)]
    [InlineData(1e10, 3600, 0, 1f)]
    [InlineData(5, 0, 0, 1f)]
    public void Time_left_stops_at_zero_and_the_bar_at_full(double spent, double duration, double left, float bar)
    {
        Assert.Equal(left, ResearchRules.TimeLeft(spent, duration));
        Assert.Equal(bar, ResearchRules.Progress(spent, duration), 5);
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, 0)]
    [InlineData(9, 9)]
    [InlineData(10, null)]
    [InlineData(-2, null)]
    [InlineData(int.MaxValue, null)]
    [InlineData(int.MinValue, null)]
    public void A_saved_index_outside_the_ten_recipes_is_no_research(int saved, int? recipe) =>
        Assert.Equal(recipe, ResearchRules.SavedRecipe(saved));

    [Theory]
    [InlineData(0, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(10, false)]
    [InlineData(-1, false)]
    public void Only_a_recipe_below_the_last_tier_can_be_researched(int tier, bool allowed) =>
        Assert.Equal(allowed, ResearchRules.CanResearch(tier));

    /// <summary>The missions tab opens at exactly 1e9 total reputation; its title shows only past it.</summary>
    [Theory]
    [InlineData(999_999_999, false, false)]
    [InlineData(1e9, true, false)]
    [InlineData(1e9 + 1, true, true)]
    public void The_missions_tab_opens_at_a_billion_total_reputation(double total, bool opens, bool titled)
    {
        Assert.Equal(opens, ResearchRules.MissionsUnlocked(total));
        Assert.Equal(titled, ResearchRules.MissionsTitled(total));
    }

    [Fact]
    public void Every_starting_tier_has_a_duration_that_grows_with_the_tier()
    {
        Assert.Equal(ResearchRules.lastTier, ResearchRules.timeToComplete.Length);
        Assert.All(ResearchRules.timeToComplete.Zip(ResearchRules.timeToComplete.Skip(1)), pair => Assert.True(pair.First < pair.Second));
    }
}
