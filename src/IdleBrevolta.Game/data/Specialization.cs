namespace IdleBrevolta.Game.Data;

/// <summary>A permanent bonus bought with reputation. The levels the player buys are kept apart, in Specializations.SpecializationState.</summary>
public sealed class Specialization
{
    public string name = "";
    /// <summary>Localisation key with placeholders.</summary>
    public string description = "";
    /// <summary>Reputation price base.</summary>
    public double baseCost;
    /// <summary>Price growth rule: "n2", "n", "2n" or "10n".</summary>
    public string costMultiplierCategory = "";
    public ESpecializationType specType;
    public string iconName = "";
    /// <summary>Effect per level.</summary>
    public double baseEffect;
    /// <summary>The recipe it concerns (0..9), or -1 for none.</summary>
    public int recipeIndex;
    /// <summary>The level a new game starts at (the table holds 0).</summary>
    public int level;
    /// <summary>0 or less means no maximum.</summary>
    public int maxLevel;
    /// <summary>The tier (1..5) of the specialization shop that offers it.</summary>
    public int tier;
}
