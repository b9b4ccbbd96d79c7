using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Analytics;

/// <summary>The analytics controller and the saved count of watched videos.</summary>
public sealed class AnalyticsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<AnalyticsController>("Analytics");
        setup.SaveSteps.Register(SaveStep.Analytics, new AnalyticsParticipant());
    }
}
