using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen.Scenes;

/// <summary>
/// A developer's scene: the recipe rows in their states, in the as-many-as-affordable (MAX) buy mode, all in view.
/// From the top: a dish under a second with a chef (a steady stream: full bar, money per second), the same without a
/// chef (money per second, no time, an empty bar once its one dish is sold), both with levels the money pays for; a
/// recipe whose next level the money does not pay for; and a recipe not bought yet.
/// </summary>
public static class RecipeRowsScene
{
    /// <summary>The rows, by recipe index.</summary>
    public const int withChef = 0, withoutChef = 1, shortOfMoney = 2, notBought = 3;

    /// <summary>Under a second, before the speed milestones.</summary>
    public const float fastPreparationTime = 0.5f;

    /// <summary>The dish of the recipe short of money takes so long that its sale does not lift the money for a while.</summary>
    public const float slowPreparationTime = 600;

    /// <summary>The money left: a few levels of the recipe without a chef, far from a level of the recipe short of money.</summary>
    public const double levelsOfMoney = 3;

    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Recipe rows setup").AddComponent<RecipeRowsSetup>();
    }
}

/// <summary>Buys the first three recipes to their states, leaves a little money and switches the buy mode to MAX.</summary>
public sealed class RecipeRowsSetup : DeveloperKitchenSetup
{
    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(MainCharacter.maxMoney);
        var recipes = kitchen.recipesControllers;

        Staff(recipes[RecipeRowsScene.withChef]);
        recipes[RecipeRowsScene.withChef].recipe.preparationTime = RecipeRowsScene.fastPreparationTime;
        recipes[RecipeRowsScene.withoutChef].recipe.preparationTime = RecipeRowsScene.fastPreparationTime;
        recipes[RecipeRowsScene.withChef].UpgradeRecipe(0, 30);
        recipes[RecipeRowsScene.withoutChef].UpgradeRecipe(0, 5);
        // Far up the price curve: the fast recipe's sales take many minutes to pay for one more level.
        recipes[RecipeRowsScene.shortOfMoney].recipe.preparationTime = RecipeRowsScene.slowPreparationTime;
        recipes[RecipeRowsScene.shortOfMoney].UpgradeRecipe(0, 60);

        var nextLevel = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipes[RecipeRowsScene.withoutChef].recipe, 1).upgradeCost;
        wallet.SetMoney(RecipeRowsScene.levelsOfMoney * nextLevel);
        if (MultipleLevelButton.Instance is { } amount)
            while (amount.currentMultiplier != MultipleLevelButton.affordableLevels) amount.NextMultiplier();
    }
}
