using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Missions;

/// <summary>The mission board, its saved-game step, and the counts of collected missions the specialization table and the
/// achievements read.</summary>
public sealed class MissionsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var board = setup.Ensure<MissionController>("Missions");
        setup.SaveSteps.Register(SaveStep.Missions, new MissionsParticipant());
        setup.Provide(GameBonusInputs.Missions, new CollectedMissions(board));
        setup.Provide(AchievementsScreenController.Missions, new MissionsByRarity(board));
    }

    /// <summary>The collected missions, for the PROFIT_MISSIONS bonus.</summary>
    private sealed class CollectedMissions(MissionController board) : IMissionCounts
    {
        public double GetTotalMissionsCompleted() => board.GetTotalMissionsCompleted();
        public GameEvent CountsChanged => MissionController.OnAnyMissionCompleted;
    }

    /// <summary>The collected missions per rarity, for the mission achievements.</summary>
    private sealed class MissionsByRarity(MissionController board) : IMissionsByRarity
    {
        public int CompletedMissions(ERarity rarity) => board.missionCompleteCount[(int)rarity];
        public GameEvent<Mission> MissionCompleted => MissionController.OnMissionCompleted;
    }
}
