namespace IdleBrevolta.Game.Data;

/// <summary>One restaurant per recipe index; the game reads only <see cref="id"/>, the rest is carried as the table holds it.</summary>
[MaxRows(100)]
public sealed class Restaurant
{
    /// <summary>Becomes the id of the recipe controller of the same index.</summary>
    [RequiredColumn, TableIdentity] public string id = "";
    public string name = "";
    public double level;
    public string[] recipeGroups = [];
    public string otherRecipes = "";
    [NotNegative] public double unlockCost;
    [NotNegative] public double baseUpgradeCost;
    public string animationSlot0 = "";
    public string animationSlot1 = "";
    public string animationSlot2 = "";
    public string animationSlot3 = "";
    public string animationSlot4 = "";
    public string animationSlot5 = "";
    public string animationSlot6 = "";
    public string animationSlot7 = "";
    public string animationSlot8 = "";
    public string animationSlot9 = "";
    public string animationSlot10 = "";
    public string animationSlot11 = "";
    public string animationSlot12 = "";
    public string animationSlot13 = "";
    public string animationSlot14 = "";
    public string animationSlot15 = "";
    public string animationSlot16 = "";
    public string animationSlot17 = "";
    public string animationSlot18 = "";
    public string animationSlot19 = "";
}
