using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// Reads the saved game from the device once, on its first frame, after the loading screen listens for it. It
/// stands where the mobile-services component starts the loading once that component is part of the game.
/// </summary>
public sealed class SavedGameLoading : Behaviour
{
    protected override void Start() => SaveGameManager.Instance?.LoadDataFromCache();
}
