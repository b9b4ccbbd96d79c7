using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>A bought upgrade's table record; the game matches it to its upgrade by <see cref="name"/>.</summary>
public sealed class SavedUpgrade
{
    public string name = "";
    public double upgradeBonus;
    public double cost;
    /// <summary>ERecipes value of the recipe it improves.</summary>
    public int recipeIndex;
}
