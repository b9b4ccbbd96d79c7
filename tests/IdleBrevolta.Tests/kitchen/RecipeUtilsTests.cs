using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

public class RecipeUtilsTests
{
    private const double growth = 1.100000023841858;

    [Fact]
    public void A_recipe_at_tier_two_and_level_ten_with_every_factor_neutral_sells_for_ninety()
    {
        using var game = new EconomyHost();
        var recipe = game.AddRecipe(sellingPrice: 1, level: 10, tier: 2);
        recipe.actualLevel = 10;
        Assert.Equal(90, RecipeUtils.GetRecipePrice(recipe.recipe, recipe));
    }

    /// <summary>Each input, alone away from its neutral value, scales the ninety of the example by its factor.</summary>
    [Theory]
    [InlineData("reputation 100", 4)]
    [InlineData("milestone profit boost 2", 2)]
    [InlineData("chef production bonus 3", 3)]
    [InlineData("upgrades 1.5", 1.5)]
    [InlineData("profit item level 2", 4)]
    [InlineData("global profit 2", 2)]
    [InlineData("individual profit 2.5", 2.5)]
    [InlineData("initial price +1", 2)]
    [InlineData("rep bonus 0.07 with reputation 100", 11)]
    [InlineData("tier 0", 1.0 / 9)]
    public void Every_factor_multiplies_the_price(string change, double factor)
    {
        using var game = new EconomyHost();
        var bonuses = game.UseBonuses();
        var items = game.UseItems();
        var chefs = new FakeChefSlots();
        var recipe = game.AddRecipe(index: 3, sellingPrice: 1, level: 10, tier: 2, chefs: chefs);
        recipe.actualLevel = 10;
        switch (change)
        {
            case "reputation 100": game.player.reputation = 100; break;
            case "milestone profit boost 2": recipe.currentProductionBoost = 2; break;
            case "chef production bonus 3": chefs.productionBonus = 3; break;
            case "upgrades 1.5": recipe.upgradesBonus = 1.5; break;
            case "profit item level 2": items.profitBoostLevel = 2; break;
            case "global profit 2": bonuses.globalProfit = 2; break;
            case "individual profit 2.5": bonuses.individualProfit[3] = 2.5; break;
            case "initial price +1": bonuses.specializations[ESpecializationType.INITIAL_PRICE] = 1; break;
            case "rep bonus 0.07 with reputation 100":
                bonuses.specializations[ESpecializationType.REP_BONUS] = 0.07;
                game.player.reputation = 100;
                break;
            case "tier 0": recipe.recipe.tier = 0; break;
        }
        Assert.Equal(90 * factor, RecipeUtils.GetRecipePrice(recipe.recipe, recipe), 9);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1e10, 1e308)]
    public void A_recipe_not_bought_sells_for_nothing_and_no_price_passes_1e308(double actualLevel, double expected)
    {
        using var game = new EconomyHost();
        var recipe = game.AddRecipe(sellingPrice: 1e300, tier: 9);
        recipe.actualLevel = actualLevel;
        Assert.Equal(expected, RecipeUtils.GetRecipePrice(recipe.recipe, recipe));
    }

    [Fact]
    public void Speed_milestone_speed_item_and_individual_speed_divide_the_preparation_time()
    {
        using var game = new EconomyHost();
        game.UseItems().speedBoostLevel = 1;
        game.UseBonuses().individualSpeed[0] = 1.5f;
        var recipe = game.AddRecipe(preparationTime: 2);
        recipe.currentSpeedBoost = 2f;
        Assert.Equal(2f / 6f, RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    [InlineData(4, 6)]
    public void Level_prices_of_an_unlock_cost_of_four(double level, double price)
    {
        using var game = new EconomyHost();
        var recipe = game.AddRecipe(unlockCost: 4, level: level);
        Assert.Equal(new Result(price, 1), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe.recipe, 1));
    }

    [Fact]
    public void Three_levels_cost_fourteen_while_the_list_price_of_the_same_levels_is_twenty()
    {
        using var game = new EconomyHost();
        var recipe = game.AddRecipe(unlockCost: 4).recipe;
        Assert.Equal(new Result(14, 3), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, 3));
        Assert.Equal(20, RecipeUtils.GetRecipeUpgradeCost(recipe, 0, 3));
        Assert.Equal(0, RecipeUtils.GetRecipeUpgradeCost(recipe, 3, 3));
    }

    [Theory]
    [InlineData(13, 9, 2)]
    [InlineData(14, 14, 3)]
    [InlineData(3, 0, 0)]
    [InlineData(-50, 0, 0)]
    public void As_many_as_affordable_buys_the_levels_the_money_pays_for(double money, double cost, double levels)
    {
        using var game = new EconomyHost(money);
        var recipe = game.AddRecipe(unlockCost: 4).recipe;
        Assert.Equal(new Result(cost, levels), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, -1));
    }

    [Theory]
    [InlineData(11, 7, 11, 1)]
    [InlineData(10, 7, 0, 0)]
    public void The_upgrade_cost_specialization_lowers_fixed_counts_only(double money, double fixedPrice, double cost, double levels)
    {
        using var game = new EconomyHost(money);
        game.UseBonuses().specializations[ESpecializationType.BASE_UPGRADE_COST] = 0.05;
        var recipe = game.AddRecipe(unlockCost: 4, level: 10).recipe;
        Assert.Equal(new Result(fixedPrice, 1), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, 1));
        Assert.Equal(new Result(cost, levels), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(-1.5)]
    public void A_fixed_count_of_zero_or_less_costs_nothing_and_keeps_its_count(double count)
    {
        using var game = new EconomyHost(1e9);
        var recipe = game.AddRecipe(unlockCost: 4).recipe;
        Assert.Equal(new Result(0, count), RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, count));
    }

    /// <summary>
    /// The affordable count matches stepping level by level through the prices, from small prices where rounding up
    /// counts to levels whose prices are near the end of the double range.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 13)]
    [InlineData(4, 0, 1e6)]
    [InlineData(4, 0, 1e308)]
    [InlineData(1, 370, 1e20)]
    [InlineData(17, 350, 1e30)]
    [InlineData(2.5, 100, 123456789)]
    [InlineData(1000, 5000, 1e300)]
    [InlineData(4, 7400, 1e308)]
    [InlineData(1000, 9000, 1e308)]
    [InlineData(3e15, 20, 7.7e19)]
    public void As_many_as_affordable_agrees_with_stepping_through_every_level(double unlockCost, double level, double money)
    {
        using var game = new EconomyHost(money);
        var recipe = game.AddRecipe(unlockCost: unlockCost, level: level).recipe;
        var (expectedCost, expectedLevels) = StepThroughLevels(unlockCost, level, money);

        var (cost, levels) = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, -1);

        Assert.Equal(expectedLevels, levels);
        Assert.Equal(1, expectedLevels == 0 ? 1 : cost / expectedCost, 12);
        Assert.True(cost <= money);
        if (levels > 0)
            Assert.Equal(1, RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, levels).upgradeCost / cost, 12);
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
        Assert.Equal(1, ratio / Math.Pow(growth, exponent - 200), 9);
    }

    [Fact]
    public void Researching_tier_zero_of_a_unit_recipe_costs_about_1_899e10_with_the_growth_in_single_precision()
    {
        // 1.1 in double precision would give 1.89905e10; the single-precision growth gives 1.89906e10.
        double cost = new Recipe { unlockCost = 1 }.GetNextResearchCost();
        Assert.InRange(cost, 1.89906e10, 1.89907e10);
    }

    private static (double Cost, double Levels) StepThroughLevels(double unlockCost, double level, double money)
    {
        double cost = 0, levels = 0;
        while (true)
        {
            double price = Math.Ceiling(Math.Pow(growth, level + levels) * unlockCost);
            if (!(cost + price <= money)) return (cost, levels);
            cost += price;
            levels++;
        }
    }
}
