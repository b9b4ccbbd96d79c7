namespace IdleBrevolta.Game.Wallet;

/// <summary>The achievement list, which the S key re-sorts.</summary>
public interface IAchievementList
{
    void SortAchievementDisplays();

    static IAchievementList None { get; } = new NoAchievementList();

    private sealed class NoAchievementList : IAchievementList
    {
        public void SortAchievementDisplays() { }
    }
}
