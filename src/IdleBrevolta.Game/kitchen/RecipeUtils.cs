using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The stateless formulas of a recipe: the price of one dish, the time to cook it and the prices of its levels.
/// They read the recipe's controller, the wallet and the bonus links, and allocate nothing.
/// </summary>
public static class RecipeUtils
{
    /// <summary>Dish prices stop here.</summary>
    public const double maxPrice = 1e308;

    /// <summary>From 2^52 on every double is a whole number, so rounding a level price up changes nothing.</summary>
    private const double wholeNumbersFrom = 4503599627370496d;

    /// <summary>Money earned by one dish, multiplied from left to right in a fixed order.</summary>
    public static double GetRecipePrice(Recipe recipe, RecipesController recipesController)
    {
        var bonuses = StandIn.Bonuses;
        double reputation = MainCharacter.Instance?.reputation ?? 0;
        double p = (recipe.sellingPrice + bonuses.GetSpecializationBonus(ESpecializationType.INITIAL_PRICE)) * recipesController.actualLevel;
        p *= recipesController.currentProductionBoost;
        p *= recipesController.GetTotalProductionBonus();
        p *= recipesController.upgradesBonus;
        p *= reputation * (bonuses.GetSpecializationBonus(ESpecializationType.REP_BONUS) + Constants.bonusPerReputation) + 1;
        p *= BoostItemLevels.ProfitMultiplier;
        p *= bonuses.GetTotalGlobalProfitBonus();
        p *= bonuses.GetIndividualProfitBonus(recipe.recipeIndex);
        if (recipe.tier >= 1) p *= Math.Pow(Constants.tierProductionBonusMultiplier, recipe.tier);
        return Math.Min(p, maxPrice);
    }

    /// <summary>Seconds to cook one dish, in single precision; there is no lower bound.</summary>
    public static float GetRecipePreparationTime(Recipe recipe, RecipesController recipesController) =>
        recipe.preparationTime / (recipesController.currentSpeedBoost * BoostItemLevels.SpeedMultiplier
                                  * StandIn.Bonuses.GetIndividualSpeedBonus(recipe.recipeIndex));

    /// <summary>
    /// The price of buying <paramref name="levelsToIncrease"/> levels from the recipe's bought level, or with -1 as
    /// many levels as the player's money pays for, and the number of levels bought.
    /// </summary>
    public static Result GetRecipeUpgradeCostAndLevelsAmount(Recipe recipe, double levelsToIncrease)
    {
        if (levelsToIncrease == -1)
            return GetAffordableLevels(recipe.unlockCost, recipe.level, MainCharacter.Instance?.GetMoney() ?? 0);
        if (levelsToIncrease <= 0) return new Result(0, levelsToIncrease);

        // The upgrade-cost specialization lowers the growth only for purchases of a fixed count.
        double growth = Constants.recipeCostMultiplier
                        - StandIn.Bonuses.GetSpecializationBonus(ESpecializationType.BASE_UPGRADE_COST);
        double cost = 0;
        for (double i = 0; i < levelsToIncrease && double.IsFinite(cost); i++)
            cost += LevelPrice(growth, recipe.level + i, recipe.unlockCost);
        return new Result(cost, levelsToIncrease);
    }

    /// <summary>The summed list price of the levels from <paramref name="fromLevel"/> up to, not including, <paramref name="toLevel"/>.</summary>
    public static double GetRecipeUpgradeCost(Recipe recipe, double fromLevel, double toLevel)
    {
        double sum = 0;
        for (double level = fromLevel; level < toLevel && double.IsFinite(sum); level++)
            sum += recipe.unlockCost * Math.Ceiling(Math.Pow(Constants.recipeCostMultiplier, level));
        return sum;
    }

    /// <summary>The price of the level bought at <paramref name="level"/>: the growth to that power times the base, rounded up.</summary>
    private static double LevelPrice(double growth, double level, double unlockCost) =>
        Math.Ceiling(Math.Pow(growth, level) * unlockCost);

    /// <summary>
    /// The most levels from <paramref name="level"/> on that <paramref name="money"/> pays for. Levels are stepped one
    /// by one while their prices are small enough for the rounding up to count; past that the prices are whole and
    /// grow geometrically, so the sum of the next j levels has a closed form: estimate j from it and correct by steps.
    /// A recipe without a level price buys nothing, rather than levels without end.
    /// </summary>
    private static Result GetAffordableLevels(double unlockCost, double level, double money)
    {
        if (!(unlockCost > 0)) return new Result(0, 0);
        const double growth = Constants.recipeCostMultiplier;
        double cost = 0, levels = 0;
        double price = LevelPrice(growth, level, unlockCost);
        while (price < wholeNumbersFrom)
        {
            if (!(cost + price <= money)) return new Result(cost, levels);
            cost += price;
            levels++;
            price = LevelPrice(growth, level + levels, unlockCost);
        }

        double budget = money - cost;
        if (!(price <= budget)) return new Result(cost, levels);
        double more = Math.Floor(Math.Log(budget * (growth - 1) / price + 1) / Math.Log(growth));
        more = Math.Max(more, 1);
        while (more > 1 && GeometricSum(price, more) > budget) more--;
        while (GeometricSum(price, more + 1) <= budget) more++;
        return new Result(cost + GeometricSum(price, more), levels + more);
    }

    /// <summary>first + first × g + … + first × g^(count − 1) for the level growth g.</summary>
    private static double GeometricSum(double first, double count)
    {
        const double growth = Constants.recipeCostMultiplier;
        return first * (Math.Pow(growth, count) - 1) / (growth - 1);
    }
}
