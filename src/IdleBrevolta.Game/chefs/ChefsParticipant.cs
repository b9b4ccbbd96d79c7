using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// The roster in the saved game: per owned chef its record, experience, level, slot, recipe and mission, in roster
/// order. Loading places each chef back on its saved recipe and slot when both exist and the slot is free, and then
/// removes the Halloween duplicates.
/// </summary>
public sealed class ChefsParticipant : ISaveParticipant
{
    public bool IsPresent => ChefRoster.Instance != null;

    public void Apply(SaveGame save)
    {
        var roster = ChefRoster.Instance!;
        roster.Clear();
        for (int i = 0; i < save.chefs.Count; i++)
        {
            var chef = new ChefBehaviour(ToChef(save.chefs[i]))
            {
                exp = At(save.chefsExp, i, 0),
                level = Math.Max(1, At(save.chefsLevel, i, 1)),
                onMission = At(save.onMissionChefState, i, -1),
                slotAllocated = At(save.chefsSlotAllocated, i, -1),
            };
            // Only a saved slot that exists and is free takes the chef; anything else leaves it free (a damaged save
            // that puts two chefs in one slot keeps the first there).
            bool placed = chef.slotAllocated >= 0 && roster.SlotsOf(At(save.chefsRecipeAllocated, i, -1)) is { } recipe &&
                          !recipe.IsOccupied(chef.slotAllocated) && recipe.AllocateChef(chef);
            if (!placed) chef.slotAllocated = -1;
            roster.ownedChefs.Add(chef);
        }
        roster.CleanUpDupeChefs();
    }

    public void Collect(SaveGame save)
    {
        save.chefs.Clear();
        save.chefsExp.Clear();
        save.chefsLevel.Clear();
        save.chefsSlotAllocated.Clear();
        save.chefsRecipeAllocated.Clear();
        save.onMissionChefState.Clear();
        foreach (var chef in ChefRoster.Instance!.ownedChefs)
        {
            save.chefs.Add(ToSaved(chef.chefData!));
            save.chefsExp.Add(chef.exp);
            save.chefsLevel.Add(chef.level);
            save.chefsSlotAllocated.Add(chef.restaurantAllocated == null ? -1 : chef.slotAllocated);
            save.chefsRecipeAllocated.Add(chef.restaurantAllocated?.recipeIndex ?? -1);
            save.onMissionChefState.Add(chef.onMission);
        }
    }

    public static Chef ToChef(SavedChef saved) => new()
    {
        name = saved.name, iconName = saved.iconName, bonusCategory = (ERecipes)saved.bonusCategory,
        rarity = (ERarity)saved.rarity, globalBonus = saved.globalBonus,
    };

    public static SavedChef ToSaved(Chef chef) => new()
    {
        name = chef.name, iconName = chef.iconName, bonusCategory = (int)chef.bonusCategory,
        rarity = (int)chef.rarity, globalBonus = chef.globalBonus,
    };

    private static int At(List<int> values, int index, int missing) => index < values.Count ? values[index] : missing;
}
