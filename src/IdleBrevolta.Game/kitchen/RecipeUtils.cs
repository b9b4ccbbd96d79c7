using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The recipe formulas as the game calls them: each gathers its inputs from the recipe's controller, the wallet, the
/// bonus tables and the boost items, and hands them to the rules in <see cref="DishRules"/> and <see cref="LevelPrices"/>.
/// </summary>
public static class RecipeUtils
{
    /// <summary>The specialization table and the upgrades' factors; the upgrades module provides them.</summary>
    public static readonly Seam<IRecipeBonuses> Bonuses = new(IRecipeBonuses.Neutral);

    /// <summary>The shop's permanent boosts; the shop module provides them.</summary>
    public static readonly Seam<IPermanentBoosts> PermanentBoosts = new(IPermanentBoosts.None);

    /// <summary>Money earned by one dish.</summary>
    public static double GetRecipePrice(Recipe recipe, RecipesController recipesController) =>
        DishRules.Price(GetPriceInputs(recipe, recipesController));

    /// <summary>The inputs of the dish price as the game holds them now.</summary>
    public static DishPriceInputs GetPriceInputs(Recipe recipe, RecipesController recipesController)
    {
        var bonuses = Bonuses.Current;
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
            profitItemMultiplier = PermanentBoosts.Current.ProfitMultiplier,
            globalProfitBonus = bonuses.GetTotalGlobalProfitBonus(),
            individualProfitBonus = bonuses.GetIndividualProfitBonus(recipe.recipeIndex),
        };
    }

    /// <summary>Seconds to cook one dish, in single precision.</summary>
    public static float GetRecipePreparationTime(Recipe recipe, RecipesController recipesController) =>
        DishRules.PreparationTime(recipe.preparationTime, recipesController.currentSpeedBoost, PermanentBoosts.Current.SpeedMultiplier,
            Bonuses.Current.GetIndividualSpeedBonus(recipe.recipeIndex));

    /// <summary>
    /// The price of buying <paramref name="levelsToIncrease"/> levels from the recipe's bought level, or with -1 as
    /// many levels as the player's money pays for, and the number of levels bought.
    /// </summary>
    public static Result GetRecipeUpgradeCostAndLevelsAmount(Recipe recipe, double levelsToIncrease) =>
        levelsToIncrease == -1
            ? LevelPrices.Affordable(recipe.unlockCost, recipe.level, MainCharacter.Instance?.GetMoney() ?? 0)
            : LevelPrices.FixedCount(recipe.unlockCost, recipe.level, levelsToIncrease,
                Bonuses.Current.GetSpecializationBonus(ESpecializationType.BASE_UPGRADE_COST));

    /// <summary>The summed list price of the levels from <paramref name="fromLevel"/> up to, not including, <paramref name="toLevel"/>.</summary>
    public static double GetRecipeUpgradeCost(Recipe recipe, double fromLevel, double toLevel) =>
        LevelPrices.ListPrice(recipe.unlockCost, fromLevel, toLevel);
}
