using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Achievements;

/// <summary>The missions completed so far, per rarity, which the mission achievements count; the missions provide them.</summary>
public interface IMissionCounts
{
    int CompletedMissions(ERarity rarity);

    /// <summary>No mission has been completed.</summary>
    static IMissionCounts None { get; } = new NoMissions();

    private sealed class NoMissions : IMissionCounts
    {
        public int CompletedMissions(ERarity rarity) => 0;
    }
}
