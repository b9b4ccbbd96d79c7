using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The count of collected missions the specialization table reads; the mission board provides it.</summary>
public interface IMissionCounts
{
    double GetTotalMissionsCompleted();

    /// <summary>A mission was collected: the count is about to be read again.</summary>
    GameEvent CountsChanged { get; }

    /// <summary>No mission board.</summary>
    static IMissionCounts None { get; } = new NoMissions();

    private sealed class NoMissions : IMissionCounts
    {
        public double GetTotalMissionsCompleted() => 0;
        public GameEvent CountsChanged { get; } = GameEvent.PerWorld();
    }
}
