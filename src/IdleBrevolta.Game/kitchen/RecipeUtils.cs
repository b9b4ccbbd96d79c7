using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The recipe formulas as the game calls them: each gathers its inputs from the recipe's controller, the wallet, the
/// bonus tables and the boost items, and hands them to the rules in <see cref="DishRules"/> and <see cref="LevelPrices"/>.
/// </summary>
public static class RecipeUtils
{
    /// <summary>Money earned by one dish.</summary>
    public static double GetRecipePrice(Recipe recipe, RecipesController recipesController) =>
        DishRules.Price(GetPriceInputs(recipe, recipesController));

    /// <summary>The inputs of the dish price as the game holds them now.</summary>
    public static DishPriceInputs GetPriceInputs(Recipe recipe, RecipesController recipesController)
    {
        var bonuses = StandIn.Bonuses;
        return new DishPriceInputs
        {
            sellingPrice = recipe.sellingPrice,
            actualLevel = recipesController.actualLevel,
            tier = recipe.tier,
            productionBoost = recipesController.currentProductionBoost,
            chefProductionBonus = recipesController.GetTotalProductionBonus(),
            upgradesBonus = recipesController.upgradesBonus,
            reputation = MainCharacter.Instance?.reputation ?? 0,
            initialPriceBonus = bonuses.GetSpecializationBonus(ESpecializationType.INITIAL_PRICE),
            reputationBonus = bonuses.GetSpecializationBonus(ESpecializationType.REP_BONUS),
            profitItemMultiplier = BoostItemLevels.ProfitMultiplier,
            globalProfitBonus = bonuses.GetTotalGlobalProfitBonus(),
            individualProfitBonus = bonuses.GetIndividualProfitBonus(recipe.recipeIndex),
        };
    }

    /// <summary>Seconds to cook one dish, in single precision.</summary>
    public static float GetRecipePreparationTime(Recipe recipe, RecipesController recipesController) =>
        DishRules.PreparationTime(recipe.preparationTime, recipesController.currentSpeedBoost, BoostItemLevels.SpeedMultiplier,
            StandIn.Bonuses.GetIndividualSpeedBonus(recipe.recipeIndex));

    /// <summary>
    /// The price of buying <paramref name="levelsToIncrease"/> levels from the recipe's bought level, or with -1 as
    /// many levels as the player's money pays for, and the number of levels bought.
    /// </summary>
    public static Result GetRecipeUpgradeCostAndLevelsAmount(Recipe recipe, double levelsToIncrease) =>
        levelsToIncrease == -1
            ? LevelPrices.Affordable(recipe.unlockCost, recipe.level, MainCharacter.Instance?.GetMoney() ?? 0)
            : LevelPrices.FixedCount(recipe.unlockCost, recipe.level, levelsToIncrease,
                StandIn.Bonuses.GetSpecializationBonus(ESpecializationType.BASE_UPGRADE_COST));

    /// <summary>The summed list price of the levels from <paramref name="fromLevel"/> up to, not including, <paramref name="toLevel"/>.</summary>
    public static double GetRecipeUpgradeCost(Recipe recipe, double fromLevel, double toLevel) =>
        LevelPrices.ListPrice(recipe.unlockCost, fromLevel, toLevel);
}
