using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Composition;

/// <summary>
/// The game screen "IdleDev": the parts of every module, as the composition root puts them together (the kitchen,
/// the counters, the recipe list, the boosts popup, the menu bar and its screens, the visitors, the offline-earnings
/// window). Once the kitchen has its controllers the saved game is pushed into it.
/// </summary>
public static class IdleDevScene
{
    /// <summary>Builds the game screen; the game's managers and data must exist (the scene catalogue sees to it).</summary>
    public static void Build(Node root) => GameModules.BuildGameScreen(root);
}
