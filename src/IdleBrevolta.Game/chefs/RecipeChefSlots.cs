using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// The three chef slots of one recipe. Placing a chef recomputes the recipe's levels and boosts and starts its timer;
/// a chef placed over another frees that one, so no chef stays marked as working in a slot it lost.
/// </summary>
public sealed class RecipeChefSlots : IChefSlots
{
    bool IChefSlots.AllocateChef(ISlotChef chef) => chef is ChefBehaviour owned && AllocateChef(owned);
    bool IChefSlots.AllocateChef(ISlotChef chef, int slotIndex) => chef is ChefBehaviour owned && AllocateChef(owned, slotIndex);
    void IChefSlots.DeallocateChef(ISlotChef chef)
    {
        if (chef is ChefBehaviour owned) DeallocateChef(owned);
    }
    Chef? IChefSlots.GetFirstAllocatedChef() => GetFirstAllocatedChef()?.chefData;

    public const int SlotCount = 3;

    public readonly int recipeIndex;
    /// <summary>Slot 0, 1 and 2; an empty slot holds <see cref="emptyChef"/>.</summary>
    public readonly ChefBehaviour[] chefs = new ChefBehaviour[SlotCount];
    public readonly ChefBehaviour emptyChef = new();

    public RecipeChefSlots(int recipeIndex)
    {
        this.recipeIndex = recipeIndex;
        InitializeChefsList();
    }

    /// <summary>The recipe controller of these slots, once the kitchen has made it.</summary>
    public RecipesController? Controller =>
        RestaurantsManager.Instance is { } kitchen && recipeIndex < kitchen.recipesControllers.Count
            ? kitchen.recipesControllers[recipeIndex] : null;

    /// <summary>Empties the slots, unless chefs already work here (the controller runs it each time it is enabled).</summary>
    public void InitializeChefsList()
    {
        for (int k = 0; k < SlotCount; k++)
            if (chefs[k]?.chefData == null) chefs[k] = emptyChef;
    }

    public bool IsOccupied(int slot) => slot is >= 0 and < SlotCount && chefs[slot].chefData != null;

    public bool HasAnyChef => IsOccupied(0) || IsOccupied(1) || IsOccupied(2);

    public double GetTotalLevelBonus()
    {
        double total = 0;
        foreach (var chef in chefs) total += chef.GetLevelBonus();
        return total;
    }

    public double GetTotalProductionBonus()
    {
        double total = 1;
        foreach (var chef in chefs) total += chef.GetProductionBonus();
        return total;
    }

    public ChefEffects GetEffects()
    {
        int levels = 0, production = 0, extra = 0;
        foreach (var chef in chefs)
        {
            levels += chef.GetLevelBonus();
            production += chef.GetProductionBonus();
            extra += chef.GetExtraBonus();
        }
        return new ChefEffects(levels, production, extra);
    }

    /// <summary>
    /// Places the chef in its remembered slot, or, when it has none, in the first empty one of slots 0 and 1, and in
    /// slot 2 when both are taken. A chef already in the slot it lands in is freed. True when it was placed.
    /// </summary>
    public bool AllocateChef(ChefBehaviour chef)
    {
        if (chef.slotAllocated >= 0) return AllocateChef(chef, chef.slotAllocated);
        return AllocateChef(chef, !IsOccupied(0) ? 0 : !IsOccupied(1) ? 1 : 2);
    }

    /// <summary>
    /// Places the chef in <paramref name="slot"/>, freeing the chef it replaces (that one leaves with no slot, as a
    /// chef taken off by hand does). A chef working on another recipe leaves it first. Refuses the empty-slot marker
    /// and a slot outside the three.
    /// </summary>
    public bool AllocateChef(ChefBehaviour chef, int slot)
    {
        if (chef.chefData == null || slot is < 0 or >= SlotCount) return false;
        if (chef.restaurantAllocated is { } previous && (previous != this || chefs[slot] != chef))
            previous.DeallocateChef(chef);
        if (IsOccupied(slot) && chefs[slot] != chef) chefs[slot].DeallocateFromRestaurant();
        chefs[slot] = chef;
        chef.restaurantAllocated = this;
        chef.slotAllocated = slot;
        ChefRoster.ChefCountsChanged.Raise();
        ChefRoster.ChefAllocated.Raise(new ChefAllocation(chef, recipeIndex, slot));
        RecipesController.ChefAllocated.Raise();
        if (Controller is { } recipe)
        {
            recipe.RecalculateBonuses();
            recipe.EnableTimers();
        }
        return true;
    }

    /// <summary>
    /// Empties the chef's slot and recomputes the recipe, which raises <see cref="RecipesController.RecipeUpdated"/>.
    /// The chef keeps its slot number; <see cref="ChefBehaviour.DeallocateFromRestaurant"/> clears it.
    /// </summary>
    public void DeallocateChef(ChefBehaviour chef)
    {
        if (chef == emptyChef) return;
        int slot = Array.IndexOf(chefs, chef);
        if (slot < 0) return;
        chefs[slot] = emptyChef;
        chef.restaurantAllocated = null;
        Controller?.RecalculateBonuses();
    }

    /// <summary>The chef in the lowest occupied slot, or null.</summary>
    public ChefBehaviour? GetFirstAllocatedChef()
    {
        for (int k = 0; k < SlotCount; k++)
            if (IsOccupied(k)) return chefs[k];
        return null;
    }
}
