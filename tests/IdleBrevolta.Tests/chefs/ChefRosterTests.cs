/*
 * Checks the chef rules on a small kitchen with no screens. Most tests build a fresh rig, buy or
 * level recipes where the level matters, place chefs through the rig, then compare the recipe's
 * level, price and timer with what the roster and the slots report. A placement goes from the
 * slots of one recipe to the chef's own record of where it works, and the tests check both ends,
 * since the two must agree. Expected numbers are written as sums, such as a recipe's own level
 * plus the chef's share, so a failure shows which part moved.
 */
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
        // Traced for a level 3 rare chef with synergy: the base is 15 levels, 3 × 15 × 1.5 = 67.5,
        // rounded up to 68. Without synergy it is exactly 45.
        Assert.Equal(levels, ChefBonusRules.LevelBonus(level, rarity, synergy));
        // Production uses its own base per rarity, 5 for rare: 3 × 5 × 1.5 = 22.5, rounded up to
        // 23.
        Assert.Equal(production, ChefBonusRules.ProductionBonus(level, rarity, synergy));
    }

    /// <summary>
    /// The bonus depends on where the chef works at the moment of asking, so the same chef at the
    /// same level gives different numbers on recipes 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 68, 23)] // RARE Lemon on Lemonade: synergy
    [InlineData(1, 45, 15)] // the same chef on Burger
    public void A_placed_chef_reports_synergy_only_on_its_own_recipe(int recipe, int levels, int production)
    {
        using var rig = new ChefRig();
        var chef = rig.Place("RARE Lemon", recipe, 0, level: 3);
        Assert.Equal((levels, production), (chef.GetLevelBonus(), chef.GetProductionBonus()));

        // Once freed, the chef has no recipe to match and drops to the plain 45 and 15, while its
        // level of 3 stays.
        chef.DeallocateFromRestaurant();
        Assert.Equal((45, 15), (chef.GetLevelBonus(), chef.GetProductionBonus()));
    }

    [Fact]
    public void Three_common_chefs_with_synergy_lift_a_level_10_recipe_to_34_and_a_price_factor_of_10_and_start_it()
    {
        // The small table has a single common Lemonade chef, so a second one is added here for the
        // rig to find by name.
        using var rig = new ChefRig([.. ChefRig.SmallTable(), ChefRig.Chef("C3", ERecipes.Lemonade, ERarity.COMMON)]);
        var recipe = rig.Recipe(0);
        recipe.SetLevel(10);
        recipe.RecalculateBonuses();
        // Read after the recalculation and before any chef is placed, so it is the level 10 price
        // without chef bonuses.
        double plainPrice = recipe.currentPrice;
        Assert.False(recipe.timerRunning);

        rig.Place("COMMON Lemon", 0, 0);
        rig.Place("C3", 0, 1);
        rig.Place("COMMON Lemon", 0, 0); // placing again in its own slot changes nothing
        // This chef is in no table; the roster takes the data directly, which is why the rig's
        // lookup by name is not used.
        var third = rig.roster.AddNewChef(ChefRig.Chef("C4", ERecipes.Lemonade, ERarity.COMMON));
        Assert.True(rig.Slots(0).AllocateChef(third, 2));

        // Each common chef with synergy gives 5 × 1.5 = 7.5, rounded up to 8 on its own, so 10 + 3
        // × 8 = 34. Rounding the sum instead would give 33.
        Assert.Equal(34, recipe.actualLevel);
        // Three chefs at 3 each make 9, on top of a factor of 1 for the recipe itself.
        Assert.Equal(10, recipe.GetTotalProductionBonus());
        Assert.True(recipe.timerRunning);
        Assert.True(recipe.GetAutoStart());
        // Strictly more than tenfold, because the 24 added levels raise the price as well as the
        // factor.
        Assert.True(recipe.currentPrice > plainPrice * 10);
    }

    [Fact]
    public void A_chef_on_a_recipe_not_bought_adds_no_level_and_starts_nothing()
    {
        using var rig = new ChefRig();
        rig.Place("EPIC Lemon", 3, 0);

        // The slot accepts the chef, but its 25 levels must not lift a recipe at level 0, or the
        // recipe would count as bought.
        Assert.Equal(0, rig.Recipe(3).actualLevel);
        Assert.False(rig.Recipe(3).timerRunning);
    }

    /// <summary>
    /// A chef placed over another frees it: the one replaced must not stay marked as working in a slot it lost, or
    /// it would be shaded as busy and count as a synergy on a recipe it no longer adds to.
    /// </summary>
    [Fact]
    public void A_chef_placed_in_a_taken_slot_frees_the_one_it_replaces_and_a_slot_outside_the_three_refuses_it()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(0);
        var first = rig.Place("RARE Lemon", 0, 1);
        var second = rig.roster.AddNewChef(rig.Named("COMMON Bun"));

        // Both refusals come while slot 1 is still held by the first chef, just outside the valid
        // range 0 to 2 on either side.
        Assert.False(rig.Slots(0).AllocateChef(second, 3));
        Assert.False(rig.Slots(0).AllocateChef(second, -1));
        Assert.True(rig.Slots(0).AllocateChef(second, 1));

        Assert.Same(second, rig.Slots(0).chefs[1]);
        Assert.Equal((null, -1), (first.restaurantAllocated, first.slotAllocated));
        Assert.Equal(0, rig.roster.GetNumberOfChefsWithSynergy()[0]);
        // Level 1 from the purchase plus 5 from a common chef without synergy; nothing of the
        // replaced rare chef's 23 remains.
        Assert.Equal(1 + 5, rig.Recipe(0).actualLevel);
    }

    /// <summary>Without a remembered slot a chef takes the first free of slots 0 and 1, else slot 2, freeing whoever is there.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 0, 1, 2 }, 2)]
    public void A_chef_without_a_slot_lands_in_the_first_free_of_the_two_first_slots_else_the_third(int[] taken, int expected)
    {
        using var rig = new ChefRig();
        string[] others = ["COMMON Lemon", "UNCOMMON Lemon", "RARE Lemon"];
        // The list must be built here: a lazy query would place these chefs only in the final
        // loop, after the allocation under test.
        var placed = taken.Select(k => rig.Place(others[k], 0, k)).ToList();
        var chef = rig.roster.AddNewChef(rig.Named("EPIC Bun"));

        Assert.True(rig.Recipe(0).AllocateChef(chef));

        Assert.Equal(expected, chef.slotAllocated);
        Assert.Same(chef, rig.Slots(0).chefs[expected]);
        // Only a chef whose slot was taken over is freed. With slots 0, 1 and 2 full that is the
        // one in slot 2; in the other cases everyone stays.
        foreach (var (other, slot) in placed.Zip(taken))
            Assert.Equal(slot != expected, other.restaurantAllocated != null);
    }

    [Fact]
    public void A_chef_working_on_another_recipe_leaves_it_when_placed_here()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(0, 1);
        var chef = rig.Place("MYTHIC Bun", 0, 0);

        Assert.True(rig.Slots(1).AllocateChef(chef, 2));

        // A vacated slot holds the shared empty chef and not null, so emptiness is checked by
        // identity.
        Assert.Same(rig.Slots(0).emptyChef, rig.Slots(0).chefs[0]);
        Assert.Equal(1, rig.Recipe(0).actualLevel);
        Assert.Same(rig.Slots(1), chef.restaurantAllocated);
        Assert.True(rig.Recipe(1).actualLevel > 1);
    }

    [Fact]
    public void A_duplicate_levels_the_chef_up_and_moves_it_to_the_lowest_free_slot_with_the_new_bonus()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(0);
        var chef = rig.Place("RARE Bun", 0, 1, level: 2);
        double before = rig.Recipe(0).actualLevel;
        // Both subscriptions come after the placement, so they hear only what the duplicate
        // causes.
        var allocated = new List<ChefAllocation>();
        ChefRoster.ChefAllocated.Subscribe(allocated.Add);
        int kitchenHeard = 0;
        RecipesController.ChefAllocated.Subscribe(() => kitchenHeard++);

        rig.roster.AddChefLevel(rig.Named("RARE Bun"));

        Assert.Equal(3, chef.level);
        Assert.Equal(0, chef.slotAllocated);
        Assert.Same(chef, rig.Slots(0).chefs[0]);
        Assert.Same(rig.Slots(0).emptyChef, rig.Slots(0).chefs[1]);
        // Level 2 gave 2 × 15 = 30 and level 3 gives 45. The gain of 15 also shows that the move
        // from slot 1 to slot 0 did not count the chef twice.
        Assert.Equal(before + 15, rig.Recipe(0).actualLevel);
        Assert.Equal([new ChefAllocation(chef, 0, 0)], allocated);
        Assert.Equal(1, kitchenHeard);
    }

    /// <summary>The chef panels refresh on RecipeUpdated too, since a removal raises that and not ChefAllocated.</summary>
    [Fact]
    public void Removing_a_chef_raises_RecipeUpdated_and_no_ChefAllocated_and_stops_the_automatic_start()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(0);
        var chef = rig.Place("MYTHIC Lemon", 0, 0);
        // One counter serves both ChefAllocated events, so a raise of either one fails the test.
        int allocated = 0, updated = 0;
        ChefRoster.ChefAllocated.Subscribe(_ => allocated++);
        RecipesController.ChefAllocated.Subscribe(() => allocated++);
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
        // This chef is owned but never placed: it counts in the totals by rarity and not in the
        // synergies or effects.
        rig.roster.AddNewChef(rig.Named("EPIC Star")).level = 5;

        // Each chef counts as its level plus one, here 1 + 1, 3 + 1 and 5 + 1, whereas the counts
        // by rarity below add the bare levels, 1 + 3 = 4 for rare.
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
        // The higher slot is filled first, so that an answer by order of placement would fail.
        rig.Place("COMMON Bun", 2, 2);
        var lower = rig.Place("COMMON Lemon", 2, 1);

        Assert.Same(lower, rig.Slots(2).GetFirstAllocatedChef());
    }

    /// <summary>The recipe's and the wallet's chef operations answer from the roster the chefs module gave them.</summary>
    [Fact]
    public void The_recipe_and_the_wallet_answer_for_the_chefs_through_the_roster()
    {
        using var rig = new ChefRig();
        var recipe = rig.Recipe(3);
        Assert.Equal((null, -1), (recipe.GetFirstAllocatedChef(), recipe.GetFirstAllocatedChefIndex()));

        rig.Place("RARE Bun", 3, 2, level: 2);
        var lemon = rig.roster.AddNewChef(rig.Named("RARE Lemon"));
        Assert.True(recipe.AllocateChef(lemon, 1));
        Assert.Same(rig.Named("RARE Lemon"), recipe.GetFirstAllocatedChef());
        // The index packs the place within the rarity's list and the rarity as place + 64 ×
        // rarity. RARE Lemon is at place 0 of rarity 2, giving 128; RARE Bun at place 1 gives 129.
        Assert.Equal(0 + 64 * 2, recipe.GetFirstAllocatedChefIndex());
        Assert.Equal(1 + 64 * 2, recipe.FindIndexOfChef(rig.Named("RARE Bun")));
        // The search runs over the chef table, so a chef nobody owns still has an index; one
        // missing from the table gives -1.
        Assert.Equal(1 + 64 * 5, recipe.FindIndexOfChef(rig.Named("LEGENDARY Bun")));
        Assert.Equal(-1, recipe.FindIndexOfChef(ChefRig.Chef("Nobody", ERecipes.Pizza, ERarity.EPIC)));

        recipe.DeallocateChef(lemon);
        Assert.Same(rig.Named("RARE Bun"), recipe.GetFirstAllocatedChef());

        var wallet = rig.kitchen.wallet;
        // Taking the chef out of its slot does not end its ownership.
        Assert.True(wallet.AlreadyHasChef("RARE Lemon"));
        Assert.False(wallet.AlreadyHasChef("EPIC Lemon"));
        wallet.AddChefLevel(rig.Named("RARE Bun"));
        Assert.Equal(3, rig.roster.Find("RARE Bun")!.level);
        Assert.Equal((3 + 1) + (1 + 1), wallet.GetTotalChefsAmount());
        Assert.Equal(2, wallet.GetTotalUniqueChefs());
        Assert.Equal(4, wallet.GetNumberOfChefs(ERarity.RARE));
        Assert.Equal(rig.roster.GetNumberOfChefsWithSynergy(), wallet.GetNumberOfChefsWithSynergy());
    }
}
