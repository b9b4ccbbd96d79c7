namespace IdleBrevolta.Game.Data;

/// <summary>A permanent bonus bought with reputation. The levels the player buys are kept apart, in Specializations.SpecializationState.</summary>
[MaxRows(460)]
public sealed class Specialization
{
    [RequiredColumn, TableIdentity] public string name = "";
    /// <summary>Localisation key with placeholders.</summary>
    [RequiredColumn] public string description = "";
    /// <summary>Reputation price base.</summary>
    [RequiredColumn, NotNegative] public double baseCost;
    /// <summary>Price growth rule: "n2", "n", "2n" or "10n".</summary>
    [RequiredColumn] public string costMultiplierCategory = "";
    [RequiredColumn] public ESpecializationType specType;
    [RequiredColumn] public string iconName = "";
    /// <summary>Effect per level.</summary>
    [RequiredColumn] public double baseEffect;
    /// <summary>The recipe it concerns (0..9), or -1 for none.</summary>
    [RequiredColumn] public int recipeIndex;
    /// <summary>The level a new game starts at (the table holds 0).</summary>
    [RequiredColumn] public int level;
    /// <summary>0 or less means no maximum.</summary>
    [RequiredColumn] public int maxLevel;
    /// <summary>The tier (1..5) of the specialization shop that offers it.</summary>
    [RequiredColumn] public int tier;
}
