using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>An achievement's table record with its state; <see cref="name"/> is its identity.</summary>
public sealed class SavedAchievement
{
    public string name = "";
    public string lockedDescription = "";
    public string description = "";
    public int recipeIndex;
    /// <summary>EAchievementType value.</summary>
    public int achievementType;
    public double milestone;
    public double diamondBonus;
    public string iconName = "";
    public bool unlocked;
    public bool bonusCollected;
}
