using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Research;

/// <summary>
/// Research: the long-lived controller (which takes its share of a return from the background itself), its saved-game
/// step, and the saved-game gate waiting for the research rows of the game screen.
/// </summary>
public sealed class ResearchModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<ResearchController>("Research");
        setup.SaveSteps.Register(SaveStep.Research, new ResearchParticipant());
    }

    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.SavedGameGate, s => WaitForDisplays(s.SavedGameGate));

    /// <summary>Makes the game screen's saved-game gate wait for the research rows.</summary>
    public static void WaitForDisplays(DataLoader gate) =>
        gate.WaitFor(nameof(ResearchController) + "." + nameof(ResearchController.DisplaysCreated),
            ResearchController.DisplaysCreated);
}
