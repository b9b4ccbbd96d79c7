using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Clock;

/// <summary>The server clock, asking the studio host that the content comes from.</summary>
public sealed class ClockModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.SaveSteps.Register(SaveStep.Clock, new ClockParticipant());
        if (TimeManager.Instance != null) return;
        setup.Ensure<TimeManager>("Clock").SetStudioHost(setup.Options.ContentBaseUrl);
    }
}
