using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Composition;

/// <summary>
/// The game screen loaded again while it shows, as the desktop's scene switch and the developer scenes do: the
/// managers that outlive scenes hold the rows of the new screen, never those of the one destroyed, and the kitchen
/// goes on with its recipes in the new screen's list.
/// </summary>
public sealed class GameScreenReloadTests : IDisposable
{
    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    /// <summary>Alive and inside a tree the world draws.</summary>
    private static bool Live(Node node)
    {
        var top = node;
        while (top.Parent != null) top = top.Parent;
        return !node.IsDestroyed && top.IsRoot;
    }

    [Fact]
    public void Reloading_the_game_screen_while_it_shows_gives_the_managers_the_new_screens_rows()
    {
        var research = ResearchController.Instance!;
        game.Wallet.SetMoney(1e13);
        game.Recipe(0).UpgradeRecipe(0, 1);
        research.PurchaseResearch(game.Recipe(0));
        var oldRows = research.displays.ToList();

        game.World.Scenes.Load(SceneCatalog.IdleDev);
        game.EnterKitchen();

        // The kitchen keeps its controllers, with their levels, and shows them in the new screen's list.
        Assert.Equal(1, game.Recipe(0).recipe.level);
        Assert.True(Live(game.Row(0).Node) && game.Row(0).Node.ActiveInHierarchy, "the lemonade's row is not in the new list");
        Assert.Same(game.Kitchen!.recipesScrollContainer, game.Row(0).Node.Parent);
        Assert.Equal(10, research.displays.Count);
        Assert.All(research.displays, row => Assert.True(Live(row.Node), row.Node.Name));
        Assert.All(oldRows, row => Assert.True(row.IsDestroyed));
        // The research runs on, and its row is the new screen's.
        Assert.True(research.researching);
        Assert.Same(research.DisplayOf(game.Recipe(0)), research.selectedResearchDisplay);
        Assert.True(Live(research.activeDisplay!.Node));

        // Every screen of the menu opens on the new screen, the research screen's rows drawn.
        var screens = ScreenController.Instance!;
        screens.SetActiveScreen_Research();
        game.Host.RunFrames(3);
        Assert.True(research.displays[0].Node.ActiveInHierarchy);
        screens.SetActiveScreen_Upgrades();
        game.Host.RunFrames(3);
        Assert.All(UpgradesScreenController.Instance!.displays, row => Assert.True(Live(row.Node), row.Node.Name));
        var boosts = BoostScreenController.Instance!;
        BoostsPanel.Show(boosts);
        game.Host.RunFrames(3);
        Assert.NotEmpty(boosts.boostDisplays);
        Assert.All(boosts.boostDisplays, cell => Assert.True(Live(cell.Node), cell.Node.Name));
    }
}
