using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>What the achievement lesson reads of the achievements: how many are unlocked, and each new unlock.</summary>
public interface IAchievementProgress
{
    int UnlockedCount { get; }

    /// <summary>Raised once for every unlock.</summary>
    GameEvent AchievementUnlocked { get; }

    /// <summary>Puts the collectable achievements first, so the lesson's collect-all has them in view.</summary>
    void SortAchievements();

    /// <summary>No achievement is ever unlocked; its event can still be raised by hand.</summary>
    static IAchievementProgress None { get; } = new NoAchievements();

    private sealed class NoAchievements : IAchievementProgress
    {
        private static readonly GameEvent unlocked = GameEvent.PerWorld();

        public int UnlockedCount => 0;

        public GameEvent AchievementUnlocked => unlocked;

        public void SortAchievements() { }
    }
}
