using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The kitchen: creates the ten recipe controllers on its first frame in the game screen and keeps them for the
/// whole run, shows the next recipe when one is bought, answers the totals over all recipes (money per second,
/// earnings over a span, levels, tiers), refreshes every price, and holds the flags of the level milestones reached.
/// </summary>
public sealed class RestaurantsManager : SingleInstance<RestaurantsManager>
{
    /// <summary>Makes each recipe's chef slots; the chefs module provides it, and without it no recipe has a chef.</summary>
    public static readonly Seam<IChefSlotsFactory> ChefSlots = new(IChefSlotsFactory.NoChefs);

    /// <summary>The recipe icon of a tier: recipeId, "_" and the tier counted from 1.</summary>
    public static string IconName(string recipeId, int tierFromOne) => recipeId + "_" + tierFromOne;

    /// <summary>Raised once the ten controllers exist.</summary>
    public static readonly GameEvent ControllersCreated = GameEvent.PerWorld();

    public List<RecipesController> recipesControllers = new();
    /// <summary>Recipes shown before the first franchise: 1 + the recipes bought, growing with each first purchase.</summary>
    public int currentUnlockedRecipes;
    /// <summary>One flag per milestone of every recipe: flag recipeIndex × N + k for milestone k.</summary>
    public List<bool> boostsUnlocked = new();
    public List<IKitchenClip> chefAnimations = new();
    /// <summary>The controller the restaurant information screen shows.</summary>
    public int activeRestaurant;
    public MainCharacter? playerRef;
    /// <summary>The icon shown for a chef that works on no recipe.</summary>
    public Picture? transparentIcon;

    // Presentation, set by the game screen.
    public Node? recipeControllerTemplate;
    public Node? recipesScrollContainer;
    public Node? chefsRoot;

    protected override bool SurvivesSceneChange => true;

    protected override void Start()
    {
        playerRef = MainCharacter.Instance;
        CollectCooks();
        InitializeBoosts();
        InitializeRestaurants();
    }

    /// <summary>
    /// A game screen built again (a reload) while the kitchen runs: its controllers keep their state and get rows and
    /// cooks of the new screen; the rows of the old one, which went with it, are let go.
    /// </summary>
    public void ShowOn(Node controllerTemplate, Node list, Node? cooks)
    {
        recipeControllerTemplate = controllerTemplate;
        recipesScrollContainer = list;
        chefsRoot = cooks;
        CollectCooks();
        var rowTemplate = controllerTemplate.GetComponent<RecipesController>()?.displayTemplate;
        foreach (var controller in recipesControllers)
        {
            controller.chefAnimation = controller.recipeIndex < chefAnimations.Count ? chefAnimations[controller.recipeIndex] : null;
            controller.ShowRowIn(list, rowTemplate);
        }
    }

    private void CollectCooks()
    {
        chefAnimations.Clear();
        if (chefsRoot != null)
            foreach (var child in chefsRoot.Children)
                if (child.GetComponent<IKitchenClip>() is { } clip) chefAnimations.Add(clip);
    }

    public void InitializeBoosts()
    {
        boostsUnlocked.Clear();
        for (int i = 0; i < GetBoostsAmount(); i++) boostsUnlocked.Add(false);
    }

    /// <summary>Creates the ten controllers from the recipe and restaurant tables and shows the recipes owned.</summary>
    public void InitializeRestaurants()
    {
        SetupOwnedRestaurants();
        for (int i = 0; i < Constants.NumberOfRecipes; i++)
        {
            var controller = CreateRecipeController(i);
            controller.UnlockRecipe(controller.recipe);
        }
        ControllersCreated.Raise();
    }

    /// <summary>1 + the number of recipes the saved game holds a level for.</summary>
    public void SetupOwnedRestaurants()
    {
        var levels = SaveGameManager.Instance?.savedGame.recipeLevels ?? [];
        currentUnlockedRecipes = 1 + levels.Count(level => level > 0);
    }

    public RecipesController CreateRecipeController(int index)
    {
        var template = recipeControllerTemplate
            ?? throw new InvalidOperationException("The kitchen has no recipe controller template.");
        var data = DAO.Instance ?? throw new InvalidOperationException("The kitchen needs the data store.");
        var controller = Node.Instantiate(template, Node).GetComponent<RecipesController>()
            ?? throw new InvalidOperationException("The recipe controller template has no RecipesController.");
        controller.Node.Name = "Recipe " + index;
        controller.recipeIndex = index;
        controller.chefSlots = ChefSlots.Current.CreateSlots(index);
        // The controller's own copy: purchases and tier changes write into it, never into the shared table row.
        var record = data.GetRecipeDefinition(index, 0).Copy();
        record.icon = World.Pictures.Get(RecipesController.recipeIconSet, IconName(record.recipeId, 1));
        controller.RecipesScrollContainer = recipesScrollContainer;
        controller.id = data.allRestaurants[index].id;
        record.recipeIndex = index;
        controller.recipe = record;
        controller.chefAnimation = index < chefAnimations.Count ? chefAnimations[index] : null;
        recipesControllers.Add(controller);
        return controller;
    }

    /// <summary>Shows the next recipe after a first purchase, up to all ten.</summary>
    public void UnlockNextRecipe()
    {
        if (currentUnlockedRecipes > 9) return;
        if (currentUnlockedRecipes < recipesControllers.Count) recipesControllers[currentUnlockedRecipes].Activate();
        currentUnlockedRecipes++;
        World.Services.Analytics.LogEvent("unlocked_recipe", [new("recipe_index", (long)currentUnlockedRecipes)]);
    }

    public void SetBoostUnlocked(int flagIndex, bool reached)
    {
        if (flagIndex >= 0 && flagIndex < boostsUnlocked.Count) boostsUnlocked[flagIndex] = reached;
    }

    /// <summary>Money per second of the recipes that cook by themselves.</summary>
    public double GetTotalMoneyPerSecond()
    {
        double total = 0;
        foreach (var controller in recipesControllers)
            if (controller.GetAutoStart()) total += controller.GetTotalMoneyPerSecond();
        return total;
    }

    /// <summary>The money every recipe earns in <paramref name="timeSpentIdle"/> seconds, advancing its cooking.</summary>
    public double GetTotalIdleRewardsAndAddRecipeTime(double timeSpentIdle)
    {
        double total = 0;
        foreach (var controller in recipesControllers)
            total += controller.GetSoldUnitsAndAddTimeToRecipe(timeSpentIdle) * RecipeUtils.GetRecipePrice(controller.recipe, controller);
        return total;
    }

    /// <summary>The money the recipes that cook by themselves earn in <paramref name="timeSpentIdle"/> seconds; changes nothing.</summary>
    public double GetTotalIdleRewards(double timeSpentIdle)
    {
        double total = 0;
        foreach (var controller in recipesControllers)
            total += controller.GetSoldUnits(timeSpentIdle) * RecipeUtils.GetRecipePrice(controller.recipe, controller);
        return total;
    }

    public int GetLeveledRecipes() => recipesControllers.Count(controller => controller.recipe.level > 0);

    public double GetTotalRecipeLevels() => recipesControllers.Sum(controller => controller.actualLevel);

    public double GetTotalResearchesMade() => recipesControllers.Sum(controller => (double)controller.recipe.tier);

    public void UpdateAllPrices()
    {
        foreach (var controller in recipesControllers) controller.UpdateRecipePrice();
    }

    /// <summary>Restarts every recipe's row and timer; after a franchise every row stays shown.</summary>
    public void ResetDisplays()
    {
        foreach (var controller in recipesControllers)
        {
            controller.Deactivate();
            controller.time = 0;
            controller.timerRunning = false;
            controller.Activate();
        }
        if (recipesControllers.Count > 0) recipesControllers[0].Activate();
    }

    /// <summary>N × 10: every recipe has as many milestones as recipe 0 has bonus rows.</summary>
    public int GetBoostsAmount() => GetMilestonesPerRecipe() * Constants.NumberOfRecipes;

    /// <summary>N: the number of bonus rows of recipe 0.</summary>
    public static int GetMilestonesPerRecipe() =>
        DAO.Instance?.bonusesByRecipe is { Count: > 0 } rows ? rows[0].Count : 0;

    public RecipesController GetActiveRecipeController() => recipesControllers[activeRestaurant];

    /// <summary>The record of the recipe's next tier; the last tier answers the tier before it.</summary>
    public Recipe GetNextTierRecipe(Recipe recipe)
    {
        return DAO.Instance!.GetRecipeDefinition(recipe.recipeIndex, recipe.tier >= 9 ? 8 : recipe.tier + 1);
    }

    public Picture GetNextTierSprite(Recipe recipe) =>
        World.Pictures.Get(RecipesController.recipeIconSet, IconName(recipe.recipeId, recipe.tier + 2));
}
