using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// A chef's table record as it was when saved, so a loaded chef keeps its data when the chefs table changes.
/// Enumeration fields hold the value's number (its position in the enumeration).
/// </summary>
public sealed class SavedChef
{
    public string name = "";
    public string iconName = "";
    /// <summary>ERecipes value of the recipe the chef boosts.</summary>
    public int bonusCategory;
    /// <summary>ERarity value.</summary>
    public int rarity;
    public int globalBonus;
}
