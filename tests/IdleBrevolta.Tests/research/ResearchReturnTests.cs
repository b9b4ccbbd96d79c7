/*
 * Stores a save with a research already under way, starts the game from it after a delay, then
 * sends it to the background twice. Time must carry over through both routes, and the last absence
 * must finish the research.
 */
using IdleBrevolta.Game.Research;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Research;

/// <summary>A research runs on while the game is closed and while it is in the background.</summary>
public sealed class ResearchReturnTests : IDisposable
{
    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");

    public ResearchReturnTests()
    {
        var save = OfflineRig.SaveWithLevels(1);
        save.researchingRecipeIndex = 0;
        save.timeSpentResearching = 100;
        rig.Store(save);
    }

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void The_time_closed_and_the_time_in_the_background_both_count_and_the_recipe_ends_on_its_next_tier()
    {
        rig.StartAfter(50);
        var research = ResearchController.Instance!;
        Assert.True(research.researching);
        // 100 seconds saved plus 50 closed, with room for one frame.
        Assert.InRange(research.timeSpentResearching, 150, 150 + OfflineRig.Frame);

        double before = research.timeSpentResearching;
        rig.GoAwayAndReturnAfter(300);
        Assert.InRange(research.timeSpentResearching - before, 300, 300 + 4 * OfflineRig.Frame);

        // This absence alone lasts the full duration from tier 0, so with over 450 seconds already
        // counted the end is surely passed; the frames after it apply the new tier.
        rig.GoAwayAndReturnAfter(ResearchRules.timeToComplete[0]);
        rig.Host.RunFrames(2, OfflineRig.Frame);
        Assert.False(research.researching);
        Assert.Equal(1, rig.Recipe(0).recipe.tier);
        Assert.Equal("Recipe 0 tier 1", rig.Recipe(0).recipe.name);
    }
}
