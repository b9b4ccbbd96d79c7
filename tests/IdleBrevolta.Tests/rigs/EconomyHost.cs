using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Rigs;

/// <summary>A headless world with the wallet, to which a test adds recipe controllers and the links it needs.</summary>
internal sealed class EconomyHost : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly MainCharacter player;

    public EconomyHost(double money = 0)
    {
        GameModules.EnsureCreated(host.World.SceneRoot, new GameOptions(), [new DataModule(), new WalletModule()]);
        player = MainCharacter.Instance!;
        player.money = money;
    }

    public FakeBonusTables UseBonuses() => Use(new FakeBonusTables(), b => b.ProvideIn(host.World));
    /// <summary>The levels of the two permanent boosts, at 0.</summary>
    public BoostItemLevels UseItems()
    {
        GameModules.EnsureCreated(host.World.SceneRoot, new GameOptions(), [new ShopModule()]);
        return BoostItemLevels.Instance!;
    }

    /// <summary>The kitchen, kept from building its controllers: a test adds the controllers it needs.</summary>
    public RestaurantsManager UseKitchen()
    {
        var kitchen = host.World.SceneRoot.AddChild("Kitchen").AddComponent<RestaurantsManager>();
        kitchen.Enabled = false;
        kitchen.currentUnlockedRecipes = 1;
        return kitchen;
    }
    public RecordingSounds UseSounds()
    {
        host.World.SceneRoot.AddChild("Sound").AddComponent<SoundManager>();
        return new RecordingSounds(host.Fakes.Sound);
    }

    /// <summary>The data store, without content until a test gives it some.</summary>
    public DAO Data => DAO.Instance!;

    /// <summary>For every recipe, one bonus row per milestone (levels 10, 25, 50, 100, 200, …).</summary>
    public void UseMilestones(params RecipeBonus[] rows) =>
        Data.bonusesByRecipe = Enumerable.Range(0, 10).Select(_ => rows.ToList()).ToList();

    public static RecipeBonus Profit(double amount) => new() { boostAmount = amount };
    public static RecipeBonus Speed(double amount = 2) => new() { boostAmount = amount, isSpeedBoost = true };

    /// <summary>A controller on its own node under the scene root; it computes its level on the next frame.</summary>
    public RecipesController AddRecipe(int index = 0, double sellingPrice = 1, float preparationTime = 10,
        double unlockCost = 4, double level = 0, int tier = 0, FakeChefSlots? chefs = null)
    {
        var controller = host.World.SceneRoot.AddChild("Recipe" + index).AddComponent<RecipesController>();
        controller.recipeIndex = index;
        controller.recipe = new Recipe
        {
            recipeId = "recipeId_" + (index + 1), name = "Recipe " + index, recipeIndex = index,
            sellingPrice = sellingPrice, preparationTime = preparationTime, unlockCost = unlockCost, level = level, tier = tier,
        };
        if (chefs != null) controller.chefSlots = chefs;
        return controller;
    }

    /// <summary>A bought recipe with its level and price in place.</summary>
    public RecipesController AddBoughtRecipe(int index = 0, double sellingPrice = 1, float preparationTime = 10,
        double level = 1, FakeChefSlots? chefs = null)
    {
        var controller = AddRecipe(index, sellingPrice, preparationTime, level: level, chefs: chefs);
        controller.actualLevel = level + (chefs?.levelBonus ?? 0);
        controller.UpdateRecipePrice();
        return controller;
    }

    /// <summary>
    /// Applies saved values, which raises the saved-game manager's PopulatedObjects: a new game's, or with
    /// <paramref name="saved"/> a record saved once and then changed by it.
    /// </summary>
    public void ApplySavedGame(Action<SaveGame>? saved = null)
    {
        var saves = SaveGameManager.Instance!;
        if (saved != null)
        {
            saves.savedGame = new SaveGame { lastAccess = new DateTime(2020, 3, 7) };
            saved(saves.savedGame);
        }
        saves.PopulateObjectsWithSavedData();
    }

    private static T Use<T>(T fake, Action<T> link)
    {
        link(fake);
        return fake;
    }

    public void Dispose() => host.Dispose();
}
