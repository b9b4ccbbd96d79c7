using System.Collections.Immutable;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;

namespace IdleBrevolta.Game.Research;

/// <summary>The numbers of research: durations per tier, what finishing now costs, and the limits of a saved research.</summary>
public static class ResearchRules
{
    /// <summary>The highest tier; a recipe there has nothing left to research.</summary>
    public const int lastTier = (int)Constants.maxRecipeTier - 1;

    /// <summary>Seconds a research takes, by the tier the recipe has when it starts (0 to 8): ten minutes up to a day.</summary>
    public static readonly ImmutableArray<int> timeToComplete = [600, 1800, 3600, 7200, 14400, 28800, 43200, 64800, 86400];

    /// <summary>The saved index of "no research".</summary>
    public const int noResearch = -1;

    /// <summary>Seconds added by "Complete now!", so that the next step passes any duration.</summary>
    public const double completeNowSeconds = 1e10;

    /// <summary>A recipe at this tier can be researched.</summary>
    public static bool CanResearch(int tier) => tier >= 0 && tier < lastTier;

    /// <summary>The diamonds that finish a research with <paramref name="timeLeft"/> seconds to go: one per 50 s or part of them.</summary>
    public static double DiamondCost(double timeLeft) =>
        Math.Ceiling(IdleUtils.ConvertTimeToDiamondCost((float)Math.Max(0, timeLeft)));

    /// <summary>Seconds still to go, never below 0.</summary>
    public static double TimeLeft(double spent, double duration) => Math.Max(0, duration - spent);

    /// <summary>The bar's fill, 0 to 1; a research without duration is full.</summary>
    public static float Progress(double spent, double duration) =>
        duration > 0 ? (float)Math.Clamp(spent / duration, 0, 1) : 1f;

    /// <summary>The recipe a saved index names, or null when the index names none (-1, or anything outside 0 to 9).</summary>
    public static int? SavedRecipe(int savedIndex) =>
        savedIndex >= 0 && savedIndex < Constants.NumberOfRecipes ? savedIndex : null;

    /// <summary>The missions tab opens once the total reputation reaches its threshold.</summary>
    public static bool MissionsUnlocked(double totalReputation) => totalReputation >= Constants.reputationToUnlockMissions;

    /// <summary>The missions tab's title shows its name only above the threshold.</summary>
    public static bool MissionsTitled(double totalReputation) => totalReputation > Constants.reputationToUnlockMissions;
}
