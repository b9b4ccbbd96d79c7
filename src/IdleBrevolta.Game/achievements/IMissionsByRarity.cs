using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Achievements;

/// <summary>The missions completed so far, per rarity, which the mission achievements count; the missions provide them.</summary>
public interface IMissionsByRarity
{
    int CompletedMissions(ERarity rarity);

    /// <summary>A mission was completed; the counts already include it.</summary>
    GameEvent<Mission> MissionCompleted { get; }

    /// <summary>No mission board.</summary>
    static IMissionsByRarity None { get; } = new NoMissions();

    private sealed class NoMissions : IMissionsByRarity
    {
        public int CompletedMissions(ERarity rarity) => 0;
        public GameEvent<Mission> MissionCompleted { get; } = GameEvent<Mission>.PerWorld();
    }
}
