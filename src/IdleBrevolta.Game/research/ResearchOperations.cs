using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Research;

/// <summary>
/// Starting, resuming, finishing early and completing researches, for the research rows, the running research's
/// panel, the saved game and the balance simulator alike. Each checks again at its own moment that the research can
/// be had and that the wallet pays for it, so it charges once and only for what it starts or finishes.
/// </summary>
public static class ResearchOperations
{
    /// <summary>A research of <paramref name="recipe"/> may start now: none runs and the recipe is below the last tier.</summary>
    public static bool CanStart(RecipesController recipe) =>
        ResearchController.Instance is { researching: false } && ResearchRules.CanResearch(recipe.recipe.tier);

    /// <summary>Pays for the next tier of <paramref name="recipe"/> and starts it; refused, charging nothing, while one runs, at the last tier or with too little money.</summary>
    public static bool Purchase(RecipesController recipe)
    {
        if (!CanStart(recipe) || MainCharacter.Instance is not { } wallet) return false;
        double price = recipe.recipe.GetNextResearchCost();
        if (price > wallet.GetMoney()) return false;
        wallet.SubtractMoney(price);
        ResearchController.Instance!.Run(recipe);
        return true;
    }

    /// <summary>Starts the next tier of <paramref name="recipe"/> without paying; refused while one runs or at the last tier.</summary>
    public static bool Start(RecipesController recipe)
    {
        if (!CanStart(recipe)) return false;
        ResearchController.Instance!.Run(recipe);
        return true;
    }

    /// <summary>A saved research: recipe <paramref name="recipeIndex"/>'s next tier runs on with <paramref name="spent"/> seconds done.</summary>
    public static bool Resume(int recipeIndex, double spent)
    {
        var recipes = RestaurantsManager.Instance?.recipesControllers;
        if (recipes == null || recipeIndex < 0 || recipeIndex >= recipes.Count || !Start(recipes[recipeIndex])) return false;
        ResearchController.Instance!.timeSpentResearching = spent;
        return true;
    }

    /// <summary>
    /// "Complete now!": with enough diamonds, pays the price of the time left and finishes the research on its next
    /// step. It needs a research that has not reached its end yet, so a second call before that step charges nothing.
    /// </summary>
    public static bool CompleteNow()
    {
        if (ResearchController.Instance is not { CanCompleteNow: true } research || MainCharacter.Instance is not { } wallet) return false;
        double price = ResearchRules.DiamondCost(ResearchRules.TimeLeft(research.timeSpentResearching, research.Duration));
        if (wallet.diamonds < price) return false;
        wallet.SubtractDiamonds(price, EDiamondSource.Research);
        AnalyticsController.Instance?.LogDiamondsSpent("complete_research_now", price);
        research.SkipToEnd();
        return true;
    }

    /// <summary>The end of a research: the recipe takes the next tier's name and picture, then its tier rises.</summary>
    public static void Complete(RecipesController recipe) => recipe.TierUp(new NextTier(recipe));

    /// <summary>The recipe takes the name and picture of the tier after its own, and its recipe row shows them.</summary>
    public static void TakeNextTierLooks(RecipesController recipe)
    {
        if (RestaurantsManager.Instance is not { } kitchen) return;
        recipe.recipe.name = kitchen.GetNextTierRecipe(recipe.recipe).name;
        recipe.recipe.icon = kitchen.GetNextTierSprite(recipe.recipe);
        recipe.UpdateDisplays();
    }

    /// <summary>What the recipe calls, as its tier rises, to take the next tier's looks.</summary>
    private sealed class NextTier(RecipesController recipe) : IResearchRow
    {
        public void UpgradeRecipeDisplay() => TakeNextTierLooks(recipe);
    }
}
