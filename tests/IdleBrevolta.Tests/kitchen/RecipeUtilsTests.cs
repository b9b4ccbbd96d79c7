/*
 * Checks that RecipeUtils and Recipe feed the right game state into the price, time and cost
 * formulas. Most tests set up an EconomyHost, put distinct values into the wallet, bonuses, items
 * and controller, and compare the result with a figure worked out by hand. The list price and
 * research cost tests need only a bare Recipe, since those costs come from its own fields.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>The formulas as the game calls them: each input gathered from where the game keeps it.</summary>
public class RecipeUtilsTests
{
    /// <summary>
    /// This is 1.1f widened to double. The small excess over 1.1 matters once it is raised to
    /// powers in the hundreds.
    /// </summary>
    private const double growth = 1.100000023841858;

    [Fact]
    public void The_dish_price_gathers_every_input_from_the_controller_the_wallet_the_bonuses_and_the_items()
    {
        using var game = new EconomyHost();
        var bonuses = game.UseBonuses();
        var items = game.UseItems();
        var chefs = new FakeChefSlots { productionBonus = 3 };
        var controller = game.AddRecipe(index: 3, sellingPrice: 2, level: 10, tier: 2, chefs: chefs);
        // Differs from the recipe's own level of 10, so the expected 12 proves that the price uses
        // actualLevel.
        controller.actualLevel = 12;
        controller.currentProductionBoost = 2;
        controller.upgradesBonus = 1.5;
        game.player.reputation = 100;
        items.profitBoostLevel = 2;
        bonuses.globalProfit = 5;
        bonuses.individualProfit[3] = 2.5;
        // A decoy: the recipe has index 3, so reading the first entry would bring in 99 instead of
        // 2.5.
        bonuses.individualProfit[0] = 99;
        bonuses.specializations[ESpecializationType.INITIAL_PRICE] = 1;
        bonuses.specializations[ESpecializationType.REP_BONUS] = 0.07;

        var inputs = RecipeUtils.GetPriceInputs(controller.recipe, controller);

        Assert.Equal(new DishPriceInputs
        {
            sellingPrice = 2, actualLevel = 12, tier = 2, productionBoost = 2, chefProductionBonus = 3, upgradesBonus = 1.5,
            reputation = 100, initialPriceBonus = 1, reputationBonus = 0.07, profitItemMultiplier = 4, globalProfitBonus = 5,
            individualProfitBonus = 2.5,
        }, inputs);
        Assert.Equal(DishRules.Price(inputs), RecipeUtils.GetRecipePrice(controller.recipe, controller));
    }

    [Fact]
    public void The_preparation_time_gathers_the_milestones_the_speed_item_and_the_recipes_own_speed()
    {
        using var game = new EconomyHost();
        game.UseItems().speedBoostLevel = 1;
        var bonuses = game.UseBonuses();
        bonuses.individualSpeed[4] = 1.5f;
        bonuses.individualSpeed[0] = 99f;
        var controller = game.AddRecipe(index: 4, preparationTime: 2);
        controller.currentSpeedBoost = 2f;
        // The speeds multiply: 2 from the milestone boost, 2 from the item at level 1 and 1.5 from
        // the recipe's own entry make 6. The 99 at index 0 must not be read.
        Assert.Equal(2f / 6f, RecipeUtils.GetRecipePreparationTime(controller.recipe, controller));
    }

    /// <summary>As many as affordable reads the wallet's money; a fixed count reads the upgrade-cost specialization.</summary>
    [Theory]
    [InlineData(13, -1, 9, 2)]
    [InlineData(14, -1, 14, 3)]
    [InlineData(3, -1, 0, 0)]
    [InlineData(3, 3, 12, 3)]
    public void Level_prices_read_the_money_and_the_specialization(double money, double count, double cost, double levels)
    {
        // Single levels cost 4, 5 and 5, so 13 buys two for 9 and 14 buys three. With 3 not even
        // the first is affordable, giving 0 and 0, while a fixed count of 3 is still priced in
        // full. The 14 also shows that the affordable count ignores the specialization, which
        // would make it 12.
        using var game = new EconomyHost(money);
        game.UseBonuses().specializations[ESpecializationType.BASE_UPGRADE_COST] = 0.2;
        var recipe = game.AddRecipe(unlockCost: 4).recipe;
        // The specialization takes the fixed-count growth below 1, so three levels cost 4 each.
        Assert.Equal(new Result(cost, levels), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, count));
    }

    [Fact]
    public void The_list_price_reads_the_recipes_unlock_cost()
    {
        var recipe = new Recipe { unlockCost = 4, level = 7 };
        // 20 is 4 + 5 + 5 + 6, the rounded-up prices of levels 0 to 3 with both ends included. The
        // recipe's level of 7 plays no part.
        Assert.Equal(20, RecipeUtils.GetRecipeUpgradeCost(recipe, 0, 3));
    }

    [Theory]
    [InlineData(0, 200)]
    [InlineData(1, 500)]
    [InlineData(4, 1500)]
    [InlineData(8, 3500)]
    [InlineData(9, 666)]
    [InlineData(10, 666)]
    public void Research_price_grows_with_the_requirement_of_the_tier(int tier, double exponent)
    {
        var tierZero = new Recipe { unlockCost = 3, tier = 0 };
        var recipe = new Recipe { unlockCost = 3, tier = tier };
        double ratio = recipe.GetNextResearchCost() / tierZero.GetNextResearchCost();
        // Dividing by the tier 0 cost cancels the unlock cost and leaves growth^(exponent - 200),
        // as tier 0 has exponent 200. These powers get huge, so the test compares a quotient with
        // 1, which makes the 9 decimals a relative tolerance. Tiers 9 and 10 share the exponent
        // 666, below that of tier 8.
        Assert.Equal(1, ratio / Math.Pow(growth, exponent - 200), 9);
    }

    [Fact]
    public void Researching_tier_zero_of_a_unit_recipe_costs_about_1_899e10_with_the_growth_in_single_precision()
    {
        // 1.1 in double precision would give 1.89905e10; the single-precision growth gives 1.89906e10.
        double cost = new Recipe { unlockCost = 1 }.GetNextResearchCost();
        // 1.1^200 is about 1.899e8, so the cost is about 100 times that. The single-precision
        // excess of roughly 2.2e-8 per factor grows to about 4.3e-6 over 200 factors, just enough
        // to move the result into this narrow range.
        Assert.InRange(cost, 1.89906e10, 1.89907e10);
    }
}
