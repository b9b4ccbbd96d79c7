/*
 * Makes sure a StatisticsRecorder is present and registers the participant through which its
 * figures enter and leave the saved game.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Statistics;

/// <summary>The statistics recorder and its saved-game step.</summary>
public sealed class StatisticsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<StatisticsRecorder>("Statistics");
        setup.SaveSteps.Register(SaveStep.Statistics, new StatisticsParticipant());
    }
}
