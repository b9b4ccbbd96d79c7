using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// An owned chef: its table record, its level (one more for each duplicate drawn), where it works and the mission
/// it is on. The empty-slot marker of a recipe is a chef without a record.
/// </summary>
public sealed class ChefBehaviour : ISlotChef
{
    public Chef? chefData;
    public int level = 1;
    /// <summary>Kept with the saved game; nothing reads it.</summary>
    public int exp;
    /// <summary>The slots of the recipe the chef works on, or null while free.</summary>
    public RecipeChefSlots? restaurantAllocated;
    /// <summary>Slot 0..2 on that recipe; -1 once released.</summary>
    public int slotAllocated = -1;
    /// <summary>The mission the chef is equipped for or away on; -1 when free.</summary>
    public int onMission = -1;

    Chef? ISlotChef.Record => chefData;

    public ChefBehaviour() { }

    public ChefBehaviour(Chef chef) => chefData = chef;

    /// <summary>The recipe the chef works on, or null.</summary>
    public RecipesController? Recipe => restaurantAllocated?.Controller;

    /// <summary>True while the chef works on the recipe of its own category.</summary>
    public bool HasSynergy =>
        chefData != null && restaurantAllocated != null && restaurantAllocated.recipeIndex == (int)chefData.bonusCategory;

    public int GetLevelBonus() => chefData == null ? 0 : ChefBonusRules.LevelBonus(level, chefData.rarity, HasSynergy);

    public int GetProductionBonus() => chefData == null ? 0 : ChefBonusRules.ProductionBonus(level, chefData.rarity, HasSynergy);

    /// <summary>Shown on the chef menu; enters no formula.</summary>
    public int GetExtraBonus() => chefData == null ? 0 : chefData.globalBonus * level;

    /// <summary>Takes the chef out of its recipe's slot, if it works on one.</summary>
    public void DeallocateFromRestaurant()
    {
        if (restaurantAllocated == null) return;
        restaurantAllocated.DeallocateChef(this);
        slotAllocated = -1;
    }

    /// <summary>The icon of the recipe the chef works on, or the kitchen's transparent icon while free.</summary>
    public Picture? GetRestaurantIcon() => Recipe?.recipe.icon ?? RestaurantsManager.Instance?.transparentIcon;

    public override string ToString() => chefData == null ? "(empty)" : $"{chefData.name} level {level}";
}
