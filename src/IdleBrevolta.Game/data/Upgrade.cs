namespace IdleBrevolta.Game.Data;

/// <summary>A money upgrade of one recipe, or of all of them (Global).</summary>
[MaxRows(1700)]
public sealed class Upgrade
{
    /// <summary>Localisation key, and the key by which the saved game remembers bought upgrades.</summary>
    [RequiredColumn, TableIdentity] public string name = "";
    [RequiredColumn] public double upgradeBonus;
    /// <summary>Money price.</summary>
    [RequiredColumn, NotNegative] public double cost;
    [RequiredColumn] public ERecipes recipeIndex;
}
