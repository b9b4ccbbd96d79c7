using System.Text.Json.Serialization;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Data;

/// <summary>One tier of one recipe, as the recipe table holds it; level and unlocked are the player's state.</summary>
[Serializable]
public sealed class Recipe
{
    public string recipeId = "";
    public string name = "";
    /// <summary>Base seconds to cook one dish.</summary>
    public float preparationTime;
    public double sellingPrice;
    public double unlockCost;
    public double level;
    public int tier;
    /// <summary>Set at run time from the recipe icon set; never read from the table.</summary>
    [JsonIgnore] public Picture? icon;
    public bool unlocked;
    public int recipeIndex;
}
