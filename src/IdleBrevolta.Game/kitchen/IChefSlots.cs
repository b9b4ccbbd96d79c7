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
