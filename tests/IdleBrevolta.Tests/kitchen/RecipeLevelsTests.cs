/*
 * Covers what buying levels does to a recipe, the wallet, the kitchen and the listeners.
 * UpgradeRecipe checks the count, the level cap and the money, then adds the levels and has the
 * bonuses recomputed; RecalculateBonuses derives the actual level from the bought level and the
 * chefs' bonus, counts the milestones it reaches and sets the production and speed boosts. Some
 * tests enter that path at the purchase, others call RecalculateBonuses or set a field directly to
 * look at one step. Bonus rows come from UseMilestones, and without that call a recipe has none.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Rigs;
using static IdleBrevolta.Tests.Rigs.EconomyHost;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>
/// Milestones lie at levels 10, 25, 50 and 100 and then at each further hundred. The rows passed to
/// UseMilestones belong to them in that order, so the second row is what level 25 brings.
/// </summary>
public class RecipeLevelsTests
{
    [Fact]
    public void The_first_level_buys_the_recipe_shows_the_next_one_and_starts_the_first_dish()
    {
        using var game = new EconomyHost(100);
        var kitchen = game.UseKitchen();
        var recipe = game.AddRecipe(index: 2, sellingPrice: 3, unlockCost: 4);
        game.host.Step();
        var heard = new List<string>();
        RecipesController.RecipeUpdated.Subscribe(() => heard.Add("RecipeUpdated " + recipe.currentPrice));
        recipe.SingleRecipeUpdated.Subscribe(() => heard.Add("SingleRecipeUpdated " + recipe.currentPrice));
        RecipesController.RecipeUnlocked.Subscribe(index => heard.Add("RecipeUnlocked " + index));

        recipe.UpgradeRecipe(0, 1);

        Assert.Equal(1, recipe.recipe.level);
        Assert.Equal(1, recipe.actualLevel);
        Assert.Equal(96, game.player.money);
        // The count goes up by one from 1 to 2; it isn't set from the recipe's index, which is 2
        // here and would call for 3.
        Assert.Equal(2, kitchen.currentUnlockedRecipes);
        Assert.True(recipe.timerRunning);
        // The order matters to listeners: RecipeUpdated is raised while the current price is still
        // 0, and SingleRecipeUpdated follows once it has become 3. A listener that needs the new
        // price has to use the second.
        Assert.Equal(["RecipeUnlocked 2", "RecipeUpdated 0", "SingleRecipeUpdated 3"], heard);
        Assert.Equal(3, recipe.currentPrice);

        var events = game.host.Fakes.SocialEvents.Events;
        Assert.Equal(["Recipe Unlocked", "Recipe Upgraded"], events.Select(e => e.Name));
        Assert.All(events, e => Assert.Equal(1, e.Value));
        // The unlock event carries the recipe's index as it is, counted from zero.
        Assert.Equal([("number", (object)2), ("name", "Recipe 2")], events[0].Parameters.Select(p => (p.Key, p.Value)));
        Assert.Equal([("name", (object)"Recipe 2"), ("amount_purchased", 1.0), ("new_level", 1.0)],
            events[1].Parameters.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void Later_levels_add_to_the_level_without_showing_another_recipe()
    {
        using var game = new EconomyHost(1000);
        var kitchen = game.UseKitchen();
        game.player.reputation = 5;
        var recipe = game.AddRecipe(unlockCost: 4, level: 3);
        game.host.Step();

        // Levels 3 to 12 cost 6 + 6 + 7 + 8 + 8 + 9 + 10 + 11 + 12 + 13 = 90, well within the
        // 1000. As the recipe is already bought, no dish starts and no further recipe is shown.
        recipe.UpgradeRecipe(0, 10);

        Assert.Equal(13, recipe.recipe.level);
        Assert.Equal(1, kitchen.currentUnlockedRecipes);
        Assert.False(recipe.timerRunning);
        Assert.Equal(["Recipe Upgraded"], game.host.Fakes.SocialEvents.Events.Select(e => e.Name));
    }

    /// <summary>
    /// The same purchase at reputation 0 logs an unlock event as well; a reputation of 1 is enough
    /// to leave it out.
    /// </summary>
    [Fact]
    public void After_the_first_franchise_buying_a_recipe_logs_no_unlock_event()
    {
        using var game = new EconomyHost(100);
        game.player.reputation = 1;
        var recipe = game.AddRecipe(unlockCost: 4);
        game.host.Step();
        recipe.UpgradeRecipe(0, 1);
        Assert.Equal(["Recipe Upgraded"], game.host.Fakes.SocialEvents.Events.Select(e => e.Name));
    }

    /// <summary>
    /// A refused purchase changes nothing: no level, no money, no event, no next recipe shown. The upgrade-cost
    /// specialization keeps level prices finite up to the level cap.
    /// </summary>
    [Theory]
    [InlineData("money short", 13, 0, 4, 10)]
    [InlineData("level cap", 1e308, 9999, 4, 1)]
    [InlineData("count of zero", 100, 0, 4, 0)]
    [InlineData("negative count", 100, 5, 4, -3)]
    [InlineData("nothing affordable", 3, 0, 4, -1)]
    public void A_refused_purchase_changes_nothing(string reason, double money, double level, double unlockCost, double count)
    {
        // Each case stops at a different check. Ten levels from 0 cost at least 4 each, so 13 is
        // too little, and a fixed count isn't cut down to what the money would buy. At level 9999
        // even a single level is refused. A count of -1 asks for as many as affordable, which is
        // none with 3 against a price of 4, while -3 has no such meaning.
        using var game = new EconomyHost(money);
        var kitchen = game.UseKitchen();
        game.UseBonuses().specializations[ESpecializationType.BASE_UPGRADE_COST] = 0.09;
        var recipe = game.AddRecipe(unlockCost: unlockCost, level: level);
        game.host.Step();
        // Three events share one counter, so zero proves that none of them was raised.
        int updates = 0;
        RecipesController.RecipeUpdated.Subscribe(() => updates++);
        RecipesController.RecipeUnlocked.Subscribe(_ => updates++);
        MainCharacter.MoneyUpdated.Subscribe(() => updates++);

        recipe.UpgradeRecipe(0, count);

        Assert.True(level == recipe.recipe.level, reason);
        Assert.Equal(money, game.player.money);
        Assert.Equal(0, updates);
        Assert.Equal(1, kitchen.currentUnlockedRecipes);
        Assert.False(recipe.timerRunning);
        Assert.Empty(game.host.Fakes.SocialEvents.Events);
    }

    [Fact]
    public void The_level_cap_is_checked_before_the_purchase_and_the_whole_batch_is_added()
    {
        using var game = new EconomyHost(1e308);
        // Without the specialization a price near level 9950 would be 4 * 1.1^9950, far past the
        // double range, and the purchase would fail on its price instead of reaching the cap.
        game.UseBonuses().specializations[ESpecializationType.BASE_UPGRADE_COST] = 0.09;
        var recipe = game.AddRecipe(unlockCost: 4, level: 9950);
        game.host.Step();
        // The cap looks at the level before the purchase: 9950 is below it, so the full hundred is
        // added and the level ends at 10050. From there even one more level is refused.
        recipe.UpgradeRecipe(0, 100);
        Assert.Equal(10050, recipe.recipe.level);
        recipe.UpgradeRecipe(0, 1);
        Assert.Equal(10050, recipe.recipe.level);
    }

    [Fact]
    public void Buying_from_level_nine_to_ten_applies_the_first_milestone()
    {
        using var game = new EconomyHost(1e9);
        var kitchen = game.UseKitchen();
        var sounds = game.UseSounds();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        kitchen.InitializeBoosts();
        var recipe = game.AddRecipe(index: 3, unlockCost: 4, level: 9);
        game.host.Step();

        recipe.UpgradeRecipe(0, 1);

        Assert.Equal(1, recipe.currentMilestoneReached);
        Assert.Equal(2, recipe.currentProductionBoost);
        Assert.Equal(1f, recipe.currentSpeedBoost);
        // The kitchen keeps its flags in one list with four to a recipe, so the first milestone of
        // recipe 3 is flag 3 * 4 + 0 = 12.
        Assert.Equal([12], Reached(kitchen));
        Assert.Equal([recipe.boostUnlockedSFX], sounds.main);
    }

    [Fact]
    public void One_purchase_can_pass_several_milestones_and_a_speed_row_doubles_the_speed_whatever_its_amount()
    {
        using var game = new EconomyHost(1e12);
        game.UseMilestones(Profit(2), Speed(3), Profit(3), Profit(4), Profit(5));
        var recipe = game.AddRecipe(unlockCost: 4, level: 1);
        game.host.Step();

        recipe.UpgradeRecipe(0, 100);

        Assert.Equal(101, recipe.actualLevel);
        // Level 101 passes 10, 25, 50 and 100 in one go. The fifth row belongs to level 200, so
        // its factor of 5 must be missing from the product of 24.
        Assert.Equal(4, recipe.currentMilestoneReached);
        // The row asks for 3, yet the speed boost is 2: a speed row's amount isn't used.
        Assert.Equal(2f, recipe.currentSpeedBoost);
        Assert.Equal(2 * 3 * 4, recipe.currentProductionBoost);
        Assert.Equal(recipe.recipe.preparationTime / 2, RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe));
    }

    /// <summary>The boosts foretold for a level are those the purchase of that level then applies, past the rows too.</summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(12, 13)]
    [InlineData(1, 100)]
    [InlineData(60, 450)]
    [InlineData(9, 0)]
    public void The_boosts_foretold_for_a_level_are_the_ones_buying_it_applies(double level, double levels)
    {
        // The cases cover no new milestone (12 to 13), landing exactly on one (12 to 25), several
        // at once (1 to 101) and the hundreds past the table: level 510 goes beyond the sixth row
        // at 300 and passes 400 and 500 too. With a count of 0 nothing is bought and the forecast
        // must equal the present boosts.
        using var game = new EconomyHost(1e300);
        game.UseMilestones(Profit(2), Speed(3), Profit(3), Profit(4), Speed(), Profit(5));
        var recipe = game.AddRecipe(unlockCost: 4, level: level);
        game.host.Step();
        // The actual level is filled in by this call; before it the forecasts would start from 0
        // instead of the bought level.
        recipe.RecalculateBonuses();

        var foretold = recipe.GetBoostsAtLevel(recipe.actualLevel + levels);
        var before = (recipe.currentProductionBoost, recipe.currentSpeedBoost, recipe.currentMilestoneReached);
        // Asking for the boosts of the current level must return those in force, and the next
        // check makes sure that asking has not moved the milestone count.
        Assert.Equal((before.currentProductionBoost, before.currentSpeedBoost), recipe.GetBoostsAtLevel(recipe.actualLevel));
        Assert.Equal(before.currentMilestoneReached, recipe.currentMilestoneReached);
        if (levels > 0) recipe.UpgradeRecipe(0, levels);

        Assert.Equal((recipe.currentProductionBoost, recipe.currentSpeedBoost), foretold);
    }

    [Fact]
    public void Past_the_last_bonus_row_every_hundred_levels_double_the_price()
    {
        using var game = new EconomyHost();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        var recipe = game.AddRecipe(level: 300);
        game.host.Step();

        recipe.RecalculateBonuses();

        // Rows at 10, 25, 50, 100, then 200 and 300 past the table.
        Assert.Equal(6, recipe.currentMilestoneReached);
        // The rows give 2 * 3 * 4 = 24 and the milestones at 200 and 300 double it twice, to 96.
        // Standing exactly on level 300 counts as having reached it.
        Assert.Equal(2 * 3 * 4 * 2 * 2, recipe.currentProductionBoost);
        Assert.Equal(400, recipe.GetNextMilestone());
    }

    [Fact]
    public void A_chef_lifting_the_level_over_a_milestone_brings_it_and_takes_it_away_when_removed()
    {
        using var game = new EconomyHost();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        var chefs = new FakeChefSlots { hasChef = true, levelBonus = 8 };
        var recipe = game.AddRecipe(level: 5, chefs: chefs);
        game.host.Step();

        recipe.RecalculateBonuses();
        // Milestones go by the actual level: 5 bought plus 8 from the chef makes 13, which is past
        // 10.
        Assert.Equal((13, 1, 2), (recipe.actualLevel, recipe.currentMilestoneReached, recipe.currentProductionBoost));

        chefs.hasChef = false;
        chefs.levelBonus = 0;
        // The level falls back to 5 and the boost to 1, so a recalculation has to start from
        // nothing and not merely add to the milestones already reached.
        recipe.RecalculateBonuses();
        Assert.Equal((5, 0, 1), (recipe.actualLevel, recipe.currentMilestoneReached, recipe.currentProductionBoost));
    }

    [Fact]
    public void Without_milestone_levels_the_check_ends_and_applies_nothing()
    {
        using var game = new EconomyHost(1e12);
        var recipe = game.AddRecipe(unlockCost: 4, level: 1);
        game.host.Step();

        // The levels would pass four milestones, but no rows are loaded. The search has to end by
        // itself and leave the boosts at 1, although the next milestone is still given as 10.
        recipe.UpgradeRecipe(0, 100);
        recipe.RecalculateBonuses();

        Assert.Equal(101, recipe.actualLevel);
        Assert.Equal(0, recipe.currentMilestoneReached);
        Assert.Equal((1, 1f), (recipe.currentProductionBoost, recipe.currentSpeedBoost));
        Assert.Equal(10, recipe.GetNextMilestone());
    }

    [Fact]
    public void A_recipe_without_bonus_rows_gets_no_milestones_even_when_others_have_them()
    {
        using var game = new EconomyHost(1e12);
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        // Empties the rows of recipe 3 alone; the other recipes keep theirs, so the recipe must
        // not borrow from them.
        game.Data.bonusesByRecipe[3].Clear();
        var recipe = game.AddRecipe(index: 3, unlockCost: 4, level: 0);
        game.host.Step();

        recipe.RecalculateBonuses();
        Assert.Equal((0, 1.0), (recipe.currentMilestoneReached, recipe.currentProductionBoost));
        recipe.UpgradeRecipe(0, 150);
        Assert.Equal((0, 1.0), (recipe.currentMilestoneReached, recipe.currentProductionBoost));
    }

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(1, 25, 10)]
    [InlineData(2, 50, 25)]
    [InlineData(3, 100, 50)]
    [InlineData(4, 200, 100)]
    [InlineData(6, 400, 300)]
    public void Next_and_current_milestone_levels(int reached, double next, double current)
    {
        using var game = new EconomyHost();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        var recipe = game.AddRecipe();
        // The count is set by hand, so the two levels follow from it without any level being
        // bought. Up to four reached they come from 10, 25, 50 and 100; after that milestone n
        // lies at (n - 3) * 100, so with 6 reached the current one is 300 and the next 400.
        recipe.currentMilestoneReached = reached;
        Assert.Equal((next, current), (recipe.GetNextMilestone(), recipe.GetCurrentMilestone()));
    }

    [Fact]
    public void The_kitchen_flags_of_a_recipe_follow_its_milestones_reached()
    {
        using var game = new EconomyHost();
        var kitchen = game.UseKitchen();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        // The flags have to be set up before a recipe can mark its own. Recipe 3 starts at flag
        // 12, so two milestones reached turn on 12 and 13.
        kitchen.InitializeBoosts();
        var recipe = game.AddRecipe(index: 3);
        recipe.currentMilestoneReached = 2;
        recipe.UpdateBoostsUnlocked();
        Assert.Equal([12, 13], Reached(kitchen));
    }

    [Fact]
    public void Milestone_particles_play_only_once_the_saved_game_has_been_applied()
    {
        using var game = new EconomyHost();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        var recipe = game.AddRecipe(level: 30);
        var row = game.host.World.SceneRoot.AddChild("Row").AddComponent<FakeRecipeRow>();
        recipe.display = row;
        game.host.Step();

        recipe.RecalculateBonuses();
        Assert.Equal(0, row.particleRestarts);

        game.ApplySavedGame();
        // Level 30 has passed 10 and 25. The level is the same as in the first call, yet the
        // particles now start twice, because a recalculation goes through the reached milestones
        // anew each time.
        recipe.RecalculateBonuses();
        Assert.Equal(2, row.particleRestarts);
    }

    [Fact]
    public void Setting_the_level_or_tier_tells_the_listeners_without_recomputing_milestones()
    {
        using var game = new EconomyHost();
        game.UseMilestones(Profit(2), Speed(), Profit(3), Profit(4));
        var recipe = game.AddRecipe(sellingPrice: 2);
        game.host.Step();
        int updates = 0;
        RecipesController.RecipeUpdated.Subscribe(() => updates++);

        recipe.SetLevel(60);
        recipe.SetTier(1);

        Assert.Equal((60, 1, 2), (recipe.recipe.level, recipe.recipe.tier, updates));
        // Level 60 would bring three milestones, but the actual level and the count stay at 0
        // until RecalculateBonuses runs. Whoever sets the level directly has to call it for the
        // boosts to follow.
        Assert.Equal((0, 0), (recipe.actualLevel, recipe.currentMilestoneReached));
    }

    /// <summary>The flags of the kitchen's milestones that are reached.</summary>
    private static int[] Reached(RestaurantsManager kitchen) =>
        Enumerable.Range(0, kitchen.boostsUnlocked.Count).Where(k => kitchen.boostsUnlocked[k]).ToArray();
}
