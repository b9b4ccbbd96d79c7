using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen.Screen;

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

/// <summary>Once the kitchen exists: money to spare, then every recipe bought to level 25 with a chef and a dish of a quarter frame.</summary>
public sealed class FullKitchenSetup : Behaviour
{
    /// <summary>Shorter than any frame, so every recipe sells once per frame.</summary>
    public const float preparationTime = 1f / 240;

    public const double levels = 25;

    protected override void OnEnable() => RestaurantsManager.ControllersCreated += Staff;

    protected override void OnDisable() => RestaurantsManager.ControllersCreated -= Staff;

    private static void Staff()
    {
        var kitchen = RestaurantsManager.Instance!;
        kitchen.playerRef?.SetMoney(MainCharacter.maxMoney);
        foreach (var controller in kitchen.recipesControllers)
        {
            controller.chefSlots = StaffedSlots.Instance;
            controller.recipe.preparationTime = preparationTime;
            controller.UpgradeRecipe(0, levels);
        }
    }

    /// <summary>Stands in for a chef on every recipe: the recipe cooks by itself, with no bonus.</summary>
    private sealed class StaffedSlots : IChefSlots
    {
        public static readonly StaffedSlots Instance = new();
        public void InitializeChefsList() { }
        public bool HasAnyChef => true;
        public double GetTotalLevelBonus() => 0;
        public double GetTotalProductionBonus() => 1;
    }
}
