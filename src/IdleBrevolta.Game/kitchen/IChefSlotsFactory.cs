namespace IdleBrevolta.Game.Kitchen;

/// <summary>Makes the chef slots of each recipe controller; the chef roster provides it.</summary>
public interface IChefSlotsFactory
{
    IChefSlots CreateSlots(int recipeIndex);

    /// <summary>Every recipe gets slots that never hold a chef.</summary>
    static IChefSlotsFactory NoChefs { get; } = new NoChefsFactory();

    private sealed class NoChefsFactory : IChefSlotsFactory
    {
        public IChefSlots CreateSlots(int recipeIndex) => IChefSlots.Empty;
    }
}
