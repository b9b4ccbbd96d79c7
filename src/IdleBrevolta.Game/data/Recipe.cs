using System.Text.Json.Serialization;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Data;

/// <summary>
/// One tier of one recipe. The table's rows are shared definitions and stay as they were read; a recipe controller
/// keeps its own copy as its live record, whose level, tier, name, icon and unlocked change in play.
/// </summary>
[MaxRows(1000)]
[Serializable]
public sealed class Recipe
{
    [RequiredColumn] public string recipeId = "";
    [RequiredColumn, TableIdentity] public string name = "";
    /// <summary>Base seconds to cook one dish.</summary>
    [RequiredColumn] public float preparationTime;
    [RequiredColumn, NotNegative] public double sellingPrice;
    [RequiredColumn, NotNegative] public double unlockCost;
    [RequiredColumn] public double level;
    [RequiredColumn] public int tier;
    /// <summary>Set at run time from the recipe icon set; never read from the table.</summary>
    [JsonIgnore] public Picture? icon;
    [RequiredColumn] public bool unlocked;
    [RequiredColumn] public int recipeIndex;

    /// <summary>A copy of this record that can change without touching the original.</summary>
    public Recipe Copy() => (Recipe)MemberwiseClone();
}
