using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Offline.Screen;

/// <summary>
/// Offline earnings: the controller (which takes its share of a return from the background itself), its saved-game
/// step, and its window on the game screen. The module sits with the window because it places it.
/// </summary>
public sealed class OfflineModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<IdleRewardsController>("Offline earnings");
        setup.SaveSteps.Register(SaveStep.OfflineEarnings, new OfflineEarningsParticipant());
    }

    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.OfflineEarningsWindow, s => OfflineEarningsWindowBuilder.Build(s.Root));
}
