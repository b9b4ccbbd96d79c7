using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Wallet;

/// <summary>
/// The achievement list as the subsystems below it see it: the S key re-sorts it, and the specialization bonus and
/// the tutorials read how many achievements are unlocked, again after each unlock.
/// </summary>
public interface IAchievementList
{
    void SortAchievementDisplays();

    double GetAmountUnlocked();

    /// <summary>Raised once for every unlock.</summary>
    GameEvent Unlocked { get; }

    /// <summary>A game without achievements: nothing to sort, none unlocked.</summary>
    static IAchievementList None { get; } = new NoAchievementList();

    private sealed class NoAchievementList : IAchievementList
    {
        public void SortAchievementDisplays() { }
        public double GetAmountUnlocked() => 0;
        public GameEvent Unlocked { get; } = GameEvent.PerWorld();
    }
}
