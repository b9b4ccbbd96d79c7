using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Simulator.Session;

/// <summary>
/// A recipe's money per second while it cooks without a pause: its dish price over its preparation time, from the
/// game's own formulas, now or after buying more levels (with the milestones those levels reach).
/// </summary>
public static class RecipeIncome
{
    public static double Now(RecipesController recipe) =>
        recipe.actualLevel > 0 ? recipe.currentPrice / RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe) : 0;

    /// <summary>
    /// The income after buying <paramref name="levels"/> more levels; <paramref name="priceNow"/> are the recipe's price
    /// inputs now (<see cref="RecipeUtils.GetPriceInputs"/>), gathered once for every count quoted.
    /// </summary>
    public static double AfterLevels(RecipesController recipe, double levels, in DishPriceInputs priceNow)
    {
        double bought = recipe.recipe.level + levels;
        if (!(bought > 0)) return 0;
        double actual = bought + recipe.GetTotalLevelBonus();
        var (production, speed) = recipe.GetBoostsAtLevel(actual);
        var inputs = priceNow with { actualLevel = actual, productionBoost = production };
        float seconds = DishRules.PreparationTime(recipe.recipe.preparationTime, speed, RecipeUtils.PermanentBoosts.Current.SpeedMultiplier,
            RecipeUtils.Bonuses.Current.GetIndividualSpeedBonus(recipe.recipe.recipeIndex));
        return DishRules.Price(inputs) / seconds;
    }

    /// <summary>The whole kitchen's income: every bought recipe cooking without a pause.</summary>
    public static double OfKitchen(RestaurantsManager kitchen)
    {
        double sum = 0;
        foreach (var recipe in kitchen.recipesControllers) sum += Now(recipe);
        return sum;
    }
}
