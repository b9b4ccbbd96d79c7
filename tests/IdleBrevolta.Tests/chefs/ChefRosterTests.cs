using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>What chefs add to recipes, how slots take and give them back, and the roster's counts.</summary>
public class ChefRosterTests
{
    /// <summary>ceil(level × base × 1.5 with synergy); the level factor is the level itself.</summary>
    [Theory]
    [InlineData(3, ERarity.RARE, true, 68, 23)]
    [InlineData(3, ERarity.RARE, false, 45, 15)]
    [InlineData(1, ERarity.COMMON, true, 8, 3)]
    [InlineData(1, ERarity.COMMON, false, 5, 2)]
    [InlineData(1, ERarity.UNCOMMON, true, 15, 5)]
    [InlineData(2, ERarity.EPIC, false, 50, 20)]
    [InlineData(4, ERarity.LEGENDARY, true, 600, 150)]
    public void A_chefs_bonus_follows_its_level_rarity_and_synergy(int level, ERarity rarity, bool synergy, int levels, int production)
    {
        Assert.Equal(levels, ChefBonusRules.LevelBonus(level, rarity, synergy));
        Assert.Equal(production, ChefBonusRules.ProductionBonus(level, rarity, synergy));
    }

    [Theory]
    [InlineData(0, 68, 23)] // RARE Lemon on Lemonade: synergy
    [InlineData(1, 45, 15)] // the same chef on Burger
    public void A_placed_chef_reports_synergy_only_on_its_own_recipe(int recipe, int levels, int production)
    {
        using var rig = new ChefRig();
        var chef = rig.Place("RARE Lemon", recipe, 0, level: 3);
        Assert.Equal((levels, production), (chef.GetLevelBonus(), chef.GetProductionBonus()));

        chef.DeallocateFromRestaurant();
        Assert.Equal((45, 15), (chef.GetLevelBonus(), chef.GetProductionBonus()));
    }

    [Fact]
    public void Three_common_chefs_with_synergy_lift_a_level_10_recipe_to_34_and_a_price_factor_of_10_and_start_it()
    {
        using var rig = new ChefRig([.. ChefRig.SmallTable(), ChefRig.Chef("C3", ERecipes.Lemonade, ERarity.COMMON)]);
        var recipe = rig.Recipe(0);
        recipe.SetLevel(10);
        recipe.RecalculateBonuses();
        double plainPrice = recipe.currentPrice;
        Assert.False(recipe.timerRunning);

        rig.Place("COMMON Lemon", 0, 0);
        rig.Place("C3", 0, 1);
        rig.Place("COMMON Lemon", 0, 0); // placing again in its own slot changes nothing
        var third = rig.roster.AddNewChef(ChefRig.Chef("C4", ERecipes.Lemonade, ERarity.COMMON));
        Assert.True(rig.Slots(0).AllocateChef(third, 2));

        Assert.Equal(34, recipe.actualLevel);
        Assert.Equal(10, recipe.GetTotalProductionBonus());
        Assert.True(recipe.timerRunning);
        Assert.True(recipe.GetAutoStart());
        Assert.True(recipe.currentPrice > plainPrice * 10);
    }

    [Fact]
    public void A_chef_on_a_recipe_not_bought_adds_no_level_and_starts_nothing()
    {
        using var rig = new ChefRig();
        rig.Place("EPIC Lemon", 3, 0);

        Assert.Equal(0, rig.Recipe(3).actualLevel);
        Assert.False(rig.Recipe(3).timerRunning);
    }

    /// <summary>A slot is never written over: the chef in it would stay "placed" with no slot.</summary>
    [Fact]
    public void A_taken_slot_or_a_slot_outside_the_three_refuses_a_chef()
    {
        using var rig = new ChefRig();
        var first = rig.Place("COMMON Lemon", 0, 1);
        var second = rig.roster.AddNewChef(rig.Named("COMMON Bun"));

        Assert.False(rig.Slots(0).AllocateChef(second, 1));
        Assert.False(rig.Slots(0).AllocateChef(second, 3));
        Assert.False(rig.Slots(0).AllocateChef(second, -1));

        Assert.Same(first, rig.Slots(0).chefs[1]);
        Assert.Null(second.restaurantAllocated);
    }

    [Fact]
    public void A_duplicate_levels_the_chef_up_and_moves_it_to_the_lowest_free_slot_with_the_new_bonus()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(0);
        var chef = rig.Place("RARE Bun", 0, 1, level: 2);
        double before = rig.Recipe(0).actualLevel;
        var allocated = new List<ChefAllocation>();
        ChefRoster.ChefAllocated.Subscribe(allocated.Add);

        rig.roster.AddChefLevel(rig.Named("RARE Bun"));

        Assert.Equal(3, chef.level);
        Assert.Equal(0, chef.slotAllocated);
        Assert.Same(chef, rig.Slots(0).chefs[0]);
        Assert.Same(rig.Slots(0).emptyChef, rig.Slots(0).chefs[1]);
        Assert.Equal(before + 15, rig.Recipe(0).actualLevel);
        Assert.Equal([new ChefAllocation(chef, 0, 0)], allocated);
    }

    /// <summary>The chef panels refresh on RecipeUpdated too, since a removal raises that and not ChefAllocated.</summary>
    [Fact]
    public void Removing_a_chef_raises_RecipeUpdated_and_no_ChefAllocated_and_stops_the_automatic_start()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(0);
        var chef = rig.Place("MYTHIC Lemon", 0, 0);
        int allocated = 0, updated = 0;
        ChefRoster.ChefAllocated.Subscribe(_ => allocated++);
        RecipesController.RecipeUpdated.Subscribe(() => updated++);

        chef.DeallocateFromRestaurant();

        Assert.Equal((0, -1), (allocated, chef.slotAllocated));
        Assert.True(updated > 0);
        Assert.Equal(1, rig.Recipe(0).actualLevel);
        Assert.False(rig.Recipe(0).GetAutoStart());
        Assert.Equal(default, rig.roster.GetEffects(0));
    }

    [Fact]
    public void The_totals_count_level_plus_one_levels_by_rarity_and_synergies_by_recipe()
    {
        using var rig = new ChefRig();
        rig.Place("RARE Lemon", 0, 0, level: 1);
        rig.Place("RARE Bun", 0, 1, level: 3);
        rig.roster.AddNewChef(rig.Named("EPIC Star")).level = 5;

        Assert.Equal(2 + 4 + 6, rig.roster.GetTotalChefsAmount());
        Assert.Equal(3, rig.roster.GetTotalUniqueChefs());
        Assert.Equal(4, rig.roster.GetNumberOfChefs(ERarity.RARE));
        Assert.Equal(5, rig.roster.GetNumberOfChefs(ERarity.EPIC));
        Assert.Equal(0, rig.roster.GetNumberOfChefs(ERarity.COMMON));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0], rig.roster.GetNumberOfChefsWithSynergy());
        Assert.Equal(new ChefEffects(23 + 45, 8 + 15, 0), rig.roster.GetEffects(0));
    }

    [Fact]
    public void The_first_allocated_chef_is_the_one_in_the_lowest_occupied_slot()
    {
        using var rig = new ChefRig();
        Assert.Null(rig.Slots(2).GetFirstAllocatedChef());
        rig.Place("COMMON Bun", 2, 2);
        var lower = rig.Place("COMMON Lemon", 2, 1);

        Assert.Same(lower, rig.Slots(2).GetFirstAllocatedChef());
    }
}
