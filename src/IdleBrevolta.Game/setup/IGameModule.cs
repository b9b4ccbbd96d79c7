namespace IdleBrevolta.Game.Setup;

/// <summary>
/// One subsystem's share in putting the game together: it creates its long-lived manager when none exists,
/// registers its saved-game steps and provides the seams other subsystems read of it, and places its parts on the
/// game screen. The composition installs the modules in their listed order, and builds the game screen from them.
/// </summary>
public interface IGameModule
{
    /// <summary>Creates what lives for the whole run; a subsystem that lives only on the game screen has nothing here.</summary>
    void Install(GameSetup setup) { }

    /// <summary>Places the subsystem's parts on the game screen; most subsystems have none there.</summary>
    void BuildOnGameScreen(GameScreen screen) { }
}
