using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>The login calendar's controller, which the clock tells when it has checked the day, and its saved-game step.</summary>
public sealed class DailyLoginModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Provide(TimeManager.DailyLogin, setup.Ensure<DailyLoginController>("Daily login"));
        setup.SaveSteps.Register(SaveStep.DailyLogin, new DailyLoginParticipant());
    }
}
