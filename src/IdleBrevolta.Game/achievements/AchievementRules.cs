using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Achievements;

/// <summary>The achievements' rules: how a saved list meets the table, the order of the rows, and which rows are drawn.</summary>
public static class AchievementRules
{
    /// <summary>The distance between two rows of the list.</summary>
    public const float rowHeight = 150;

    /// <summary>The rows drawn from the first one on: the window shows about twelve, the rest cover a fast scroll.</summary>
    public const int drawnRows = 16;

    /// <summary>
    /// Gives each table record the state of the saved record with its name; table records without one stay locked.
    /// The table decides which achievements exist and in what order: a saved record whose name the table no longer
    /// has is left out, and its name is returned so that the loss is logged.
    /// </summary>
    public static List<string> Merge(IReadOnlyList<Achievement> table, IReadOnlyList<SavedAchievement> saved)
    {
        var byName = new Dictionary<string, SavedAchievement>(saved.Count, StringComparer.Ordinal);
        foreach (var record in saved) byName.TryAdd(record.name, record);
        foreach (var achievement in table)
        {
            bool found = byName.Remove(achievement.name, out var record);
            achievement.unlocked = found && record!.unlocked;
            achievement.bonusCollected = found && record!.bonusCollected && record.unlocked;
        }
        return [.. byName.Keys];
    }

    /// <summary>The record as the saved game keeps it.</summary>
    public static SavedAchievement ToSaved(Achievement a) => new()
    {
        name = a.name, lockedDescription = a.lockedDescription, description = a.description, recipeIndex = a.recipeIndex,
        achievementType = (int)a.achievementType, milestone = a.milestone, diamondBonus = a.diamondBonus,
        iconName = a.iconName, unlocked = a.unlocked, bonusCollected = a.bonusCollected,
    };

    /// <summary>The list's groups, top first: waiting to be collected, locked, collected.</summary>
    public static int SortGroup(Achievement a) => a.bonusCollected ? 2 : a.unlocked ? 0 : 1;

    /// <summary>True when the filters show the row: [0] the locked rows, [1] the unlocked and collected ones.</summary>
    public static bool PassesFilter(Achievement a, IReadOnlyList<bool> activeState) => a.unlocked ? activeState[1] : activeState[0];

    /// <summary>The first shown row drawn at a scroll offset: one row above the window, within the shown rows.</summary>
    public static int FirstDrawnRow(float offset, int shownRows) => Math.Clamp((int)offset / (int)rowHeight - 1, 0, shownRows);

    public static bool IsDrawn(int position, int first) => position >= first && position <= first + drawnRows - 1;
}
