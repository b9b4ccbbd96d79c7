using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Rigs;

/// <summary>
/// A kitchen on the headless host built from small tables made here: ten recipes with ten tiers each, one restaurant
/// per recipe and the same milestone rows for every recipe. The manager creates its controllers on the first step.
/// </summary>
internal sealed class KitchenRig : IDisposable
{
    public readonly HeadlessHost host;
    public readonly MainCharacter wallet;
    public readonly DAO data;
    public readonly RestaurantsManager kitchen;

    /// <param name="milestoneRows">The bonus rows every recipe has; four profit rows of 2 when not given.</param>
    /// <param name="savedLevels">The recipe levels of the saved game the kitchen starts from.</param>
    /// <param name="rowTemplate">Builds the template of the recipes' rows; without it the recipes have no rows.</param>
    /// <param name="services">The host's fakes (a scripted random source, say); the usual ones when not given.</param>
    public KitchenRig(double money = 0, RecipeBonus[]? milestoneRows = null, double[]? savedLevels = null, Func<Node, Node>? rowTemplate = null,
        HeadlessServices? services = null)
    {
        host = new HeadlessHost(services);
        var root = host.World.SceneRoot;
        // The rig's data store holds the tables made here; the game's modules make the wallet and the kitchen's state.
        data = root.AddChild("Data").AddComponent<DAO>();
        data.recipes = [.. Enumerable.Range(0, 100).Select(i => new Recipe
        {
            recipeId = "dish" + i / 10, name = $"Dish {i / 10} tier {i % 10}", tier = i % 10,
            sellingPrice = i / 10 + 1, preparationTime = 2 + i / 10, unlockCost = 4 * (i / 10 + 1),
        })];
        data.allRestaurants = [.. Enumerable.Range(0, 10).Select(i => new Restaurant { id = "restaurant" + i })];
        var rows = milestoneRows ?? [Profit(2), Profit(2), Profit(2), Profit(2)];
        data.bonusesByRecipe = [.. Enumerable.Range(0, 10).Select(r => rows.Select(row => new RecipeBonus
        {
            recipe = (ERecipes)r, boostAmount = row.boostAmount, isSpeedBoost = row.isSpeedBoost,
        }).ToList())];

        GameModules.EnsureCreated(root, new GameOptions(), [new WalletModule(), new KitchenModule(), new ShopModule()]);
        wallet = MainCharacter.Instance!;
        wallet.money = money;
        if (savedLevels != null) SaveGameManager.Instance!.savedGame.recipeLevels = savedLevels;

        var template = root.AddChild("Controller template");
        template.SetActive(false);
        template.AddComponent<RecipesController>().displayTemplate = rowTemplate?.Invoke(root);
        kitchen = root.AddChild("Kitchen").AddComponent<RestaurantsManager>();
        kitchen.recipeControllerTemplate = template;
        kitchen.recipesScrollContainer = root.AddChild("Recipes list");
    }

    /// <summary>A row template whose rows only record what they are told.</summary>
    public static Node FakeRows(Node root)
    {
        var template = root.AddChild("Row template");
        template.SetActive(false);
        template.AddComponent<FakeRecipeRow>();
        return template;
    }

    public static RecipeBonus Profit(double amount) => new() { boostAmount = amount };
    public static RecipeBonus Speed(double amount = 2) => new() { boostAmount = amount, isSpeedBoost = true };

    /// <summary>Steps once, which creates the controllers, and returns the kitchen.</summary>
    public RestaurantsManager Start()
    {
        host.Step();
        return kitchen;
    }

    public RecipesController Recipe(int index) => kitchen.recipesControllers[index];

    /// <summary>Buys the first level of the recipes in this order.</summary>
    public void Buy(params int[] recipes)
    {
        foreach (int index in recipes)
        {
            wallet.money = Math.Max(wallet.money, 1e6);
            Recipe(index).UpgradeRecipe(0, 1);
        }
    }

    public void Dispose() => host.Dispose();
}
