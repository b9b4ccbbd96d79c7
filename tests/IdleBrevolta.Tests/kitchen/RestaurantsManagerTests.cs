using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>The kitchen's roster: creating the ten controllers, showing recipes one by one, and the totals over all recipes.</summary>
public class RestaurantsManagerTests
{
    [Fact]
    public void The_first_frame_creates_ten_controllers_from_the_tables_and_raises_ControllersCreated_once()
    {
        using var rig = new KitchenRig();
        var heard = new List<int>();
        RestaurantsManager.ControllersCreated.Subscribe(() => heard.Add(RestaurantsManager.Instance!.recipesControllers.Count));

        var kitchen = rig.Start();
        rig.host.RunFrames(3);

        Assert.Equal([10], heard);
        Assert.Same(rig.wallet, kitchen.playerRef);
        for (int i = 0; i < 10; i++)
        {
            var controller = kitchen.recipesControllers[i];
            Assert.Equal(i, controller.recipeIndex);
            Assert.Equal("restaurant" + i, controller.id);
            // The controller's own copy of the tier 0 row, so that play never writes into the table.
            var row = rig.data.recipes[i * 10];
            Assert.NotSame(row, controller.recipe);
            Assert.Equal((row.recipeId, row.name, row.sellingPrice, row.preparationTime, row.unlockCost, row.tier),
                (controller.recipe.recipeId, controller.recipe.name, controller.recipe.sellingPrice,
                    controller.recipe.preparationTime, controller.recipe.unlockCost, controller.recipe.tier));
            Assert.Equal(i, controller.recipe.recipeIndex);
            Assert.Equal("dish" + i + "_1", controller.recipe.icon?.Name);
        }
        Assert.Equal(4 * 10, kitchen.boostsUnlocked.Count);
        Assert.All(kitchen.boostsUnlocked, Assert.False);
    }

    /// <summary>
    /// A recipe taken to tier 2 and back to tier 0 (as a franchise does) is named and pictured by its tier each time,
    /// and play leaves every table row as it was read.
    /// </summary>
    [Fact]
    public void A_tier_change_and_back_names_the_recipe_by_its_tier_and_leaves_the_table_as_read()
    {
        using var rig = new KitchenRig(rowTemplate: KitchenRig.FakeRows);
        rig.Start();
        var rowsAsRead = rig.data.recipes.Select(Fields).ToList();
        var recipe = rig.Recipe(0);
        rig.Buy(0);
        recipe.UpgradeRecipe(0, 10);

        recipe.SetTier(2);
        recipe.UpdateRecipe();
        Assert.Equal(("Dish 0 tier 2", "dish0_3"), (recipe.recipe.name, recipe.recipe.icon?.Name));

        recipe.SetLevel(0);
        recipe.SetTier(0);
        recipe.UpdateRecipe();
        Assert.Equal(("Dish 0 tier 0", "dish0_1"), (recipe.recipe.name, recipe.recipe.icon?.Name));
        Assert.Equal(rowsAsRead, rig.data.recipes.Select(Fields));
    }

    private static object Fields(Recipe row) =>
        (row.recipeId, row.name, row.preparationTime, row.sellingPrice, row.unlockCost, row.level, row.tier, row.icon, row.unlocked, row.recipeIndex);

    /// <summary>A new game shows one recipe; each first purchase shows the next, up to all ten.</summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0 }, 2)]
    [InlineData(new[] { 0, 1, 2 }, 4)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 10)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, 10)]
    public void Each_first_purchase_shows_the_next_recipe(int[] bought, int shown)
    {
        using var rig = new KitchenRig(rowTemplate: KitchenRig.FakeRows);
        var kitchen = rig.Start();

        rig.Buy(bought);

        Assert.Equal(Math.Min(bought.Length + 1, 10), kitchen.currentUnlockedRecipes);
        for (int i = 0; i < 10; i++) Assert.Equal(i < shown, kitchen.recipesControllers[i].display!.Node.ActiveSelf);
        var events = rig.host.Fakes.Analytics.Events.Where(e => e.Name == "unlocked_recipe").ToList();
        Assert.Equal(Enumerable.Range(2, Math.Min(bought.Length, 9)).Select(n => (object)(long)n),
            events.Select(e => Assert.Single(e.Parameters, p => p.Key == "recipe_index").Value));
    }

    [Fact]
    public void With_all_ten_recipes_bought_UnlockNextRecipe_changes_nothing()
    {
        using var rig = new KitchenRig(savedLevels: Enumerable.Repeat(5.0, 10).ToArray());
        var kitchen = rig.Start();
        Assert.Equal(11, kitchen.currentUnlockedRecipes);

        kitchen.UnlockNextRecipe();

        Assert.Equal(11, kitchen.currentUnlockedRecipes);
        Assert.DoesNotContain(rig.host.Fakes.Analytics.Events, e => e.Name == "unlocked_recipe");
    }

    /// <summary>The kitchen starts with one recipe more than the saved game holds levels for.</summary>
    [Theory]
    [InlineData(new double[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 1)]
    [InlineData(new double[] { 3, 1, 20, 0, 0, 0, 0, 0, 0, 0 }, 4)]
    [InlineData(new double[] { 0, 0, 0, 0, 7, 0, 0, 0, 0, 0 }, 2)]
    public void A_saved_game_shows_its_bought_recipes_and_one_more(double[] savedLevels, int shown)
    {
        using var rig = new KitchenRig(savedLevels: savedLevels, rowTemplate: KitchenRig.FakeRows);
        var kitchen = rig.Start();

        Assert.Equal(shown, kitchen.currentUnlockedRecipes);
        Assert.Equal(shown, kitchen.recipesControllers.Count(c => c.display!.Node.ActiveSelf));
    }

    /// <summary>Money per second counts only the bought recipes with a chef, each at price / preparation time.</summary>
    [Theory]
    [InlineData(new[] { true, true }, new[] { 1.0, 1.0 }, 1.0 / 2 + 2.0 / 3)]
    [InlineData(new[] { true, false }, new[] { 1.0, 1.0 }, 1.0 / 2)]
    [InlineData(new[] { true, true }, new[] { 0.0, 4.0 }, 2.0 * 4 / 3)]
    [InlineData(new[] { false, false }, new[] { 4.0, 4.0 }, 0)]
    public void Money_per_second_counts_only_recipes_that_cook_by_themselves(bool[] chefs, double[] levels, double expected)
    {
        using var rig = new KitchenRig();
        var kitchen = rig.Start();
        for (int i = 0; i < chefs.Length; i++) Place(rig.Recipe(i), levels[i], chefs[i]);

        Assert.Equal(expected, kitchen.GetTotalMoneyPerSecond(), 9);
    }

    /// <summary>
    /// Over the same span an automatic recipe earns the same with or without advancing its cooking, give or take the
    /// dish in progress; a manual one earns nothing in the first and at most one dish in the second.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 25.0, 12, 12)]
    [InlineData(true, 1.5f, 25.0, 12, 13)]
    [InlineData(false, 0f, 25.0, 0, 1)]
    [InlineData(false, 0.5f, 1.0, 0, 0)]
    public void Idle_rewards_with_and_without_advancing_the_cooking(bool chef, float loadedTime, double span, double dishesCounted, double dishesAdvanced)
    {
        using var rig = new KitchenRig();
        var kitchen = rig.Start();
        var recipe = rig.Recipe(0);
        Place(recipe, 1, chef);
        recipe.loadedTime = loadedTime;
        double price = recipe.currentPrice;

        Assert.Equal(dishesCounted * price, kitchen.GetTotalIdleRewards(span));
        Assert.Equal(loadedTime, recipe.loadedTime);
        Assert.Equal(dishesAdvanced * price, kitchen.GetTotalIdleRewardsAndAddRecipeTime(span));
    }

    [Fact]
    public void Totals_over_levels_tiers_and_bought_recipes()
    {
        using var rig = new KitchenRig();
        var kitchen = rig.Start();
        Place(rig.Recipe(0), 12, chef: false);
        Place(rig.Recipe(3), 5, chef: true, levelBonus: 10);
        rig.Recipe(3).recipe.tier = 2;
        rig.Recipe(7).recipe.tier = 1;

        Assert.Equal(2, kitchen.GetLeveledRecipes());
        Assert.Equal(12 + 5 + 10, kitchen.GetTotalRecipeLevels());
        Assert.Equal(3, kitchen.GetTotalResearchesMade());
    }

    /// <summary>The next tier's record and picture; the last tier answers the tier before it.</summary>
    [Theory]
    [InlineData(2, 0, 21, "dish2_2")]
    [InlineData(2, 8, 29, "dish2_10")]
    [InlineData(2, 9, 28, "dish2_11")]
    public void The_next_tier_of_a_recipe(int recipe, int tier, int expectedRow, string expectedPicture)
    {
        using var rig = new KitchenRig();
        var kitchen = rig.Start();
        var record = rig.Recipe(recipe).recipe;
        record.tier = tier;

        Assert.Same(rig.data.recipes[expectedRow], kitchen.GetNextTierRecipe(record));
        Assert.Equal(expectedPicture, kitchen.GetNextTierSprite(record).Name);
    }

    [Fact]
    public void UpdateAllPrices_takes_every_new_price()
    {
        using var rig = new KitchenRig();
        var kitchen = rig.Start();
        for (int i = 0; i < 10; i++) Place(rig.Recipe(i), i + 1, chef: false);
        BoostItemLevels.Instance!.profitBoostLevel = 2;

        kitchen.UpdateAllPrices();

        for (int i = 0; i < 10; i++)
            Assert.Equal(4 * (i + 1.0) * rig.data.recipes[i * 10].sellingPrice, rig.Recipe(i).currentPrice);
    }

    /// <summary>After a franchise every row is shown again and only the recipes with a chef cook again by themselves.</summary>
    [Fact]
    public void ResetDisplays_after_a_franchise_shows_every_row_and_restarts_the_automatic_timers()
    {
        using var rig = new KitchenRig(rowTemplate: KitchenRig.FakeRows);
        var kitchen = rig.Start();
        Place(rig.Recipe(0), 3, chef: true);
        Place(rig.Recipe(1), 3, chef: false);
        rig.Recipe(1).StartRecipeTimer(rig.Recipe(1).recipe);
        rig.host.RunFrames(10);
        rig.wallet.reputation = 1;

        kitchen.ResetDisplays();

        Assert.All(kitchen.recipesControllers, c => Assert.True(c.display!.Node.ActiveSelf));
        Assert.True(rig.Recipe(0).timerRunning);
        Assert.False(rig.Recipe(1).timerRunning);
        Assert.Equal(0, rig.Recipe(1).time);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(40)]
    public void A_milestone_flag_outside_the_list_is_ignored(int flag)
    {
        using var rig = new KitchenRig();
        var kitchen = rig.Start();
        kitchen.SetBoostUnlocked(flag, true);
        kitchen.SetBoostUnlocked(39, true);
        Assert.Equal(1, kitchen.boostsUnlocked.Count(f => f));
    }

    /// <summary>Gives a recipe a bought level and, when <paramref name="chef"/>, a chef; its price is computed.</summary>
    private static void Place(RecipesController recipe, double level, bool chef, double levelBonus = 0)
    {
        recipe.chefSlots = new FakeChefSlots { hasChef = chef, levelBonus = levelBonus };
        recipe.recipe.level = level;
        recipe.actualLevel = level > 0 ? level + levelBonus : 0;
        recipe.UpdateRecipePrice();
    }
}
