using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen.Scenes;

/// <summary>
/// A developer's scene: the game screen with the whole kitchen at full speed, every recipe bought and staffed and
/// cooking faster than the frame rate, so that each sells a dish every frame. The benchmarks measure it.
/// </summary>
public static class FullKitchenScene
{
    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Full kitchen").AddComponent<FullKitchenSetup>();
    }
}

/// <summary>Money to spare, then every recipe bought to level 25 with a chef and a dish of a quarter frame.</summary>
public sealed class FullKitchenSetup : DeveloperKitchenSetup
{
    /// <summary>Shorter than any frame, so every recipe sells once per frame.</summary>
    public const float preparationTime = 1f / 240;

    public const double levels = 25;

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        kitchen.playerRef?.SetMoney(MainCharacter.maxMoney);
        foreach (var controller in kitchen.recipesControllers)
        {
            Staff(controller);
            controller.recipe.preparationTime = preparationTime;
            controller.UpgradeRecipe(0, levels);
        }
    }
}
