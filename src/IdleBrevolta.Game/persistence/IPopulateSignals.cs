namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// The three events of the game screen that the saved-game gate waits for: the recipe controllers, the upgrade
/// rows and the research rows have been created.
/// </summary>
public interface IPopulateSignals
{
    event Action ControllersCreated;
    event Action UpgradesDisplaysCreated;
    event Action ResearchDisplaysCreated;
}
