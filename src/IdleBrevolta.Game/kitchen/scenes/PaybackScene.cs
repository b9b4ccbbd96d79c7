using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen.Scenes;

/// <summary>
/// A developer's scene: the recipe list with payback shown. The first four recipes are bought, the first two staffed
/// (they earn by themselves), so every row reads how long its next level takes to earn back and the cheapest is the
/// best buy.
/// </summary>
public static class PaybackScene
{
    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Payback setup").AddComponent<PaybackSetup>();
    }
}

/// <summary>Buys and staffs the recipes, leaves money for a few levels and shows payback.</summary>
public sealed class PaybackSetup : DeveloperKitchenSetup
{
    /// <summary>Levels bought of each of the first four recipes, from the first.</summary>
    public static readonly double[] levels = [40, 25, 10, 1];

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(1e12);
        var recipes = kitchen.recipesControllers;
        for (int i = 0; i < levels.Length; i++)
        {
            if (i < 2) Staff(recipes[i]);
            recipes[i].UpgradeRecipe(0, levels[i]);
            recipes[i].EnableTimers();
        }
        wallet.SetMoney(5e4);
        ComfortSettings.Current.Set(payback: true, lessMotion: false);
    }
}
