namespace IdleBrevolta.Game.Data;

/// <summary>A money upgrade of one recipe, or of all of them (Global).</summary>
public sealed class Upgrade
{
    /// <summary>Localisation key, and the key by which the saved game remembers bought upgrades.</summary>
    public string name = "";
    public double upgradeBonus;
    /// <summary>Money price.</summary>
    public double cost;
    public ERecipes recipeIndex;
}
