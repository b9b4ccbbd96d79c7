using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Milestones;

/// <summary>
/// The level milestones of a recipe: 10, 25, 50, then 100 × k − 200 for milestone k counted from 0, one per bonus row;
/// past the last row a milestone every hundred levels.
/// </summary>
public static class MilestoneLevels
{
    /// <summary>The milestone level when a recipe has no bonus rows.</summary>
    public const double firstMilestone = 10;

    /// <summary>The level of milestone <paramref name="k"/>, counted from 0.</summary>
    public static double LevelOf(int k) => k < Constants.boostMilestones.Length ? Constants.boostMilestones[k] : 100.0 * k - 200;

    /// <summary>The level of the next milestone of a recipe with <paramref name="bonusRows"/> rows that has <paramref name="reached"/> of them.</summary>
    public static double GetNextMilestone(int reached, int bonusRows)
    {
        if (bonusRows <= 0) return firstMilestone;
        return reached >= bonusRows - 1 ? 100.0 * reached - 200 : LevelOf(reached);
    }

    /// <summary>The level of the last milestone reached, 0 before the first.</summary>
    public static double GetCurrentMilestone(int reached, int bonusRows)
    {
        if (reached <= 0) return 0;
        return reached >= bonusRows ? 100.0 * reached - 300 : LevelOf(reached - 1);
    }
}
