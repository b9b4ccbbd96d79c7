using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The specializations tab before the first franchise, and its groups when the table skips a tier.</summary>
public sealed class SpecializationsLockedTests : IDisposable
{
    /// <summary>
    /// Fields initialise in the order written, so the game opens with the culture already set;
    /// Dispose undoes them in reverse.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly UpgradesGame game = UpgradesGame.Open(UpgradesScenes.SpecializationsLocked);

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void Before_the_first_franchise_the_tab_reads_question_marks_and_does_not_open()
    {
        var screen = game.Screen;

        Assert.Equal("<b>" + UpgradesScreen.lockedTitle + "</b>", screen.specializationsTabTitle!.Value);
        Assert.False(screen.specializationsTab!.Interactable);
        // Selecting the locked tab must have no effect; the same call opens it after the
        // reputation is added.
        screen.SelectReset();
        Assert.False(screen.ShowsSpecializations);

        game.Wallet.AddReputation(12);

        // No frame runs in between, so the title has to change within the AddReputation call
        // itself.
        Assert.Equal("<b>Reset</b>", screen.specializationsTabTitle.Value);
        screen.SelectReset();
        Assert.True(screen.ShowsSpecializations);
    }

    [Fact]
    public void A_tier_missing_from_the_table_leaves_the_later_groups_named_by_their_own_tier_and_opening()
    {
        // The table without tier 3: its rows become tier 4, before the groups are made.
        foreach (var s in game.Upgrades.specializationsState)
            if (s.definition.tier == 3) s.definition.tier = 4;
        game.Upgrades.SetupSpecializationMilestones();
        // The reputation opens tiers 1, 2 and 4 at once: the missing tier 3 does not hold tier 4 back.
        game.Wallet.AddReputation(60000);
        Assert.Equal(4, game.Wallet.specializationTierUnlocked);
        game.Screen.SelectReset();
        game.Game.Host.RunFrames(2);

        var groups = game.Tab.tierDropdowns;
        Assert.Equal([1, 2, 4, 5], groups.Select(g => g.tier));
        Assert.Equal("<b>Tier 4</b>", groups[2].title!.Value);
        Assert.True(groups[2].IsUnlocked);
        groups[2].ToggleSpecializations();
        Assert.True(groups[2].IsOpen);
        Assert.False(groups[3].IsUnlocked);
        Assert.All(groups[2].displays, d => Assert.Equal(4, d.Specialization!.tier));
    }
}
