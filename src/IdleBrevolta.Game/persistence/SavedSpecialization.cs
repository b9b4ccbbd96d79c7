using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>A specialization's table record with its level; loading matches it by name while the names are unique, else by position.</summary>
public sealed class SavedSpecialization
{
    public string name = "";
    public string description = "";
    public double baseCost;
    public string costMultiplierCategory = "";
    /// <summary>ESpecializationType value.</summary>
    public int specType;
    public string iconName = "";
    public double baseEffect;
    public int recipeIndex;
    public int level;
    public int maxLevel;
    public int tier;
}
