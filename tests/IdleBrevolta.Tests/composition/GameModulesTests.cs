/*
 * Checks through an offline test rig that the game's modules register their saved-game steps, and
 * that installing them twice changes nothing. Both tests look at the state before StartAfter and
 * again after it, since starting the game is what brings in the Recipes step.
 */
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Tests.Offline;

namespace IdleBrevolta.Tests.Composition;

public sealed class GameModulesTests
{
    [Fact]
    public void The_modules_give_every_long_lived_manager_its_saved_game_step()
    {
        using var rig = new OfflineRig();

        string[] steps = [SaveStep.Clock, SaveStep.Wallet, SaveStep.Franchise, SaveStep.ResetCounter, SaveStep.FranchiseStart,
            SaveStep.BoostItems, SaveStep.OfflineEarnings, SaveStep.Analytics];
        Assert.All(steps, step => Assert.True(rig.Saves.steps.IsPresent(step), step));
        // The kitchen's own steps wait for the game screen, which creates the restaurants manager.
        Assert.False(rig.Saves.steps.IsPresent(SaveStep.Recipes));
        rig.StartAfter(0);
        Assert.True(rig.Saves.steps.IsPresent(SaveStep.Recipes));
    }

    [Fact]
    public void Installing_again_as_a_second_loading_screen_does_adds_nothing_and_an_absence_is_credited_once()
    {
        using var rig = new OfflineRig();
        var world = rig.Host.World;
        // Counts direct children of both roots, so a duplicate added under either one shows.
        int nodes = world.PersistentRoot.Children.Count + world.SceneRoot.Children.Count;

        GameModules.EnsureCreated(world.SceneRoot, new GameOptions { ContentBaseUrl = OfflineRig.StudioHost });

        Assert.Equal(nodes, world.PersistentRoot.Children.Count + world.SceneRoot.Children.Count);
        rig.StartAfter(0);
        // Taken after the start, so that only the 600 away can add the single expected credit
        // line.
        int credits = rig.CreditLines;
        rig.GoAwayAndReturnAfter(600);
        Assert.Equal(credits + 1, rig.CreditLines);
    }
}
