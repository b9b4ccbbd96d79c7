/*
 * Collects a roster into a SaveGame and applies saves to a fresh ChefRig to see which chefs,
 * places and bonuses come back. A save keeps chefs in parallel lists, where entry i of each list
 * belongs to the same chef and -1 stands for no recipe or no slot. Save fills those lists by hand,
 * so a test can describe places that a normal placement would refuse. Entries are applied in list
 * order, which decides who keeps a contested slot.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>The roster written into the saved game and pushed back from it.</summary>
public class ChefSaveTests
{
    [Fact]
    public void The_roster_comes_back_with_levels_slots_recipes_missions_and_bonuses()
    {
        var save = new SaveGame();
        double level;
        // The participant is given no rig and works on the current roster instance, so the first
        // rig is disposed before the second is created.
        using (var rig = new ChefRig())
        {
            rig.kitchen.Buy(2);
            rig.Place("RARE Lemon", 2, 1, level: 3).exp = 7;
            rig.roster.AddNewChef(rig.Named("EPIC Star")).onMission = 4;
            rig.Place("COMMON Bun", 5, 0);
            level = rig.Recipe(2).actualLevel;
            new ChefsParticipant().Collect(save);
        }
        Assert.Equal([2, -1, 5], save.chefsRecipeAllocated);
        Assert.Equal([1, -1, 0], save.chefsSlotAllocated);

        using var loaded = new ChefRig();
        // Only the chefs are restored here, so the recipe is bought again; without a level the
        // chef's bonus would not show in actualLevel.
        loaded.kitchen.Buy(2);
        new ChefsParticipant().Apply(save);

        Assert.Equal(["RARE Lemon", "EPIC Star", "COMMON Bun"], loaded.roster.ownedChefs.Select(c => c.chefData!.name));
        var rare = loaded.roster.ownedChefs[0];
        Assert.Equal((3, 7, 1), (rare.level, rare.exp, rare.slotAllocated));
        Assert.Same(rare, loaded.Slots(2).chefs[1]);
        Assert.Equal(4, loaded.roster.ownedChefs[1].onMission);
        // One bought level plus 3 × 15 from the RARE chef without synergy makes 46 on both sides.
        Assert.Equal(level, loaded.Recipe(2).actualLevel);
        Assert.True(loaded.Recipe(2).timerRunning);
    }

    /// <summary>A saved place that does not exist or is taken leaves the chef free rather than over another chef.</summary>
    [Theory]
    [InlineData(3, 0, 5)]
    [InlineData(12, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, -1)]
    public void A_saved_place_outside_the_kitchen_or_taken_leaves_the_chef_free(int recipe, int firstSlot, int slot)
    {
        var save = Save(("RARE Lemon", 0, firstSlot, 1), ("RARE Bun", recipe, slot, 1));
        using var rig = new ChefRig();
        // Slot 5, recipes 12 and -1, and slot -1 name no real place. The chef still has to load,
        // only without a recipe.
        new ChefsParticipant().Apply(save);

        var free = rig.roster.Find("RARE Bun")!;
        Assert.Null(free.restaurantAllocated);
        Assert.Equal(-1, free.slotAllocated);
        Assert.Equal("RARE Lemon", rig.Slots(0).chefs[0].chefData!.name);
    }

    [Fact]
    public void A_taken_saved_slot_leaves_the_second_chef_free()
    {
        var save = Save(("RARE Lemon", 4, 1, 1), ("RARE Bun", 4, 1, 1));
        using var rig = new ChefRig();
        new ChefsParticipant().Apply(save);

        // The first entry keeps slot 1, and the second is not moved to another slot although 0 and
        // 2 are free.
        Assert.Same(rig.roster.Find("RARE Lemon"), rig.Slots(4).chefs[1]);
        Assert.Null(rig.roster.Find("RARE Bun")!.restaurantAllocated);
    }

    [Fact]
    public void A_halloween_chef_saved_three_times_loads_once_at_its_highest_level_and_its_copies_leave_their_slots()
    {
        var ghost = ChefRig.Chef("Ghost", ERecipes.Halloween, ERarity.MYTHIC);
        var save = Save(("Ghost", 1, 0, 2), ("RARE Bun", 1, 1, 1), ("Ghost", 3, 0, 5), ("Ghost", 3, 2, 1));
        // Ghost is not in the small table, so Save wrote a chef with only a name at entries 0, 2
        // and 3; the full chef with its Halloween category replaces them.
        save.chefs[0] = ChefsParticipant.ToSaved(ghost);
        save.chefs[2] = ChefsParticipant.ToSaved(ghost);
        save.chefs[3] = ChefsParticipant.ToSaved(ghost);
        using var rig = new ChefRig();
        rig.kitchen.Buy(3);
        new ChefsParticipant().Apply(save);

        Assert.Equal(["Ghost", "RARE Bun"], rig.roster.ownedChefs.Select(c => c.chefData!.name));
        // The first entry survives and takes the highest of the saved levels 2, 5 and 1.
        Assert.Equal(5, rig.roster.ownedChefs[0].level);
        Assert.False(rig.Slots(3).HasAnyChef);
        // Both removed copies stood on recipe 3, so it must fall back to its single bought level.
        Assert.Equal(1, rig.Recipe(3).actualLevel);
        Assert.Equal(["Removing Ghost level 5", "Removing Ghost level 1"], rig.Log.Where(l => l.StartsWith("Removing", StringComparison.Ordinal)));
    }

    private static SaveGame Save(params (string Name, int Recipe, int Slot, int Level)[] chefs)
    {
        var table = ChefRig.SmallTable();
        var save = new SaveGame();
        foreach (var (name, recipe, slot, level) in chefs)
        {
            // One entry goes into each list per chef; leaving one out would shift the later chefs
            // onto the wrong values.
            save.chefs.Add(ChefsParticipant.ToSaved(table.FirstOrDefault(c => c.name == name) ?? new Chef { name = name }));
            save.chefsRecipeAllocated.Add(recipe);
            save.chefsSlotAllocated.Add(slot);
            save.chefsLevel.Add(level);
            save.chefsExp.Add(0);
        }
        return save;
    }
}
