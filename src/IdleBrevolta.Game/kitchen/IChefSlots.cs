using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>The three chef slots of one recipe, kept by the chef roster.</summary>
public interface IChefSlots
{
    /// <summary>Sets the slots up empty; the recipe controller runs it each time it is enabled.</summary>
    void InitializeChefsList();

    /// <summary>True when at least one slot holds a chef.</summary>
    bool HasAnyChef { get; }

    /// <summary>The recipe levels the placed chefs add.</summary>
    double GetTotalLevelBonus();

    /// <summary>1 plus the profit bonuses of the placed chefs.</summary>
    double GetTotalProductionBonus();

    // Slots that never hold a chef take none and hold none.

    /// <summary>Places an owned chef in its remembered slot or the first free one; false when it cannot be placed.</summary>
    bool AllocateChef(ISlotChef chef) => false;

    /// <summary>Places an owned chef in the slot, freeing the chef it replaces; false for a slot outside the three.</summary>
    bool AllocateChef(ISlotChef chef, int slotIndex) => false;

    /// <summary>Takes the chef out of its slot here, if it works here.</summary>
    void DeallocateChef(ISlotChef chef) { }

    /// <summary>The record of the chef in the lowest occupied slot, or null.</summary>
    Chef? GetFirstAllocatedChef() => null;

    /// <summary>Slots that never hold a chef.</summary>
    static IChefSlots Empty { get; } = new EmptyChefSlots();

    private sealed class EmptyChefSlots : IChefSlots
    {
        public void InitializeChefsList() { }
        public bool HasAnyChef => false;
        public double GetTotalLevelBonus() => 0;
        public double GetTotalProductionBonus() => 1;
    }
}
