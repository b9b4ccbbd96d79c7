/*
 * Times the recipe formulas of RecipeUtils directly, without stepping frames in the measured code.
 * Setup builds one recipe, its controller and a rich player on a headless host, and the benchmarks
 * then share that state, so each must leave it as found. Each returns its result, which
 * BenchmarkDotNet consumes so that the call cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Bench;

/// <summary>The recipe formulas: dish price, preparation time and level prices for a fixed count and as many as affordable.</summary>
[MemoryDiagnoser]
public class FormulaBenchmarks
{
    private HeadlessHost host = null!;
    private RecipesController controller = null!;
    private Recipe recipe = null!;

    /// <summary>A recipe at level 5,000 and a player with 1e300 money, far into a long game.</summary>
    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // Comes first because the next line takes MainCharacter.Instance as non-null.
        GameModules.EnsureCreated(host.World.SceneRoot, new GameOptions(), [new WalletModule(), new KitchenModule(), new ShopModule()]);
        var player = MainCharacter.Instance!;
        // Still finite, as a double reaches about 1.8e308.
        player.money = 1e300;
        player.reputation = 1e6;
        controller = host.World.SceneRoot.AddChild("Recipe").AddComponent<RecipesController>();
        recipe = new Recipe { recipeIndex = 4, sellingPrice = 250, preparationTime = 12, unlockCost = 1000, level = 5000, tier = 6 };
        controller.recipe = recipe;
        controller.actualLevel = recipe.level;
        // Runs one frame only after the recipe and level are assigned, so the controller already
        // has both in it.
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public double Price() => RecipeUtils.GetRecipePrice(recipe, controller);

    [Benchmark]
    public float PreparationTime() => RecipeUtils.GetRecipePreparationTime(recipe, controller);

    [Benchmark]
    public Result LevelCostOfOne() => RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, 1);

    [Benchmark]
    public Result LevelCostOfHundred() => RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, 100);

    [Benchmark(Description = "LevelCostAffordable (-1, 1e300 money, level 5000)")]
    public Result LevelCostAffordable() => RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, -1);

    [Benchmark(Description = "LevelCostAffordable (-1, 1e300 money, level 0)")]
    public Result LevelCostAffordableFromStart()
    {
        // Only the recipe's level drops to 0; controller.actualLevel stays at 5000, and this call
        // does not take the controller.
        recipe.level = 0;
        var result = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, -1);
        // Must match the level given in Setup, since the other benchmarks price the same recipe
        // object.
        recipe.level = 5000;
        return result;
    }
}
