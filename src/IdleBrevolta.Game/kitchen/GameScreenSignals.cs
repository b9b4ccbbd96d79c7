using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// What the saved-game gate of the game screen waits for: the kitchen's ten controllers. The game has no upgrades
/// or research screen yet, so their rows never announce themselves and the gate counts them as built.
/// </summary>
public sealed class GameScreenSignals : IPopulateSignals
{
    public event Action ControllersCreated
    {
        add => RestaurantsManager.ControllersCreated += value;
        remove => RestaurantsManager.ControllersCreated -= value;
    }

    public event Action UpgradesDisplaysCreated { add { } remove { } }

    public event Action ResearchDisplaysCreated { add { } remove { } }

    /// <summary>Points the gate at the game screen's signals; the rows of screens the game lacks count as built.</summary>
    public static void AttachTo(DataLoader gate)
    {
        gate.upgradesDisplaysCreated = true;
        gate.researchDisplaysCreated = true;
        gate.Signals = new GameScreenSignals();
    }
}
