using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Missions;

/// <summary>The mission board, its saved-game step, and the count of collected missions the specialization table reads.</summary>
public sealed class MissionsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var board = setup.Ensure<MissionController>("Missions");
        setup.SaveSteps.Register(SaveStep.Missions, new MissionsParticipant());
        setup.Provide(GameBonusInputs.Missions, new CollectedMissions(board));
    }

    /// <summary>The collected missions, for the PROFIT_MISSIONS bonus.</summary>
    private sealed class CollectedMissions(MissionController board) : IMissionCounts
    {
        public double GetTotalMissionsCompleted() => board.GetTotalMissionsCompleted();
        public GameEvent CountsChanged => MissionController.OnAnyMissionCompleted;
    }
}
