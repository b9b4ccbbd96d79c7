using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Offline.Screen;

/// <summary>
/// Offline earnings: the controller, its saved-game step, its share of a return from the background, and its window on
/// the game screen. The module sits with the window because it places it.
/// </summary>
public sealed class OfflineModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<IdleRewardsController>("Offline earnings");
        setup.SaveSteps.Register(SaveStep.OfflineEarnings, new OfflineEarningsParticipant());
        if (TimeManager.Instance is { } clock) ListenForReturns(clock);
    }

    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.OfflineEarningsWindow, s => OfflineEarningsWindowBuilder.Build(s.Root));

    /// <summary>
    /// The clock measures the absence before it announces the new time, and the earnings are credited after it; the
    /// window opens for an absence longer than the clock's offline window.
    /// </summary>
    public static void ListenForReturns(TimeManager clock)
    {
        clock.returnListeners.OnMeasured(nameof(IdleRewardsController), seconds =>
        {
            if (IdleRewardsController.Instance is { } rewards) rewards.timeSpentIdle = seconds;
        });
        clock.returnListeners.OnCatchUp(nameof(IdleRewardsController), seconds =>
            IdleRewardsController.Instance?.CreditEarningsOnReturn(seconds > TimeManager.OfflineWindowSeconds));
    }
}
