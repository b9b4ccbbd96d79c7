namespace IdleBrevolta.Game.Setup;

/// <summary>
/// One subsystem's share in putting the game together: it creates its long-lived manager when none exists,
/// registers its saved-game steps and provides the seams other subsystems read of it. The composition installs the modules in
/// their listed order.
/// </summary>
public interface IGameModule
{
    void Install(GameSetup setup);
}
