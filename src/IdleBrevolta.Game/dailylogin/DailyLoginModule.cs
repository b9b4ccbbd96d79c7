using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.StandIns;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>The login calendar's controller, which the clock tells when it has checked the day, and its saved-game step.</summary>
public sealed class DailyLoginModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        StandIn.DailyLogin = setup.Ensure<DailyLoginController>("Daily login");
        setup.SaveSteps.Register(SaveStep.DailyLogin, new DailyLoginParticipant());
    }
}
