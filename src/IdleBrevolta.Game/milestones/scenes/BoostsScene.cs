using System.Collections;
using System.Collections.Immutable;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Milestones.Scenes;

/// <summary>
/// A developer's scene: the game screen with every recipe bought, some milestones reached, and the boosts popup open,
/// scrolled to the end of its grid, where the last recipes' cells are.
/// </summary>
public static class BoostsScene
{
    /// <summary>The level bought of each recipe: from several milestones reached down to none.</summary>
    public static readonly ImmutableArray<double> levels = [310, 110, 60, 30, 12, 1, 1, 120, 55, 12];

    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Boosts setup").AddComponent<BoostsSetup>();
    }
}

/// <summary>Buys every recipe to its level of <see cref="BoostsScene.levels"/>, then opens the popup at the grid's end.</summary>
public sealed class BoostsSetup : DeveloperKitchenSetup
{
    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        kitchen.playerRef?.SetMoney(MainCharacter.maxMoney);
        for (int i = 0; i < kitchen.recipesControllers.Count; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, BoostsScene.levels[i]);
        if (BoostScreenController.Instance is { } screen) StartRoutine(OpenAtTheEnd(screen));
    }

    private static IEnumerator OpenAtTheEnd(BoostScreenController screen)
    {
        BoostsPanel.Show(screen);
        var grid = screen.gridContainer!;
        // The cells are made on the popup's first frame and laid out after; then the grid can scroll to its end.
        yield return new WaitUntil(() => grid.MaxOffset > 0);
        grid.ScrollTo(grid.MaxOffset);
    }
}
